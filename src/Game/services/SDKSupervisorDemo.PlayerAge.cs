using System.Globalization;
using CommonWorkFlow;
using CommonWorkFlow.SDKManager;

public partial class SDKSupervisorDemo
{
    public const string BirthDayKey = "birthDay";
    public const string CurrentDayKey = "CurrentDay";

    /// <summary>Today's local date as "yyyyMMdd".</summary>
    public static string getCurDayString() => Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static bool isNewPlayer() => PlayerPrefs.GetString(BirthDayKey, "") == getCurDayString();

    /// <summary>Keeps the day of first play and tells the design service whether this is still that day.</summary>
    public void UserbirthDayInfor()
    {
        if (PlayerPrefs.GetString(BirthDayKey, "").Length == 0) PlayerPrefs.SetString(BirthDayKey, getCurDayString());
        AnalyticsServices.Current.SetCustomDimension01(isNewPlayer() ? "newPlayer" : "oldPlayer");
    }

    /// <summary>Once a calendar day in the first eight days: "Day" + N + "_garage:" + the unlocked-garage level.</summary>
    public void caculatePlayer7Day()
    {
        string birthDay = PlayerPrefs.GetString(BirthDayKey, "");
        string currentDay = PlayerPrefs.GetString(CurrentDayKey, "");
        string today = getCurDayString();
        if (currentDay.Length > 0 && currentDay == today) return;

        // A damaged stamp in the store must not throw out of start-up.
        if (!DateTime.TryParseExact(birthDay, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthDate))
        {
            Log.Error("birthDay \"" + birthDay + "\" is not a yyyyMMdd date; no day event");
            return;
        }
        var birth = DateTime.SpecifyKind(birthDate, DateTimeKind.Local);
        long age = TimeHelper.ConvertDateTimeInt(Clock.Now) - TimeHelper.ConvertDateTimeInt(birth);
        int day = AgeDay(age);
        if (day == 0) return;

        GADesignEvent_NoKey("Day" + day + "_garage:" + GarageLevel(UnlockedGarages()));
        PlayerPrefs.SetString(CurrentDayKey, today);
    }

    /// <summary>1 to 8 for an age up to eight days (a whole day still counts to the day before); 0 outside.</summary>
    public static int AgeDay(long ageSeconds)
    {
        if (ageSeconds < 0 || ageSeconds > 8 * 86400L) return 0;
        for (int day = 1; day < 8; day++)
            if (ageSeconds < day * 86400L + 1) return day;
        return 8;
    }

    public static int GarageLevel(int unlocked) => unlocked switch
    {
        < 2 => 0,
        2 => 1,
        3 or 4 => 2,
        >= 5 and <= 7 => 3,
        _ => 4,
    };

    static int UnlockedGarages()
    {
        int count = 0;
        foreach (bool unlocked in GameDataUtils.garageLockDic)
            if (unlocked) count++;
        return count;
    }
}
