/// <summary>
/// Window shape classes, which DeviceUtil.ScreenType picks by ratio and height.
/// </summary>
public enum ResolutionType
{
    Screen_Notscale = 0,
    Screen_Large = 1,
    Screen_Small = 2,
    Screen_Large_Ipad = 3,
    Screen_Small_Ipad = 4,
    Screen_Large_IphoneX = 5,
}
