/*
 * Runs the per-frame audio pass over the sources that AudioSource.Play has attached.
 * AfterLateUpdate calls Mix, which drops finished sources, refreshes the gains of the rest and
 * gathers their voices, then serves the device block by block. With a device, AudioMixer fills the
 * shared buffer, the limiter turns it down and Submit hands it over; without one, the voices only
 * advance. The buffer and voice list are reused between calls, and the limiter carries its gain
 * from block to block.
 */
using System.Numerics;

namespace Hunt.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> after the frame's updates: per source it computes
/// the gains (volume, mute, channel volume, 3D roll-off and pan against the listener), mixes the
/// block the device asks for, limits it under full scale and hands it over. Without a device (<see cref="NullAudioDevice"/>) the
/// same bookkeeping runs silently, so game code sees the same playing states.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private const int MaxBlocksPerFrame = 4;

    private readonly IAudioDevice _device;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioVoice> _voices = new();
    private readonly AudioLimiter _limiter = new();
    private float[] _block = new float[4096];

    public AudioSystem(IAudioDevice device) => _device = device;

    public static AudioSystem? Active => CurrentSystem<AudioSystem>.Get();

    public override int Order => 900;

    public IAudioDevice Device => _device;

    public float MasterVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    /// <summary>
    /// Counts attached sources, so one that has halted since the last Mix is still included until
    /// the next Mix prunes it.
    /// </summary>
    public int PlayingCount => _sources.Count;

    internal void Attach(AudioSource source)
    {
        // Replaying a source that is still attached must not list it twice, or its voice would be
        // mixed and moved on twice per block.
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    public override void AfterLateUpdate() => Mix(Time.UnscaledDeltaTime);

    /// <summary>One block: refresh gains, mix what the device wants, drop sources that ended.</summary>
    public void Mix(float deltaSeconds)
    {
        var (listenerPosition, listenerRotation) = ListenerPose();
        _voices.Clear();
        // Backwards, so that RemoveAt does not shift an entry the loop has yet to visit.
        for (var i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            if (!source.IsAlive() || !source.IsPlaying)
            {
                _sources.RemoveAt(i);
                continue;
            }

            SetGains(source, listenerPosition, listenerRotation);
            _voices.Add(source.Voice);
        }

        for (var blocks = 0; blocks < MaxBlocksPerFrame; blocks++)
        {
            // Only the first request passes the elapsed time, since NullAudioDevice adds it to
            // what it owes: 0.5 s at 44100 Hz yields 22050 frames, then 0, which ends the loop.
            var frames = _device.FramesWanted(blocks == 0 ? deltaSeconds : 0f);
            if (frames <= 0)
            {
                return;
            }

            if (!_device.IsAvailable)
            {
                foreach (var voice in _voices)
                {
                    AudioMixer.Advance(voice, frames, _device.SampleRate);
                }

                continue;
            }

            if (_block.Length < frames * 2)
            {
                _block = new float[frames * 2];
            }

            // The buffer may be longer than this block, so only the requested part, two floats per
            // frame, is mixed and submitted.
            var block = _block.AsSpan(0, frames * 2);
            AudioMixer.Mix(_voices, block, _device.SampleRate);
            _limiter.Process(block, _device.SampleRate);
            _device.Submit(block);
        }
    }

    public override void Shutdown() => _device.Close();

    private void SetGains(AudioSource source, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        var channel = source.Channel == AudioChannel.Music ? MusicVolume : SoundVolume;
        // Muting only zeroes the gain; the voice is still mixed, so its position keeps moving.
        var gain = source.Mute ? 0f : source.Volume * channel * MasterVolume;
        var pan = 0f;
        if (source.Spatial)
        {
            var (g, p) = Spatializer.Compute(listenerPosition, listenerRotation, source.Transform.Position, source.MinDistance, source.MaxDistance);
            gain *= g;
            pan = p;
        }

        // A flat source keeps pan 0 and gets full gain on both sides; pan 0.5 gives left 0.5 and
        // right 1.
        var (left, right) = Spatializer.PanGains(pan);
        source.Voice.Left = gain * left;
        source.Voice.Right = gain * right;
    }

    private static (Vector3, Quaternion) ListenerPose()
    {
        if (AudioListener.Current is { } listener && listener.IsAlive())
        {
            return (listener.Transform.Position, listener.Transform.Rotation);
        }

        if (Camera.Main is { } camera && camera.IsAlive())
        {
            return (camera.Transform.Position, camera.Transform.Rotation);
        }

        return (Vector3.Zero, Quaternion.Identity);
    }

    public override void OnSceneUnloading(Scene scene) => _sources.RemoveAll(s => !s.IsAlive());
}
