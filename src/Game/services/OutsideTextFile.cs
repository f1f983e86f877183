using System.Text;

namespace CommonWorkFlow.SDKManager;

/// <summary>
/// A settings file a player or tool puts in the data folder. Only a file of a sane size is read: anything
/// bigger is refused unread, so a stray huge file costs neither memory nor a log full of its text.
/// </summary>
public static class OutsideTextFile
{
    public const int MaxBytes = 1 << 20;

    /// <summary>The file's UTF-8 text, or none when there is no such file. Throws <see cref="IOException"/> with a
    /// clear message when it is a folder, too big, or cannot be read.</summary>
    public static string? Read(string path, int maxBytes = MaxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("\"" + path + "\" is a folder, not a file");
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.CanSeek && stream.Length > maxBytes) throw TooBig(path, maxBytes);
            // Read no further than the limit even when the length is unknown (a device, a pipe) or growing.
            var buffer = new byte[Math.Min(maxBytes + 1L, stream.CanSeek ? stream.Length + 1 : maxBytes + 1L)];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            if (read > maxBytes) throw TooBig(path, maxBytes);
            return new UTF8Encoding(false).GetString(buffer, 0, read).TrimStart('\uFEFF');
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException("\"" + path + "\" cannot be read: " + e.Message, e);
        }
    }

    static IOException TooBig(string path, int maxBytes) =>
        new("\"" + path + "\" is bigger than " + (maxBytes >= 1 << 20 ? maxBytes / (1 << 20) + " MB" : maxBytes + " bytes") + " and is not read");
}
