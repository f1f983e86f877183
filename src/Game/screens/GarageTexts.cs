/// <summary>The garage screen's numbered texts through the language table: "第N车库" and "第N车库完成！" in Chinese.</summary>
public static class GarageTexts
{
    public static string GarageNumber(int number) => LanguageText.Format("garage_number", "第{0}车库", number);

    public static string GarageComplete(int number) => LanguageText.Format("garage_complete", "第{0}车库完成！", number);
}
