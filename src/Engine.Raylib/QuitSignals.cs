using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// SIGINT and SIGTERM ask the loop to stop, so the game hears the quit notification and saves, instead of the
/// process dying mid-frame. A second signal while the first is pending ends the process as usual.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile bool requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException) { }
        }
    }

    public bool Requested => requested;

    /// <summary>For tests and for hosts that learn of a close in other ways.</summary>
    public void Request() => requested = true;

    void OnSignal(PosixSignalContext context)
    {
        if (requested) return; // second signal: let the default action end the process
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
