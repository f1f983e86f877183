/// <summary>
/// The bay's particle effects: the two guns' sprays (they collide, so the car's paint handler sees each hit),
/// the foam and water splashes shown at a hit, the sparkle over a clean car and the chest game's money trails.
/// None plays on its own.
/// </summary>
public static class BayEffects
{
    public static readonly Color FoamWhite = new(1f, 1f, 1f, 0.95f);
    public static readonly Color WaterBlue = new(0.35f, 0.7f, 1f, 0.85f);

    /// <summary>White, slow and fat: foam that arcs a little onto the car.</summary>
    public static ParticleSystem Foam(GameObject obj)
    {
        var p = Emitter(obj, FoamWhite);
        p.EmissionRate = 240f;
        p.StartSpeed = new FloatRange(9f, 12f);
        p.StartLifetime = 1.4f;
        p.StartSize = new FloatRange(0.14f, 0.24f);
        p.SpreadAngle = 8f;
        p.GravityModifier = 0.35f;
        p.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.3f);
        Burst(p);
        Collide(p);
        return p;
    }

    /// <summary>Blue, fast and fine: a jet of water.</summary>
    public static ParticleSystem Water(GameObject obj)
    {
        var p = Emitter(obj, WaterBlue);
        p.EmissionRate = 320f;
        p.StartSpeed = new FloatRange(14f, 17f);
        p.StartLifetime = 1.1f;
        p.StartSize = new FloatRange(0.07f, 0.12f);
        p.SpreadAngle = 5f;
        p.GravityModifier = 0.5f;
        p.ColorOverLifetime = ParticleGradient.Linear(WaterBlue, new Color(0.7f, 0.9f, 1f, 0.5f));
        Burst(p);
        Collide(p);
        return p;
    }

    /// <summary>A short puff at a hit point: white for foam, blue for water.</summary>
    public static GameObject Splash(string name, Color color)
    {
        var obj = new GameObject(name);
        var p = Emitter(obj, color);
        p.Looping = false;
        p.Duration = 0.3f;
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 12));
        p.StartSpeed = new FloatRange(1.5f, 3f);
        p.StartLifetime = new FloatRange(0.25f, 0.45f);
        p.StartSize = new FloatRange(0.08f, 0.16f);
        p.SpreadAngle = 70f;
        p.GravityModifier = 0.6f;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        p.ColorOverLifetime = ParticleGradient.Linear(color, color with { A = 0f });
        return obj;
    }

    /// <summary>Golden sparkles rising round a clean car.</summary>
    public static GameObject Star()
    {
        var obj = new GameObject("StarEffect");
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);   // emit upwards
        var gold = new Color(1f, 0.86f, 0.3f, 1f);
        var p = Emitter(obj, gold);
        p.Looping = false;
        p.Duration = 1.5f;
        p.EmissionRate = 30f;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        p.ShapeRadius = 2.2f;
        p.StartSpeed = new FloatRange(0.8f, 2.2f);
        p.StartLifetime = new FloatRange(0.8f, 1.4f);
        p.StartSize = new FloatRange(0.12f, 0.3f);
        p.SpreadAngle = 35f;
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.SizeOverLifetime = new ParticleCurve((0f, 0.2f), (0.3f, 1f), (1f, 0f));
        p.ColorOverLifetime = new ParticleGradient((0f, Color.White), (0.4f, gold), (1f, gold with { A = 0f }));
        return obj;
    }

    /// <summary>One money trail: a stream of green bills and gold glints that follows its object.</summary>
    public static GameObject MoneyTrail(string name)
    {
        var obj = new GameObject(name);
        var green = new Color(0.4f, 0.85f, 0.45f, 1f);
        var p = Emitter(obj, green);
        // Thick enough to read as a stream of cash from the chest to the money plate at the stand's distance.
        p.EmissionRate = 110f;
        p.StartSpeed = new FloatRange(0.2f, 0.6f);
        p.StartLifetime = new FloatRange(0.45f, 0.7f);
        p.StartSize = new FloatRange(0.22f, 0.38f);
        p.SpreadAngle = 180f;
        p.ColorOverLifetime = new ParticleGradient((0f, green), (0.5f, new Color(1f, 0.85f, 0.3f, 1f)), (1f, new Color(1f, 0.85f, 0.3f, 0f)));
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        return obj;
    }

    static ParticleSystem Emitter(GameObject obj, Color color)
    {
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.StartColor = color;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.MaxParticles = 600;
        return p;
    }

    /// <summary>How long a gun keeps spraying after the last renewal of its trigger.</summary>
    public const float SprayBurstSeconds = 0.2f;

    static void Burst(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = SprayBurstSeconds;
    }

    static void Collide(ParticleSystem p)
    {
        p.CollisionEnabled = true;
        p.KillOnCollision = true;
    }
}
