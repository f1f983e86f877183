using Game.Tests.Economy;

namespace Game.Tests.Art;

/// <summary>
/// A headless runtime with every generated asset registered; registrations are dropped on dispose.
/// The painted pictures themselves stay cached in <see cref="ArtLibrary"/>: they are the same every time.
/// </summary>
public class ArtState : EconomyState
{
    public ArtState()
    {
        Host.Runtime.RethrowExceptions = true;
        ArtLibrary.RegisterAll();
    }

    public override void Dispose()
    {
        Resources.Reset();
        base.Dispose();
    }

    /// <summary>A hash of the sprite's pixels and size.</summary>
    public static ulong Hash(Sprite sprite)
    {
        var tex = sprite.Texture;
        ulong h = 1469598103934665603UL;
        void Mix(uint v) { h = (h ^ v) * 1099511628211UL; }
        Mix((uint)tex.Width);
        Mix((uint)tex.Height);
        foreach (var p in tex.Pixels) Mix((uint)(p.R | p.G << 8 | p.B << 16 | p.A << 24));
        return h;
    }
}
