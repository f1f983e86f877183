using System.Globalization;

namespace CommonWorkFlow;

/// <summary>The time-away stamp "GatherImdex": local wall-clock seconds when the player last left or came back.</summary>
public static class TimeAwayStamp
{
    public const string Key = "GatherImdex";

    /// <summary>Time away counts up to half an hour.</summary>
    public const long MaxSeconds = 1800;

    /// <summary>Whole seconds from 1970-01-01 (as a local time) to now, on the local clock.</summary>
    public static long NowTimeIndex() => TimeHelper.ConvertDateTimeInt(Clock.Now);

    public static void Save() => PlayerPrefs.SetString(Key, NowTimeIndex().ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored stamp, or none when there is none, it is 0 or less, or it is not a number.</summary>
    public static long? Read()
    {
        string text = PlayerPrefs.GetString(Key, "");
        if (text.Length == 0) return null;
        // A damaged stamp counts as none rather than throwing into the focus handler.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long stamp))
        {
            Log.Error(Key + " \"" + text + "\" is not a number; no time away");
            return null;
        }
        return stamp > 0 ? stamp : null;
    }

    /// <summary>Seconds since the stamp; 0 without one. A clock set back gives a negative value.</summary>
    public static long SecondsAway() => Read() is long stamp ? NowTimeIndex() - stamp : 0;

    /// <summary>Seconds from <paramref name="datetime"/> to the next midnight.</summary>
    public static long NetTimeIndex(DateTime datetime) => 86400 - datetime.Hour * 3600 - datetime.Minute * 60 - datetime.Second;
}
