/*
 * Checks SoundManager through real engine frames, with a null audio device so that nothing is
 * heard. The constructor installs the audio system, then a clip source, then the manager on a
 * "Boot" object. Tests call the manager, step frames of the base class's default 0.125 seconds,
 * and read the resulting sources. Expected volumes and times therefore depend on that frame
 * length. The clip source is static and shared, so Cleanup replaces it after each test.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Audio;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Sound;

public sealed class SoundManagerTests : CoreTestBase
{
    private readonly SoundManager m_Sounds;

    public SoundManagerTests()
    {
        Engine.AddSystem(new AudioSystem(new NullAudioDevice()));
        // Names that start with "missing" have no clip. Others get four seconds of mono silence
        // (44100 * 4 samples at 44100 Hz), longer than the frames any test here runs, so a source
        // never stops by reaching the clip's end.
        SoundManager.ClipSource = name => name.StartsWith("missing", StringComparison.Ordinal) ? null : new AudioClip(name, new float[44100 * 4], 1, 44100);
        var boot = new GameObject("Boot");
        m_Sounds = boot.AddComponent<SoundManager>();
    }

    protected override void Cleanup()
    {
        // The delegate is static and would outlive this test, so it is swapped for one that finds
        // no clip.
        SoundManager.ClipSource = name => null;
        base.Cleanup();
    }

    [Fact]
    public void OneSourcePerClipAndHostIsReusedAndRestarted()
    {
        var a = new GameObject("Monster A");
        var b = new GameObject("Monster B");
        var first = m_Sounds.Play3D("hit_body_1", a);
        // Four frames are half a second, which moves the play position off zero so that the
        // restart below can be seen.
        Frames(4);
        Assert.True(first!.Time > 0f);
        var again = m_Sounds.Play3D("hit_body_1", a);
        Assert.Same(first, again);
        Assert.Equal(0f, again!.Time);
        var other = m_Sounds.Play3D("hit_body_1", b);
        Assert.NotSame(first, other);
        Assert.Single(a.GetComponents<AudioSource>());
        var flat = m_Sounds.Play2D("pickup");
        Assert.Equal(SoundManager.FlatHostName, flat!.GameObject.Name);
        // The fourth argument puts the source on the manager's own object instead of the flat
        // host.
        Assert.Same(m_Sounds.GameObject, m_Sounds.Play2D("bgm_normal_01", true, true, true)!.GameObject);
    }

    [AllowLoggedError("声音： missing_")]
    [Fact]
    public void AMissingClipIsLoggedAndPlaysNothing()
    {
        Assert.Null(m_Sounds.Play2D("missing_1"));
        Assert.Null(m_Sounds.Play3D("missing_2", new GameObject("Host")));
        // This clip exists; it is the null host alone that makes the result null.
        Assert.Null(m_Sounds.Play3D("pickup", null));
        Assert.True(Logged.Contains(LogLevel.Error, "声音： missing_1  不存在"));
        Assert.True(Logged.Contains(LogLevel.Error, "声音： missing_2  不存在"));
    }

    [Fact]
    public void AStopFadesOutInAboutHalfASecondAndGivesTheVolumeBack()
    {
        var music = m_Sounds.Play2D("bgm_normal_01", true, true)!;
        music.Volume = 0.8f;
        // Both calls reach the same source. The fade must still run only once: a doubled step
        // would leave 0.3 after the first frame, not 0.55.
        m_Sounds.Stop("bgm_normal_01", false);
        m_Sounds.Stop(music);
        Frames(1);
        // The fade takes 2 volume units a second, so 0.25 a frame: 0.8, 0.55, 0.3, 0.05, then
        // below zero on the fourth frame, where the source stops and gets its 0.8 back.
        Assert.Equal(0.55f, music.Volume, 4);
        Assert.True(music.IsPlaying);
        Frames(3);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.8f, music.Volume, 4);
        Assert.Empty(m_Sounds.m_StopAudioGroup);
        Assert.Empty(m_Sounds.m_StopAudioManager);
    }

    [Fact]
    public void PlayingDuringAFadeRestoresTheFormerVolumeFromTheStart()
    {
        var music = m_Sounds.Play2D("bgm_normal_01", true, true)!;
        m_Sounds.StopAllMusic();
        Frames(2);
        Assert.True(music.Volume < 1f);
        Assert.Same(music, m_Sounds.Play2D("bgm_normal_01", true, true));
        Assert.Equal(1f, music.Volume);
        Assert.Equal(0f, music.Time);
        // Eight frames are one second, longer than a full fade, so a fade left running would have
        // stopped the music by now.
        Frames(8);
        Assert.True(music.IsPlaying);
        Assert.True(m_Sounds.IsPlaying("bgm_normal_01"));
        Assert.False(m_Sounds.IsPlaying("bgm_normal_01", true));
    }

    [Fact]
    public void ASourceKeepsTheChannelAndLoopOfItsFirstPlay()
    {
        var s = m_Sounds.Play2D("lingdang", false, false)!;
        // The source made by the first call is reused, so the loop and music arguments of this
        // call change nothing.
        m_Sounds.Play2D("lingdang", true, true);
        Assert.Equal(AudioChannel.Sound, s.Channel);
        Assert.False(s.Loop);
        Assert.Contains(s, m_Sounds.m_SoundAudios);
        Assert.DoesNotContain(s, m_Sounds.m_MusicAudios);
    }

    [Fact]
    public void MutingReachesSoundsOldAndNewButNeverMusic()
    {
        var old = m_Sounds.Play2D("pickup")!;
        m_Sounds.MuteAllSound();
        var flat = m_Sounds.Play2D("getprop")!;
        var positional = m_Sounds.Play3D("hit_body_2", new GameObject("Host"))!;
        // The third argument makes this music, which puts it outside the mute even though it does
        // not loop.
        var jingle = m_Sounds.Play2D("missionsuccess", false, true)!;
        Assert.True(old.Mute && flat.Mute && positional.Mute);
        Assert.False(jingle.Mute);
        m_Sounds.DisMuteAllSound();
        Assert.False(old.Mute || flat.Mute || positional.Mute);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 0.5f)]
    [InlineData(15f, 0.25f)]
    [InlineData(20f, 0f)]
    [InlineData(30f, 0f)]
    public void PositionalGainFallsLinearlyToTheMaximumDistance(float distance, float gain)
    {
        // The listener sits at the origin and the host straight ahead on the z axis, so left and
        // right gains must match. Expected gain is 1 - distance / 20, held at 0 beyond: 15 gives
        // 0.25, 30 gives 0.
        new GameObject("Ear").AddComponent<AudioListener>();
        var host = new GameObject("Host");
        host.Transform.Position = new Vector3(0f, 0f, distance);
        var source = m_Sounds.Play3D("m2001_laugh", host, true, 20f)!;
        Frames(1);
        Assert.Equal(gain, source.Voice.Left, 3);
        Assert.Equal(gain, source.Voice.Right, 3);
    }

    [Fact]
    public void DestroyedHostsAreForgottenAndTheFlatHostIsMadeAgain()
    {
        var host = new GameObject("Host");
        m_Sounds.Play3D("pickup", host);
        var flat = m_Sounds.Play2D("pickup")!.GameObject;
        GameObject.Destroy(host);
        GameObject.Destroy(flat);
        // Destroy is deferred, so frames must pass before the objects are gone and the manager has
        // dropped their sources.
        Frames(2);
        // The clip's entry stays in the table; only its sources are removed.
        Assert.Empty(m_Sounds.m_CurrentAudios["pickup"]);
        Assert.False(m_Sounds.IsPlaying("pickup"));
        var remade = m_Sounds.Play2D("pickup")!.GameObject;
        Assert.NotSame(flat, remade);
        // Stopping a clip on a host that never played it must pass without throwing.
        m_Sounds.Stop("pickup", new GameObject("Never"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void PlayAudioBasePlaysOnceAtCreationOrOnEveryEnable(bool onEnable, bool playsAgain)
    {
        var template = GameObject.CreateTemplate("Door");
        var player = template.AddComponent<PlayAudioBase>();
        // The fields are set on the template before Instantiate, so the door already has them when
        // it first wakes.
        player.m_OnEnable = onEnable;
        player.m_AudioName = "OpenDoor_Wood";
        player.m_Is2D = false;
        var door = GameObject.Instantiate(template);
        Frames(1);
        var source = door.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Spatial);
        // Switching off ends the playback; switching on again starts it only when m_OnEnable is
        // set.
        door.SetActive(false);
        door.SetActive(true);
        Frames(1);
        Assert.Equal(playsAgain, source.IsPlaying);
    }
}
