namespace Hunt.Engine.Animation;

/// <summary>Play state of one controller layer inside an animator, with its pose buffers.</summary>
internal sealed class LayerRuntime
{
    public LayerRuntime(AnimatorControllerLayer layer, int boneCount, float[]? mask)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Mask = mask;
        Source = layer.SyncedLayerIndex;
        Pose = new BonePose[boneCount];
        Coverage = new float[boneCount];
        PoseB = new BonePose[boneCount];
        CoverageB = new float[boneCount];
        FrozenPose = new BonePose[boneCount];
        FrozenCoverage = new float[boneCount];
    }

    public AnimatorControllerLayer Layer { get; }
    public float Weight;
    public readonly float[]? Mask;

    /// <summary>Index of the layer whose states this one shows, -1 for a layer with its own machine.</summary>
    public readonly int Source;

    public StatePlayback Current;
    public StatePlayback Next;
    public float Progress;
    public float DurationSeconds;
    public float Duration;
    public DurationUnit Unit;

    /// <summary>The controller transition running, null for a scripted cross-fade (which nothing interrupts).</summary>
    public AnimatorTransition? Active;

    /// <summary>The fade starts from a snapshot of an interrupted fade instead of the current state's clip.</summary>
    public bool Frozen;

    public readonly BonePose[] Pose;
    public readonly float[] Coverage;
    public readonly BonePose[] PoseB;
    public readonly float[] CoverageB;
    public readonly BonePose[] FrozenPose;
    public readonly float[] FrozenCoverage;

    public bool InTransition => Next.State is not null;
}
