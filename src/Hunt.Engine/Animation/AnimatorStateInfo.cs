namespace Hunt.Engine.Animation;

/// <summary>
/// What a layer plays: a state's hashes, its normalised time (unbounded: 2.25 is a quarter into
/// the third pass) and its length in seconds at its current speed. The default value means "none".
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    public AnimatorState? State { get; }
    public float NormalizedTime { get; }

    /// <summary>The state's speed including its speed parameter, without the animator's speed.</summary>
    public float Speed { get; }

    public bool IsValid => State is not null;
    public int FullPathHash => State?.FullPathHash ?? 0;
    public int ShortNameHash => State?.ShortNameHash ?? 0;
    public int TagHash => State?.TagHash ?? 0;
    public string Name => State?.Name ?? "";
    public string FullPath => State?.FullPath ?? "";
    public string Tag => State?.Tag ?? "";
    public bool IsLooping => State?.IsLooping ?? false;
    public float Length => State is null ? 0f : Speed == 0f ? State.Length : State.Length / MathF.Abs(Speed);

    /// <summary>True for the state's short name, its path below the layer or its full path.</summary>
    public bool IsName(string name) =>
        State is not null && (State.Name == name || State.RelativePath == name || State.FullPath == name);

    public bool IsTag(string tag) => State is not null && State.Tag == tag;
}
