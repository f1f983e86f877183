/*
 * Finds the clip events that lie between two play times and calls the matching component methods
 * by reflection. Fire works out the unwrapped times at which an event occurs, its local Check
 * compares them with the step, and Send looks up and invokes the methods, with Find caching the
 * lookups. Animator.Evaluate calls Fire after sampling the clip, so event methods run with the new
 * pose already applied.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Runs the events a clip passes between two play times, on the components of the playing object.</summary>
internal static class AnimationEvents
{
    /// <summary>
    /// A failed search is stored as null, so a component type without the method is not searched
    /// again at the next event.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    static readonly Type[] argumentTypes = [typeof(AnimationEvent), typeof(string), typeof(float), typeof(int)];

    /// <summary>Events passed going from play time <paramref name="from"/> to <paramref name="to"/> (seconds, not
    /// wrapped); with <paramref name="inclusive"/> an event right at <paramref name="from"/> runs too (a fresh start).</summary>
    public static void Fire(AnimationClip clip, GameObject receiver, float from, float to, bool inclusive, WrapMode wrap)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !inclusive)) return;
        var length = clip.Length;
        if (wrap is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            // Walk the cycles crossed; a ping-pong cycle is there and back.
            var cycle = wrap == WrapMode.Loop ? length : length * 2f;
            var lo = MathF.Min(from, to);
            var hi = MathF.Max(from, to);
            var first = MathF.Floor(lo / cycle);
            // Limits one call to 65 cycles: going from 0 to 1000 with a cycle of 1, k runs from 0
            // to 64 and later passes are not run.
            var last = MathF.Min(MathF.Floor(hi / cycle), first + 64f);
            for (var k = first; k <= last; k++)
            {
                var start = k * cycle;
                for (var i = 0; i < events.Count; i++)
                {
                    var e = events[i];
                    Check(e, start + e.Time);
                    // With length 2 the cycle is 4, so an event at 0.5 occurs at 0.5 and again at
                    // 3.5 on the way back. Events at 0 or at the full length are left out here,
                    // since their mirrored time equals one already checked and they would run
                    // twice.
                    if (wrap == WrapMode.PingPong && e.Time > 0f && e.Time < length) Check(e, start + cycle - e.Time);
                }
            }
        }
        else
        {
            for (var i = 0; i < events.Count; i++) Check(events[i], events[i].Time);
        }

        void Check(AnimationEvent e, float at)
        {
            // The start is excluded and the end included, so steps 0 to 0.5 and 0.5 to 1 run an
            // event at 0.5 only in the first. Backward play mirrors this.
            var passed = to >= from
                ? (at > from || (inclusive && at == from)) && at <= to
                : (at < from || (inclusive && at == from)) && at >= to;
            if (passed) Send(receiver, e, clip);
        }
    }

    static void Send(GameObject receiver, AnimationEvent e, AnimationClip clip)
    {
        if (receiver.IsDestroyed) return;
        var targets = ListPool<Component>.Rent();
        // Walks a copy, because an invoked method may add or remove components while the loop
        // runs.
        targets.AddRange(receiver.components);
        var received = false;
        try
        {
            foreach (var component in targets)
            {
                if (component.IsDestroyed) continue;
                var method = Find(component.GetType(), e.FunctionName);
                if (method is null) continue;
                received = true;
                var parameters = method.GetParameters();
                object?[]? args = parameters.Length == 0 ? null : [Argument(parameters[0].ParameterType, e)];
                try
                {
                    method.Invoke(component, args);
                }
                catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
                {
                    // Rethrows the method's own exception with its stack trace instead of the
                    // reflection wrapper; the remaining components are then not called.
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(wrapped.InnerException);
                }
            }
        }
        finally
        {
            ListPool<Component>.Return(targets);
        }
        if (!received) Log.Warning($"Clip \"{clip.Name}\": event \"{e.FunctionName}\" found no receiver on \"{receiver.Name}\".");
    }

    static object? Argument(Type type, AnimationEvent e)
    {
        if (type == typeof(AnimationEvent)) return e;
        if (type == typeof(string)) return e.StringParameter;
        if (type == typeof(float)) return e.FloatParameter;
        // Only int is left, as Search accepts no parameter type outside argumentTypes.
        return e.IntParameter;
    }

    static MethodInfo? Find(Type type, string name) => methods.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    static MethodInfo? Search(Type type, string name)
    {
        MethodInfo? found = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Goes from the most derived type up to, but not including, Component. Each level is read
        // separately because reflection on a derived type does not return private methods of its
        // bases.
        for (var t = type; t is not null && t != typeof(Component) && found is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && Array.IndexOf(argumentTypes, ps[0].ParameterType) >= 0))
                {
                    found = m;
                    // A method without parameters wins over one-argument overloads of the same
                    // type, so the search can end here.
                    if (ps.Length == 0) break;
                }
            }
        }
        return found;
    }
}
