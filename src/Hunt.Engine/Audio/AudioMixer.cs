namespace Hunt.Engine.Audio;

/// <summary>
/// Adds the playing voices into one stereo block at the device rate, resampling linearly and ramping
/// each voice's gains across the block so volume and position changes do not click. A voice that
/// reaches the end of a clip that does not loop stops. The sum may pass full scale; the
/// <see cref="AudioLimiter"/> of the output brings it back under.
/// </summary>
public static class AudioMixer
{
    public static void Mix(IReadOnlyList<AudioVoice> voices, Span<float> stereo, int deviceRate)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i] is { IsPlaying: true, Clip: { } clip } voice)
            {
                MixVoice(voice, clip, stereo, frames, deviceRate);
            }
        }
    }

    private static void MixVoice(AudioVoice voice, AudioClip clip, Span<float> stereo, int frames, int deviceRate)
    {
        var step = (double)clip.SampleRate / deviceRate;
        var samples = clip.Samples;
        var channels = clip.Channels;
        var length = clip.FrameCount;
        var startLeft = voice.LastLeft < 0 ? voice.Left : voice.LastLeft;
        var startRight = voice.LastRight < 0 ? voice.Right : voice.LastRight;
        var position = voice.Position;
        for (var f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!voice.Loop)
                {
                    voice.Halt();
                    break;
                }

                position %= length;
            }

            var i0 = (int)position;
            var i1 = i0 + 1 < length ? i0 + 1 : voice.Loop ? 0 : i0;
            var t = (float)(position - i0);
            float l, r;
            if (channels == 1)
            {
                l = r = samples[i0] + (samples[i1] - samples[i0]) * t;
            }
            else
            {
                l = samples[i0 * 2] + (samples[i1 * 2] - samples[i0 * 2]) * t;
                r = samples[i0 * 2 + 1] + (samples[i1 * 2 + 1] - samples[i0 * 2 + 1]) * t;
            }

            var k = frames > 1 ? (float)f / (frames - 1) : 1f;
            stereo[f * 2] += l * (startLeft + (voice.Left - startLeft) * k);
            stereo[f * 2 + 1] += r * (startRight + (voice.Right - startRight) * k);
            position += step;
        }

        voice.Position = position;
        voice.LastLeft = voice.Left;
        voice.LastRight = voice.Right;
    }

    /// <summary>Moves a voice on by a block without producing sound (muted or silent device).</summary>
    public static void Advance(AudioVoice voice, int frames, int deviceRate)
    {
        if (!voice.IsPlaying || voice.Clip is not { } clip)
        {
            return;
        }

        var position = voice.Position + (double)frames * clip.SampleRate / deviceRate;
        if (position >= clip.FrameCount)
        {
            if (!voice.Loop)
            {
                voice.Halt();
                return;
            }

            position %= clip.FrameCount;
        }

        voice.Position = position;
    }
}
