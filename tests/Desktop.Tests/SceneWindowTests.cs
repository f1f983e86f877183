/*
 * Runs the program under a virtual X screen for five frames of a demo scene, has it save a
 * screenshot, then reads that image back and tests its centre pixel. Screenshot and data directory
 * both sit in a temporary folder that is deleted after the test.
 */
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests;

public sealed class SceneWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("scene3d-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void A_red_cube_in_front_of_the_main_camera_paints_the_centre_of_the_window_red()
    {
        var png = Path.Combine(dir, "cube.png");
        var (exit, output) = ProgramRun.Run(true, "--data-dir", Path.Combine(dir, "data"), "--demo", "scene3d-cube", "--frames", "5", "--screenshot", png);
        Assert.True(exit == 0, output);

        var image = RL.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, "the screenshot did not load");
            var c = RL.GetImageColor(image, image.Width / 2, image.Height / 2);
            // The bounds are relative, so a darkly shaded red passes while grey fails: 200,200,200
            // would need 200 > 400.
            Assert.True(c.R > 60 && c.R > 2 * c.G && c.R > 2 * c.B, $"centre pixel {c.R},{c.G},{c.B} is not reddish");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
