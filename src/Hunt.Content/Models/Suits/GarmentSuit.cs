/*
 * Builds the plain cloth outfit from a few low-detail shapes for each SuitStyle override, using
 * only the main and trim colours it is given. Arm and Leg model the left side, and the shapes they
 * add follow the forearm, hand and shin bones.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>Plain cloth: a padded shirt with puffed shoulders, a belt with short flaps, cuffs and shin wraps.</summary>
public sealed class GarmentSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        // Scaled to 0.82 in height, which makes a low cap; the trim band below marks its edge.
        m.Paint(main).Sphere(new Vector3(0, 1.7f, 0.0f), 0.122f, new Vector3(0.95f, 0.82f, 1.05f), 3, 9);
        m.Paint(trim).Box(new Vector3(0, 1.68f, 0.11f), new Vector3(0.2f, 0.035f, 0.04f));
        Ponytail(m);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.32f, 0.02f), 0.175f, new Vector3(1.1f, 0.9f, 0.9f), 3, 8);
        m.Paint(trim).Box(new Vector3(0, 1.18f, 0.02f), new Vector3(0.3f, 0.04f, 0.26f));
        // The puffed shoulder has its own bone, so it moves with the arm and not with the shirt.
        m.Mirrored(b => b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.17f, 1.43f, 0.0f), 0.085f, new Vector3(1.1f, 0.75f, 1.1f), 3, 7));
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        // Covers the forearm only: no piece spans the elbow here, so the body's own upper arm
        // stays visible.
        m.Paint(main).Bind("forearm_l").Cylinder(new Vector3(0.232f, 1.1f, -0.01f), new Vector3(0.247f, 0.95f, 0.01f), 0.05f, 0.045f, 7);
        m.Paint(trim).Bind(AvatarBones.LeftHand).Box(new Vector3(0.258f, 0.9f, 0.015f), new Vector3(0.055f, 0.06f, 0.08f));
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Box(new Vector3(0, 0.99f, 0.005f), new Vector3(0.32f, 0.07f, 0.25f));
        // Side flaps hang on the tasset bones so that they can swing apart from the belt.
        m.Mirrored(b => b.Paint(main).Bind("tasset_l").Box(new Vector3(0.15f, 0.86f, 0.03f), new Vector3(0.06f, 0.18f, 0.14f), Euler(0f, 0f, 8f)));
        m.Paint(trim).Box(new Vector3(0, 0.9f, 0.12f), new Vector3(0.12f, 0.16f, 0.02f));
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.46f, 0.02f), new Vector3(0.11f, 0.12f, 0.0f), 0.068f, 0.058f, 7);
        // Knee patch, bound to the shin so that it moves with the wrap beneath it. This suit adds
        // no foot or toe shapes.
        m.Paint(trim).Bind("shin_l").Box(new Vector3(0.11f, 0.5f, 0.05f), new Vector3(0.08f, 0.07f, 0.05f));
    }
}
