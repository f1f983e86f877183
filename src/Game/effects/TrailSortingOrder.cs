namespace CommonWorkFlow;

/// <summary>Sets a trail's draw order when it starts.</summary>
public class TrailSortingOrder : Component
{
    public TrailRenderer? m_TrailRanderer;
    public int m_SortingOrder;

    protected override void Start()
    {
        if (m_TrailRanderer is not null) m_TrailRanderer.SortingOrder = m_SortingOrder;
    }
}
