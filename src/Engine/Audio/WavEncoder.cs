/*
 * Turns a clip into a 44-byte RIFF header followed by little-endian 16-bit samples. Encode sizes
 * the array exactly and hands it to Write, which also serves callers with their own buffer. Float
 * clips pass through ToPcm16 sample by sample, while 16-bit ones are copied unchanged.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Writes a clip as a 16-bit PCM WAV file image, the form every audio back end reads.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.FrameCount * clip.Channels;
        var bytes = new byte[HeaderSize + samples * 2];
        Write(clip, bytes);
        return bytes;
    }

    /// <summary>Fills <paramref name="into"/>, which must hold <see cref="HeaderSize"/> + 2 bytes per sample.</summary>
    public static void Write(AudioClip clip, Span<byte> into)
    {
        var samples = clip.FrameCount * clip.Channels;
        var dataBytes = samples * 2;
        // Checked before the first byte is written, so a short buffer is left untouched; a longer
        // one keeps its tail.
        if (into.Length < HeaderSize + dataBytes) throw new ArgumentException("Buffer too small for the clip.", nameof(into));
        "RIFF"u8.CopyTo(into);
        // The RIFF size leaves out its own 8 bytes of tag and size: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        var data = into[HeaderSize..];
        if (clip.IsFloat)
        {
            var source = clip.PcmFloat;
            for (var i = 0; i < samples; i++)
                BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(source[i]));
        }
        else
        {
            var source = clip.Pcm16;
            for (var i = 0; i < samples; i++)
                BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], source[i]);
        }
    }

    /// <summary>Float to 16-bit, clipped: a stray sample over 1 must not wrap round to a full-scale crack.</summary>
    public static short ToPcm16(float sample)
    {
        // Clamp lets NaN through and casting it to short has no defined result, so it becomes
        // silence.
        if (float.IsNaN(sample)) return 0;
        var scaled = MathF.Round(sample * 32767f);
        // Clamping has to come before the cast: 1.5 scales to about 49150 and is held at 32767,
        // while -1 gives -32767.
        return (short)Math.Clamp(scaled, -32768f, 32767f);
    }
}
