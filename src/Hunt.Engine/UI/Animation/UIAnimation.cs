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
    private readonly List<UIAnimationClip> _clips = new();
    private UIAnimationClip? _playing;
    private float _time;

    public IReadOnlyList<UIAnimationClip> Clips => _clips;

    public bool IsPlaying => _playing is not null;

    public string? CurrentClip => _playing?.Name;

    /// <summary>The clip started each time the node is enabled; none when null.</summary>
    public string? PlayOnEnable { get; set; }

    public void AddClip(UIAnimationClip clip)
    {
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
    }

    /// <summary>Starts the clip of that name from its beginning; false when there is none.</summary>
    public bool Play(string name)
    {
        var clip = _clips.Find(c => c.Name == name);
        if (clip is null)
        {
            Log.Warning($"UI animation clip not found: {name}");
            return false;
        }

        _playing = clip;
        _time = 0f;
        Apply(clip, 0f);
        return true;
    }

    public void Stop() => _playing = null;

    protected override void OnEnable()
    {
        if (PlayOnEnable is { } name)
        {
            Play(name);
        }
    }

    protected override void Update()
    {
        if (_playing is not { } clip)
        {
            return;
        }

        _time += Time.DeltaTime;
        if (_time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0f)
            {
                _time %= clip.Length;
            }
            else
            {
                Apply(clip, clip.Length);
                _playing = null;
                return;
            }
        }

        Apply(clip, _time);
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
