using System.Numerics;

namespace Hunt.Engine.Animation.IK;

/// <summary>
/// Remembers the local pose of a bone before a solver changed it and the pose it wrote. At the
/// next solve, a bone nobody has written since (no animation keys it) gets its earlier pose back
/// first, so corrections do not pile up frame after frame; an animated bone keeps its new pose.
/// </summary>
internal struct PoseGuard
{
    private Vector3 _basePosition;
    private Quaternion _baseRotation;
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private bool _hasWritten;

    /// <summary>Puts back the pose from before the last write when the bone still holds what was written.</summary>
    public void Restore(Transform bone)
    {
        if (_hasWritten && bone.LocalPosition == _writtenPosition && bone.LocalRotation == _writtenRotation)
            bone.SetLocalPose(_basePosition, _baseRotation, bone.LocalScale);
        _hasWritten = false;
        _basePosition = bone.LocalPosition;
        _baseRotation = bone.LocalRotation;
    }

    /// <summary>Notes what the solver left in the bone.</summary>
    public void Written(Transform bone)
    {
        _writtenPosition = bone.LocalPosition;
        _writtenRotation = bone.LocalRotation;
        _hasWritten = true;
    }

    /// <summary>Forgets the last write (the solver left the bone alone this time).</summary>
    public void Clear() => _hasWritten = false;
}
