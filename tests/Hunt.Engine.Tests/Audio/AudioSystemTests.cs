/*
 * Exercises audio sources through the AudioSystem that mixes them as the engine steps. Tests about
 * timing and lifetime use a null device and look at IsPlaying, while those about loudness use a
 * device that records what it is given and look at the last frame. The system is added to the
 * engine before playback is expected to work; one test plays without it on purpose.
 */
using System.Numerics;
using Hunt.Engine.Audio;
using Hunt.Engine.Audio.Synthesis;

namespace Hunt.Engine.Tests.Audio;

public sealed class AudioSystemTests : EngineTestBase
{
    private static AudioClip Tone(float seconds) =>
        new SynthBuffer(seconds, 8000).Tone(Waveform.Sine, 440, 440, 0, seconds, Envelope.Pad(0.001f, 0.001f), 1f).ToClip("tone");

    /// <summary>
    /// Asks for 100 frames whatever the elapsed time and keeps what is submitted as interleaved
    /// left and right samples.
    /// </summary>
    private sealed class CapturingDevice : IAudioDevice
    {
        public List<float> Output { get; } = [];

        public int SampleRate => 8000;

        public bool IsAvailable => true;

        public int FramesWanted(float deltaSeconds) => 100;

        public void Submit(ReadOnlySpan<float> stereoFrames) => Output.AddRange(stereoFrames.ToArray());

        public void Close()
        {
        }
    }

    [Fact]
    public void A_missing_device_keeps_time_silently_and_a_clip_ends()
    {
        Engine.AddSystem(new AudioSystem(new NullAudioDevice()));
        var source = new GameObject("Host").AddComponent<AudioSource>();
        source.Clip = Tone(0.1f);
        source.Play();
        Assert.True(source.IsPlaying);

        // Ten steps of a sixtieth of a second come to about 0.17 s, enough for the 0.1 s clip to
        // run out. The loop leaves as soon as it does.
        for (var i = 0; i < 10 && source.IsPlaying; i++)
        {
            Engine.Step();
        }

        Assert.False(source.IsPlaying);
        source.Stop();
        source.Play();
        // Loop is set after Play, so it must act on a voice that is already running. Twenty steps
        // last about 0.33 s, over three times the clip.
        source.Loop = true;
        for (var i = 0; i < 20; i++)
        {
            Engine.Step();
        }

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Stopping_muting_destroying_and_playing_without_a_clip_or_system_never_throw()
    {
        var host = new GameObject("Host");
        var lonely = host.AddComponent<AudioSource>();
        // The first Play has neither clip nor system, the next one has a clip but still no system,
        // and the second Stop finds nothing left to stop.
        lonely.Play();
        lonely.Clip = Tone(0.05f);
        lonely.Play();
        lonely.Stop();
        lonely.Stop();

        Engine.AddSystem(new AudioSystem(new NullAudioDevice()));
        var source = host.AddComponent<AudioSource>();
        source.Clip = Tone(0.5f);
        source.Mute = true;
        source.Play();
        // The source is still playing when its host goes. The steps that follow let the system
        // drop the voice, so that PlayingCount returns to zero.
        GameObject.Destroy(host);
        Engine.Step();
        Engine.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Engine.GetSystem<AudioSystem>()!.PlayingCount);
    }

    [Fact]
    public void A_3d_source_is_mixed_into_the_side_it_is_on_and_silent_beyond_its_range()
    {
        var device = new CapturingDevice();
        Engine.AddSystem(new AudioSystem(device));
        new GameObject("Ears").AddComponent<AudioListener>();
        var host = new GameObject("Monster");
        host.Transform.Position = new Vector3(10, 0, 0);
        var source = host.AddComponent<AudioSource>();
        // A constant signal makes the output level equal to the gain times 0.5, with no waveform
        // to allow for.
        source.Clip = new AudioClip("dc", Enumerable.Repeat(0.5f, 8000).ToArray(), 1, 8000);
        source.Spatial = true;
        source.MinDistance = 0;
        source.MaxDistance = 20;
        source.Play();

        Engine.Step();
        Engine.Step();
        // The last two samples are the left and right of the final frame. At distance 10 of 20 the
        // gain is 0.5, so the right side gets 0.5 x 0.5 = 0.25, and a source straight to the right
        // leaves the left side silent.
        var left = device.Output[^2];
        var right = device.Output[^1];
        Assert.Equal(0f, left, 4);
        Assert.Equal(0.25f, right, 4);

        host.Transform.Position = new Vector3(0, 0, 25);
        Engine.Step();
        Engine.Step();
        Assert.Equal(0f, device.Output[^1], 4);
    }

    [Fact]
    public void Channel_volumes_scale_music_and_sounds_apart()
    {
        var device = new CapturingDevice();
        var audio = Engine.AddSystem(new AudioSystem(device));
        audio.MusicVolume = 0.5f;
        audio.SoundVolume = 0f;
        var dc = new AudioClip("dc", Enumerable.Repeat(0.4f, 8000).ToArray(), 1, 8000);
        var host = new GameObject("AudioSource2D");
        var music = host.AddComponent<AudioSource>();
        music.Clip = dc;
        music.Channel = AudioChannel.Music;
        // Keeps its default channel, which SoundVolume governs. At volume 0 it adds nothing,
        // leaving the music's 0.4 x 0.5 = 0.2, yet it goes on playing.
        var sound = host.AddComponent<AudioSource>();
        sound.Clip = dc;
        music.Play();
        sound.Play();

        Engine.Step();
        Engine.Step();
        Assert.Equal(0.2f, device.Output[^1], 4);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_copied_source_keeps_its_settings_and_plays_on_its_own()
    {
        Engine.AddSystem(new AudioSystem(new NullAudioDevice()));
        var template = new GameObject("Bullet").AddComponent<AudioSource>();
        template.Clip = Tone(1f);
        template.Loop = true;
        // The template is playing when it is copied: settings carry over, but the copy gets a
        // voice of its own and starts out stopped.
        template.Play();

        var copy = GameObject.Instantiate(template.GameObject).GetComponent<AudioSource>()!;

        Assert.Same(template.Clip, copy.Clip);
        Assert.True(copy.Loop);
        Assert.NotSame(template.Voice, copy.Voice);
        Assert.False(copy.IsPlaying);
        copy.Play();
        template.Stop();
        Assert.True(copy.IsPlaying);
    }
}
