/*
 * Checks the bytes that WavEncoder writes for an AudioClip: a 44-byte header followed by
 * little-endian 16-bit samples. The tests read fields at their fixed offsets instead of decoding
 * the file, so a field that moves shows up as a wrong value. Float input and the clip's own check
 * on its sample count are covered as well.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void Header_describes_the_clip_and_the_samples_follow()
    {
        var clip = new AudioClip("stereo", new short[] { 1, -2, 300, -32768 }, 22050, channels: 2);
        var wav = WavEncoder.Encode(clip);

        // Four samples of two bytes follow the header.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: the rate × 2 channels × 2 bytes per sample.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The fourth sample starts at 44 + 3 × 2 = 50.
        Assert.Equal(-32768, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
        // A frame holds one sample for each channel, so 4 samples make 2 frames.
        Assert.Equal(2, clip.FrameCount);
    }

    /// <summary>
    /// Out-of-range input stops at the 16-bit limits, where a plain narrowing cast could turn a
    /// loud peak into the opposite sign. NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16384)]
    [InlineData(1.5f, 32767)]
    [InlineData(-1.5f, -32768)]
    [InlineData(float.NaN, 0)]
    public void Float_samples_are_scaled_and_clipped_not_wrapped(float sample, short expected)
    {
        var wav = WavEncoder.Encode(new AudioClip("f", new[] { sample }, 8000));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }

    [Fact]
    public void Samples_that_do_not_split_into_the_channels_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new short[3], 8000, channels: 2));
    }
}
