using System.Numerics;
using Engine;
using CommonWorkFlow;
using Engine.Hosting;

namespace Game.Tests.Economy;

/// <summary>
/// Fresh game state, an empty settings store, the shipped tables and a headless engine for each test;
/// the game's static state is put back on dispose (the engine's goes with its runtime).
/// </summary>
public class EconomyState : IDisposable
{
    public readonly HeadlessHost Host = new();

    public static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    readonly ISettingsStore previousStore = PlayerPrefs.Store;
    readonly List<string> tempFolders = new();

    public EconomyState()
    {
        PlayerPrefs.Store = new MemorySettingsStore();
        Resources.RootFolder = ShippedResources;
        GameDataUtils.ResetState();
        OruTextureManage.ClearInstance();
    }

    /// <summary>Points the resource root at a temp folder holding the given "Configs/" tables.</summary>
    public string UseTables(params (string Name, string Json)[] tables)
    {
        string root = Path.Combine(Path.GetTempPath(), "economy-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Configs"));
        foreach (var (name, json) in tables) File.WriteAllText(Path.Combine(root, "Configs", name + ".json"), json);
        tempFolders.Add(root);
        Resources.RootFolder = root;
        return root;
    }

    /// <summary>Units K, M, B, T, aa … as many as asked.</summary>
    public static void UseUnits(int count)
    {
        GameDataUtils.companyUnitLst.Clear();
        string[] first = ["K", "M", "B", "T"];
        for (int i = 0; i < count; i++)
            GameDataUtils.companyUnitLst.Add(i < 4 ? first[i] : "" + (char)('a' + (i - 4) / 26) + (char)('a' + (i - 4) % 26));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        CommonWorkFlow.SoundManager.MSoundManager.ResetState();
        GameDataUtils.ResetState();
        OruTextureManage.ClearInstance();
        PlayerPrefs.Store = previousStore;
        foreach (string folder in tempFolders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
