namespace Hunt.Engine.Animation;

/// <summary>Key lookup shared by the tracks and curves.</summary>
internal static class Keyframes
{
    /// <summary>
    /// Index of the key at or before <paramref name="time"/> and the fraction toward the next one;
    /// times before the first key clamp to it, after the last to the last.
    /// </summary>
    public static int Find(float[] times, float time, out float fraction)
    {
        fraction = 0f;
        var n = times.Length;
        if (n <= 1 || time <= times[0])
            return 0;
        if (time >= times[n - 1])
            return n - 1;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        var span = times[hi] - times[lo];
        fraction = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }
}
