using Hunt.Engine;
using Hunt.Engine.Audio;

namespace Hunt.Game.Core.Sound;

/// <summary>
/// Plays the game's sounds by clip name (clips of the bundle "sounds"): flat playback for music,
/// interface sounds and jingles, positional playback on a scene object. Each clip has one source
/// per host object, reused and restarted on every play; stopping is a short fade-out; the
/// non-music sounds can be muted as a group. Added by the game controller to the boot object and
/// kept for the process; everything that makes a sound calls it through <see cref="Instance"/>.
/// </summary>
public sealed class SoundManager : Component
{
    public const float SoundStopSpeed = 2.0f;
    public const string FlatHostName = "AudioSource2D";
    public const string SoundBundle = "sounds";

    /// <summary>A fade ends once the volume is at most this.</summary>
    public const float SilentVolume = 0.01f;

    public bool m_IsAudioPause;
    public Dictionary<string, Dictionary<GameObject, AudioSource>> m_CurrentAudios = new(StringComparer.Ordinal);
    public GameObject? m_2DAudio;
    public List<AudioSource> m_MusicAudios = [];
    public List<AudioSource> m_SoundAudios = [];
    public List<AudioSource> m_StopAudioGroup = [];
    public Dictionary<AudioSource, float> m_StopAudioManager = new(ReferenceEqualityComparer.Instance);

    private static readonly SceneInstance<SoundManager> s_Instance = new();
    private readonly List<GameObject> m_GoneHosts = [];

    /// <summary>The manager once the game controller has added it; null before.</summary>
    public static SoundManager? Instance => s_Instance.Live;

    private static readonly EngineSlot<Func<string, AudioClip?>> s_ClipSource = new(() => FromBundles, inherited: true);
    /// <summary>Finds a clip by name; null when there is none. The asset-bundle service by default.</summary>
    public static Func<string, AudioClip?> ClipSource { get => s_ClipSource.Value; set => s_ClipSource.Value = value; }

    /// <summary>Flat playback from the start; null when the clip does not exist.</summary>
    public AudioSource? Play2D(string clipName, bool isLoop = false, bool isMusic = false, bool dontDestroy = false)
    {
        var clip = FindClip(clipName);
        if (clip is null)
        {
            return null;
        }
        var host = dontDestroy ? GameObject : FlatHost();
        var source = SourceFor(clipName, host, out bool made);
        if (made)
        {
            (isMusic ? m_MusicAudios : m_SoundAudios).Add(source);
            source.Channel = isMusic ? AudioChannel.Music : AudioChannel.Sound;
            source.Spatial = false;
            source.Clip = clip;
            source.Loop = isLoop;
        }
        if (!isMusic && m_IsAudioPause)
        {
            source.Mute = true;
        }
        Restart(source);
        return source;
    }

    /// <summary>Positional playback on <paramref name="source"/>, silent beyond <paramref name="maxDistance"/>.</summary>
    public AudioSource? Play3D(string clipName, GameObject? source, bool isLoop = false, float maxDistance = 20f)
    {
        if (!source.IsAlive())
        {
            return null;
        }
        var clip = FindClip(clipName);
        if (clip is null)
        {
            return null;
        }
        var audio = SourceFor(clipName, source, out bool made);
        if (made)
        {
            m_SoundAudios.Add(audio);
            audio.Spatial = true;
            audio.MinDistance = 0f;
            audio.MaxDistance = maxDistance;
            audio.Clip = clip;
            audio.Loop = isLoop;
        }
        if (m_IsAudioPause)
        {
            audio.Mute = true;
        }
        Restart(audio);
        return audio;
    }

    /// <summary>Fades out the clip's source on <paramref name="host"/>.</summary>
    public void Stop(string clipName, GameObject? host)
    {
        if (host.IsAlive() && Recorded(clipName, host) is { } source)
        {
            Stop(source);
        }
    }

    /// <summary>Fades out the clip's flat source (on the manager's object with <paramref name="dontDestroy"/>).</summary>
    public void Stop(string clipName, bool dontDestroy) => Stop(clipName, dontDestroy ? GameObject : m_2DAudio);

    /// <summary>Fades out a source; a second stop during the fade changes nothing.</summary>
    public void Stop(AudioSource? source)
    {
        if (source is null || !source.IsAlive() || m_StopAudioManager.ContainsKey(source))
        {
            return;
        }
        m_StopAudioGroup.Add(source);
        m_StopAudioManager[source] = source.Volume;
    }

