using G = GameDataUtils;

/// <summary>
/// Wall time for the chest cool-down while the player is away during a run (window minimised or without the
/// focus). The cool-down ticks on logic frames, which stop while minimised and may slow down in the background;
/// on the way back, whatever part of the time away the ticks did not count is taken off the cool-down.
/// </summary>
public sealed class CoolDownAway
{
    bool paused;
    bool unfocused;
    DateTime leftAt;
    long coolDownAtLeave;

    public bool Away => paused || unfocused;

    public void Paused(bool value) => Change(() => paused = value);

    public void Focused(bool value) => Change(() => unfocused = !value);

    /// <summary>Counts the time away up to now, as when the player comes back (the game is closing while away).</summary>
    public void Settle()
    {
        if (!Away) return;
        CatchUp();
        Leave();
    }

    void Change(Action update)
    {
        bool wasAway = Away;
        update();
        if (Away == wasAway) return;
        if (Away) Leave();
        else CatchUp();
    }

    void Leave()
    {
        leftAt = Clock.UtcNow;
        coolDownAtLeave = G.littleGameCountDown;
    }

    void CatchUp()
    {
        // A cool-down started while away (a video's reward) is fresh; a clock set back gives nothing.
        if (coolDownAtLeave <= 0 || G.littleGameCountDown <= 0 || G.littleGameCountDown > coolDownAtLeave) return;
        long away = (long)Math.Floor((Clock.UtcNow - leftAt).TotalSeconds);
        long ticked = coolDownAtLeave - G.littleGameCountDown;
        long missed = away - ticked;
        if (missed <= 0) return;
        // What is left keeps ticking; a cool-down at 0 stops its tick by itself.
        G.littleGameCountDown = Math.Max(0, G.littleGameCountDown - missed);
    }
}
