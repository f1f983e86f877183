using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>PNG captures of the game's viewport.</summary>
public static unsafe class Screenshots
{
    public const string FolderName = "screenshots";

    /// <summary>"&lt;data&gt;/screenshots/yyyyMMdd-HHmmss-fff.png", with a counter when that name is taken.</summary>
    public static string StampedPath(string dataDir, DateTime now, Func<string, bool>? exists = null)
    {
        exists ??= File.Exists;
        var folder = Path.Combine(dataDir, FolderName);
        var stem = now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>Writes what has been drawn so far this frame inside <paramref name="viewport"/> to <paramref name="path"/>.
    /// Call before the frame ends. Logs where it went, or why not.</summary>
    public static bool Capture(string path, PixelRect viewport, int framebufferWidth, int framebufferHeight)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Screenshot \"{path}\" could not be written: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                Log.Error($"Screenshot \"{path}\" could not be taken: the screen could not be read.");
                return false;
            }
            // The screen image may come back at another scale than the framebuffer on high-DPI setups.
            float sx = framebufferWidth > 0 ? (float)image.Width / framebufferWidth : 1f;
            float sy = framebufferHeight > 0 ? (float)image.Height / framebufferHeight : 1f;
            if (!viewport.IsEmpty)
                RL.ImageCrop(ref image, new Rectangle(viewport.X * sx, viewport.Y * sy, viewport.Width * sx, viewport.Height * sy));
            if (Write(image, path) is { } problem)
            {
                Log.Error($"Screenshot \"{path}\" could not be written: {problem}");
                return false;
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
        Log.Info($"Screenshot saved to \"{Path.GetFullPath(path)}\".");
        return true;
    }

    // Encoded in memory and written here, so a failure is one line saying why rather than raylib's own warning.
    static string? Write(Raylib_cs.Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = RL.ExportImageToMemory(image, (sbyte*)type, &size);
        if (png is null || size <= 0) return "the picture could not be encoded";
        try
        {
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
        finally
        {
            RL.MemFree(png);
        }
    }
}
