using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// What shiny surfaces inside a box reflect: a baked picture of the surroundings (a latitude /
/// longitude panorama, top row up), or the background colour without one. Renderers whose centre
/// lies in the box take the smallest such probe; a material's "_Smoothness" (0..1) says how much
/// of it shows. Rooms turned by 90 degrees swap the box's X and Z.
/// </summary>
public sealed class ReflectionProbe : Component
{
    public const string SmoothnessProperty = "_Smoothness";

    /// <summary>The box's size along the object's axes, centred on the object plus <see cref="Center"/>.</summary>
    public Vector3 Size { get; set; } = new(10f, 10f, 10f);

    public Vector3 Center { get; set; }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public Texture2D? BakedTexture { get; set; }

    public float Intensity { get; set; } = 1f;

    public bool Contains(Vector3 world)
    {
        Vector3 local = Transform.InverseTransformPoint(world) - Center;
        Vector3 half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).ReflectionProbes.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).ReflectionProbes.Remove(this);
}
