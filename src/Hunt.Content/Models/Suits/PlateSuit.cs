/*
 * Emits the armour of suit 1003 as coloured primitives into a MeshBuilder, one override per slot.
 * SuitStyle.Build picks the override: it binds the head, chest or hip bone before Helmet, Chest
 * and Waist, but runs Arm and Leg inside Mirrored with no binding, so those two must bind before
 * their first shape. Paint and Bind stay in force until changed, so a shape takes its colour and
 * bones from the statements before it and moving a line can recolour or rebind what follows.
 * Positions are for the whole body at rest, with the left side at positive x and the front at
 * positive z.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>The hunter's plate: a plumed open helm with a nose guard, a ridged breastplate under a tabard, layered pauldrons, gauntlets, faulds and knee cops.</summary>
public sealed class PlateSuit : SuitStyle
{
    protected override void Helmet(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.7f, 0.0f), 0.128f, new Vector3(0.94f, 0.9f, 1.05f), 4, 10);
        // The dome is squeezed to 0.128 × 0.94, about 0.12, across x, so a band of radius 0.128
        // stands out from its sides.
        m.Paint(Palette.Gold).Cylinder(new Vector3(0, 1.665f, 0.0f), new Vector3(0, 1.69f, 0.0f), 0.128f, 0.126f, 10);
        m.Paint(main).Box(new Vector3(0, 1.64f, 0.128f), new Vector3(0.02f, 0.07f, 0.02f));
        m.Mirrored(b => b.Box(new Vector3(0.095f, 1.6f, 0.03f), new Vector3(0.025f, 0.11f, 0.1f), Euler(0f, 0f, -6f)));
        m.Box(new Vector3(0, 1.6f, -0.09f), new Vector3(0.17f, 0.1f, 0.03f), Euler(-15f, 0f, 0f));
        // The turn of -90 degrees lays the outline's x along the head's z, so the plume runs front
        // to back and its depth of 0.045 goes across. The outline point (-0.3, -0.2) lands at y
        // 1.62, z -0.32, behind the neck.
        Fin(m.Paint(trim), new Vector3(0, 1.82f, -0.02f), Euler(0f, -90f, 0f), 0.045f,
            new(0.13f, -0.04f), new(0.12f, 0.06f), new(0.02f, 0.13f), new(-0.14f, 0.1f), new(-0.28f, -0.06f), new(-0.3f, -0.2f), new(-0.1f, -0.05f));
        m.Paint(Palette.Gold).Sphere(new Vector3(0, 1.79f, 0.1f), 0.022f, null, 3, 6);
    }

    protected override void Chest(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Sphere(new Vector3(0, 1.31f, 0.025f), 0.185f, new Vector3(1.08f, 0.96f, 0.98f), 4, 10);
        m.Box(new Vector3(0, 1.3f, 0.16f), new Vector3(0.03f, 0.26f, 0.05f), Euler(0f, 45f, 0f));
        // Bound to both spine and chest so the belly plate follows the bend between them.
        m.Bind(BipedSkeleton.Spine, BipedSkeleton.Chest).Capsule(new Vector3(0, 1.06f, 0.01f), new Vector3(0, 1.2f, 0.015f), 0.135f, 0.15f, 8);
        m.Bind(BipedSkeleton.Spine).Paint(trim).Box(new Vector3(0, 1.08f, 0.15f), new Vector3(0.16f, 0.2f, 0.02f));
        m.Paint(Palette.Gold).Box(new Vector3(0, 1.15f, 0.162f), new Vector3(0.05f, 0.05f, 0.01f), Euler(0f, 0f, 45f));
        // Returns to the chest bone after the spine shapes; without this the collar would move
        // with the spine. It keeps the gold paint.
        m.Bind(BipedSkeleton.Chest).Cylinder(new Vector3(0, 1.44f, 0.0f), new Vector3(0, 1.49f, 0.0f), 0.09f, 0.08f, 8);
        m.Mirrored(b =>
        {
            b.Paint(main).Bind("shoulder_l").Sphere(new Vector3(0.185f, 1.45f, 0.0f), 0.1f, new Vector3(1.15f, 0.62f, 1.1f), 3, 9);
            // Sits 0.06 lower and 0.04 further out than the plate above, so the two overlap like
            // shingles.
            b.Sphere(new Vector3(0.225f, 1.39f, 0.0f), 0.085f, new Vector3(1.05f, 0.55f, 1.1f), 3, 9);
            b.Paint(Palette.Gold).Cylinder(new Vector3(0.24f, 1.35f, 0.0f), new Vector3(0.25f, 1.365f, 0.0f), 0.09f, 0.088f, 9);
        });
    }

    protected override void Arm(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        // The cloth sleeve spans both arm bones so it can bend at the elbow, while the plates over
        // it take one bone each and stay rigid.
        m.Paint(trim).Bind("upperarm_l", "forearm_l").Capsule(new Vector3(0.19f, 1.39f, 0), new Vector3(0.226f, 1.17f, -0.01f), 0.058f, 0.048f, 7);
        // Slightly wider than the sleeve beneath: at y 1.2 the sleeve has narrowed to about 0.049
        // and the plate is 0.052.
        m.Paint(main).Bind("upperarm_l").Cylinder(new Vector3(0.205f, 1.33f, 0.0f), new Vector3(0.222f, 1.2f, -0.008f), 0.056f, 0.052f, 8);
        m.Bind("forearm_l").Sphere(new Vector3(0.23f, 1.15f, -0.02f), 0.055f, new Vector3(1f, 1f, 1.1f), 3, 7);
        m.Spike(new Vector3(0.23f, 1.15f, -0.06f), new Vector3(0.235f, 1.16f, -0.12f), 0.03f, 5);
        m.Cylinder(new Vector3(0.233f, 1.1f, -0.01f), new Vector3(0.247f, 0.96f, 0.01f), 0.05f, 0.058f, 8);
        m.Paint(Palette.Gold).Cylinder(new Vector3(0.247f, 0.96f, 0.01f), new Vector3(0.249f, 0.945f, 0.01f), 0.062f, 0.062f, 8);
        m.Paint(main).Bind(AvatarBones.LeftHand).Box(new Vector3(0.257f, 0.9f, 0.015f), new Vector3(0.058f, 0.065f, 0.085f));
        m.Bind("fingers_l").Box(new Vector3(0.262f, 0.84f, 0.015f), new Vector3(0.045f, 0.055f, 0.072f));
    }

    protected override void Waist(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Cylinder(new Vector3(0, 1.03f, 0.005f), new Vector3(0, 0.93f, 0.005f), 0.165f, 0.18f, 10);
        // Straddles the skirt's lower edge at y 0.93, with a radius of 0.182 against 0.18 so the
        // gold shows outside it.
        m.Paint(Palette.Gold).Cylinder(new Vector3(0, 0.94f, 0.005f), new Vector3(0, 0.925f, 0.005f), 0.182f, 0.182f, 10);
        m.Paint(trim).Box(new Vector3(0, 0.8f, 0.14f), new Vector3(0.14f, 0.3f, 0.02f), Euler(5f, 0f, 0f));
        m.Box(new Vector3(0, 0.8f, -0.14f), new Vector3(0.16f, 0.3f, 0.02f), Euler(-5f, 0f, 0f));
        m.Mirrored(b =>
        {
            // Hangs on the tasset bone, so these side plates can swing apart from the hip. Before
            // tilting, this one spans y 0.81 to 0.93 and the next 0.73 to 0.83, an overlap of
            // 0.02.
            b.Paint(main).Bind("tasset_l").Box(new Vector3(0.17f, 0.87f, 0.02f), new Vector3(0.035f, 0.12f, 0.17f), Euler(0f, 0f, 14f));
            b.Box(new Vector3(0.185f, 0.78f, 0.02f), new Vector3(0.035f, 0.1f, 0.16f), Euler(0f, 0f, 16f));
        });
    }

    protected override void Leg(MeshBuilder m, Vector4 main, Vector4 trim)
    {
        m.Paint(main).Bind("shin_l").Cylinder(new Vector3(0.11f, 0.44f, 0.015f), new Vector3(0.11f, 0.1f, -0.005f), 0.066f, 0.058f, 8);
        m.Box(new Vector3(0.11f, 0.28f, 0.06f), new Vector3(0.03f, 0.3f, 0.03f), Euler(-2f, 45f, 0f));
        m.Sphere(new Vector3(0.11f, 0.5f, 0.05f), 0.058f, new Vector3(1.05f, 1f, 0.9f), 3, 7);
        // Turned like the plume, so the knee's crest stands upright and points forward, reaching y
        // 0.57 and z 0.14.
        Fin(m, new Vector3(0.11f, 0.5f, 0.09f), Euler(0f, -90f, 0f), 0.02f, new(0f, 0.07f), new(0.05f, 0f), new(0f, -0.05f), new(-0.03f, 0f));
        m.Paint(Palette.Gold).Cylinder(new Vector3(0.11f, 0.445f, 0.015f), new Vector3(0.11f, 0.43f, 0.015f), 0.07f, 0.07f, 8);
        m.Paint(main).Bind(AvatarBones.LeftFoot).Box(new Vector3(0.11f, 0.05f, 0.03f), new Vector3(0.1f, 0.1f, 0.185f));
        m.Bind("toe_l").Box(new Vector3(0.11f, 0.04f, 0.14f), new Vector3(0.095f, 0.07f, 0.09f), Euler(12f, 0f, 0f));
    }
}
