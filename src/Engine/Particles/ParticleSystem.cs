using System.Numerics;

namespace Engine;

/// <summary>
/// An emitter of point particles: a rate per second plus bursts, shot from the object's origin along its +Z within
/// a cone, falling under gravity, sized and coloured over their life. With <see cref="CollisionEnabled"/> each
/// particle's step is a segment cast against the colliders; a hit is reported to every
/// <see cref="IParticleCollisionListener"/> on this object, and the particle dies (or bounces). Live particles
/// sit in <see cref="Particles"/> for the backend to draw; a step allocates nothing.
/// </summary>
public partial class ParticleSystem : Component
{
    Particle[] particles = new Particle[64];
    int count;
    float time;
    float emitCarry;
    int[] burstCycles = [];
    bool playing;
    bool emitting;
    int? seed;
    Random? random;

    // A copy made by Instantiate must not share its particles, bursts or random stream with the original.
    internal override void OnCloned()
    {
        base.OnCloned();
        particles = new Particle[Math.Max(particles.Length, 1)];
        count = 0;
        burstCycles = [];
        Bursts = new List<ParticleBurst>(Bursts);
        listeners = new List<IParticleCollisionListener>(2);
        colliders = null;
        random = null;
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;

    /// <summary>Start playing when the object first becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; private set; } = new();

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Half-angle of the emission cone round +Z, in degrees (0: a straight line, 180: every way).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles start on a disc of this radius across the cone's base (0: all from the origin).</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Multiplies <see cref="Physics.Gravity"/>.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Multiplies the start size over the normalised age; none keeps it.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the normalised age; none keeps it.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    public bool CollisionEnabled { get; set; }

    /// <summary>Layer bits of the colliders particles hit.</summary>
    public int CollisionLayers { get; set; } = Physics.AllLayers;

    /// <summary>A particle that hits something dies; otherwise it bounces off with <see cref="Bounce"/> of its speed.</summary>
    public bool KillOnCollision { get; set; } = true;
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Fixes the random draws (spread, speed, lifetime…); none draws fresh ones each run.</summary>
    public int? Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = null;
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping system has emitted its cycle and its last particle died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => time;

    /// <summary>Takes particle positions to world space.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Segment casts made since the system was created (for benchmarks).</summary>
    public long CollisionTests { get; private set; }

    /// <summary>Enabled particle systems on active objects of the current runtime, in the order they came alive.</summary>
    public static IReadOnlyList<ParticleSystem> Live => RuntimeRegistry<ParticleSystem>.Current;

    protected internal override void OnEnable() => RuntimeRegistry<ParticleSystem>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<ParticleSystem>.Remove(this);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Starts emitting from the start of a cycle; nothing when already playing.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        time = 0f;
        emitCarry = 0f;
        Array.Clear(burstCycles);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        var random = Random;
        var toWorld = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        for (var i = 0; i < n && count < MaxParticles; i++) Spawn(random, toWorld, rotation);
    }

    Random Random => random ??= seed is { } s ? new Random(s) : new Random();

    void Spawn(Random random, in Matrix4x4 toWorld, Quaternion rotation)
    {
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 1)));
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * Mathf.Deg2Rad);
        var cosTheta = 1f - random.NextSingle() * (1f - cosSpread);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = 2f * MathF.PI * random.NextSingle();
        var direction = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        var position = Vector3.Zero;
        if (ShapeRadius > 0f)
        {
            var r = ShapeRadius * MathF.Sqrt(random.NextSingle());
            var a = 2f * MathF.PI * random.NextSingle();
            position = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
        }
        var velocity = direction * StartSpeed.Sample(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.Transform(velocity, rotation);
        }
        var size = StartSize.Sample(random);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(StartLifetime.Sample(random), 1e-4f),
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            Color = Tint(0f),
        };
    }

    Color Tint(float t)
    {
        var c = StartColor;
        if (ColorOverLifetime is not { } gradient) return c;
        var g = gradient.Evaluate(t);
        return new Color(c.R * g.R, c.G * g.G, c.B * g.B, c.A * g.A);
    }
}
