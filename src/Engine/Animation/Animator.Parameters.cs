/*
 * Reads and writes the animator's parameters by name or by hash. Values of every type are kept as
 * floats in one array, and the typed accessors convert on the way in and out. Get and Set both go
 * through Find, which checks the controller, the id and the type; on a mismatch it logs a warning,
 * and the read gives 0 or the write is dropped.
 */
using System.Globalization;
namespace Engine;

public sealed partial class Animator
{
    /// <summary>The id of a state, layer-qualified state ("Base Layer.Idle") or parameter name: 32-bit FNV-1a of
    /// its characters, the same in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            // Each UTF-16 character is mixed in as two bytes, low byte first. Changing that order
            // would change the ids and break any that were stored.
            hash = (hash ^ (c & 0xFFu)) * 16777619u;
            hash = (hash ^ (uint)(c >> 8)) * 16777619u;
        }
        // Hashes above int.MaxValue wrap to negative ids, for example 2147483648 to -2147483648,
        // so a negative id is valid.
        return unchecked((int)hash);
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters =>
        controller?.Definition.Parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>
    /// Tests for any type and logs nothing, unlike the accessors below.
    /// </summary>
    public bool HasParameter(string name) => controller is not null && controller.Definition.IndexOf(StringToHash(name)) >= 0;

    public bool GetBool(string name) => Get(StringToHash(name), name, BoolLike) != 0f;
    public bool GetBool(int id) => Get(id, null, BoolLike) != 0f;
    /// <summary>
    /// Asks for exactly Bool, so a trigger can be read through GetBool but not set here.
    /// </summary>
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetBool(int id, bool value) => Set(id, null, value ? 1f : 0f, AnimatorControllerParameterType.Bool);

    public float GetFloat(string name) => Get(StringToHash(name), name, AnimatorControllerParameterType.Float);
    public float GetFloat(int id) => Get(id, null, AnimatorControllerParameterType.Float);
    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Float);
    public void SetFloat(int id, float value) => Set(id, null, value, AnimatorControllerParameterType.Float);

    public int GetInteger(string name) => (int)Get(StringToHash(name), name, AnimatorControllerParameterType.Int);
    public int GetInteger(int id) => (int)Get(id, null, AnimatorControllerParameterType.Int);
    /// <summary>
    /// The int becomes a float here, which holds whole numbers exactly up to 16,777,216 in size.
    /// </summary>
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value, AnimatorControllerParameterType.Int);
    public void SetInteger(int id, int value) => Set(id, null, value, AnimatorControllerParameterType.Int);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f, AnimatorControllerParameterType.Trigger);
    /// <summary>
    /// Stored as 1; ConsumeTriggers puts it back to 0 when a transition testing it is taken.
    /// </summary>
    public void SetTrigger(int id) => Set(id, null, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(int id) => Set(id, null, 0f, AnimatorControllerParameterType.Trigger);

    // Bools and triggers read the same way.
    const AnimatorControllerParameterType BoolLike = (AnimatorControllerParameterType)(-1);

    float Get(int hash, string? name, AnimatorControllerParameterType type)
    {
        var index = Find(hash, name, type);
        // An index of 0 or more means Find saw a controller, so Data is not null. Reading Data
        // also creates the runtime data on first use, or gives a copied animator its own.
        return index < 0 ? 0f : Data!.Values[index];
    }

    void Set(int hash, string? name, float value, AnimatorControllerParameterType type)
    {
        var index = Find(hash, name, type);
        if (index >= 0) Data!.Values[index] = value;
    }

    /// <summary>
    /// Returns the parameter's index in the definition, which is also its index in Values, or -1
    /// after logging why. The name serves only the messages; without one they show the hash.
    /// </summary>
    int Find(int hash, string? name, AnimatorControllerParameterType type)
    {
        if (controller is null)
        {
            Log.Warning($"Animator on \"{Name}\" has no controller: parameter \"{name ?? hash.ToString(CultureInfo.InvariantCulture)}\" ignored.");
            return -1;
        }
        var definition = controller.Definition;
        var index = definition.IndexOf(hash);
        if (index < 0)
        {
            Log.Warning($"Animator on \"{Name}\": no parameter \"{name ?? hash.ToString(CultureInfo.InvariantCulture)}\".");
            return -1;
        }
        var actual = definition.Parameters[index].Type;
        // BoolLike accepts Bool and Trigger; any other requested type must match exactly, so
        // GetFloat on an Int parameter gives 0 rather than a converted value.
        var matches = actual == type || (type == BoolLike && actual is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger);
        if (!matches)
        {
            Log.Warning($"Animator on \"{Name}\": parameter \"{definition.Parameters[index].Name}\" is a {actual}, not a {(type == BoolLike ? "Bool" : type)}.");
            return -1;
        }
        return index;
    }

    /// <summary>
    /// Used for state speed parameters during evaluation: a missing one yields the fallback without
    /// a warning, which would otherwise repeat at every step. The type is not checked, so an Int
    /// parameter works as a multiplier too.
    /// </summary>
    static float FloatOr(AnimatorRuntimeData d, int hash, float fallback)
    {
        var index = d.Controller.Definition.IndexOf(hash);
        return index >= 0 && index < d.Values.Length ? d.Values[index] : fallback;
    }
}
