using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>The outline of a partly filled image: a shrunk rectangle for bar fills, a pie slice clipped to the rectangle for the radial fill.</summary>
public static class FillGeometry
{
    /// <summary>The filled part of a bar; origin 0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public static UIRect Bar(UIRect rect, float amount, bool horizontal, int origin, out UIRect uvShare)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        var fromHigh = origin == 1;
        if (horizontal)
        {
            var w = rect.Width * a;
            uvShare = new UIRect(fromHigh ? 1f - a : 0f, 0f, a, 1f);
            return new UIRect(fromHigh ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
        }

        var h = rect.Height * a;
        uvShare = new UIRect(0f, fromHigh ? 1f - a : 0f, 1f, a);
        return new UIRect(rect.X, fromHigh ? rect.YMax - h : rect.Y, rect.Width, h);
    }

    /// <summary>
    /// Rim points of a 360-degree fill from the origin side (0 bottom, 1 right, 2 top, 3 left) turning
    /// clockwise or counter-clockwise as seen on screen; the fan's centre is the rectangle's centre.
    /// Angles are taken in the rectangle squashed to a square, so a dial's eighths stay eighths on
    /// any aspect ratio.
    /// </summary>
    public static void Radial360(UIRect rect, float amount, int origin, bool clockwise, List<Vector2> rim)
    {
        rim.Clear();
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var start = (origin & 3) switch
        {
            0 => -MathF.PI / 2f,
            1 => 0f,
            2 => MathF.PI / 2f,
            _ => MathF.PI,
        };
        var sweep = a * 2f * MathF.PI * (clockwise ? -1f : 1f);
        var half = rect.Size * 0.5f;
        const float corner = MathF.PI / 4f;
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, 2f * MathF.PI - corner];

        rim.Add(OnRim(rect.Center, half, start));
        // A gauge redraws its fan every frame: the corner stops live on the stack.
        Span<float> steps = stackalloc float[20];
        var count = 0;
        for (var turn = -2; turn <= 2; turn++)
        {
            foreach (var c in corners)
            {
                var angle = c + turn * 2f * MathF.PI;
                var t = (angle - start) / sweep;
                if (t > 0f && t < 1f)
                {
                    steps[count++] = t;
                }
            }
        }

        steps = steps[..count];
        steps.Sort();
        foreach (var t in steps)
        {
            rim.Add(OnRim(rect.Center, half, start + sweep * t));
        }

        rim.Add(OnRim(rect.Center, half, start + sweep));
    }

    private static Vector2 OnRim(Vector2 centre, Vector2 half, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 1f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return centre + dir * t * half;
    }
}
