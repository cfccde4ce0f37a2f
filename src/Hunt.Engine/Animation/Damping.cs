/*
 * Eases a value toward a target over repeated calls; the caller keeps velocity between them.
 */
namespace Hunt.Engine.Animation;

/// <summary>The critically damped spring behind damped float parameters.</summary>
internal static class Damping
{
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x, falling from 1 toward 0 as the step grows.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Reaching or passing the target from either side snaps to it: going from 0 to 1, 1.02
        // becomes 1.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
