using System.Numerics;

namespace Hunt.Engine.Animation;

/// <summary>
/// Keyframes of one bone, linearly interpolated (rotations by normalised lerp on the short arc).
/// Each channel may be empty, which leaves that part of the bone's pose as it was.
/// The bone name "" addresses the animated object itself: that track is the clip's root motion.
/// </summary>
public sealed class BoneTrack
{
    public BoneTrack(string bone) => Bone = bone;

    public string Bone { get; }
    public float[] PositionTimes { get; set; } = [];
    public Vector3[] Positions { get; set; } = [];
    public float[] RotationTimes { get; set; } = [];
    public Quaternion[] Rotations { get; set; } = [];
    public float[] ScaleTimes { get; set; } = [];
    public Vector3[] Scales { get; set; } = [];

    public bool HasPosition => Positions.Length > 0;
    public bool HasRotation => Rotations.Length > 0;
    public bool HasScale => Scales.Length > 0;

    public float EndTime => MathF.Max(Last(PositionTimes), MathF.Max(Last(RotationTimes), Last(ScaleTimes)));

    public Vector3 SamplePosition(float time) => SampleVector(PositionTimes, Positions, time);
    public Vector3 SampleScale(float time) => SampleVector(ScaleTimes, Scales, time);

    public Quaternion SampleRotation(float time)
    {
        var i = Keyframes.Find(RotationTimes, time, out var t);
        if (i + 1 >= Rotations.Length)
            return Rotations[i];
        return BonePose.Nlerp(Rotations[i], Rotations[i + 1], t);
    }

    /// <summary>Writes the channels this track has into <paramref name="pose"/>.</summary>
    public void Sample(float time, ref BonePose pose)
    {
        if (HasPosition)
            pose.Position = SamplePosition(time);
        if (HasRotation)
            pose.Rotation = SampleRotation(time);
        if (HasScale)
            pose.Scale = SampleScale(time);
    }

    private static Vector3 SampleVector(float[] times, Vector3[] values, float time)
    {
        var i = Keyframes.Find(times, time, out var t);
        if (i + 1 >= values.Length)
            return values[i];
        return Vector3.Lerp(values[i], values[i + 1], t);
    }

    private static float Last(float[] times) => times.Length == 0 ? 0f : times[^1];
}
