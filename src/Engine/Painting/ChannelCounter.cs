namespace Engine;

/// <summary>
/// Reports the painted share of each channel of a <see cref="PaintableTexture"/> (its own, or the one on the same
/// object). <see cref="GetAverageShares"/> averages every live counter of the running game.
/// </summary>
public class ChannelCounter : Component
{
    PaintableTexture? paintable;

    public PaintableTexture? Paintable
    {
        get => paintable ?? GetComponent<PaintableTexture>();
        set => paintable = value;
    }

    public ChannelShares Shares => Paintable?.Shares ?? ChannelShares.Zero;

    protected internal override void OnEnable() => RuntimeRegistry<ChannelCounter>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<ChannelCounter>.Remove(this);

    /// <summary>
    /// Red, green, blue and alpha shares averaged over the enabled counters on active objects; zeros when there is
    /// none. A counter with nothing to count (no paintable, or a mesh without texture layout) is left out rather
    /// than pulling the average towards zero.
    /// </summary>
    public static ChannelShares GetAverageShares()
    {
        var counters = RuntimeRegistry<ChannelCounter>.Current;
        float r = 0, g = 0, b = 0, a = 0;
        var n = 0;
        for (var i = 0; i < counters.Count; i++)
        {
            var p = counters[i].Paintable;
            if (p is null || !p.Prepare() || p.SurfaceTexelCount == 0) continue;
            var s = p.Shares;
            r += s.R;
            g += s.G;
            b += s.B;
            a += s.A;
            n++;
        }
        return n == 0 ? ChannelShares.Zero : new ChannelShares(r / n, g / n, b / n, a / n);
    }
}
