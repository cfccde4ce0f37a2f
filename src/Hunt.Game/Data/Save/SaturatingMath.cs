namespace Hunt.Game.Data.Save;

/// <summary>Additions of counts that stop at the int range instead of wrapping round.</summary>
internal static class SaturatingMath
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
