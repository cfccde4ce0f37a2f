using System.Numerics;
using Hunt.Engine;

namespace Hunt.Desktop.Scenes;

/// <summary>A line of text at a fixed screen position of the renderer's test scene, drawn by <see cref="ScreenLabelPass"/>.</summary>
public sealed class ScreenLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>Top-left corner in pixels.</summary>
    public Vector2 Position { get; set; }

    public float Size { get; set; } = 32;

    public Color Color { get; set; } = Color.White;
}
