/// <summary>
/// The demo's tool: follows the pointer inside a box between the camera and the car and sprays while the
/// button is held; foam first (alpha blending), then, once the car is covered, water (soft subtraction).
/// Until the player presses, a script sweeps it over the car.
/// </summary>
public sealed class WashDemoGun : Component
{
    const float FoamDone = 0.6f;
    // The box, in the camera's view: how far in front of the camera (share of the way to the car), and its
    // half extents as shares of the view there.
    const float BoxDistanceShare = 0.45f;
    static readonly Vector2 BoxHalf = new(0.95f, 0.9f);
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
        SetTool(water: false);
    }

    void SetTool(bool water)
    {
        rinsing = water;
        brush!.BlendMode = water ? PaintBlendMode.SoftSubtract : PaintBlendMode.AlphaBlend;
        brush.Color = Foam;
        particles!.StartColor = water ? BayEffects.WaterBlue : BayEffects.FoamWhite;
    }

    protected override void Update()
    {
        if (car is null || particles is null || brush is null || hud is null || Camera.Main is not { } camera) return;
        frame++;
        playerTookOver |= Input.GetMouseButton(0);
        var eye = camera.Transform;
        var focus = car.Position + new Vector3(0f, 0.8f, 0f);
        float distance = Vector3.Distance(eye.Position, focus) * BoxDistanceShare;
        float halfHeight = distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * camera.Aspect;

        Vector2 offset;
        bool spraying;
        if (playerTookOver)
        {
            spraying = Input.GetMouseButton(0);
            offset = PointerOffset(camera, distance, halfWidth, halfHeight);
        }
        else
        {
            // A slow zig-zag over the car, as a finger would.
            float t = frame / 60f;
            offset = new Vector2(MathF.Sin(t * 1.3f) * halfWidth * 0.8f, MathF.Sin(t * 3.7f) * halfHeight * 0.5f);
            spraying = true;
        }
        var half = BoxHalf * new Vector2(halfWidth, halfHeight);
        offset = Vector2.Clamp(offset, -half, half);
        var position = eye.Position + eye.Forward * distance + eye.Right * offset.X + eye.Up * offset.Y;
        Transform.Position = position;
        Transform.Rotation = Orientation.LookRotation(focus + (position - eye.Position - eye.Forward * distance) * 0.8f - position);

        if (spraying && !particles.IsPlaying) particles.Play();
        if (!spraying && particles.IsPlaying) particles.Stop();

        float foam = ChannelCounter.GetAverageShares().R;
        if (!rinsing && foam >= FoamDone) SetTool(water: true);
        hud.Text = rinsing ? $"Water 清水 · foam {foam * 100f:0.0}%" : $"Foam 泡沫 {foam * 100f:0.0}%";
    }

    // Where the pointer's ray meets the box's plane, as an offset from the box's centre.
    static Vector2 PointerOffset(Camera camera, float distance, float halfWidth, float halfHeight)
    {
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        var eye = camera.Transform;
        float along = Vector3.Dot(ray.Direction, eye.Forward);
        if (along <= 1e-4f) return Vector2.Zero;
        var hit = ray.Origin + ray.Direction * (distance / along) - eye.Position;
        return new Vector2(Vector3.Dot(hit, eye.Right), Vector3.Dot(hit, eye.Up));
    }
}
