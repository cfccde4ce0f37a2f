namespace Hunt.Engine.Animation;

/// <summary>
/// A state of a layer's machine: its clip (none plays nothing on top of lower layers), tag,
/// speed and the transitions out of it. Names and hashes are set when the controller is built.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        if (name.Length == 0 || name.Contains('.'))
            throw new ArgumentException($"state name \"{name}\" must be non-empty and without '.'");
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public string Tag { get; set; } = "";
    public float Speed { get; set; } = 1f;

    /// <summary>Optional float parameter multiplying <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; set; }

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>"Layer.Sub.State".</summary>
    public string FullPath { get; internal set; } = "";

    /// <summary>Path below the layer: "Sub.State", or the name for a state of the layer's top machine.</summary>
    public string RelativePath { get; internal set; } = "";

    public int FullPathHash { get; internal set; }
    public int RelativePathHash { get; internal set; }
    public int ShortNameHash { get; internal set; }
    public int TagHash { get; internal set; }

    /// <summary>Seconds one pass of the state lasts at speed 1: the clip's length, 1 without a clip.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool IsLooping => Clip?.IsLooping ?? false;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f, DurationUnit unit = DurationUnit.Fixed)
    {
        var t = new AnimatorTransition(destination) { Duration = duration, DurationUnit = unit };
        Transitions.Add(t);
        return t;
    }
}
