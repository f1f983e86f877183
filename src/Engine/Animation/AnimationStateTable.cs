namespace Engine;

/// <summary>The states of one <see cref="Animation"/>. A copy made by Instantiate starts out sharing its
/// template's table; the first use gives it its own (see <see cref="Animation"/>).</summary>
internal sealed class AnimationStateTable(Animation owner)
{
    public readonly Animation Owner = owner;
    public readonly List<AnimationState> States = new();

    public AnimationState? Find(string name)
    {
        foreach (var s in States)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }

    public AnimationStateTable CopyFor(Animation owner)
    {
        var copy = new AnimationStateTable(owner);
        foreach (var s in States) copy.States.Add(s.CopyUnbound());
        return copy;
    }
}
