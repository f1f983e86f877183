/*
 * Formats second counts as padded, colon-separated clock text. The argument type picks the
 * overload: int drops whole days, while float and double fold them into the hours. Every call
 * overwrites the public tempTimeSpan field, so its value is that of the latest call.
 */
using System.Globalization;
using CommonWorkFlow;

public partial class GameController
{
    public TimeSpan tempTimeSpan;
    public string Hstr = "", Mstr = "", Sstr = "";

    static string Pad(int part) => part < 10 ? "0" + part : part.ToString(CultureInfo.InvariantCulture);

    /// <summary>h:m:s of the span's hour part: whole days are dropped.</summary>
    public string NumToHMS(int time)
    {
        // For 90000 seconds, one day and one hour, Hours is 1 and the result is 01:00:00.
        tempTimeSpan = TimeSpan.FromSeconds(time);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", Pad(tempTimeSpan.Hours), Pad(tempTimeSpan.Minutes), Pad(tempTimeSpan.Seconds));
    }

    /// <summary>h:m:s with days folded into the hours.</summary>
    public string NumToHMS(float time) => NumToHMS((double)time);

    public string NumToHMS(double time)
    {
        tempTimeSpan = TimeSpan.FromSeconds(time);
        // The same 90000 seconds give 1 * 24 + 1, so the result is 25:00:00.
        int hours = tempTimeSpan.Days * 24 + tempTimeSpan.Hours;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", Pad(hours), Pad(tempTimeSpan.Minutes), Pad(tempTimeSpan.Seconds));
    }

    /// <summary>Only the non-zero parts: 3725 → 01:02:05, 65 → 01:05, 0 → "".</summary>
    public string NumToHMS_NotZore(long time)
    {
        tempTimeSpan = TimeSpan.FromSeconds(time);
        // The three padded parts stay in public fields after the call, including those left out of
        // the result.
        Hstr = Pad(tempTimeSpan.Hours) + ":";
        Mstr = Pad(tempTimeSpan.Minutes) + ":";
        Sstr = Pad(tempTimeSpan.Seconds);
        var result = "";
        // Hours excludes whole days, so exactly one day adds nothing here.
        if (tempTimeSpan.Hours >= 1) result += Hstr;
        if (tempTimeSpan.Minutes >= 1) result += Mstr;
        if (tempTimeSpan.Seconds >= 1) result += Sstr;
        return result;
    }
}
