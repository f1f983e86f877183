namespace CommonWorkFlow;

/// <summary>One pooled object's transform; the empty node has none.</summary>
public struct DataNode
{
    public Transform? _objTran;

    public DataNode(Transform? objTran) { _objTran = objTran; }
}
