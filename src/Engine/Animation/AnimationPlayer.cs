using Engine.Hosting;

namespace Engine;

/// <summary>A component the runtime steps in its animation phase (after the routines, before LateUpdate) while it
/// is enabled on an active object.</summary>
public abstract class AnimationPlayer : Component
{
    internal bool inRunner;
    internal bool running;

    protected internal override void OnEnable() => (GameObject.Scene?.Runtime ?? EngineRuntime.CurrentOrNull)?.Animations.Add(this);

    protected internal override void OnDisable() => running = false;

    /// <summary>One animation step of <paramref name="deltaTime"/> scaled and <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    internal abstract void Step(float deltaTime, float unscaledDeltaTime);
}
