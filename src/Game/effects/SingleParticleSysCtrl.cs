namespace CommonWorkFlow;

/// <summary>Plays a group of particle emitters (the object's and its children's) together.</summary>
public class SingleParticleSysCtrl : Component
{
    public ParticleSystem[] particleSystems = [];

    public ParticleSystem? MainParticleSystem => particleSystems.Length > 0 ? particleSystems[0] : null;

    protected override void Awake() => particleSystems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public void PlayAllEffect()
    {
        foreach (var system in particleSystems) system.Play();
    }
}
