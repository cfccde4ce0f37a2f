/*
 * Turns the bytes of a WAVE file into interleaved float samples. Decode checks the header, then
 * walks the chunks, remembering the format chunk and skipping unknown ones, until the first data
 * chunk, which DecodeSamples converts. The format chunk must come before the data, and whatever
 * follows the data chunk is not read. Malformed or unsupported input ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Hunt.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE bytes: PCM 8, 16, 24 and 32 bit and IEEE float 32 bit, mono or stereo. Every chunk
/// length is checked against the bytes that are really there, and the decoded length is bounded.
/// </summary>
public static class WavDecoder
{
    /// <summary>Ten minutes of 48 kHz stereo: more than any game sound, little enough to allocate safely.</summary>
    public const int MaxSamples = 48000 * 2 * 600;

    public readonly record struct Result(float[] Samples, int Channels, int SampleRate);

    public static Result Decode(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk.
        while (offset <= wav.Length - 8)
        {
            var id = wav.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(offset + 4, 4));
            var body = offset + 8;
            // Compared unsigned and before the cast below, so a size above int.MaxValue is
            // rejected here instead of turning negative.
            if (size > (uint)(wav.Length - body))
            {
                throw new InvalidDataException("A WAVE chunk runs past the end of the file.");
            }

            var chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                {
                    throw new InvalidDataException("WAVE format chunk too short.");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible header keeps the actual format code in the first two bytes of its
                // sub-format field at byte 24, hence the minimum of 26 bytes.
                if (format == 0xFFFE && chunk.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("WAVE data chunk before its format chunk.");
                }

                return new Result(DecodeSamples(chunk, format, channels, bits), channels, rate is >= 1000 and <= 384000 ? rate : throw new InvalidDataException("WAVE sample rate out of range."));
            }

            // Chunks are padded to an even length that the size field leaves out: a size of 5
            // moves on by 6.
            offset = body + (int)size + (int)(size & 1);
        }

        throw new InvalidDataException("WAVE file without a data chunk.");
    }

    private static float[] DecodeSamples(ReadOnlySpan<byte> data, int format, int channels, int bits)
    {
        if (channels is < 1 or > 2)
        {
            throw new InvalidDataException($"Unsupported WAVE channel count {channels}.");
        }

        var isFloat = format == 3 && bits == 32;
        if (!isFloat && (format != 1 || bits is not (8 or 16 or 24 or 32)))
        {
            throw new InvalidDataException($"Unsupported WAVE encoding (format {format}, {bits} bits).");
        }

        var width = bits / 8;
        var count = data.Length / width;
        // Drops an incomplete last frame: 10 bytes of 16-bit stereo make 5 samples, of which 4 are
        // kept. AudioClip refuses a partial frame.
        count -= count % channels;
        if (count > MaxSamples)
        {
            throw new InvalidDataException("WAVE data too long.");
        }

        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Integer samples are divided by half their range, so the lowest value maps to -1 and
            // the highest falls just short of 1. 8-bit data is unsigned around 128, so 0 becomes
            // -1. The 24-bit case shifts up and back down by 8 to copy the sign bit into the top
            // byte: FF FF FF becomes -1 before scaling.
            samples[i] = isFloat
                ? Sanitise(BinaryPrimitives.ReadSingleLittleEndian(s))
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }

        return samples;
    }

    /// <summary>
    /// Float data can hold any bit pattern; NaN and infinities become silence, since they would
    /// otherwise spread through the mix.
    /// </summary>
    private static float Sanitise(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
}
