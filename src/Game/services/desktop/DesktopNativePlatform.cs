namespace CommonWorkFlow.SDKManager;

/// <summary>The native platform on the desktop: one window standing in for the activity, and our own SDK.</summary>
public sealed class DesktopNativePlatform : INativePlatform
{
    public const string Activity = "WashAndSell desktop window";

    public DesktopSdk Sdk { get; } = new();

    public object? CurrentActivity => Activity;

    public INativeObject? CallStatic(string className, string methodName, params object?[] args)
    {
        if (className != NativeBridge.SdkClassName)
            throw new NativeCallException("no native class " + className);
        if (methodName != NativeBridge.SdkFactoryMethod || args.Length != 1 || args[0] is null)
            throw new NativeCallException("no static method " + className + "." + methodName + " for " + args.Length + " argument(s)");
        Sdk.Resolved();
        return Sdk;
    }
}
