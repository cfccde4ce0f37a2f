namespace Hunt.Engine.Animation;

/// <summary>
/// The single-clip player for simple objects (damage numbers, doors, effects): plays one clip of
/// its list straight onto the transforms it names below its object (the root track "" moves the
/// object itself), with the clip's events; restarts on <see cref="Play()"/>. Stepped by the
/// <see cref="AnimationSystem"/> after Update.
/// </summary>
public sealed class SimpleAnimation : Component
{
    private readonly List<AnimationClip> _clips = [];
    [NotCopied] private AnimationClip? _playing;
    [NotCopied] private Transform?[] _targets = [];
    [NotCopied] private float _time;
    [NotCopied] private bool _fresh;

    /// <summary>The clip <see cref="Play()"/> starts; the first added one unless set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public bool IsPlaying => _playing is not null;
    public float Time => _time;
    public IReadOnlyList<AnimationClip> Clips => _clips;

    public void AddClip(AnimationClip clip)
    {
        _clips.Add(clip);
        Clip ??= clip;
    }

    protected override void OnEnable()
    {
        AnimationSystem.Of(Engine.Current).Add(this);
        if (PlayAutomatically && Clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        AnimationSystem.Of(Engine.Current).Remove(this);
        _playing = null;
    }

    public bool Play() => Clip is not null && Begin(Clip);

    public bool Play(string name) => _clips.Find(c => c.Name == name) is { } clip && Begin(clip);

    public void Stop() => _playing = null;

    private bool Begin(AnimationClip clip)
    {
        _playing = clip;
        _time = 0f;
        _fresh = true;
        _targets = clip.Tracks.Select(t => Transform.FindDeep(t.Bone)).ToArray();
        Apply();
        return true;
    }

    internal void Step(float deltaTime)
    {
        if (_playing is not { } clip)
            return;
        var from = _time;
        _time += deltaTime * Speed;
        clip.CollectEvents(from, _time, _fresh, Fire);
        _fresh = false;
        if (_playing != clip)
            return;
        Apply();
        if (!clip.IsLooping && _time >= clip.Length)
            _playing = null;
    }

    private void Apply()
    {
        var clip = _playing!;
        var local = clip.LocalTime(_time);
        for (var k = 0; k < _targets.Length; k++)
            if (_targets[k] is { IsDestroyed: false } t)
                ApplyTrack(clip.Tracks[k], local, t);
        if (clip.RootTrack is { } root)
            ApplyTrack(root, local, Transform);
    }

    private static void ApplyTrack(BoneTrack track, float time, Transform t)
    {
        var pose = new BonePose(t.LocalPosition, t.LocalRotation, t.LocalScale);
        track.Sample(time, ref pose);
        t.SetLocalPose(pose.Position, pose.Rotation, pose.Scale);
    }

    private void Fire(AnimationEvent e)
    {
        var arg = e.BoxedArgument;
        for (var i = 0; i < GameObject.ComponentCount; i++)
            if (GameObject.GetComponentAt(i) is { IsActiveAndEnabled: true } c)
                MethodTable.TryInvoke(c, e.FunctionName, arg);
    }
}
