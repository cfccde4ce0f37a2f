using System.Numerics;

namespace Hunt.Engine.UI.Animation;

/// <summary>
/// Plays named clips on a UI node and its children, one at a time, on scaled time: positions (the
/// anchored position), uniform scale, rotation about z and graphic alpha. A clip that does not loop
/// holds its last values when it ends. <see cref="PlayOnEnable"/> starts a clip each time the node is
/// enabled, so a pooled mark replays when it is reused.
/// </summary>
public sealed class UIAnimation : Component
{
    private readonly List<UIAnimationClip> m_clips = new();
    private UIAnimationClip? m_playing;
    private float m_time;

    public IReadOnlyList<UIAnimationClip> Clips => m_clips;

    public bool IsPlaying => m_playing is not null;

    public string? CurrentClip => m_playing?.Name;

    /// <summary>The clip started each time the node is enabled; none when null.</summary>
    public string? PlayOnEnable { get; set; }

    public void AddClip(UIAnimationClip clip)
    {
        m_clips.RemoveAll(c => c.Name == clip.Name);
        m_clips.Add(clip);
    }

    /// <summary>Starts the clip of that name from its beginning; false when there is none.</summary>
    public bool Play(string name)
    {
        var clip = m_clips.Find(c => c.Name == name);
        if (clip is null)
        {
            Log.Warning($"UI animation clip not found: {name}");
            return false;
        }

        m_playing = clip;
        m_time = 0f;
        Apply(clip, 0f);
        return true;
    }

    public void Stop() => m_playing = null;

    protected override void OnEnable()
    {
        if (PlayOnEnable is { } name)
        {
            Play(name);
        }
    }

    protected override void Update()
    {
        if (m_playing is not { } clip)
        {
            return;
        }

        m_time += Time.DeltaTime;
        if (m_time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0f)
            {
                m_time %= clip.Length;
            }
            else
            {
                Apply(clip, clip.Length);
                m_playing = null;
                return;
            }
        }

        Apply(clip, m_time);
    }

    private void Apply(UIAnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var node = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (node is null)
            {
                continue;
            }

            var value = track.Evaluate(time);
            switch (track.Property)
            {
                case UIAnimatedProperty.PositionX when node.GameObject.GetComponent<RectTransform>() is { } rx:
                    rx.AnchoredPosition = rx.AnchoredPosition with { X = value };
                    break;
                case UIAnimatedProperty.PositionY when node.GameObject.GetComponent<RectTransform>() is { } ry:
                    ry.AnchoredPosition = ry.AnchoredPosition with { Y = value };
                    break;
                case UIAnimatedProperty.Scale:
                    node.LocalScale = new Vector3(value, value, value);
                    break;
                case UIAnimatedProperty.RotationZ:
                    node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
                    break;
                case UIAnimatedProperty.Alpha when node.GameObject.GetComponent<Graphic>() is { } graphic:
                    graphic.Color = graphic.Color.WithAlpha(value);
                    break;
            }
        }
    }
}
