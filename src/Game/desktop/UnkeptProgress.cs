/// <summary>
/// A session whose progress does not reach the disk: the store could only be read, or had to be kept in memory. It
/// writes no autosave backups, so the backups stay those of the last session that was kept, and the player is told
/// once, on the garage.
/// </summary>
public static class UnkeptProgress
{
    const float NoticeSeconds = 6f;

    static bool told;

    public static bool Active { get; private set; }

    public static void Set(bool active)
    {
        Active = active;
        told = false;
    }

    /// <summary>Shows the notice the first time the garage asks in a session that is not kept.</summary>
    public static void TellOnce(DesktopOverlay? overlay)
    {
        if (!Active || told || overlay is null) return;
        told = true;
        overlay.Notice(LanguageText.Get("notice_not_kept", "Progress can't be saved"), NoticeSeconds);
    }
}
