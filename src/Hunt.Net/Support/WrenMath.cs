namespace Hunt.Net.Support;

/// <summary>Angle packing of the entity updates and the marker of absent values.</summary>
public static class WrenMath
{
    /// <summary>The largest finite float: marks a value that an update does not carry.</summary>
    public const float FLT_MAX = float.MaxValue;

    /// <summary>A signed byte to radians: value × π/128, or × π/254 for a half angle.</summary>
    public static float int82angle(sbyte angle, bool half) => angle * (MathF.PI / (half ? 254.0f : 128.0f));
}
