/*
 * Carries launch settings as init-only values, fixed once the record is built; null in a nullable
 * one means no value was given.
 */
namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    /// <summary>
    /// Width and height are set together or not at all, since the pair itself is nullable.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Demo { get; init; }
    public int? Autoplay { get; init; }
    public string? Shots { get; init; }
    public int? Seed { get; init; }
    public double? AutosaveSeconds { get; init; }
    public string? ExportSave { get; init; }
    public string? ImportSave { get; init; }
}
