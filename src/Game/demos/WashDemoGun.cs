/// <summary>
/// The demo's tool: follows the pointer inside its box in front of the car and sprays while the button is held;
/// foam first (alpha blending), then, once the car is covered, water (soft subtraction). Until the player presses,
/// a script sweeps it over the car.
/// </summary>
public sealed class WashDemoGun : Component
{
    const float FoamDone = 0.75f;
    static readonly Vector3 BoxMin = new(-2.4f, 0.4f, 2.6f), BoxMax = new(2.4f, 2.8f, 2.6f);
    static readonly Color Foam = new(1f, 0f, 0f, 1f);

    Transform? car;
    ParticleSystem? particles;
    PaintSphere? brush;
    Label? hud;
    bool rinsing;
    bool playerTookOver;
    int frame;

    public void Setup(Transform carTransform, ParticleSystem system, PaintSphere sphere, Label label)
    {
        car = carTransform;
        particles = system;
        brush = sphere;
        hud = label;
        UseFoam();
    }

    void UseFoam()
    {
        brush!.BlendMode = PaintBlendMode.AlphaBlend;
        brush.Color = Foam;
        particles!.StartColor = new Color(1f, 1f, 1f, 0.9f);
    }

    void UseWater()
    {
        rinsing = true;
        brush!.BlendMode = PaintBlendMode.SoftSubtract;
        brush.Color = Foam;
        particles!.StartColor = new Color(0.45f, 0.75f, 1f, 0.9f);
    }

    protected override void Update()
    {
        if (car is null || particles is null || brush is null || hud is null || Camera.Main is not { } camera) return;
        frame++;
        playerTookOver |= Input.GetMouseButton(0);
        bool spraying;
        Vector3 target;
        if (playerTookOver)
        {
            spraying = Input.GetMouseButton(0);
            target = PointerInBox(camera);
        }
        else
        {
            // A slow zig-zag over the car, as a finger would.
            float t = frame / 60f;
            target = new Vector3(MathF.Sin(t * 1.7f) * 2.2f, 1.5f + MathF.Sin(t * 4.3f) * 0.9f, BoxMax.Z);
            spraying = true;
        }
        Transform.Position = target;
        var aim = car.Position + new Vector3(0f, 0.6f, 0f) - target;
        Transform.Rotation = Orientation.LookRotation(aim);

        if (spraying && !particles.IsPlaying) particles.Play();
        if (!spraying && particles.IsPlaying) particles.Stop();

        float foam = ChannelCounter.GetAverageShares().R;
        if (!rinsing && foam >= FoamDone) UseWater();
        hud.Text = rinsing ? $"Water 清水 · foam {foam * 100f:0.0}%" : $"Foam 泡沫 {foam * 100f:0.0}%";
    }

    // Where the pointer's ray crosses the box's plane, kept inside the box.
    static Vector3 PointerInBox(Camera camera)
    {
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        float t = MathF.Abs(ray.Direction.Z) > 1e-5f ? (BoxMax.Z - ray.Origin.Z) / ray.Direction.Z : 0f;
        var p = ray.Origin + ray.Direction * MathF.Max(t, 0f);
        return Vector3.Clamp(p, BoxMin, BoxMax);
    }
}
