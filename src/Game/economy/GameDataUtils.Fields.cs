using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// All game state, static for the whole run: money, the car table and slot states, garages,
/// offers, wash progress, cool-downs, language and unit tables. The loaders fill it at start,
/// the screens change it, the save writer writes it back.
/// </summary>
public static partial class GameDataUtils
{
    public static bool isInNewPlayerGuide;
    public static int newPlayerIndex;
    public static Dictionary<string, bool> newPlayerGuideDic;

    /// <summary>Guide step names; their order is the order of the saved guide list.</summary>
    public static string[] newPlayerIndexStr;

    public static BigInteger CurrentExperence;
    public static BigInteger CurrentMoney;

    /// <summary>Seconds left of the chest game's cool-down.</summary>
    public static long littleGameCountDown;

    /// <summary>Price of unlocking the next garage.</summary>
    public static BigInteger garageData;

    /// <summary>Per garage number: unlocked.</summary>
    public static List<bool> garageLockDic;

    /// <summary>Wash progress, indexed by car key where the key is below its length.</summary>
    public static List<UserWashCarData> _userWashCarDataList;

    /// <summary>The car table by car key (garage × 6 + slot).</summary>
    public static Dictionary<int, CarData> carDataList;
    public static Dictionary<int, ItemState> carStateList;
    public static Dictionary<string, OfferData> offerDic;

    /// <summary>By car key: offer level of the sale that finished the car, "00" when none yet.</summary>
    public static Dictionary<int, string> sellState;
    public static Dictionary<int, BigInteger> profit;

    public static int currentGarageNumber;
    public static List<CarMeshJsonData> carMeshJsonDataList;

    /// <summary>Count of finished washes, −1 for a new player; picks the mesh row.</summary>
    public static int currentWashedCarId;

    public static string? _currentlevel;

    /// <summary>Last time away in seconds.</summary>
    public static long timeD_value;

    /// <summary>Money suffixes: entry k stands for 1000^(k+1).</summary>
    public static List<string> companyUnitLst;
    public static List<ProductionMathfNew> m_ProductionMathfNew;

    public static bool isHasGuidedScore;
    public static int isGuidedScoreClose;
    public static bool isShowGuidedScore;

    public static LanguageInfor _languageInfor;
    public static string CurrentLanguage;
    public static Dictionary<string, StatisticsData> statisticsDatas;

    public static string _EvaluateUrl;
    public static int upgradeCount;

    public static float vibratorCodeDowntime;
    public static float vibratorTotalTime;

    // Scratch texts of the money formatting; they carry nothing between calls.
    public static string? str;
    public static string? tmpStr;

    public static BigInteger TPow;
    public static int _LBigger;
    public static int _Bigger;
    public static int _NBigger;
    public static int _Normal;
    public static int _Small;

    public static BigInteger intshift;
    public static BigInteger intshift_W;
    public static BigInteger intshift_WW;
    public static BigInteger T;

    public static Dictionary<string, object?> resCache;

    /// <summary>The store page of the game; nothing reads it yet.</summary>
    public const string StorePageUrl = "https://example.com/washandsell";

    static GameDataUtils() => ResetState();

    public static int currentLevel
    {
        get => int.Parse(_currentlevel!, NumberStyles.Integer, CultureInfo.InvariantCulture);
        set => _currentlevel = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Garage shown to the player as number 1, 2, … for a car key.</summary>
    public static int GetGarageID(int CarID) => CarID / 6 + 1;

    /// <summary>Puts every field back to its value before any loading (tests, a new game).</summary>
    [MemberNotNull(nameof(newPlayerGuideDic), nameof(newPlayerIndexStr), nameof(garageLockDic),
        nameof(_userWashCarDataList), nameof(carDataList), nameof(carStateList), nameof(offerDic),
        nameof(sellState), nameof(profit), nameof(carMeshJsonDataList), nameof(companyUnitLst),
        nameof(m_ProductionMathfNew), nameof(CurrentLanguage), nameof(statisticsDatas),
        nameof(_EvaluateUrl), nameof(resCache))]
    internal static void ResetState()
    {
        isInNewPlayerGuide = false;
        newPlayerIndex = 0;
        newPlayerGuideDic = new Dictionary<string, bool>();
        newPlayerIndexStr = ["Slider1", "OnShelvesBtn", "UpgradeBtn", "CuttingBtn1", "Selling", "Selled", "CuttingBtn2", "Slider2"];
        CurrentExperence = BigInteger.Zero;
        CurrentMoney = BigInteger.Zero;
        littleGameCountDown = 0;
        garageData = BigInteger.Zero;
        garageLockDic = new List<bool>();
        _userWashCarDataList = new List<UserWashCarData>();
        carDataList = new Dictionary<int, CarData>();
        carStateList = new Dictionary<int, ItemState>();
        offerDic = new Dictionary<string, OfferData>();
        sellState = new Dictionary<int, string>();
        profit = new Dictionary<int, BigInteger>();
        currentGarageNumber = 0;
        carMeshJsonDataList = new List<CarMeshJsonData>();
        currentWashedCarId = 0;
        _currentlevel = null;
        timeD_value = 0;
        companyUnitLst = new List<string>();
        m_ProductionMathfNew = new List<ProductionMathfNew>();
        isHasGuidedScore = false;
        isGuidedScoreClose = 0;
        isShowGuidedScore = false;
        _languageInfor = new LanguageInfor(new Dictionary<string, string>());
        CurrentLanguage = "EN";
        statisticsDatas = new Dictionary<string, StatisticsData>();
        _EvaluateUrl = StorePageUrl;
        upgradeCount = 0;
        vibratorCodeDowntime = 0f;
        vibratorTotalTime = 0.1f;
        str = null;
        tmpStr = null;
        TPow = 1000000;
        _LBigger = 0;
        _Bigger = 0;
        _NBigger = 0;
        _Normal = 0;
        _Small = 0;
        intshift = 1000;
        intshift_W = 1000000;
        intshift_WW = 1000000000;
        T = 10;
        resCache = new Dictionary<string, object?>();
    }
}
