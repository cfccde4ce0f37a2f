using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>An anchor as fractions of the free space: x 0 left .. 1 right, y 0 top .. 1 bottom.</summary>
public static class TextAnchorExtensions
{
    public static Vector2 Fractions(this TextAnchor anchor)
    {
        var i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
