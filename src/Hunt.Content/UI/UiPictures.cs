using System.Numerics;
using Hunt.Engine;
using static Hunt.Content.Icons.Shapes;

namespace Hunt.Content.UI;

/// <summary>
/// The pictures the window look is drawn with, painted once by code: the gold frame and the
/// rounded fill of a panel (cut in nine by <see cref="SlicedImage"/>, the two share their rounded
/// edge), the shaded face of a button, the round knob of the shortcut wheel and the key cap of a
/// control prompt. Fills and faces are white and grey, so an image's colour tints them.
/// </summary>
public static class UiPictures
{
    public const int FrameSize = 64;
    public const float FrameBorder = 24f;
    public const int ButtonWidth = 8;
    public const int ButtonHeight = 64;
    public const int KnobSize = 128;

    // The rim in frame pixels: its outer edge, its inner edge (where the fill starts) and their corner radii.
    private const float RimOuter = 3f;
    private const float RimInner = 8f;

    private static readonly Lazy<Texture2D> s_frame = new(PaintFrame);
    private static readonly Lazy<Texture2D> s_fill = new(PaintFill);
    private static readonly Lazy<Texture2D> s_button = new(PaintButton);
    private static readonly Lazy<Texture2D> s_keyCap = new(PaintKeyCap);
    private static readonly Lazy<Texture2D> s_knob = new(PaintKnob);
    private static readonly Lazy<Texture2D> s_selection = new(PaintSelection);
    private static readonly Lazy<Texture2D> s_disc = new(PaintDisc);
    private static readonly Lazy<Texture2D> s_band = new(PaintBand);

    public static Texture2D Frame => s_frame.Value;

    public static Texture2D Fill => s_fill.Value;

    public static Texture2D Button => s_button.Value;

    public static Texture2D KeyCap => s_keyCap.Value;

    public static Texture2D Knob => s_knob.Value;

    /// <summary>A white disc with a lighter rim, for round backs (the shortcut wheel and its slots).</summary>
    public static Texture2D Disc => s_disc.Value;

    /// <summary>A white strip that fades out towards both ends, for bands and rules across the screen.</summary>
    public static Texture2D Band => s_band.Value;

    /// <summary>The hollow glowing ring round a selected button or cell.</summary>
    public static Texture2D Selection => s_selection.Value;

    private static Texture2D PaintFrame()
    {
        var rimLight = (Vector4)(Color)UiStyle.RimLight;
        var rimDark = (Vector4)(Color)UiStyle.RimDark;
        return Paint("UiFrame", FrameSize, FrameSize, (x, y) =>
        {
            var p = new Vector2(x, y);
            float shadow = Cover(RoundBox(p, FrameSize, 0f, 14f), 4f) * 0.45f;
            float rim = Cover(RoundBox(p, FrameSize, RimOuter, 11f), 1f) * (1f - Cover(RoundBox(p, FrameSize, RimInner, 6f), 1f));
            var gold = Vector4.Lerp(rimDark, rimLight, y / FrameSize);
            // Rivets where the rim turns the corner.
            foreach (var c in new[] { new Vector2(5.5f, 5.5f), new Vector2(FrameSize - 5.5f, 5.5f), new Vector2(5.5f, FrameSize - 5.5f), new Vector2(FrameSize - 5.5f, FrameSize - 5.5f) })
            {
                float rivet = Cover(Vector2.Distance(p, c) - 3.2f, 1f);
                rim = MathF.Max(rim, rivet);
                gold = Vector4.Lerp(gold, rimLight, rivet * 0.7f);
            }
            var colour = Over(new Vector4(0f, 0f, 0f, shadow), gold with { W = rim });
            return colour;
        });
    }

    private static readonly Dictionary<Color, Texture2D> s_panels = [];

    /// <summary>The frame and the fill in <paramref name="fill"/> as one picture, for a node that cannot hold a separate fill child.</summary>
    public static Texture2D Panel(Color fill)
    {
        lock (s_panels)
        {
            if (!s_panels.TryGetValue(fill, out var panel))
            {
                var frame = Frame;
                var inside = Fill;
                panel = Paint("UiPanel", FrameSize, FrameSize, (x, y) =>
                {
                    var f = (Vector4)inside.GetPixel((int)x, (int)y) * (Vector4)fill;
                    return Over((Vector4)frame.GetPixel((int)x, (int)y), f);
                });
                s_panels[fill] = panel;
            }
            return panel;
        }
    }

