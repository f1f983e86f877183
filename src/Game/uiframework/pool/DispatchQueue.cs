namespace CommonWorkFlow;

/// <summary>The idle objects of one pool, oldest first, and where returned objects are placed.</summary>
public struct DispatchQueue<T>
{
    public Queue<T> _tempOverallEntitys;
    public List<T> _tempRemoveAble;
    public Vector3 _vecPos;

    public DispatchQueue(Vector3 vecPos)
    {
        _tempOverallEntitys = new Queue<T>();
        _tempRemoveAble = new List<T>();
        _vecPos = vecPos;
    }
}
