/*
 * Checks the chest game's three chests: their parts, the animator states that boolean flags switch
 * between, and picking by a ray from the camera. The flag test is one long sequence on a single
 * chest, where each step starts from the state the last one left, so its steps can't be reordered.
 */
namespace Game.Tests.Art3d.Bay;

public class ChestGameTests : WashBayFixture
{
    /// <summary>
    /// Numbers run from 1 to 3. A missing chest comes back as null and only shows where the result
    /// is used.
    /// </summary>
    Transform Chest(int i) => Bay.ChestGame.Find($"box{i}")!;

    [Fact]
    public void Each_chest_has_its_animator_money_and_tagged_collider()
    {
        for (var i = 1; i <= 3; i++)
        {
            var chest = Chest(i);
            var animator = chest.GetComponent<Animator>()!;
            foreach (var p in new[] { ChestClips.IsOpen, ChestClips.IsClose, ChestClips.IsSuccess })
                Assert.True(animator.HasParameter(p), p);
            foreach (var clip in new[] { ChestClips.Open, ChestClips.Close, ChestClips.Success })
                Assert.InRange(animator.Controller!.FindClip(clip)!.Length, 0.2f, 2f);
            Assert.NotNull(chest.Find("toolbox_money")!.GetComponent<MeshRenderer>());
            Assert.NotNull(chest.Find("model/lid"));
            // Single throws unless exactly one direct child carries the tag, so a second tagged
            // child fails just as a missing one does.
            var tagged = Enumerable.Range(0, chest.ChildCount).Select(chest.GetChild).Single(c => c.GameObject.CompareTag("box"));
            Assert.NotNull(tagged.GetComponent<BoxCollider>());
        }
        var trail = Bay.ChestGame.Find("MoneyTrial")!;
        Assert.True(trail.GameObject.GetComponentsInChildren<ParticleSystem>(true).Length >= 4);
    }

    [Fact]
    public void The_flags_open_close_and_win_a_chest()
    {
        var chest = Chest(2);
        var animator = chest.GetComponent<Animator>()!;
        var lid = chest.Find("model/lid")!;
        Host.RunFrame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Idle));

        animator.SetBool(ChestClips.IsOpen, true);
        Host.RunFrame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Open));
        Host.RunFrames(60);
        AssertLid(ChestClips.LidOpenAngle, lid);

        // Both flags change before the next frame runs, so the animator never updates with only
        // one of them changed.
        animator.SetBool(ChestClips.IsClose, true);
        animator.SetBool(ChestClips.IsOpen, false);
        Host.RunFrame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Close));
        Host.RunFrames(40);
        // Cleared only after the closing has had 40 frames; five more are allowed for the return
        // to idle.
        animator.SetBool(ChestClips.IsClose, false);
        Host.RunFrames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Idle));
        AssertLid(0f, lid);

        animator.SetBool(ChestClips.IsSuccess, true);
        // Few frames on purpose: the hop has to be caught while the clip is still running.
        Host.RunFrames(6);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Success));
        Assert.True(chest.Find("model")!.LocalPosition.Y > 0.05f, "the chest hops");
        Host.RunFrames(60);
        AssertLid(ChestClips.LidOpenAngle, lid);
        // Clearing this one flag is enough to get back to idle with the lid shut; IsClose is not
        // needed here.
        animator.SetBool(ChestClips.IsSuccess, false);
        Host.RunFrames(60);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ChestClips.Idle));
        AssertLid(0f, lid);
    }

    [Fact]
    public void A_ray_from_the_camera_through_each_chest_hits_its_box_collider()
    {
        RaisePillar();
        // The camera must have reached the chest view before points are projected, or the screen
        // positions would belong to another view.
        PlayToEnd(Bay.Camera.GetComponent<Animation>()!, BayClips.GameBegin);
        var camera = Camera.Main!;
        for (var i = 1; i <= 3; i++)
        {
            var chest = Chest(i);
            // Raised by 0.4 so that the ray aims above the chest's origin.
            var screen = camera.WorldToScreenPoint(chest.Position + new Vector3(0f, 0.4f, 0f));
            Assert.InRange(screen.X, 0f, 720f);
            Assert.InRange(screen.Y, 0f, 1280f);
            Assert.True(Engine.Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit, 100f, "box"));
            Assert.Equal($"box{i}", hit.Transform!.Parent!.Name);
            // The last character of the name gives a zero-based index: for box3, '3' - '1' is 2.
            Assert.Equal(i - 1, hit.Transform.Parent.Name[^1] - '1');
        }
    }

    static void AssertLid(float degrees, Transform lid)
    {
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence Abs. The dot product is the
        // cosine of half the angle between them, so 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, lid.LocalRotation)) > 0.9999f, $"lid at {lid.LocalEulerAngles}, expected {degrees}° about x");
    }
}
