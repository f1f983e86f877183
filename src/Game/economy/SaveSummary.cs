using System.Security.Cryptography;
using System.Text;

/// <summary>
/// A save told in one log line: the money, the sold slots and a checksum of the two documents as the store holds
/// them, so whoever reads the log (the kill test) can tell exactly which save a store holds.
/// </summary>
internal static class SaveSummary
{
    /// <summary>"money 127000, 1 slots sold, checksum 3f2a…": the state in memory and the documents now stored.</summary>
    public static string OfStored()
    {
        int sold = 0;
        foreach (ItemState state in GameDataUtils.carStateList.Values)
            if (state == ItemState.sell) sold++;
        string checksum = Checksum(PlayerPrefs.GetString(SaveDocumentStore.UserDataKey, ""), PlayerPrefs.GetString(SaveDocumentStore.WashDataKey, ""));
        return "money " + SaveAmount.Format(GameDataUtils.CurrentMoney) + ", " + sold + " slots sold, checksum " + checksum;
    }

    /// <summary>The first 16 hex digits of SHA-256 over both documents' texts.</summary>
    public static string Checksum(string userData, string washData) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userData + "\n" + washData)))[..16];
}
