/*
 * Connects the panel's buttons to SaveTransfer and shows how each action ended. FindElements looks
 * the controls up by name and attaches the click handlers, and Refresh clears the last result.
 * Export stays on the panel and reports success or failure there, while a successful import or a
 * reset hands over to GameRestart with the message to show. Every element may be missing: the null
 * checks then skip it.
 */
using G = GameDataUtils;

/// <summary>
/// The save data panel: export the save (saved first, so the file has the play up to now), import one (checked
/// completely; the game starts again from it), and reset the progress behind a confirmation.
/// </summary>
public sealed class SavePanel : DesktopPanel
{
    public InputField? file;
    public Button? export, import, reset;
    Label? folder, status, backups;
    Image? mark;

    protected override void FindElements()
    {
        file = Find<InputField>(card, "file");
        folder = Find<Label>(card, "folder");
        export = Find<Button>(card, "export");
        import = Find<Button>(card, "import");
        reset = Find<Button>(card, "reset");
        status = Find<Label>(card, "status/Text");
        mark = Find<Image>(card, "status/mark");
        backups = Find<Label>(card, "backups");
        // Set here and not in Refresh, so a refresh leaves a typed name alone.
        file?.SetTextWithoutNotify(SaveTransfer.DefaultFileName);
        export?.OnClick.AddListener(Export);
        import?.OnClick.AddListener(Import);
        reset?.OnClick.AddListener(AskReset);
    }

    /// <summary>The last result shown (tests).</summary>
    public string Status => status?.Text ?? "";

    protected override void Refresh()
    {
        if (folder is not null) folder.Text = LanguageText.Format("saves_folder", "In {0}", DataFolder.Current);
        ShowBackups();
        Say(null, "");
    }

    /// <summary>
    /// Worked out anew at each use, so it follows what is typed at the moment; a missing or blank
    /// field gives the default file name.
    /// </summary>
    string ChosenPath => SaveTransfer.InDataFolder(file?.Text ?? "");

    void Export()
    {
        CommonWorkFlow.SoundManager.MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        // SaveTransfer.Export reads the stored documents, not the running game, so the current
        // play has to be stored first. Without a manager this step is skipped and the last stored
        // save is exported.
        SDKSupervisorDemo._ins?._dBManager?.SaveData();
        string path = ChosenPath;
        var error = SaveTransfer.Export(path);
        Say(error is null, error?.Shown() ?? LanguageText.Format("saves_exported", "Saved: {0}", Path.GetFileName(path)));
        ShowBackups();
    }

    void Import()
    {
        CommonWorkFlow.SoundManager.MSoundManager.PlayUISound(SoundLibrary.Click, 1f);
        var error = SaveTransfer.Import(ChosenPath);
        if (error is not null)
        {
            // A refused file has left the stored save as it was, so play goes on without a
            // restart.
            Say(false, error.Shown());
            return;
        }
        GameRestart.Run(LanguageText.Get("saves_imported", "Save imported"));
    }

    void AskReset() => ConfirmPanel.Ask(
        ("reset_title", "Reset progress?"), ("reset_text", "Cars and money are lost"), ("reset_yes", "Reset"), () =>
        {
            // The stored progress must be gone before the restart, or the game would load it
            // again.
            SaveTransfer.ResetProgress();
            GameRestart.Run(LanguageText.Get("reset_done", "Progress reset"));
        });

    void ShowBackups()
    {
        if (backups is not null) backups.Text = LanguageText.Format("saves_backups", "Backups kept: {0}", SaveBackups.Files().Length);
    }

    /// <summary>
    /// ok has three states: true shows the check mark, false the red badge with red text, and null
    /// hides the mark and keeps the normal ink, since null == false does not hold.
    /// </summary>
    void Say(bool? ok, string text)
    {
        if (status is not null)
        {
            status.Text = text;
            status.Color = ok == false ? new Color(0.75f, 0.1f, 0.2f) : Ui.OutlineInk;
        }
        if (mark is null) return;
        mark.Enabled = ok is not null;
        if (ok is { } good) mark.Sprite = G.GetRes<Sprite>("Sprite/" + (good ? "check" : "badge_red"), good ? "check" : "badge_red", true);
    }
}
