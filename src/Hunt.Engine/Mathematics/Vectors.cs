/*
 * Supplies direction constants and Vector3 and Vector2 helpers for normalising, projecting,
 * limiting length and moving towards a target. Near-zero vectors are caught before a division, so
 * they give zero or the target rather than NaN. The methods keep no state: SmoothDamp stores its
 * speed in the caller's velocity variable, as the scalar version in GameMath does.
 */
using System.Numerics;

namespace Hunt.Engine.Mathematics;

/// <summary>Named directions of the left-handed world (+X right, +Y up, +Z forward) and vector helpers.</summary>
public static class Vectors
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>The unit vector along v, or zero when v is (nearly) zero.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        // Rotations tests for this exact zero to detect a missing direction, so the fallback must
        // remain Vector3.Zero.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        // Dividing by the squared length means onNormal need not be a unit vector: (3, 4, 0) onto
        // (2, 0, 0) gives 6 / 4 * 2 = 3 along X. A near-zero onNormal gives zero.
        return sq < 1e-12f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>
    /// Removes the part along the normal; with a near-zero normal, v comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.LengthSquared();
        // Comparing squares avoids a square root for vectors already short enough. For (3, 4, 0)
        // and a limit of 2, 25 > 4, so the result is (1.2, 1.6, 0).
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.LengthSquared();
        return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        // The first test prevents overshoot and the second prevents dividing by a near-zero
        // distance. Either way the exact target is returned, so arrival can be tested with
        // equality.
        if (distance <= maxDistanceDelta || distance < 1e-6f)
        {
            return target;
        }
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistanceDelta || distance < 1e-6f)
        {
            return target;
        }
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, GameMath.Clamp01(t));

    /// <summary>Critically damped spring towards target; velocity carries state between calls.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float deltaTime = -1f)
    {
        if (deltaTime < 0f)
        {
            deltaTime = Time.DeltaTime;
        }
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 originalTarget = target;
        // Limits the length of the whole vector, not each axis, so a speed limit does not bend the
        // path. An infinite maxSpeed leaves the offset as it is.
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        Vector3 output = target + (change + temp) * exp;
        // A positive dot product means the output lies beyond the real target as seen from
        // current. It then snaps there and velocity becomes zero. The original target is compared
        // because target was moved above.
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            velocity = deltaTime > 0f ? (output - originalTarget) / deltaTime : Vector3.Zero;
        }
        return output;
    }

    /// <summary>Scales each component of a by the matching component of b.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
