namespace Hunt.Engine.Raylib;

/// <summary>Conversions from engine values to raylib's.</summary>
internal static class RaylibConversions
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>How much raylib itself prints: its information lines only at the debug log level.</summary>
    public static Raylib_cs.TraceLogLevel TraceLevel() => Log.Level <= LogLevel.Debug ? Raylib_cs.TraceLogLevel.Info : Raylib_cs.TraceLogLevel.Warning;

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
