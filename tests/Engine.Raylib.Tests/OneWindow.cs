namespace Engine.Raylib.Tests;

/// <summary>Raylib has one window per process: tests that open one in this process run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWindow
{
    public const string Name = "one-window";
}
