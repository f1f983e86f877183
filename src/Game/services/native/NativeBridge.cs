namespace CommonWorkFlow.SDKManager;

/// <summary>Where the game finds the native SDK: the platform in use and the class that hands out the SDK object.</summary>
public static class NativeBridge
{
    public const string SdkClassName = "com.f.a.b.c.abc";
    public const string SdkFactoryMethod = "aa";

    /// <summary>The native platform; on the desktop our own stand-in.</summary>
    public static INativePlatform Platform { get; set; } = new DesktopNativePlatform();

    /// <summary>"aa"(current activity) on the SDK class: the native SDK object.</summary>
    public static INativeObject? ResolveSdk(out object? activity)
    {
        activity = Platform.CurrentActivity;
        return Platform.CallStatic(SdkClassName, SdkFactoryMethod, activity);
    }

    public static INativeObject? ResolveSdk() => ResolveSdk(out _);
}
