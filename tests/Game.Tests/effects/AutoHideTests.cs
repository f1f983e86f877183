/*
 * Checks that switching an effect off and on again does not prolong its hide delay.
 */
using CommonWorkFlow;
using Game.Tests.flow;

namespace Game.Tests.effects;

public sealed class AutoHideTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_pending_hide_wins_after_a_quick_re_enable()
    {
        var effect = new GameObject("effect");
        effect.SetActive(false);
        effect.AddComponent<AutoHide>().hideTime = 1f;
        effect.SetActive(true);
        game.Frames(30);
        effect.SetActive(false);
        effect.SetActive(true);

        // Together with the first 30 frames this passes the 1 s counted from the first enable, but
        // only about half of that counted from the second.
        game.Frames(31);

        Assert.False(effect.ActiveSelf);
    }
}
