using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>Where one texture lies in an atlas, in 0..1 texture space (origin bottom-left).</summary>
public readonly record struct AtlasRect(float X, float Y, float Width, float Height)
{
    /// <summary>The atlas coordinate of the texture's own <paramref name="uv"/>.</summary>
    public Vector2 Map(Vector2 uv) => new(uv.X * Width + X, uv.Y * Height + Y);
}
