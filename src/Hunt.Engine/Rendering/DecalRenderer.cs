using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// A flat textured quad laid on a surface (blood splashes, scorch marks): centred on the object,
/// spanning its local X and Z by <see cref="Size"/>, facing its up, lifted a hair off the surface
/// so it does not flicker against it. Drawn with the effects, blended by alpha, unlit: its colour
/// times <see cref="LightMultiplier"/> (the blood splashes take the sun's intensity).
/// </summary>
public sealed class DecalRenderer : Component
{
    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>When set, the decal lies at this world height (the ground found below a hit) instead of the object's.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>Scales the colour's brightness (not its alpha).</summary>
    public float LightMultiplier { get; set; } = 1f;

    /// <summary>Where the decal's centre lies.</summary>
    public Vector3 Centre => GroundHeight is { } y ? Transform.Position with { Y = y } : Transform.Position;

    protected override void OnEnable() => RenderEffects.Of(GameObject.Engine).Decals.Add(this);

    protected override void OnDisable() => RenderEffects.Of(GameObject.Engine).Decals.Remove(this);
}
