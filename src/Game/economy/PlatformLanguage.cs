/// <summary>The platform's language, as far as the language choice tells them apart.</summary>
public enum PlatformLanguage
{
    Unknown,
    English,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    French,
    German,
    Japanese,
    Korean,
    Russian,
    Spanish,
    Portuguese,
    Italian,
}
