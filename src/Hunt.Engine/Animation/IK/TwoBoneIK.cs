using System.Numerics;

namespace Hunt.Engine.Animation.IK;

/// <summary>
/// Analytic two-bone reach (thigh-shin-foot, upper arm-forearm-hand): turns the first two bones so
/// that the end bone lands on the target, or as near as the limb reaches, keeping the limb's
/// present bend plane (or <c>bendHint</c> when the limb is straight).
/// </summary>
public static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    public static void Solve(Transform root, Transform mid, Transform end, Vector3 target, Vector3 bendHint)
    {
        var r = root.Position;
        var m = mid.Position;
        var e = end.Position;
        var upper = Vector3.Distance(r, m);
        var lower = Vector3.Distance(m, e);
        if (upper < Slack || lower < Slack)
            return;
        var toTarget = target - r;
        var reach = toTarget.Length();
        if (reach < Slack)
            return;
        var direction = toTarget / reach;
        reach = Math.Clamp(reach, MathF.Abs(upper - lower) + Slack, upper + lower - Slack);

        var bend = BendDirection(m - r, e - r, direction, bendHint);
        var cos = Math.Clamp((upper * upper + reach * reach - lower * lower) / (2f * upper * reach), -1f, 1f);
        var newMid = r + upper * (direction * cos + bend * MathF.Sqrt(1f - cos * cos));

        root.Rotation = Rotations.FromToRotation(m - r, newMid - r) * root.Rotation;
        var endNow = end.Position;
        mid.Rotation = Rotations.FromToRotation(endNow - newMid, r + direction * reach - newMid) * mid.Rotation;
    }

    /// <summary>Unit vector across the root-target line, towards where the middle joint should go.</summary>
    private static Vector3 BendDirection(Vector3 toMid, Vector3 toEnd, Vector3 direction, Vector3 hint)
    {
        var limb = Vectors.Normalized(toEnd);
        var current = limb == Vector3.Zero ? Vector3.Zero : toMid - limb * Vector3.Dot(toMid, limb);
        var wanted = current.LengthSquared() > 1e-6f * toMid.LengthSquared() ? current : hint;
        var across = wanted - direction * Vector3.Dot(wanted, direction);
        if (across.LengthSquared() < 1e-10f)
            across = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(across);
    }
}
