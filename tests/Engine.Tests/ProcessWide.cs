namespace Engine.Tests;

/// <summary>Tests of what really is one per process (the log files and console): they run alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "process-wide";
}
