/*
 * CreateNewTypePool registers a template under a name and may fill the pool ahead of use.
 * DequeueInProducts hands out the oldest idle object or makes one when none is left, and
 * EnQueueProductToPool takes it back under the same name. Objects handed out are not tracked, so
 * the caller must return them.
 */
namespace CommonWorkFlow;

/// <summary>
/// Named pools of objects made from a template. Taking and returning neither shows nor hides an object:
/// that is the caller's choice.
/// </summary>
public class PoolManager : Component
{
    public static PoolManager? _ins;

    Dictionary<string, DispatchQueue<DataNode>> _mDipachDir = new();
    Dictionary<string, GameObject> _mNodePrefabs = new();
    public List<string> PoolObjKeyName = new();
    DataNode _mEmplyNode;
    Transform? _worldTranParent;

    public IReadOnlyDictionary<string, DispatchQueue<DataNode>> MDipachDir => _mDipachDir;

    protected override void Awake()
    {
        _ins = this;
        // Awake replaces the collections, so pools have to be created after it has run.
        _mDipachDir = new();
        _mNodePrefabs = new();
        PoolObjKeyName = new();
        _mEmplyNode = new DataNode(null);
        _worldTranParent = Transform;
    }

    public void CreateNewTypePool(string typeID, GameObject _obj, int PreLoadNum, Vector3 _vecPos)
    {
        // A name that is already known keeps its first template and position; the call then only
        // adds PreLoadNum more objects.
        if (!_mDipachDir.TryGetValue(typeID, out var pool))
        {
            _mDipachDir[typeID] = pool = new DispatchQueue<DataNode>(_vecPos);
            _mNodePrefabs[typeID] = _obj;
            PoolObjKeyName.Add(typeID);
        }
        // The pool is a struct copy, but its queue is a shared reference, so objects added here
        // reach the stored pool.
        for (int i = 0; i < PreLoadNum; i++) pool._tempOverallEntitys.Enqueue(CreateNode(typeID, pool._vecPos));
    }

    public DataNode DequeueInProducts(string type)
    {
        // An unknown name yields the empty node, so callers must check _objTran for null.
        if (!_mDipachDir.TryGetValue(type, out var pool)) return _mEmplyNode;
        return pool._tempOverallEntitys.TryDequeue(out var node) ? node : CreateNode(type, pool._vecPos);
    }

    public void EnQueueProductToPool(string type, DataNode _node)
    {
        if (!_mDipachDir.TryGetValue(type, out var pool) || _node._objTran is null) return;
        _node._objTran.LocalScale = Vector3.One;
        _node._objTran.LocalPosition = pool._vecPos;
        pool._tempOverallEntitys.Enqueue(_node);
    }

    DataNode CreateNode(string type, Vector3 position)
    {
        var obj = Instantiate(_mNodePrefabs[type]);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.Position = position;
        obj.Transform.SetParent(_worldTranParent, worldPositionStays: true);
        return new DataNode(obj.Transform);
    }
}
