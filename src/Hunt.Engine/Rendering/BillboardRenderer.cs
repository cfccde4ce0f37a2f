using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>A textured quad at the object's position that always faces the camera (icons over heads, flares).</summary>
public sealed class BillboardRenderer : Component
{
    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, times the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector3 Offset { get; set; }

    public bool Additive { get; set; }

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Billboards.Add(this);

    protected override void OnDisable() => RenderEffects.Of(GameObject.Engine).Billboards.Remove(this);
}
