namespace Hunt.Engine.UI.Widgets;

/// <summary>A texture (a render result, a fog-of-war picture) over the node's rectangle, with a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (v up).</summary>
    public UIRect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Populate(UIMeshBuilder builder, UIRect rect, Color32 color) =>
        builder.Quad(rect, UvRect, color, Texture);
}
