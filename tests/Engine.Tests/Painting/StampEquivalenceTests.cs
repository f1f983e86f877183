/*
 * Applies seeded random stamps to a paintable texture and to a cloned pixel array through
 * ReferenceStamp, then compares the outcomes. The clone and the reference run come before the real
 * stamp, because both must start from the same mask. Paint is kept from stamp to stamp, so later
 * ones meet partly covered texels. The second test does the same on an object and its instantiated
 * copy, and RandomStamp supplies the brushes for both.
 */
using System.Numerics;
using Engine.Tests.Hosting;

namespace Engine.Tests.Painting;

/// <summary>The kit's stamp against <see cref="ReferenceStamp"/>: the same texels to the byte, the same count of
/// changes and dirty rows, and counts equal to a recount, over random mixes of adding and removing paint.</summary>
public class StampEquivalenceTests : HostedTest
{
    // Eight texels at a time, and one by one as on machines without wide vectors.
    public static TheoryData<string, int, bool> Cases => new()
    {
        { "box", 1, true },
        { "box", 2, false },
        { "ball", 3, true },
        { "ball", 4, true },
        { "ball", 5, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_stamps_paint_exactly_what_the_plain_stamp_paints(string model, int seed, bool wide)
    {
        var p = model == "box" ? PaintFixture.Box(size: 80) : PaintFixture.Ball(size: 96);
        var random = new Random(seed);
        // A few brushes come back again and again, as a game's do; the rest are one-offs.
        float[] hardnesses = [0.5f, 0.6f, 1f, 2f];
        var centre = p.Transform.Position;
        var reach = p.WorldBounds.Extents.Length();
        for (var i = 0; i < 700; i++)
        {
            // Clears fall on steps 149, 299, 449 and 599, and direct writes on 74, 224 and so on,
            // so the two never share a step.
            if (i % 150 == 149) p.Clear(RandomTexel(random));
            if (i % 150 == 74)
            {
                // Pixels written straight into the mask, then announced.
                for (var t = 0; t < p.Texture!.Pixels.Length; t += 1 + random.Next(4)) p.Texture.Pixels[t] = RandomTexel(random);
                // Direct writes bypass the counting done by Stamp; without this call the recount
                // comparison below would fail.
                p.ResyncCounts();
            }
            var stamp = RandomStamp(random, centre, reach, hardnesses);
            var expected = (Color32[])p.Texture!.Pixels.Clone();
            var (changed, rows) = ReferenceStamp.Apply(p, stamp, expected);
            // Drops the rows left dirty by earlier clears or writes, so that the rows taken after
            // the stamp belong to it alone.
            p.Texture.TakeDirtyRows();

            Assert.Equal(changed, p.Stamp(stamp, wide));
            var pixels = p.Texture.Pixels;
            // The search for the first differing texel runs just on failure, to give a readable
            // message instead of two long arrays.
            if (!pixels.AsSpan().SequenceEqual(expected))
            {
                var texel = Enumerable.Range(0, pixels.Length).First(t => pixels[t] != expected[t]);
                Assert.Fail($"stamp {i}: texel {texel} is {pixels[texel]}, the plain stamp gives {expected[texel]}");
            }
            Assert.Equal(rows, p.Texture.TakeDirtyRows());
            Assert.Equal(p.Recount(), (p.PaintedCount(0), p.PaintedCount(1), p.PaintedCount(2), p.PaintedCount(3)));
        }
    }

    [Fact]
    public void A_copy_and_its_original_each_paint_exactly_what_the_plain_stamp_paints()
    {
        var original = PaintFixture.Ball();
        var random = new Random(8);
        float[] hardnesses = [0.5f, 2f];
        var reach = original.WorldBounds.Extents.Length();
        // Painting before the copy is made gives the copy a used mask to start from.
        for (var i = 0; i < 40; i++) original.Stamp(RandomStamp(random, original.Transform.Position, reach, hardnesses));
        var copy = EngineObject.Instantiate(original.GameObject).GetComponent<PaintableTexture>()!;
        // Going back to the copy after painting the original would reveal state that the two share
        // by mistake.
        foreach (var p in new[] { copy, original, copy })
        {
            for (var i = 0; i < 60; i++)
            {
                var stamp = RandomStamp(random, p.Transform.Position, reach, hardnesses);
                var expected = (Color32[])p.Texture!.Pixels.Clone();
                ReferenceStamp.Apply(p, stamp, expected);
                p.Stamp(stamp);
                Assert.Equal(expected, p.Texture.Pixels);
            }
            Assert.Equal(p.Recount(), (p.PaintedCount(0), p.PaintedCount(1), p.PaintedCount(2), p.PaintedCount(3)));
        }
    }

    static Color32 RandomTexel(Random random) => new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));

    /// <summary>
    /// The order of the random draws is part of the test: adding or moving one changes the later
    /// stamps a seed yields.
    /// </summary>
    static BrushStamp RandomStamp(Random random, Vector3 centre, float reach, float[] hardnesses)
    {
        var mode = random.Next(3) == 0 ? PaintBlendMode.SoftSubtract : PaintBlendMode.AlphaBlend;
        var color = random.Next(4) switch
        {
            0 => new Color(1, 0, 0, 1),
            1 => Color.White,
            _ => new Color(random.NextSingle(), random.Next(2), random.NextSingle(), random.NextSingle()),
        };
        // Offsets run up to 0.8 of the reach along an axis, so some stamps sit inside the model
        // and some near or beyond its surface.
        var position = centre + reach * 0.8f * new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2f;
        // One stamp in eight is model-sized, 0.5 to 1.5 times the reach; the others have radii
        // from 0.02 to 0.42.
        var radius = random.Next(8) == 0 ? reach * (0.5f + random.NextSingle()) : 0.02f + random.NextSingle() * 0.4f;
        // A third get a one-off hardness from 0.1 to 5.1, the others one from the shared list.
        var hardness = random.Next(3) == 0 ? 0.1f + random.NextSingle() * 5f : hardnesses[random.Next(hardnesses.Length)];
        var opacity = random.Next(5) switch { 0 => 1f, 1 => 0.01f, _ => random.NextSingle() };
        var stretch = random.Next(3) == 0 ? new Vector3(0.3f + random.NextSingle() * 2f, 1f, 0.5f + random.NextSingle()) : Vector3.One;
        var rotation = Quaternions.Euler(random.Next(360), random.Next(360), random.Next(360));
        return new BrushStamp(position, radius, color, opacity, hardness, mode, rotation, stretch);
    }
}
