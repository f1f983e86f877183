using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Asks the X server named in DISPLAY whether it takes a connection and draws OpenGL (has the GLX extension).
/// raylib's window library crashes the process when either is missing, so this is asked first.
/// </summary>
public static unsafe class X11Display
{
    const string Library = "libX11.so.6";

    static readonly object gate = new();
    static string? heldDisplay;

    /// <summary>Why <paramref name="display"/> cannot be opened, or null when it can.</summary>
    public static string? Problem(string display)
    {
        lock (gate)
        {
            if (heldDisplay == display) return null;
            if (!NativeLibrary.TryLoad(Library, out var x11)) return "the X11 library (" + Library + ") is not installed";
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
            {
                NativeLibrary.Free(x11);
                return "the X11 library cannot open displays";
            }
            var name = Marshal.StringToCoTaskMemUTF8(display);
            nint connection;
            try
            {
                connection = ((delegate* unmanaged<nint, nint>)open)(name);
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
            if (connection == 0)
            {
                NativeLibrary.Free(x11);
                return "DISPLAY \"" + display + "\" cannot be opened";
            }
            if (!HasGlx(x11, connection)) return "DISPLAY \"" + display + "\" has no OpenGL (the GLX extension is missing)";
            // Kept open, with its library, for the rest of the run: when its only client leaves, an X server resets,
            // and the window asked for a moment later would be refused while it does.
            heldDisplay = display;
            return null;
        }
    }

    // Without the export the question cannot be asked: let the window library try.
    static bool HasGlx(nint x11, nint connection)
    {
        if (!NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query)) return true;
        var glx = Marshal.StringToCoTaskMemUTF8("GLX");
        try
        {
            int opcode, firstEvent, firstError;
            return ((delegate* unmanaged<nint, nint, int*, int*, int*, int>)query)(connection, glx, &opcode, &firstEvent, &firstError) != 0;
        }
        finally
        {
            Marshal.FreeCoTaskMem(glx);
        }
    }
}
