using System.Security.Cryptography.X509Certificates;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Settings of the platform services. The executable calls <see cref="Load"/> with the data folder; a
/// "services.json" there may override any of them. The remote switch has no built-in endpoint, salt or pin.
/// </summary>
public static class ServicesSettings
{
    public const string FileName = "services.json";

    /// <summary>Where the desktop SDK reads its parameters and writes analytics; none: no files at all.</summary>
    public static string? DataFolder { get; set; }

    /// <summary>Root of the "external storage" the remote switch looks for its marker in; none: the data folder.</summary>
    public static string? ExternalStorageRoot { get; set; }

    public static string? ExternalStorageRootOrDefault => ExternalStorageRoot ?? DataFolder;

    /// <summary>Length of a desktop rewarded video.</summary>
    public static float RewardedAdSeconds { get; set; } = 5f;

    /// <summary>Length of a desktop interstitial.</summary>
    public static float InterstitialAdSeconds { get; set; } = 2f;

    /// <summary>A vibration shakes the window's content; off: it does nothing.</summary>
    public static bool VibrationShake { get; set; } = true;

    /// <summary>HTTPS address of the remote switch, path "/ctrlInterface".</summary>
    public static string? RemoteSwitchEndpoint { get; set; }

    /// <summary>Signing salt of the remote switch: 32 lower-case hex characters. Never logged.</summary>
    public static string? RemoteSwitchSalt { get; set; }

    /// <summary>Expected certificate serial of the remote switch's host: 32 upper-case hex digits.</summary>
    public static string? RemoteSwitchSerial { get; set; }

    /// <summary>Trusted in addition to the system's roots by the remote switch client; empty in the game.</summary>
    public static X509Certificate2Collection ExtraTrustRoots { get; private set; } = new();

    /// <summary>The server whose Date header gives the network time.</summary>
    public static string? TimeServerAddress { get; set; }

    public static string ApplicationIdentifier { get; set; } = DefaultIdentifier;

    public static string ProductName { get; set; } = Engine.DataFolder.AppName;

    /// <summary>The scene object the native side sends its replies to.</summary>
    public static string MessageReceiverName { get; set; } = ServicesObject.ObjectName;

    // The request timer: first tick, then the period, in milliseconds.
    internal static int RemoteSwitchFirstDelayMs { get; set; } = 2000;
    internal static int RemoteSwitchPeriodMs { get; set; } = 5000;

    const string DefaultIdentifier = "com.washandsell.desktop";

    /// <summary>Uses <paramref name="dataFolder"/> and applies its "services.json" when there is one.</summary>
    public static void Load(string dataFolder)
    {
        DataFolder = dataFolder;
        ServicesSettingsFile.Apply(Path.Combine(dataFolder, FileName));
    }

    /// <summary>Back to the built-in values (tests).</summary>
    public static void Reset()
    {
        DataFolder = null;
        ExternalStorageRoot = null;
        RewardedAdSeconds = 5f;
        InterstitialAdSeconds = 2f;
        VibrationShake = true;
        RemoteSwitchEndpoint = null;
        RemoteSwitchSalt = null;
        RemoteSwitchSerial = null;
        ExtraTrustRoots = new X509Certificate2Collection();
        TimeServerAddress = null;
        ApplicationIdentifier = DefaultIdentifier;
        ProductName = Engine.DataFolder.AppName;
        MessageReceiverName = ServicesObject.ObjectName;
        RemoteSwitchFirstDelayMs = 2000;
        RemoteSwitchPeriodMs = 5000;
    }
}
