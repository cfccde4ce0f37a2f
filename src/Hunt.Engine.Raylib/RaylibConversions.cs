namespace Hunt.Engine.Raylib;

/// <summary>Conversions from engine values to raylib's.</summary>
internal static class RaylibConversions
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
