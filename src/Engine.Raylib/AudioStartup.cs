using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Opens the sound device for a windowed run and hands it to <see cref="SoundPool"/>. A machine without one keeps
/// the silent device; the game says so once and plays on without sound.
/// </summary>
public static class AudioStartup
{
    public const string NoDeviceWarning = "No sound device could be opened; the game runs without sound.";

    static bool warned;

    public static IDisposable Start()
    {
        // raylib's and the sound library's own start-up lines are noise here; a failure is reported below, once.
        AlsaErrors.Silence();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            if (!warned) Log.Warning(NoDeviceWarning);
            warned = true;
            return new Session(null);
        }
        var device = new AudioRaylibDevice();
        SoundPool.Install(device);
        return new Session(device);
    }

    sealed class Session(AudioRaylibDevice? device) : IDisposable
    {
        bool closed;

        public void Dispose()
        {
            if (closed || device is null) return;
            closed = true;
            SoundPool.Reset();
            device.Dispose();
            RL.CloseAudioDevice();
        }
    }
}
