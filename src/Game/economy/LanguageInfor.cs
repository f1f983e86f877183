/// <summary>The language table: text ID → text in the current language.</summary>
public record struct LanguageInfor
{
    public Dictionary<string, string> UnitStr;

    public LanguageInfor(Dictionary<string, string> UnitStr)
    {
        this.UnitStr = UnitStr;
    }
}
