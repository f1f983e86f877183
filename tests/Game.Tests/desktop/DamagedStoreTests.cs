using G = GameDataUtils;

namespace Game.Tests.Desktop;

/// <summary>
/// The game started on a data folder whose settings store is damaged or cannot be written, with the save in the store
/// newer than the newest backup: no crash, one clear error, and the newest good copy of the save plays on.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    const int BackupMoney = 300_000, StoreMoney = 450_000;

    readonly DesktopFixture game = new();
    readonly string storePath;
    ISettingsStore? opened;

    public DamagedStoreTests() => storePath = Path.Combine(game.DataFolder, SettingsStoreOpener.FileName);

    public void Dispose()
    {
        game.Dispose();
        opened?.Dispose();
    }

    public enum Damage { Truncated, RandomBytes, DirectoryInItsPlace, ReadOnly }

    public static TheoryData<Damage, SettingsStoreState, int, string> Cases => new()
    {
        { Damage.Truncated, SettingsStoreState.ReplacedDamaged, BackupMoney, "moved it to" },
        { Damage.RandomBytes, SettingsStoreState.ReplacedDamaged, BackupMoney, "moved it to" },
        { Damage.DirectoryInItsPlace, SettingsStoreState.InMemory, BackupMoney, "it is a folder; using in-memory settings" },
        { Damage.ReadOnly, SettingsStoreState.ReadOnly, StoreMoney, "progress will not be kept this session" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_with_one_error_and_the_newest_good_save(Damage damage, SettingsStoreState expected, int money, string said)
    {
        WriteSaves(language: damage == Damage.ReadOnly ? "CN" : "EN");
        byte[] before = Spoil(damage);
        int linesBefore = game.LogSink.Lines.Count;

        PlayerPrefs.Store = opened = SettingsStoreOpener.Open(game.DataFolder, out var state, canWrite: damage == Damage.ReadOnly ? _ => false : null);
        SaveBackups.UseStore(state);
        game.Open();

        Assert.Equal(expected, state);
        Assert.Equal(new BigInteger(money), G.CurrentMoney);
        var aboutTheFolder = game.LogSink.Lines.Skip(linesBefore).Where(l => l.Message.Contains(game.DataFolder, StringComparison.Ordinal)).ToList();
        var error = Assert.Single(aboutTheFolder, l => l.Level == LogLevel.Error);
        Assert.Contains(storePath, error.Message);
        Assert.Contains(said, error.Message);
        Assert.True(aboutTheFolder.Count <= 2, string.Join("\n", aboutTheFolder)); // at most the word that a backup came back

        var overlay = game.Controller.GetComponentInChildren<DesktopOverlay>()!;
        bool unkept = expected is SettingsStoreState.ReadOnly or SettingsStoreState.InMemory;
        Assert.Equal(unkept ? (damage == Damage.ReadOnly ? "无法保存进度" : "Progress can't be saved") : null, overlay.Shown);

        // Playing on: a session that is not kept leaves the backups and a read-only file as they were.
        var backups = Directory.GetFiles(game.BackupFolder);
        game.Frames(DBManager.AutosaveFrames + 1);
        SaveBackups.Flush();
        if (unkept) Assert.Equal(backups, Directory.GetFiles(game.BackupFolder));
        else Assert.True(Directory.GetFiles(game.BackupFolder).Length > backups.Length);
        if (damage == Damage.ReadOnly)
        {
            Assert.Equal(before, File.ReadAllBytes(storePath));
            game.Restart();
            Assert.Null(game.Controller.GetComponentInChildren<DesktopOverlay>()!.Shown); // told once a session
        }
    }

    // The newest backup holds less than the store: only the store's save is newer.
    void WriteSaves(string language)
    {
        PlayerPrefs.Store = new SqliteSettingsStore(storePath);
        PlayerPrefs.SetString(DBManager.LanguageKey, language);
        game.SaveState(() => G.CurrentMoney = BackupMoney);
        var backups = SaveBackups.Folder;
        SaveBackups.Folder = null;
        game.SaveState(() => G.CurrentMoney = StoreMoney);
        SaveBackups.Folder = backups;
        PlayerPrefs.Store.Dispose();
        PlayerPrefs.Store = new MemorySettingsStore();
    }

    byte[] Spoil(Damage damage)
    {
        switch (damage)
        {
            case Damage.Truncated:
                using (var file = new FileStream(storePath, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case Damage.RandomBytes:
                File.WriteAllBytes(storePath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 131 + 17)).ToArray());
                break;
            case Damage.DirectoryInItsPlace:
                File.Delete(storePath);
                Directory.CreateDirectory(storePath);
                return [];
        }
        return File.ReadAllBytes(storePath);
    }
}
