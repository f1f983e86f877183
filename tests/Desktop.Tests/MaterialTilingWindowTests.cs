/*
 * Runs the game on a virtual display with its tiling demo, then reads the screenshot back and
 * checks the order of colours across its middle row.
 */
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests;

public sealed class MaterialTilingWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tiling-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void A_main_texture_scaled_twice_across_repeats_its_two_stripes()
    {
        var png = Path.Combine(dir, "tiling.png");
        var (exit, output) = ProgramRun.Run(true, "--data-dir", Path.Combine(dir, "data"), "--demo", "curves-tiling", "--frames", "5", "--screenshot", png);
        Assert.True(exit == 0, output);

        var image = RL.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, "the screenshot did not load");
            string seen = "";
            // Odd eighths are the middles of the four quarters, away from the stripe edges. An
            // untiled texture would read red red blue blue.
            foreach (var eighth in new[] { 1, 3, 5, 7 })
            {
                var c = RL.GetImageColor(image, image.Width * eighth / 8, image.Height / 2);
                // A pixel with no clear winner goes in as raw numbers, so the failed comparison
                // shows what was drawn.
                seen += c.R > 2 * c.B ? "red " : c.B > 2 * c.R ? "blue " : $"({c.R},{c.G},{c.B}) ";
            }
            Assert.Equal("red blue red blue ", seen);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
