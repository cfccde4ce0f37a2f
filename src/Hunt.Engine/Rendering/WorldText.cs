using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// A line of text anchored at a world point and drawn on screen over the scene, centred on it
/// (damage numbers, name labels). Its height is <see cref="Size"/> world units seen from the
/// camera, or <see cref="PixelSize"/> pixels of a 1080-line screen when that is above zero.
/// </summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.8f);

    public float Size { get; set; } = 0.5f;

    public float PixelSize { get; set; }

    public Vector3 Offset { get; set; }

    public Vector3 Anchor => Transform.Position + Offset;

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Texts.Add(this);

    protected override void OnDisable() => RenderEffects.Of(GameObject.Engine).Texts.Remove(this);
}
