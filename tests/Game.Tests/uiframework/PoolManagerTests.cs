/*
 * Checks how a PoolManager creates, hands out and takes back objects grouped under a string key.
 * xUnit builds a new instance of the class for each test, so the constructor gives every test its
 * own pool and template. Dispose then clears the static PoolManager._ins before it disposes the
 * economy state, so the next test does not meet the old pool.
 */
using CommonWorkFlow;
using Game.Tests.Economy;

namespace Game.Tests.uiframework;

public sealed class PoolManagerTests : IDisposable
{
    readonly EconomyState state = new();
    readonly PoolManager pool;
    readonly GameObject template = new("coin");

    public PoolManagerTests()
    {
        pool = new GameObject("Pool").AddComponent<PoolManager>();
        pool.Transform.Position = new Vector3(100, 0, 0);
    }

    public void Dispose()
    {
        PoolManager._ins = null;
        state.Dispose();
    }

    [Fact]
    public void Creating_a_pool_twice_adds_objects_but_lists_the_type_once()
    {
        pool.CreateNewTypePool("a", template, 3, new Vector3(0, 5, 0));
        pool.CreateNewTypePool("a", template, 2, new Vector3(9, 9, 9));

        // 3 + 2 = 5 objects under one key. The first node taken still has the first call's
        // position (0, 5, 0), not (9, 9, 9).
        Assert.Equal(5, pool.MDipachDir["a"]._tempOverallEntitys.Count);
        Assert.Equal(new[] { "a" }, pool.PoolObjKeyName);
        var node = pool.DequeueInProducts("a");
        Assert.Same(pool.Transform, node._objTran!.Parent);
        Assert.Equal(new Vector3(0, 5, 0), node._objTran.Position);
    }

    [Fact]
    public void Taking_more_than_the_pool_holds_makes_new_objects_that_can_all_come_back()
    {
        pool.CreateNewTypePool("a", template, 5, Vector3.Zero);
        // The sixth take finds the five pooled objects gone, so a sixth distinct one must be made.
        var taken = Enumerable.Range(0, 6).Select(_ => pool.DequeueInProducts("a")).ToList();
        Assert.Equal(6, taken.Select(n => n._objTran).Distinct().Count());

        taken[0]._objTran!.LocalScale = new Vector3(3, 3, 3);
        foreach (var node in taken) pool.EnQueueProductToPool("a", node);

        Assert.Equal(6, pool.MDipachDir["a"]._tempOverallEntitys.Count);
        Assert.Equal(Vector3.One, taken[0]._objTran!.LocalScale);
    }

    [Fact]
    public void A_type_without_a_pool_gives_the_empty_node_and_leaves_returned_objects_alone()
    {
        // Without a pool for the key the node's _objTran is null, and a returned object keeps its
        // scale of 2 instead of being reset to one.
        Assert.Null(pool.DequeueInProducts("none")._objTran);
        var loose = new GameObject("loose");
        loose.Transform.LocalScale = new Vector3(2, 2, 2);
        pool.EnQueueProductToPool("none", new DataNode(loose.Transform));
        Assert.Equal(new Vector3(2, 2, 2), loose.Transform.LocalScale);
    }
}
