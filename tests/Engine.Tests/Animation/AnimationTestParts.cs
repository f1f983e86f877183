namespace Engine.Tests.Animation;

/// <summary>A coloured element for clips and tweens to drive.</summary>
public sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>Float properties by name, and the events a clip sent.</summary>
public sealed class Gauge : Component, IAnimatedFloats
{
    public float Fill;
    public readonly List<string> Events = new();

    public bool TrySetFloat(string name, float value)
    {
        if (name != "fill") return false;
        Fill = value;
        return true;
    }

    void Ping() => Events.Add($"ping {Time.FrameCount}");

    public void Say(string text) => Events.Add(text);

    public void Count(int n) => Events.Add($"count {n}");
}
