using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The ALSA library prints every failed lookup of a sound card to the terminal through its default error handler,
/// some thirty lines on a machine without one. Its handler is replaced by one that says nothing: the game reports
/// a missing sound device itself, in one line.
/// </summary>
public static unsafe class AlsaErrors
{
    const string Library = "libasound.so.2";

    static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        // Without the library there is nobody to print; it stays loaded, as the handler must outlive every call.
        if (!NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler takes a format and its arguments; on the calling conventions of Linux a function
    // without the trailing arguments may stand in for it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
