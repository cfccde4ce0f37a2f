using System.Numerics;

namespace Hunt.Engine;

/// <summary>
/// A flat textured quad laid on a surface (blood splashes, scorch marks): centred on the object,
/// spanning its local X and Z by <see cref="Size"/>, facing its up, lifted a hair off the surface
/// so it does not flicker against it. Drawn with the effects, blended by alpha.
/// </summary>
public sealed class DecalRenderer : Component
{
    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Decals.Add(this);

    protected override void OnDisable() => RenderEffects.Of(GameObject.Engine).Decals.Remove(this);
}
