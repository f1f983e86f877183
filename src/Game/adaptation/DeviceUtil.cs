/// <summary>Classifies the window's shape the way the layouts were tuned for phone and tablet screens.</summary>
public static class DeviceUtil
{
    public static ResolutionType ScreenType() => ScreenType(Screen.Width, Screen.Height);

    public static ResolutionType ScreenType(int width, int height)
    {
        // The cast keeps the fraction, which integer division would drop.
        float ratio = (float)height / width;
        // 720 × 1280 gives 1.78 and is small, while 1080 × 1920 has the same ratio but is large by
        // its height.
        if (ratio >= 1.34d) return height < 1335 ? ResolutionType.Screen_Small : ResolutionType.Screen_Large;
        return height <= 1024 ? ResolutionType.Screen_Large_IphoneX : ResolutionType.Screen_Large_Ipad;
    }

    public static bool UIResolutionType1136X640() => UIResolutionType1136X640(Screen.Width, Screen.Height);

    public static bool UIResolutionType1136X640(int width, int height)
    {
        // Whole multiples count too, so 2272 × 1280 matches here and 2048 × 1536 is turned down
        // below. Other sizes go by their shape.
        if ((float)width % 1136f == 0f && (float)height % 640f == 0f) return true;
        if ((float)width % 1024f == 0f && (float)height % 768f == 0f) return false;
        var type = ScreenType(width, height);
        return type is ResolutionType.Screen_Large or ResolutionType.Screen_Small;
    }

    public static bool UIResolutionType768()
    {
        // A 1536 × 2048 window has a ratio of 1.33 and is over 1024 high, so it counts.
        var type = ScreenType();
        if (type is ResolutionType.Screen_Large_Ipad or ResolutionType.Screen_Small_Ipad) return true;
        return type == ResolutionType.Screen_Notscale && Screen.Height >= 768;
    }
}
