/*
 * Wraps each component callback in its own try/catch, so an exception goes to the runtime's report
 * and the caller carries on with the next component. Callers get no sign of a failure, so they set
 * their state flags before calling; a hook that throws is therefore not run again on the next
 * pass.
 */
using Engine.Hosting;

namespace Engine;

/// <summary>Calls component hooks so that one failing component is logged and the frame goes on.</summary>
internal static class Hooks
{
    public static void Awake(Component c) { try { c.Awake(); } catch (Exception e) { Fail(c, nameof(Awake), e); } }
    public static void OnEnable(Component c) { try { c.OnEnable(); } catch (Exception e) { Fail(c, nameof(OnEnable), e); } }
    public static void Start(Component c) { try { c.Start(); } catch (Exception e) { Fail(c, nameof(Start), e); } }
    public static void Update(Component c) { try { c.Update(); } catch (Exception e) { Fail(c, nameof(Update), e); } }
    public static void FixedUpdate(Component c) { try { c.FixedUpdate(); } catch (Exception e) { Fail(c, nameof(FixedUpdate), e); } }
    public static void LateUpdate(Component c) { try { c.LateUpdate(); } catch (Exception e) { Fail(c, nameof(LateUpdate), e); } }
    public static void OnDisable(Component c) { try { c.OnDisable(); } catch (Exception e) { Fail(c, nameof(OnDisable), e); } }
    public static void OnDestroy(Component c) { try { c.OnDestroy(); } catch (Exception e) { Fail(c, nameof(OnDestroy), e); } }
    /// <summary>
    /// This wrapper and the two below have shorter names than the callbacks they run, so nameof is
    /// qualified with Component to report the real callback name.
    /// </summary>
    public static void Pause(Component c, bool paused) { try { c.OnApplicationPause(paused); } catch (Exception e) { Fail(c, nameof(Component.OnApplicationPause), e); } }
    public static void Focus(Component c, bool focused) { try { c.OnApplicationFocus(focused); } catch (Exception e) { Fail(c, nameof(Component.OnApplicationFocus), e); } }
    public static void Quit(Component c) { try { c.OnApplicationQuit(); } catch (Exception e) { Fail(c, nameof(Component.OnApplicationQuit), e); } }

    /// <summary>
    /// Builds a label from the component type, hook and object name, such as Door.Start on "Gate".
    /// </summary>
    static void Fail(Component c, string hook, Exception e) =>
        EngineRuntime.ReportException($"{c.GetType().Name}.{hook} on \"{c.GameObject?.Name}\"", e);
}