    public void StopAllMusic()
    {
        for (int i = m_MusicAudios.Count - 1; i >= 0; i--)
        {
            if (!m_MusicAudios[i].IsAlive())
            {
                m_MusicAudios.RemoveAt(i);
            }
            else
            {
                Stop(m_MusicAudios[i]);
            }
        }
    }

    /// <summary>Whether the clip's flat source is playing.</summary>
    public bool IsPlaying(string clipName, bool dontDestroy = false)
    {
        var host = dontDestroy ? GameObject : m_2DAudio;
        return host.IsAlive() && Recorded(clipName, host) is { IsPlaying: true };
    }

    /// <summary>Mutes every sound source and every sound started later; music is never muted.</summary>
    public void MuteAllSound()
    {
        m_IsAudioPause = true;
        SetSoundsMuted(true);
    }

    public void DisMuteAllSound()
    {
        m_IsAudioPause = false;
        SetSoundsMuted(false);
    }

    protected override void Awake() => s_Instance.Set(this);

    protected override void Update()
    {
        float step = SoundStopSpeed * Time.DeltaTime;
        for (int i = m_StopAudioGroup.Count - 1; i >= 0; i--)
        {
            var source = m_StopAudioGroup[i];
            if (!source.IsAlive())
            {
                m_StopAudioGroup.RemoveAt(i);
                m_StopAudioManager.Remove(source);
                continue;
            }
            source.Volume -= step;
            if (source.Volume <= SilentVolume)
            {
                source.Stop();
                source.Volume = m_StopAudioManager[source];
                m_StopAudioManager.Remove(source);
                m_StopAudioGroup.RemoveAt(i);
            }
        }
        foreach (var hosts in m_CurrentAudios.Values)
        {
            foreach (var host in hosts.Keys)
            {
                if (host.IsDestroyed)
                {
                    m_GoneHosts.Add(host);
                }
            }
            foreach (var gone in m_GoneHosts)
            {
                hosts.Remove(gone);
            }
            m_GoneHosts.Clear();
        }
    }

    protected override void OnDestroy() => s_Instance.Clear(this);

    private static AudioClip? FromBundles(string clipName)
    {
        try
        {
            return ABService.Instance?.GetAudioClip(SoundBundle, clipName);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidCastException)
        {
            return null;
        }
    }

    private static AudioClip? FindClip(string clipName)
    {
        var clip = ClipSource(clipName);
        if (clip is null)
        {
            Log.Error("声音： " + clipName + "  不存在");
        }
        return clip;
    }

    private GameObject FlatHost()
    {
        if (!m_2DAudio.IsAlive())
        {
            m_2DAudio = GameObject.Find(FlatHostName) ?? new GameObject(FlatHostName);
        }
        return m_2DAudio;
    }

    private AudioSource? Recorded(string clipName, GameObject host)
    {
        if (!m_CurrentAudios.TryGetValue(clipName, out var hosts) || !hosts.TryGetValue(host, out var source))
        {
            return null;
        }
        if (!source.IsAlive())
        {
            hosts.Remove(host);
            return null;
        }
        return source;
    }

    private AudioSource SourceFor(string clipName, GameObject host, out bool made)
    {
        if (!m_CurrentAudios.TryGetValue(clipName, out var hosts))
        {
            hosts = new Dictionary<GameObject, AudioSource>(ReferenceEqualityComparer.Instance);
            m_CurrentAudios[clipName] = hosts;
        }
        if (Recorded(clipName, host) is { } source)
        {
            made = false;
            return source;
        }
        source = host.AddComponent<AudioSource>();
        hosts[host] = source;
        made = true;
        return source;
    }

    private void Restart(AudioSource source)
    {
        if (m_StopAudioManager.Remove(source, out float volume))
        {
            source.Volume = volume;
            m_StopAudioGroup.Remove(source);
        }
        source.Stop();
        source.Time = 0f;
        source.Play();
    }

    private void SetSoundsMuted(bool muted)
    {
        for (int i = m_SoundAudios.Count - 1; i >= 0; i--)
        {
            if (!m_SoundAudios[i].IsAlive())
            {
                m_SoundAudios.RemoveAt(i);
            }
            else
            {
                m_SoundAudios[i].Mute = muted;
            }
        }
    }
}
