/*
 * Checks WAV decoding against files built in memory by the encoder. Good input is a round trip or
 * a header adapted to another sample width; bad input is mostly an encoded file with one field
 * overwritten, which must be refused with InvalidDataException.
 */
using Hunt.Engine.Audio;

namespace Hunt.Engine.Tests.Audio;

public sealed class WavTests
{
    [Fact]
    public void Encoded_samples_decode_back_within_16_bit_precision()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f];
        var clip = AudioClip.FromWav("tone", WavEncoder.Encode(samples, 2, 22050));

        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(3, clip.FrameCount);
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i], clip.Samples[i], 3);
        }
    }

    /// <summary>
    /// The patches hit fixed header offsets: 22 channels, 24 sample rate, 34 bits per sample, 40
    /// data length. Cutting at 36 ends the file before its data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "empty", [] },
        { "not riff", "RIFX\0\0\0\0WAVEfmt "u8.ToArray() },
        { "chunk past end", Patch(WavEncoder.Encode([0f, 0f], 1, 8000), 40, 0xFF, 0xFF, 0xFF, 0x7F) },
        { "no data", WavEncoder.Encode([0f], 1, 8000)[..36] },
        { "six channels", Patch(WavEncoder.Encode([0f, 0f], 1, 8000), 22, 6, 0) },
        { "bad rate", Patch(WavEncoder.Encode([0f, 0f], 1, 8000), 24, 1, 0, 0, 0) },
        { "12 bit", Patch(WavEncoder.Encode([0f, 0f], 1, 8000), 34, 12, 0) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Malformed_files_are_refused_with_invalid_data(string why, byte[] bytes)
    {
        Assert.NotNull(why);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", bytes));
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 becomes 127 / 128 = 0.9921875. 24-bit ones are
    /// signed and little-endian, so 00 00 80 is -1.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(24, new byte[] { 0, 0, 0x80, 0xFF, 0xFF, 0x7F }, new[] { -1f, 0.99999988f })]
    public void Other_pcm_widths_decode(int bits, byte[] data, float[] expected)
    {
        // Encoded just for its 44-byte header, whose width and data length are then rewritten to
        // suit the raw bytes.
        var wav = WavEncoder.Encode(new float[data.Length / (bits / 8)], 1, 8000);
        var header = wav[..44];
        header[34] = (byte)bits;
        BitConverter.GetBytes(data.Length).CopyTo(header, 40);
        var clip = AudioClip.FromWav("pcm", [.. header, .. data]);
        Assert.Equal(expected, clip.Samples);
    }

    /// <summary>
    /// Writes into the given array and returns that same array, so callers pass a freshly encoded
    /// one.
    /// </summary>
    private static byte[] Patch(byte[] bytes, int at, params byte[] values)
    {
        values.CopyTo(bytes, at);
        return bytes;
    }
}
