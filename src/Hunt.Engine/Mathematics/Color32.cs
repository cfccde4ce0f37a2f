/*
 * Stores a colour in four bytes and converts from the float Color, clamping and rounding each
 * channel on the way. The way back, dividing by 255, is defined in Color.
 */
namespace Hunt.Engine.Mathematics;

/// <summary>An RGBA colour with byte channels, as pixels are stored.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    /// <summary>
    /// Each channel fills its own eight bits, so different colours never share a hash code.
    /// </summary>
    public override readonly int GetHashCode() => R | G << 8 | B << 16 | A << 24;

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";

    /// <summary>
    /// Clamping comes first because the cast needs a value within 0 to 255. Rounding, not
    /// truncating, lets a byte divided by 255 return to the same byte; 0.5 becomes 127.5 and then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(GameMath.Clamp01(channel) * 255f);
}
