/*
 * Feeds ratios straight into WashController.OutputRatio, without any spraying, and checks the
 * percentage, the end of each step and the guide events. Working puts the controller into a
 * washing state first. The coverage that ends a step comes from the table row after
 * G.currentWashedCarId, so the tests set that id to choose the row.
 */
using G = GameDataUtils;

namespace Game.Tests.Screens;

/// <summary>The wash's scoring on the real scene: the measured share, its truncation, the thresholds, the guide events.</summary>
public sealed class WashScoringTests : IDisposable
{
    readonly GameFixture game = new();

    public WashScoringTests() => game.Open();

    public void Dispose() => game.Dispose();

    WashController Wash => WashController._instance!;

    /// <summary>
    /// Sets the step by hand and clears what an earlier ratio may have left behind, so one test can
    /// go through several steps.
    /// </summary>
    void Working(WashStep step)
    {
        Wash.washStep = step;
        Wash.isEnding = false;
        Wash._washActor!.isCanWash = true;
    }

    /// <summary>
    /// 0.87654 is 87.654 percent: one place cuts it to 87.6, none to 87 (rounding would give 88),
    /// and -1 leaves it uncut. Ratios outside 0 to 1 end at 100 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.87654f, 1, 87.6f)]
    [InlineData(0.87654f, 0, 87f)]
    [InlineData(0.87654f, -1, 87.654f)]
    [InlineData(1.5f, 1, 100f)]
    [InlineData(-0.2f, 1, 0f)]
    public void The_share_is_clamped_and_truncated_toward_zero(float ratio, int places, float percent)
    {
        Working(WashStep.SprayPaint);
        Wash.Round = places;
        G.currentWashedCarId = 5;
        Wash.OutputRatio(ratio);
        Assert.Equal(percent, Wash.percentage, 3);
    }

    // Offsets from the table's own coverage of the next row: the foam step ends strictly above it,
    // the rinse strictly below the rest.
    [Theory]
    [InlineData(WashStep.SprayPaint, 0f, false)]
    [InlineData(WashStep.SprayPaint, 0.001f, true)]
    [InlineData(WashStep.WaterWash, 0f, false)]
    [InlineData(WashStep.WaterWash, -0.001f, true)]
    public void A_step_ends_only_past_the_rows_coverage_never_at_it(WashStep step, float offset, bool ends)
    {
        // The row is the id plus one, so -1 selects row 0.
        G.currentWashedCarId = -1;
        float coverage = G.carMeshJsonDataList[0].Coverage;
        Working(step);
        // The rest as a counted share would give it (0.4, not 1f - 0.6f = 0.39999998).
        float rest = (float)Math.Round(1.0 - coverage, 6);
        Wash.OutputRatio((step == WashStep.SprayPaint ? coverage : rest) + offset);
        // The two steps end differently: the foam moves to Animation at once, the rinse only
        // raises isEnding. The next step, or None, follows within the 31 frames below.
        bool ended = step == WashStep.SprayPaint ? Wash.washStep == WashStep.Animation : Wash.isEnding;
        Assert.Equal(ends, ended);
        if (!ends) return;
        game.Frames(31);
        Assert.Equal(step == WashStep.SprayPaint ? WashStep.WaterWash : WashStep.None, Wash.washStep);
    }

    [Fact]
    public void The_row_follows_the_finished_washes_not_the_car_on_the_pillar()
    {
        Wash._washActor!.ChangeDirtySkin(0);
        G.currentWashedCarId = 2;
        float next = G.carMeshJsonDataList[3].Coverage, pillar = G.carMeshJsonDataList[0].Coverage;
        Assert.True(next > pillar, "the shipped table should give these rows different coverages");
        Working(WashStep.SprayPaint);
        // Halfway lies above the coverage of the car on the pillar and below that of row 3, so
        // using the wrong row would end the step here.
        Wash.OutputRatio((next + pillar) / 2);
        Assert.Equal(WashStep.SprayPaint, Wash.washStep);
        Wash.OutputRatio(next + 0.01f);
        Assert.Equal(WashStep.Animation, Wash.washStep);
    }

    [Fact]
    public void The_guide_sends_its_wash_events_once_each_and_the_rinse_one_only_after_the_foam_one()
    {
        G.isInNewPlayerGuide = true;
        Working(WashStep.WaterWash);
        // A ratio low enough for Guide_3, but the foam event has not been sent yet, so nothing may
        // go out.
        Wash.OutputRatio(0.45f);
        Assert.DoesNotContain("Guide_3", game.Analytics.Events);

        Working(WashStep.SprayPaint);
        // Several readings around the half, first rising and then falling in the rinse; repeated
        // ones must not send an event again.
        Wash.OutputRatio(0.49f);
        Wash.OutputRatio(0.5f);
        Wash.OutputRatio(0.55f);
        Working(WashStep.WaterWash);
        Wash.OutputRatio(0.5f);
        Wash.OutputRatio(0.45f);

        Assert.Equal(1, game.Analytics.Events.Count(e => e == "Guide_1"));
        Assert.Equal(1, game.Analytics.Events.Count(e => e == "Guide_3"));
    }

    [Fact]
    public void Outside_the_guide_the_wash_sends_no_guide_events()
    {
        G.isInNewPlayerGuide = false;
        Working(WashStep.SprayPaint);
        // The readings 0.55 and 0.45 bring out both events inside the guide, so their absence here
        // is due to the flag alone.
        Wash.OutputRatio(0.55f);
        Working(WashStep.WaterWash);
        Wash.OutputRatio(0.45f);
        Assert.DoesNotContain(game.Analytics.Events, e => e is "Guide_1" or "Guide_3");
    }
}
