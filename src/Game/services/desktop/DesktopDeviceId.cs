using System.Security.Cryptography;
using System.Text;

namespace CommonWorkFlow.SDKManager;

/// <summary>A device identifier for this machine and user that stays the same from run to run.</summary>
public static class DesktopDeviceId
{
    static string? cached;

    public static string Get() => cached ??= Make();

    static string Make()
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName));
        return "desktop-" + Convert.ToHexStringLower(hash, 0, 8);
    }
}
