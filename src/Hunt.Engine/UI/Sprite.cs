using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>A picture for images: a rectangle of a texture (in pixels, origin bottom-left) and a pivot.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, UIRect rect, Vector2 pivot)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
    }

    public Texture2D Texture { get; }

    public UIRect Rect { get; }

    public Vector2 Pivot { get; }

    public string Name { get; set; } = "";

    /// <summary>A sprite covering the whole texture, pivot at the centre.</summary>
    public static Sprite FromTexture(Texture2D texture) =>
        new(texture, new UIRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    /// <summary>The sprite's rectangle as texture coordinates (0..1, v up from the bottom).</summary>
    public UIRect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
