using System.Numerics;

namespace Engine;

/// <summary>One live particle. Position and velocity are in the system's simulation space
/// (<see cref="ParticleSystem.SimulationToWorld"/> takes them to world space).</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Held in a pooled array and changed in place every step.")]
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Size and colour at the current age, for drawing.</summary>
    public float Size;
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
