using CommonWorkFlow.UIBase;
using Game.Tests.Screens;

namespace Game.Tests.Desktop;

/// <summary>The whole game headless with the desktop additions: backups in the test's folder, keys pressed as a
/// keyboard would, panels found on the interface.</summary>
public sealed class DesktopFixture : GameFixture
{

    public DesktopFixture()
    {
        Engine.DataFolder.Current = DataFolder;
        SaveBackups.Folder = BackupFolder;
    }

    public string BackupFolder => Path.Combine(DataFolder, SaveBackups.FolderName);

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public void Press(KeyCode key)
    {
        Host.KeyDown(key);
        Frames(1);
        Host.KeyUp(key);
        Frames(1);
    }

    public T? Shown<T>() where T : BaseView => DesktopKeys.TopView() as T;

    public Button GarageButton(string path) => Garage.Transform.Find(path)!.GetComponent<Button>()!;

    /// <summary>Opens the settings with the gear, as a player would.</summary>
    public SettingsPanel OpenSettings()
    {
        Click(GarageButton(DesktopHub.SettingsButtonPath));
        Frames(20);
        return Shown<SettingsPanel>() ?? throw new InvalidOperationException("the settings did not open");
    }

    /// <summary>Clicks a slider's track at <paramref name="fraction"/> of its length.</summary>
    public void ClickAlong(Slider slider, float fraction)
    {
        var rect = RectTransformUtility.GetScreenRect((RectTransform)slider.Transform);
        ClickAt(new Vector2(rect.XMin + rect.Width * fraction, rect.Center.Y));
    }

    /// <summary>The game started again as at a start, from what is stored.</summary>
    public void Restart()
    {
        var before = GameController._instance;
        GameRestart.Run();
        WaitForRestart(before);
    }

    /// <summary>Runs frames until a controller other than <paramref name="before"/> shows its garage.</summary>
    public void WaitForRestart(GameController? before)
    {
        Assert.True(Host.RunUntil(() => GameController._instance is { uiMain: not null } c && c != before, 600), "the game did not start again");
        Frames(60);
    }

    public override void Dispose()
    {
        SaveBackups.Flush(); // a backup still being written would land in the folder being deleted
        base.Dispose();
        SaveBackups.Folder = null;
        SaveBackups.StoreWasReplaced = false;
        UnkeptProgress.Set(false);
        GameRestart.Notice = null;
        DesktopSettings.ResetForTests();
        LanguageSwitch.ResetForTests();
    }
}
