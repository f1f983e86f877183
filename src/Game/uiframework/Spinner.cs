/// <summary>Turns its object about z at a steady rate: light rays behind a reward.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = -15f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = (e.Z + DegreesPerSecond * Time.DeltaTime) % 360f };
    }
}
