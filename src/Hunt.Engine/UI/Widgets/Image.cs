using System.Numerics;

namespace Hunt.Engine.UI.Widgets;

/// <summary>
/// A sprite (or plain colour when none) stretched over its node's rectangle, tinted by its colour.
/// As a filled image it shows only <see cref="FillAmount"/> of itself: a bar from one side, or a
/// 360-degree sweep from <see cref="FillOrigin"/> (0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public sealed class Image : Graphic
{
    private readonly List<Vector2> _rim = new();
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown share, kept within [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected internal override void Populate(UIMeshBuilder builder, UIRect rect, Color32 color)
    {
        var texture = Sprite?.Texture;
        var uv = Sprite?.UvRect ?? new UIRect(0, 0, 1, 1);
        if (Type == ImageType.Simple || FillMethod != FillMethod.Radial360 && _fillAmount >= 1f)
        {
            builder.Quad(rect, uv, color, texture);
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            FillGeometry.Radial360(rect, _fillAmount, FillOrigin, FillClockwise, _rim);
            builder.Fan(rect.Center, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_rim), rect, uv, color, texture);
            return;
        }

        var part = FillGeometry.Bar(rect, _fillAmount, FillMethod == FillMethod.Horizontal, FillOrigin, out var share);
        if (part.Width > 0f && part.Height > 0f)
        {
            builder.Quad(part, new UIRect(uv.X + share.X * uv.Width, uv.Y + share.Y * uv.Height, share.Width * uv.Width, share.Height * uv.Height), color, texture);
        }
    }
}
