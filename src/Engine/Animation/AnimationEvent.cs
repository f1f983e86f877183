namespace Engine;

/// <summary>A call made when a clip's time passes <see cref="Time"/> (seconds): the method
/// <see cref="FunctionName"/> of the components on the playing object, without arguments or with one string,
/// float, int or <see cref="AnimationEvent"/> argument.</summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string? StringParameter { get; init; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
}
