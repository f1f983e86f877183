namespace Engine;

/// <summary>Implemented by components on a particle system's object to hear of each particle that hits a collider.
/// Reports come after the step that moved the particles, one call per hit; disabled components hear none.</summary>
public interface IParticleCollisionListener
{
    void OnParticleCollision(ParticleSystem system, in ParticleHit hit);
}
