namespace Hunt.Engine.Cameras;

/// <summary>A blend style with its duration in seconds; a cut ignores the time but keeps it for the next smooth blend.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Time)
{
    public static CameraBlend EaseInOut(float seconds) => new(CameraBlendStyle.EaseInOut, seconds);

    public bool IsCut => Style == CameraBlendStyle.Cut || Time <= 0f;

    /// <summary>The weight of the incoming camera after <paramref name="elapsed"/> seconds: 1 once done, smoothstep before.</summary>
    public float Weight(float elapsed)
    {
        if (IsCut)
        {
            return 1f;
        }
        float t = GameMath.Clamp01(elapsed / Time);
        return t * t * (3f - 2f * t);
    }
}
