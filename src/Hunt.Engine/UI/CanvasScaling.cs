using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// Maps the 1920x1080 reference layout onto the window: one uniform scale that keeps the whole
/// reference rectangle visible (the smaller of the two ratios), so a wider or taller window only adds
/// room at the sides or at the top and bottom.
/// </summary>
public static class CanvasScaling
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static float ScaleFactor(Vector2 screen, Vector2 reference)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
        {
            return 1f;
        }

        return Math.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    public static Vector2 CanvasSize(Vector2 screen, Vector2 reference) => screen / ScaleFactor(screen, reference);
}
