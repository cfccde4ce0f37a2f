using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// One step of the UI's drawing, in window pixels with the origin at the top-left. Text positions are
/// the top-left of the line box; the backend draws the line with its font chain at <see cref="FontSize"/> pixels.
/// </summary>
public readonly record struct UIDrawCommand(
    UIDrawKind Kind,
    int VertexStart,
    int VertexCount,
    Texture2D? Texture,
    string? Text,
    Vector2 Position,
    float FontSize,
    Color32 Color,
    ScreenRect? Clip);
