/*
 * Finds by reflection which per-frame hooks a component type overrides and caches the answer as
 * flags, so ComponentUpdater lists a component only for hooks that do something.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

[Flags]
internal enum UpdateHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

/// <summary>Which per-frame hooks a component type overrides, found once per type.</summary>
internal static class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, UpdateHooks> cache = new();

    public static UpdateHooks HooksOf(Type type) => cache.GetOrAdd(type, Inspect);

    static UpdateHooks Inspect(Type type)
    {
        var hooks = UpdateHooks.None;
        if (Overrides(type, nameof(Component.Update))) hooks |= UpdateHooks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) hooks |= UpdateHooks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) hooks |= UpdateHooks.LateUpdate;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        // Asking for no parameters keeps an overload such as Update(int) from matching or making
        // the lookup ambiguous.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so a method that merely
        // hides it with "new" does not count.
        return method is not null && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
