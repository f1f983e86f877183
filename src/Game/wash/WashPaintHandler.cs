/// <summary>
/// The wash's particle painter on each gun's spray: a splash where a drop lands, the paint, then a vibration
/// (the services let one through per tenth of a second).
/// </summary>
public sealed class WashPaintHandler : ParticlePaintHandler
{
    protected override void HandleHit(Vector3 point, in ParticleHit hit)
    {
        WashController._instance?._washActor?.PlayWaterEffect(point);
        PaintAt(point, hit.Normal);
        SDKSupervisorDemo._ins?.Vibrator();
    }
}
