/// <summary>
/// The sea behind the hill: a wave that grows crest by crest at its right end, off screen, and has its oldest
/// segments trimmed at the left, while the whole sea drifts left.
/// </summary>
public sealed class CurvesDemoSea : Component
{
    const float Speed = 1.6f;
    const float Segment = 4.5f;
    const float Level = 12f;
    const float GrowUntil = 32f;
    const float StartX = -40f;
    // Far enough to keep the numbers small: the wave starts over there, shifted back.
    const float Rebase = 1000f;

    readonly Random random = new(7);
    WaveGenerator wave = null!;

    public static void Build()
    {
        var sea = new GameObject("Sea");
        sea.Transform.Position = new Vector3(0f, -4f, 12f); // the ground line under the sand
        var creator = sea.AddComponent<PathCreator>();
        creator.path = new CurvesPath([new(StartX, Level), new(StartX + 1.5f, Level), new(StartX + 3f, Level), new(StartX + Segment, Level)], closed: false);
        sea.AddComponent<MeshRenderer>().SharedMaterial = CurvesDemoArt.Lit(CurvesDemoArt.Sea(), Color.White, 0.6f);
        var wave = sea.AddComponent<WaveGenerator>();
        wave.totalPointCount = 16;
        sea.AddComponent<CurvesDemoSea>().wave = wave;
    }

    CurvesPath Path => wave.Creator!.path!;

    protected override void Start() => Grow();

    protected override void Update()
    {
        Transform.LocalPosition -= new Vector3(Speed * Time.DeltaTime, 0f, 0f);
        Grow();
    }

    void Grow()
    {
        var path = Path;
        bool changed = false;
        while (path[path.NumPoints - 1].X + Transform.LocalPosition.X < GrowUntil)
        {
            Spawn(path);
            changed = true;
        }
        while (path.NumSegments > wave.totalPointCount)
        {
            int before = path.NumSegments;
            wave.RemoveTheLastCycle();
            changed = true;
            if (path.NumSegments == before) break;
        }
        if (path[0].X > Rebase)
        {
            Shift(path);
            changed = true;
        }
        if (!changed) return;
        wave.CreatePathPoint();
        wave.UpdateBrod();
    }

    void Spawn(CurvesPath path)
    {
        var end = path[path.NumPoints - 1];
        float crest = Level + 1.6f + random.NextSingle() * 2.2f;
        var anchor = new Vector2(end.X + Segment, Level);
        wave.SpawnWave(anchor, [new Vector2(anchor.X - 1.4f, crest), new Vector2(end.X + 1.4f, crest)]);
    }

    void Shift(CurvesPath path)
    {
        var shifted = path._points.Select(p => p - new Vector2(Rebase, 0f)).ToArray();
        wave.RemovePointToReStart(shifted);
        Transform.LocalPosition += new Vector3(Rebase, 0f, 0f);
    }
}
