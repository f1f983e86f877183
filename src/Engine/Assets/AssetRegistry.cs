namespace Engine;

/// <summary>One runtime's registered asset factories, the folder its table files come from and the assets
/// already made.</summary>
internal sealed class AssetRegistry
{
    public static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    public Dictionary<string, Func<object>> Factories { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, object> Cache { get; } = new(StringComparer.Ordinal);

    public string RootFolder { get; set; } = DefaultRoot;
}
