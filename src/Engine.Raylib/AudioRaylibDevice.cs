using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays clips on raylib music streams: every clip is written once as a WAV image in native memory (the streams
/// read from it while they play), and each clip keeps a pool of streams so replaying a sound loads nothing.
/// Streams loop on their own, which is what music and the wash loops need; <see cref="Update"/> refills them.
/// </summary>
sealed unsafe class AudioRaylibDevice : IAudioDevice
{
    readonly Dictionary<AudioClip, ClipStreams> clips = new(ReferenceEqualityComparer.Instance);
    readonly List<(AudioRaylibVoice Voice, ClipStreams Streams)> playing = new();
    bool disposed;

    public IAudioVoice Play(AudioClip clip, SoundKind kind, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        var streams = StreamsOf(clip);
        var music = streams.Idle.Count > 0 ? streams.Idle.Pop() : streams.Load();
        var voice = new AudioRaylibVoice(music, loop);
        if (!RL.IsMusicValid(music))
        {
            voice.Release();
            return voice;
        }
        RL.SetMusicVolume(music, volume);
        RL.PlayMusicStream(voice.Music);
        // Fill the first buffers now, not a frame late.
        if (voice.Pump()) playing.Add((voice, streams));
        else streams.Idle.Push(music);
        return voice;
    }

    public void Update()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var (voice, streams) = playing[i];
            if (voice.Pump()) continue;
            streams.Idle.Push(voice.Music);
            playing[i] = playing[^1];
            playing.RemoveAt(playing.Count - 1);
        }
    }

    ClipStreams StreamsOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var streams)) clips.Add(clip, streams = new ClipStreams(clip));
        return streams;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Handles may outlive the device: their voices must not touch unloaded streams.
        foreach (var (voice, _) in playing)
        {
            voice.Stop();
            voice.Release();
        }
        playing.Clear();
        foreach (var streams in clips.Values) streams.Dispose();
        clips.Clear();
    }

    sealed class ClipStreams : IDisposable
    {
        readonly byte* wav;
        readonly int size;
        readonly List<Music> loaded = new();

        public ClipStreams(AudioClip clip)
        {
            size = WavEncoder.HeaderSize + clip.FrameCount * clip.Channels * 2;
            wav = (byte*)NativeMemory.Alloc((nuint)size);
            WavEncoder.Write(clip, new Span<byte>(wav, size));
        }

        public Stack<Music> Idle { get; } = new();

        public Music Load()
        {
            Music music;
            fixed (byte* type = ".wav\0"u8) music = RL.LoadMusicStreamFromMemory((sbyte*)type, wav, size);
            if (RL.IsMusicValid(music)) loaded.Add(music);
            return music;
        }

        public void Dispose()
        {
            foreach (var music in loaded) RL.UnloadMusicStream(music);
            loaded.Clear();
            Idle.Clear();
            NativeMemory.Free(wav);
        }
    }
}
