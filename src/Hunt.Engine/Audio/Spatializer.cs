using System.Numerics;

namespace Hunt.Engine.Audio;

/// <summary>
/// Positional sound computed by us rather than the device: linear roll-off from full gain at the
/// minimum distance to silence at the maximum, and a pan from the source's side in the listener's
/// frame (-1 full left, +1 full right; +X is the listener's right).
/// </summary>
public static class Spatializer
{
    public static float Gain(float distance, float minDistance, float maxDistance)
    {
        if (!float.IsFinite(distance) || distance >= maxDistance)
        {
            return 0f;
        }

        if (distance <= minDistance || maxDistance <= minDistance)
        {
            return 1f;
        }

        return 1f - (distance - minDistance) / (maxDistance - minDistance);
    }

    public static (float Gain, float Pan) Compute(Vector3 listenerPosition, Quaternion listenerRotation, Vector3 sourcePosition, float minDistance, float maxDistance)
    {
        var offset = sourcePosition - listenerPosition;
        var distance = offset.Length();
        var gain = Gain(distance, minDistance, maxDistance);
        if (distance < 1e-4f || gain == 0f)
        {
            return (gain, 0f);
        }

        var local = Vector3.Transform(offset, Quaternion.Inverse(Quaternion.Normalize(listenerRotation)));
        return (gain, Math.Clamp(local.X / distance, -1f, 1f));
    }

    /// <summary>Channel gains of a pan: the centre keeps both channels at full, a side fades the other out.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var p = float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
        return (Math.Min(1f, 1f - p), Math.Min(1f, 1f + p));
    }
}
