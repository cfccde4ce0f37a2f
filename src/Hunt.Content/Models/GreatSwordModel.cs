using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models;

/// <summary>
/// A great sword template ("GreatSword_01" and its kin): the holders "OnBody" (with the blade
/// model as first child, sheathed across the back), "LHand" and "RHand" (grip poses in the hands),
/// and the hit-volume holder "WeaponCollider" along the blade. The character hangs the holders on
/// its bones <see cref="HunterModel.BackBone"/>, <see cref="HunterModel.LeftHandBone"/> and
/// <see cref="HunterModel.RightHandBone"/>.
/// </summary>
public static class GreatSwordModel
{
    public const float BladeLength = 1.15f;

    public static ModelData Build(string name = "GreatSword_01", Vector4? blade = null, Vector4? guard = null)
    {
        var b = new ModelBuilder(name)
            .Node("OnBody", null, Vector3.Zero, Rotations.Euler(0f, 0f, 28f) * Rotations.Euler(180f, 0f, 0f))
            .Node("LHand", null, Vector3.Zero, Rotations.Euler(90f, 0f, 0f))
            .Node("RHand", null, Vector3.Zero, Rotations.Euler(90f, 0f, 0f))
            .Node("WeaponCollider", null, new Vector3(0, 0.25f + BladeLength / 2f, 0));
        b.RigidMesh(name + "_Model", "OnBody", Mesh(blade ?? Palette.Steel, guard ?? Palette.Gold));
        return b.Build();
    }

    /// <summary>The sword along +Y from the grip at the origin: pommel, grip, guard, broad blade with a darker fuller.</summary>
    public static MeshData Mesh(Vector4 blade, Vector4 guard)
    {
        var m = new MeshBuilder();
        m.Paint(guard).Sphere(new Vector3(0, -0.2f, 0), 0.035f, null, 3, 6);
        m.Paint(Palette.Grip).Cylinder(new Vector3(0, -0.18f, 0), new Vector3(0, 0.14f, 0), 0.022f, 0.024f, 6);
        m.Paint(guard).Box(new Vector3(0, 0.16f, 0), new Vector3(0.3f, 0.05f, 0.06f));
        m.Box(new Vector3(0, 0.2f, 0), new Vector3(0.12f, 0.05f, 0.045f));
        var half = 0.085f;
        Vector2[] outline =
        [
            new(-half, 0.2f), new(half, 0.2f), new(half * 1.05f, 0.2f + BladeLength * 0.8f),
            new(0.02f, 0.2f + BladeLength), new(-0.02f, 0.2f + BladeLength), new(-half * 1.05f, 0.2f + BladeLength * 0.8f),
        ];
        m.Paint(blade).Facets(0.03f).Extrude(outline, 0.03f, Matrix4x4.Identity);
        Vector2[] fuller = [new(-0.02f, 0.3f), new(0.02f, 0.3f), new(0.02f, 0.2f + BladeLength * 0.7f), new(-0.02f, 0.2f + BladeLength * 0.7f)];
        m.Paint(Palette.SteelDark).Extrude(fuller, 0.034f, Matrix4x4.Identity);
        return m.Build("GreatSword");
    }
}
