namespace Engine;

/// <summary>A text resource; <see cref="Name"/> is its file name without folder and extension.</summary>
public sealed class TextAsset : INamedAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }

    public override string ToString() => Name;
}
