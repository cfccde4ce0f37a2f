using Hunt.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Audio;

/// <summary>
/// The sound card through one raylib audio stream of 32-bit float stereo: each time raylib has
/// played one of the stream's two blocks the engine's mixer fills it again. Opening falls back to
/// the silent <see cref="NullAudioDevice"/> (with one warning) when there is no usable device.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    public const int Rate = 44100;
    public const int BlockFrames = 2048;

    private readonly AudioStream m_stream;
    private bool m_closed;

    private RaylibAudioDevice(AudioStream stream) => m_stream = stream;

    public int SampleRate => Rate;

    public bool IsAvailable => !m_closed;

    public static IAudioDevice OpenOrSilent()
    {
        try
        {
            Rl.InitAudioDevice();
            if (!Rl.IsAudioDeviceReady())
            {
                Log.Warning("No audio device: the game runs without sound.");
                return new NullAudioDevice(Rate);
            }

            Rl.SetAudioStreamBufferSizeDefault(BlockFrames);
            var stream = Rl.LoadAudioStream(Rate, 32, 2);
            Rl.PlayAudioStream(stream);
            return new RaylibAudioDevice(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No audio device ({e.Message}): the game runs without sound.");
            return new NullAudioDevice(Rate);
        }
    }

    public int FramesWanted(float deltaSeconds) => !m_closed && Rl.IsAudioStreamProcessed(m_stream) ? BlockFrames : 0;

    public unsafe void Submit(ReadOnlySpan<float> stereoFrames)
    {
        if (m_closed || stereoFrames.Length < BlockFrames * 2)
        {
            return;
        }

        fixed (float* data = stereoFrames)
        {
            Rl.UpdateAudioStream(m_stream, data, BlockFrames);
        }
    }

    public void Close()
    {
        if (m_closed)
        {
            return;
        }

        m_closed = true;
        Rl.UnloadAudioStream(m_stream);
        Rl.CloseAudioDevice();
    }
}
