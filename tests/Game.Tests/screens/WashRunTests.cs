/*
 * Plays whole washes on the real scene, from clicking the first car in the garage to the order
 * screen, and checks when the foam is measured. WashTestDriver waits for the gun and sweeps with
 * the held pointer, while the tests read the wash controller, the car's material and the channel
 * shares. The second test steers the step and the ending flag by hand to reach states in which
 * measuring must stand still.
 */
using CommonWorkFlow.SDKManager;
using G = GameDataUtils;

namespace Game.Tests.Screens;

public sealed class WashRunTests : IDisposable
{
    readonly GameFixture game = new();
    readonly WashTestDriver driver;

    public WashRunTests() => driver = new WashTestDriver(game);

    public void Dispose() => game.Dispose();

    void TakeFirstCar()
    {
        game.Open();
        game.Click(game.Garage.allCarItem[0]);
    }

    [Fact]
    public void A_held_sweep_foams_the_dirty_car_the_rinse_takes_it_off_and_the_car_goes_to_the_order_screen()
    {
        // A short interstitial, because WaitForGun also waits until the ad stops blocking input
        // and gives up after 600 frames.
        ServicesSettings.InterstitialAdSeconds = 1f;
        TakeFirstCar();
        var car = driver.Actor.carMaterial!;
        Assert.NotNull(car.SharedMaterial!.GetTexture(Material.DetailAlbedoProperty));

        driver.WaitForGun(WashStep.SprayPaint);
        // Sweep returns 0 once the condition holds and -1 when its 3000 frames run out.
        Assert.Equal(0, driver.Sweep(() => driver.Wash.washStep != WashStep.SprayPaint));
        // The percentage runs to 100 while the counted shares run to 1, so both lines ask for more
        // than six tenths.
        Assert.True(driver.Wash.percentage > 60f);
        Assert.True(ChannelCounter.GetAverageShares().R > 0.6f);

        // Lets the pause after the foam pass, after which the step turns to the rinse and the dirt
        // texture is gone.
        game.Frames(35);
        Assert.Equal(WashStep.WaterWash, driver.Wash.washStep);
        Assert.Null(car.SharedMaterial.GetTexture(Material.DetailAlbedoProperty));
        Assert.Equal(0.5f, car.SharedMaterial.GetFloat(Material.GlossProperty));
        Assert.True(DesktopAdOverlay.BlocksInput); // the interstitial of every rinse
        Assert.Contains("Foma_complete", game.Analytics.Events);
        Assert.Contains("Guide_2", game.Analytics.Events);

        driver.WaitForGun(WashStep.WaterWash);
        Assert.Equal(0, driver.Sweep(() => driver.Wash.isEnding));
        Assert.True(game.Host.RunUntil(() => game.Controller.uiOrder is { } order && order.GameObject.ActiveSelf, 200), "the order screen never opened");
        Assert.Equal(0, game.Controller.uiOrder!.carData.ID);
        Assert.Equal(WashStep.None, driver.Wash.washStep);
        Assert.True(ChannelCounter.GetAverageShares().R < 0.05f, "the finish takes the last foam off");
    }

    [Fact]
    public void Nothing_is_measured_while_the_gun_flies_in_with_the_button_up_in_the_pause_after_the_foam_or_after_the_end()
    {
        TakeFirstCar();
        game.Host.PointerDown(WashTestDriver.Centre);
        Assert.True(game.Host.RunUntil(() => driver.Wash.washStep == WashStep.SprayPaint, 200));
        var paintable = driver.Actor.carMaterial!.GetComponent<PaintableTexture>()!;
        // There is foam to find now, so a percentage still at 0 proves that no measurement ran.
        Foam(paintable, 3f);
        game.Frames(5);
        Assert.False(driver.Actor.isCanWash);
        Assert.Equal(0f, driver.Wash.percentage);

        // Once the gun is there the held button measures, though the tool waits for a fresh press to move.
        driver.WaitForGun(WashStep.SprayPaint);
        game.Frames(1);
        var measured = driver.Wash.percentage;
        Assert.True(measured > 0f);
        Assert.Equal(WashActor.NoDrag, driver.Actor.startPos);

        game.Host.PointerUp();
        // A wider dab than before: any new measurement would move the percentage away from the
        // remembered one.
        Foam(paintable, 3.5f);
        game.Frames(5);
        Assert.Equal(measured, driver.Wash.percentage);

        driver.Wash.washStep = WashStep.Animation;
        game.Host.PointerDown(WashTestDriver.Centre);
        game.Frames(5);
        Assert.Equal(measured, driver.Wash.percentage);

        // Back in a washing step with the button held, so only isEnding is left to stop the
        // measuring.
        driver.Wash.washStep = WashStep.SprayPaint;
        driver.Wash.isEnding = true;
        game.Frames(5);
        Assert.Equal(measured, driver.Wash.percentage);
    }

    // Foam over part of the car, as a spray would leave it: a dab of the given radius at the car's middle.
    static void Foam(PaintableTexture paintable, float radius) =>
        paintable.Stamp(new BrushStamp(paintable.WorldBounds.Center, radius, new Color(1, 0, 0, 1)));
}
