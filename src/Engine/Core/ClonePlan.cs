/*
 * Redirects references inside a cloned component from the source hierarchy to its copy. For
 * reflects over a component type once and caches the sorted fields; Remap then applies that plan
 * to a copy, using a map from each source object to its clone. The map must already hold the
 * cloned objects, because a target missing from it is left as it is.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// The fields of a component type that can point into a hierarchy: engine objects (or object/interface-typed
/// fields holding one), arrays of them and List&lt;T&gt; of them. Built once per type.
/// </summary>
internal sealed class ClonePlan
{
    static readonly Dictionary<Type, ClonePlan> cache = new();

    readonly FieldInfo[] references;
    readonly FieldInfo[] arrays;
    readonly FieldInfo[] lists;

    ClonePlan(FieldInfo[] references, FieldInfo[] arrays, FieldInfo[] lists)
    {
        this.references = references;
        this.arrays = arrays;
        this.lists = lists;
    }

    public static ClonePlan For(Type type)
    {
        // The lock covers the build too, so threads asking for the same type share one plan.
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var plan)) cache[type] = plan = Build(type);
            return plan;
        }
    }

    static ClonePlan Build(Type type)
    {
        var references = new List<FieldInfo>();
        var arrays = new List<FieldInfo>();
        var lists = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walks up level by level because GetFields on a derived type does not return private
        // fields of its bases. Stopping at Component or Transform keeps the engine's own fields,
        // such as the owner set by CloneOnto, out of the plan.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags))
            {
                var ft = field.FieldType;
                // Object and interface fields are candidates only; Remap checks the actual value.
                // Interfaces that are enumerable are left out, so an IList<T> field is neither
                // remapped nor copied.
                if (IsEngineType(ft) || ft == typeof(object) || ft.IsInterface && !typeof(IEnumerable).IsAssignableFrom(ft))
                    references.Add(field);
                else if (ft.IsArray && ft.GetArrayRank() == 1 && IsEngineType(ft.GetElementType()!))
                    arrays.Add(field);
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) && IsEngineType(ft.GetGenericArguments()[0]))
                    lists.Add(field);
            }
        }
        return new ClonePlan(references.ToArray(), arrays.ToArray(), lists.ToArray());
    }

    static bool IsEngineType(Type t) => typeof(EngineObject).IsAssignableFrom(t);

    /// <summary>Points the copy's fields at the copies of whatever they referenced inside the source hierarchy.
    /// Arrays and lists are always copied so a copy never shares them with its template.</summary>
    public void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in references)
        {
            // A reference to something outside the cloned hierarchy is not in the map and keeps
            // pointing at the same object.
            if (field.GetValue(copy) is EngineObject target && map.TryGetValue(target, out var mapped))
                field.SetValue(copy, mapped);
        }
        foreach (var field in arrays)
        {
            if (field.GetValue(copy) is not Array source) continue;
            var array = (Array)source.Clone();
            for (var i = 0; i < array.Length; i++)
                if (array.GetValue(i) is EngineObject item && map.TryGetValue(item, out var mapped))
                    array.SetValue(mapped, i);
            field.SetValue(copy, array);
        }
        foreach (var field in lists)
        {
            if (field.GetValue(copy) is not IList source) continue;
            var list = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
            // Nulls and unmapped items are added unchanged, so count and order match the source
            // list.
            foreach (var item in source)
                list.Add(item is EngineObject eo && map.TryGetValue(eo, out var mapped) ? mapped : item);
            field.SetValue(copy, list);
        }
    }
}
