/// <summary>Turns a <see cref="CarShape"/> into a mesh: body, cabin with windows, four wheels, one chart layout.</summary>
public static class CarMeshBuilder
{
    const int WheelSegments = 16;
    const float WindowFrame = 0.07f;
    const float BodyRounding = 0.09f;

    // The car stands on a pillar and is sprayed from above, so faces turned to the ground are left out: the spray
    // could never reach them, and they would hold back the coverage the wash asks for.
    const float Underside = -0.7f;

    public static Mesh Build(CarShape shape)
    {
        if (!Polygon2D.IsConvexCounterClockwise(shape.Body)) throw new ArgumentException($"{shape.Name}: the body profile must be convex and counter-clockwise.");
        if (!Polygon2D.IsConvexCounterClockwise(shape.Cabin)) throw new ArgumentException($"{shape.Name}: the cabin profile must be convex and counter-clockwise.");
        var builder = new ChartMeshBuilder();
        AddBody(builder, shape);
        AddCabin(builder, shape);
        foreach (var z in new[] { shape.FrontAxleZ, shape.RearAxleZ })
            foreach (var side in new[] { -1f, 1f })
                AddWheel(builder, shape, z, side);
        var mesh = builder.Build(shape.Name);
        return mesh;
    }

    static Vector3 At(float x, Vector2 profile) => new(x, profile.Y, profile.X);

    static void AddBody(ChartMeshBuilder builder, CarShape shape)
    {
        var belt = shape.BeltY;
        bool OnBelt(Vector2 p) => MathF.Abs(p.Y - belt) < 1e-4f;
        var profile = Polygon2D.RoundCorners(shape.Body, BodyRounding, 3, OnBelt);
        var cabinFront = shape.Cabin.Where(OnBelt).Max(p => p.X);
        var cabinRear = shape.Cabin.Where(OnBelt).Min(p => p.X);

        // Sides.
        var hw = shape.HalfWidth;
        builder.AddPanel(profile.Select(p => At(hw, p)).ToArray(), Vector3.UnitX, shape.Paint);
        builder.AddPanel(profile.Select(p => At(-hw, p)).ToArray(), -Vector3.UnitX, shape.Paint);

        // The band round the profile, open where the cabin stands on the beltline: start at the cabin's front foot
        // and walk the loop clockwise (over the hood, down the front, under, up the back) to its rear foot.
        var loop = new List<Vector2>(profile);
        InsertOnBelt(loop, cabinFront, belt);
        InsertOnBelt(loop, cabinRear, belt);
        var start = loop.FindIndex(p => OnBelt(p) && MathF.Abs(p.X - cabinFront) < 1e-4f);
        var walk = new List<Vector2>();
        for (var k = 0; k < loop.Count; k++)
        {
            var p = loop[(start - k + loop.Count) % loop.Count];
            walk.Add(p);
            if (k > 0 && OnBelt(p) && MathF.Abs(p.X - cabinRear) < 1e-4f) break;
        }
        var centre = new Vector3(0, profile.Average(p => p.Y), profile.Average(p => p.X));
        builder.AddStrip(walk.Select(p => At(-hw, p)).ToArray(), walk.Select(p => At(hw, p)).ToArray(), centre, shape.Paint, closed: false,
            keep: (_, normal) => normal.Y > Underside);

        // Beltline shoulders either side of the cabin's foot.
        var cw = shape.CabinBottomHalfWidth;
        foreach (var side in new[] { -1f, 1f })
        {
            builder.AddPanel(
            [
                new Vector3(side * cw, belt, cabinRear), new Vector3(side * hw, belt, cabinRear),
                new Vector3(side * hw, belt, cabinFront), new Vector3(side * cw, belt, cabinFront),
            ], Vector3.UnitY, shape.Paint);
        }
    }

    /// <summary>Puts a vertex at (z, belt) on the flat beltline edge unless one is there.</summary>
    static void InsertOnBelt(List<Vector2> loop, float z, float belt)
    {
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            if (MathF.Abs(a.Y - belt) > 1e-4f || MathF.Abs(b.Y - belt) > 1e-4f) continue;
            if (MathF.Abs(a.X - z) < 1e-4f || MathF.Abs(b.X - z) < 1e-4f) return;
            if (z < MathF.Min(a.X, b.X) || z > MathF.Max(a.X, b.X)) continue;
            loop.Insert(i + 1, new Vector2(z, belt));
            return;
        }
        throw new ArgumentException($"The cabin's foot at z = {z} is not on the body's beltline.");
    }

    static void AddCabin(ChartMeshBuilder builder, CarShape shape)
    {
        var belt = shape.BeltY;
        var top = shape.Cabin.Max(p => p.Y);
        float HalfWidthAt(float y) => shape.CabinBottomHalfWidth + (shape.CabinTopHalfWidth - shape.CabinBottomHalfWidth) * (y - belt) / (top - belt);
        Vector3 Corner(Vector2 p, float side) => new(side * HalfWidthAt(p.Y), p.Y, p.X);

        foreach (var side in new[] { -1f, 1f })
            builder.AddPanel(shape.Cabin.Select(p => Corner(p, side)).ToArray(), new Vector3(side, 0, 0), shape.Paint, WindowFrame, CarPalette.Glass);

        var n = shape.Cabin.Length;
        var centre = new Vector2(shape.Cabin.Average(p => p.X), shape.Cabin.Average(p => p.Y));
        for (var i = 0; i < n; i++)
        {
            var a = shape.Cabin[i];
            var b = shape.Cabin[(i + 1) % n];
            if (MathF.Abs(a.Y - belt) < 1e-4f && MathF.Abs(b.Y - belt) < 1e-4f) continue; // stands on the body
            var mid = (a + b) / 2;
            var outward = Vector3.Normalize(new Vector3(0, mid.Y - centre.Y, mid.X - centre.X));
            // Steep faces are the windscreen and the rear window; flat ones the roof.
            var steep = MathF.Abs(b.Y - a.Y) > 0.3f * Vector2.Distance(a, b);
            builder.AddPanel([Corner(a, -1), Corner(b, -1), Corner(b, 1), Corner(a, 1)], outward, shape.Paint,
                steep ? WindowFrame : 0f, CarPalette.Glass);
        }
    }

    static void AddWheel(ChartMeshBuilder builder, CarShape shape, float z, float side)
    {
        var r = shape.WheelRadius;
        var outerX = side * (shape.HalfWidth + 0.02f);
        var innerX = outerX - side * shape.WheelWidth;
        var outer = new Vector3[WheelSegments];
        var inner = new Vector3[WheelSegments];
        for (var i = 0; i < WheelSegments; i++)
        {
            var angle = 2 * MathF.PI * i / WheelSegments;
            var y = r + r * MathF.Sin(angle);
            var zz = z + r * MathF.Cos(angle);
            outer[i] = new Vector3(outerX, y, zz);
            inner[i] = new Vector3(innerX, y, zz);
        }
        var hub = new Vector3((outerX + innerX) / 2, r, z);
        // The tread is left out where it meets the ground and where it turns up inside the body.
        var bodyBottom = shape.Body.Min(p => p.Y);
        builder.AddStrip(inner, outer, hub, CarPalette.Tyre, closed: true, keep: (centre, normal) => normal.Y > Underside && centre.Y < bodyBottom);
        builder.AddPanel(outer, new Vector3(side, 0, 0), CarPalette.Tyre, r * 0.38f, CarPalette.Hub);
    }
}
