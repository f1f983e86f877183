/// <summary>Scrolls its list down steadily for a while, as a finger would, so the demo shows recycled cells.</summary>
public sealed class DemoScroller : Component
{
    const int Frames = 100;
    int frame;
    ScrollRect? scroll;

    protected override void Start() => scroll = GetComponent<ScrollRect>();

    protected override void Update()
    {
        if (scroll is null || frame >= Frames) return;
        frame++;
        scroll.VerticalNormalizedPosition = 1f - 0.12f * frame / Frames;
    }
}
