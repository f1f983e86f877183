/*
 * Checks that seconds become logic frames at 60 a second with fractions rounded up: 0.04 s is 2.4
 * frames and gives 3.
 */
using CommonWorkFlow;

namespace Game.Tests.flow;

public class TimeHelperTests
{
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.3f, 18)]
    [InlineData(0.04f, 3)]
    [InlineData(0.02f, 2)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, -60)]
    public void Delays_round_up_to_whole_logic_frames(float seconds, int frames) =>
        Assert.Equal(frames, TimeHelper.TotalCaculateLogicFrameCount(seconds));
}
