using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Content.UI;

/// <summary>
/// A picture cut in nine: the corners keep their size, the edges stretch along one axis and the
/// middle along both, so a rounded frame stays crisp on a panel of any size. <see cref="Border"/>
/// is the cut in texture pixels, <see cref="BorderSize"/> how large it draws in canvas units.
/// </summary>
public sealed class SlicedImage : Graphic
{
    public Texture2D? Texture { get; set; }

    public float Border { get; set; } = 16f;

    public float BorderSize { get; set; } = 16f;

    protected override void Populate(UIMeshBuilder builder, UIRect rect, Color32 color)
    {
        if (Texture is not { } texture)
        {
            builder.Quad(rect, new UIRect(0f, 0f, 1f, 1f), color, null);
            return;
        }
        // A rectangle smaller than two borders shrinks its corners rather than overlapping them.
        float size = MathF.Min(BorderSize, MathF.Min(rect.Width, rect.Height) / 2f);
        // Drawn every frame by every framed widget: the nine cells' edges stay on the stack.
        Span<float> xs = [rect.X, rect.X + size, rect.XMax - size, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + size, rect.YMax - size, rect.YMax];
        float u = Border / texture.Width;
        float v = Border / texture.Height;
        Span<float> us = [0f, u, 1f - u, 1f];
        Span<float> vs = [0f, v, 1f - v, 1f];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var local = UIRect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                if (local.Width <= 0f || local.Height <= 0f)
                {
                    continue;
                }
                var uv = UIRect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
                builder.Quad(local, uv, color, texture);
            }
        }
    }
}