    private static Texture2D PaintFill() => Paint("UiFill", FrameSize, FrameSize, (x, y) =>
    {
        float inside = Cover(RoundBox(new Vector2(x, y), FrameSize, RimInner - 0.5f, 6.5f), 1f);
        float shade = 0.82f + 0.18f * (y / FrameSize);
        return new Vector4(shade, shade, shade, inside);
    });

    private static Texture2D PaintButton() => Paint("UiButton", ButtonWidth, ButtonHeight, (_, y) =>
    {
        float t = y / ButtonHeight;
        float shade = 0.74f + 0.30f * t;
        if (y >= ButtonHeight - 3)
        {
            shade = 1.25f;
        }
        else if (y < 3)
        {
            shade = 0.55f;
        }
        return new Vector4(MathF.Min(shade, 1f), MathF.Min(shade, 1f), MathF.Min(shade, 1f), 1f);
    });

    private static Texture2D PaintKeyCap() => Paint("UiKeyCap", FrameSize, FrameSize, (x, y) =>
    {
        var p = new Vector2(x, y);
        float body = Cover(RoundBox(p, FrameSize, 2f, 12f), 1f);
        float face = Cover(RoundBox(p + new Vector2(0f, -3f), FrameSize, 7f, 8f), 1f);
        var edge = new Vector4(0.55f, 0.55f, 0.58f, body);
        var top = new Vector4(0.92f, 0.92f, 0.94f, face);
        return Over(edge, top);
    });

    private static Texture2D PaintSelection()
    {
        var ring = (Vector4)(Color)UiStyle.Selected;
        return Paint("UiSelection", FrameSize, FrameSize, (x, y) =>
        {
            float d = RoundBox(new Vector2(x, y), FrameSize, 6f, 10f);
            float band = Cover(MathF.Abs(d + 2.5f) - 2.5f, 1f);
            float glow = Math.Clamp(1f - MathF.Abs(d + 2.5f) / 7f, 0f, 1f) * 0.45f;
            return Over(ring with { W = glow }, ring with { W = band });
        });
    }

    private static Texture2D PaintBand() => Paint("UiBand", 128, 4, (x, _) =>
    {
        float t = MathF.Sin(MathF.PI * x / 128f);
        return new Vector4(1f, 1f, 1f, MathF.Min(1f, t * 1.6f));
    });

    private static Texture2D PaintDisc()
    {
        var centre = new Vector2(KnobSize / 2f, KnobSize / 2f);
        return Paint("UiDisc", KnobSize, KnobSize, (x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x, y), centre);
            float shade = d > KnobSize / 2f - 6f ? 1f : 0.85f;
            return new Vector4(shade, shade, shade, Cover(d - (KnobSize / 2f - 1.5f), 1.5f));
        });
    }

    private static Texture2D PaintKnob()
    {
        var rim = (Vector4)(Color)UiStyle.Rim;
        var centre = new Vector2(KnobSize / 2f, KnobSize / 2f);
        return Paint("UiKnob", KnobSize, KnobSize, (x, y) =>
        {
            var p = new Vector2(x, y);
            float d = Vector2.Distance(p, centre);
            var disc = (Vector4)(Color)UiStyle.PanelDeep with { W = Cover(d - 62f, 1.5f) * 0.9f };
            var ring = rim with { W = Cover(MathF.Abs(d - 54f) - 4f, 1.5f) };
            var colour = Over(disc, ring);
            // Eight slots round a hub: the wheel it opens.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                var c = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34f;
                colour = Over(colour, rim with { W = Cover(Vector2.Distance(p, c) - 7f, 1.5f) });
            }
            return Over(colour, (Vector4)(Color)UiStyle.Text with { W = Cover(d - 12f, 1.5f) });
        });
    }

    // The signed distance (pixels) to a rounded box inset by `inset` from a square of `size`.
    private static float RoundBox(Vector2 p, float size, float inset, float radius) =>
        Box(0.5f, 0.5f, 0.5f - inset / size, 0.5f - inset / size, radius / size)(p / size) * size;

    private static float Cover(float distance, float soft) => Math.Clamp(0.5f - distance / soft, 0f, 1f);

    private static Vector4 Over(Vector4 below, Vector4 above)
    {
        float a = above.W + below.W * (1f - above.W);
        if (a <= 0f)
        {
            return Vector4.Zero;
        }
        var rgb = (new Vector3(above.X, above.Y, above.Z) * above.W + new Vector3(below.X, below.Y, below.Z) * below.W * (1f - above.W)) / a;
        return new Vector4(rgb, a);
    }

    private static Texture2D Paint(string name, int width, int height, Func<float, float, Vector4> pixel)
    {
        var texture = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, pixel(x + 0.5f, y + 0.5f));
            }
        }
        texture.Apply();
        return texture;
    }
}
