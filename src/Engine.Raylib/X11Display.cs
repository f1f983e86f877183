using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Asks the X server named in DISPLAY whether it takes a connection. raylib's window library crashes the process
/// when it cannot open the display, so this is asked first.
/// </summary>
public static unsafe class X11Display
{
    const string Library = "libX11.so.6";

    /// <summary>Why <paramref name="display"/> cannot be opened, or null when it can.</summary>
    public static string? Problem(string display)
    {
        if (!NativeLibrary.TryLoad(Library, out var x11)) return "the X11 library (" + Library + ") is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "the X11 library cannot open displays";
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = ((delegate* unmanaged<nint, nint>)open)(name);
                if (connection == 0) return "DISPLAY \"" + display + "\" cannot be opened";
                ((delegate* unmanaged<nint, int>)close)(connection);
                return null;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
