namespace Engine;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Relative to the emitter: they move and turn with it.</summary>
    Local,

    /// <summary>In the world: once emitted they no longer follow the emitter.</summary>
    World,
}
