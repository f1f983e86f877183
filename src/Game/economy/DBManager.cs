using System.Text.Json.Nodes;
using CommonWorkFlow;

/// <summary>
/// Loads the configuration tables and the player's save at start, and writes the save back on
/// pause (asked by the game controller), on quit, and every 30 seconds of play.
/// </summary>
public class DBManager : Component
{
    /// <summary>Frames of play between two autosaves: 30 seconds at 60 frames a second.</summary>
    public const int DefaultAutosaveFrames = 1800;

    /// <summary>Frames between two autosaves in this run (the command line may shorten it).</summary>
    public static int AutosaveFrames
    {
        get => autosaveFrames;
        set => autosaveFrames = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "at least one frame");
    }

    static int autosaveFrames = DefaultAutosaveFrames;

    public const string LanguageKey = "mLanguage";

    public OruTextureManage? pTextureManage;
    public Dictionary<string, string> AchievementsUnitStr = new();

    /// <summary>Where <see cref="CreateMathfjson"/> writes the generated level-cost table.</summary>
    public static string MathfJsonPath { get; set; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "temptest.json");

    bool loaded;
    bool applicationPaused;
    int framesSinceSave;

    /// <summary>True once <see cref="StartLoading"/> has filled the game state; saving waits for it.</summary>
    public bool IsLoaded => loaded;

    public void StartLoading()
    {
        pTextureManage = OruTextureManage.getInstance();
        ChooseLanguageFirst();
        LoadlanguageInfor();
        LoadBigIntIndex();
        LoadOfferData();
        LoadCarMeshData();
        LoadSave();
        loadStatisticsData();
        GameDataUtils.EnsureWashRecords();
        loaded = true;
        framesSinceSave = 0;
    }

    /// <summary>The text resource at <paramref name="Path"/> parsed as an array; none when the resource does not exist.</summary>
    public static JsonArray? DeserializeObjectJsonArray(string Path) => Deserialize(Path) as JsonArray;

    /// <summary>The text resource at <paramref name="Path"/> parsed as an object; none when the resource does not exist.</summary>
    public static JsonObject? DeserializeObjectJsonObject(string Path) => Deserialize(Path) as JsonObject;

    static JsonNode? Deserialize(string path)
    {
        TextAsset? asset = Resources.Load<TextAsset>(path);
        return asset == null ? null : JsonNode.Parse(asset.Text);
    }

    /// <summary>The saved language when there is one; a first run starts in English whatever the device says.</summary>
    public void ChooseLanguageFirst()
    {
        string saved = PlayerPrefs.GetString(LanguageKey, "");
        if (saved.Length > 0) GameDataUtils.CurrentLanguage = saved;
        else ChooseLanguageFirst(PlatformLanguage.English);
    }

    public void ChooseLanguageFirst(PlatformLanguage _lang) => GameDataUtils.CurrentLanguage = LanguageCode(_lang);

    public static string LanguageCode(PlatformLanguage language) => language switch
    {
        PlatformLanguage.Arabic => "AR",
        PlatformLanguage.Chinese or PlatformLanguage.ChineseSimplified or PlatformLanguage.ChineseTraditional => "CN",
        PlatformLanguage.Dutch => "NED",
        PlatformLanguage.French => "FR",
        PlatformLanguage.German => "DE",
        PlatformLanguage.Japanese => "JP",
        PlatformLanguage.Korean => "KR",
        PlatformLanguage.Russian => "RU",
        _ => "EN",
    };

    /// <summary>Reads the language table in the current language and keeps the choice for later runs.</summary>
    public void LoadlanguageInfor()
    {
        ConfigTableLoader.LoadLanguage();
        PlayerPrefsCustom(LanguageKey, GameDataUtils.CurrentLanguage);
    }

    public Dictionary<string, string> Loadinfor(JsonArray jarr) => ConfigTableLoader.ReadLanguageRows(jarr);

    public void loadStatisticsData() => ConfigTableLoader.LoadStatistics();
    public void LoadBigIntIndex() => ConfigTableLoader.LoadUnits();
    public void LoadOfferData() => ConfigTableLoader.LoadOffers();
    public void LoadCarMeshData() => ConfigTableLoader.LoadMeshes();
    public void LoadGaragePrice() => ConfigTableLoader.LoadGaragePrice();
    public void LoadCarData() => ConfigTableLoader.LoadCars();
    public void LoadProductionNewMathf() => ConfigTableLoader.LoadProductionTable();

    // A damaged save is restored from the newest good backup, when there is one, instead of starting anew.
    void LoadSave()
    {
        SaveDocumentStore.BeginLoad();
        LoaduserWashCarData();
        LoadUserData();
        bool lostStore = SaveBackups.StoreWasReplaced && SaveDocumentStore.ReadText(SaveDocumentStore.UserDataKey) is null;
        SaveBackups.StoreWasReplaced = false;
        if ((SaveDocumentStore.UserDataDamaged || lostStore) && SaveBackups.Available && SaveBackups.RestoreNewest() is not null)
        {
            LoaduserWashCarData();
            LoadUserData();
        }
        Log.Debug("Loaded: " + SaveSummary.OfStored() + ".");
    }

    internal void LoaduserWashCarData() => WashProgressStore.Load();
    internal void LoadUserData() => UserDataStore.Load();

    /// <summary>Writes both save documents, each in one write.</summary>
    public void SaveData()
    {
        if (!CanSave()) return;
        WriteBothDocuments();
        framesSinceSave = 0;
        SaveBackups.KeepAutosave();
    }

    // Both documents in one transaction, so a save never pairs a new "UserData" with an old wash list. The lines tell
    // an outside watcher (the kill test) which save is being stored, before its commit, and that it was.
    void WriteBothDocuments()
    {
        bool stored = PlayerPrefs.Batch(() =>
        {
            SaveUserData();
            SaveUserWashCarData();
            Log.Debug("Saving: " + SaveSummary.OfStored() + ".");
        });
        if (stored) Log.Debug("Saved.");
        PlayerPrefs.Save();
    }

    void SaveUserData() => UserDataStore.Save();

    void SaveUserWashCarData() =>
        PlayerPrefs.SetString(SaveDocumentStore.WashDataKey, WashProgressStore.Build().ToJsonString());

    // Before loading the state is empty: writing it would wipe the player's save.
    bool CanSave()
    {
        if (loaded) return true;
        Log.Warning("存档尚未载入，跳过保存");
        return false;
    }

    /// <summary>The saved array under <paramref name="keyword"/>, or none when there is no save (or it is unreadable).</summary>
    public JsonArray? isOldUser(string keyword) => SaveDocumentStore.Read<JsonArray>(keyword);

    /// <summary>The saved object under <paramref name="keyword"/>, or none when there is no save (or it is unreadable).</summary>
    public JsonObject? isOldUserJobj(string keyword) => SaveDocumentStore.Read<JsonObject>(keyword);

    public void PlayerPrefsCustom(string key, string value) => PlayerPrefs.SetString(key, value);

    public void SaveLevelUsingPath(string path, string json) => LevelCostTool.WriteFile(path, json);

    /// <summary>Writes the level-cost table built from the loaded one to <see cref="MathfJsonPath"/>; needs <see cref="LoadProductionNewMathf"/> first.</summary>
    public void CreateMathfjson() => SaveLevelUsingPath(MathfJsonPath, LevelCostTool.BuildTableJson());

    public BigInteger GetEquation(int productionID, int Expand, bool debug) => LevelCostTool.SumOfLevels(productionID, Expand);

    protected override void Update()
    {
        if (!loaded || applicationPaused) return;
        if (++framesSinceSave >= AutosaveFrames) SaveData();
    }

    protected override void OnApplicationPause(bool paused) => applicationPaused = paused;

    protected override void OnApplicationQuit()
    {
        StoreTimeAwayStamp();
        if (!CanSave()) return;
        WriteBothDocuments();
        SaveBackups.KeepAutosave();
        SaveBackups.Flush(); // the process may end right after this
    }

    // The game controller's time-away stamp is stored here, before the documents are written.
    void StoreTimeAwayStamp() => TimeAwayStamp.Save();
}
