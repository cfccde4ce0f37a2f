using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.Modeling;

namespace Hunt.Content.Models.Suits;

/// <summary>
/// The shapes of one armour suit, slot by slot, skinned to the hunter's skeleton and built around
/// her bare parts (which stay on underneath), so each suit has its own silhouette and not only
/// its own colours. <see cref="For"/> picks a suit's style.
/// </summary>
public abstract class SuitStyle
{
    public static SuitStyle For(int suit) => suit switch
    {
        1001 => new LeatherSuit(),
        1002 => new BoneSuit(),
        1003 => new PlateSuit(),
        1004 => new DemonhornSuit(),
        1005 => new DragonSuit(),
        _ => new GarmentSuit(),
    };

    public void Build(MeshBuilder m, string slot, Vector4 main, Vector4 trim)
    {
        switch (slot)
        {
            case "Hair":
                Helmet(m.Bind(BipedSkeleton.Head), main, trim);
                break;
            case "Upper":
                Chest(m.Bind(BipedSkeleton.Chest), main, trim);
                break;
            case "Arms":
                m.Mirrored(b => Arm(b, main, trim));
                break;
            case "Lower":
                Waist(m.Bind(BipedSkeleton.Hip), main, trim);
                break;
            case "Legs":
                m.Mirrored(b => Leg(b, main, trim));
                break;
            default:
                throw new ArgumentException($"no armour slot {slot}");
        }
    }

    /// <summary>Over the head, in place of the bare hair.</summary>
    protected abstract void Helmet(MeshBuilder m, Vector4 main, Vector4 trim);

    /// <summary>Chest, back and shoulders.</summary>
    protected abstract void Chest(MeshBuilder m, Vector4 main, Vector4 trim);

    /// <summary>The left arm; mirrored for the right.</summary>
    protected abstract void Arm(MeshBuilder m, Vector4 main, Vector4 trim);

    /// <summary>Belt, hips and the flaps on the tasset bones.</summary>
    protected abstract void Waist(MeshBuilder m, Vector4 main, Vector4 trim);

    /// <summary>The left leg; mirrored for the right.</summary>
    protected abstract void Leg(MeshBuilder m, Vector4 main, Vector4 trim);

    /// <summary>The hunter's ponytail out of the back of a helmet.</summary>
    protected static void Ponytail(MeshBuilder m)
    {
        m.Paint(Palette.Hair).Bind("ponytail_1", "ponytail_2").Capsule(new Vector3(0, 1.66f, -0.11f), new Vector3(0, 1.52f, -0.16f), 0.042f, 0.034f, 6);
        m.Bind("ponytail_2").Capsule(new Vector3(0, 1.52f, -0.16f), new Vector3(0, 1.4f, -0.17f), 0.034f, 0.014f, 6);
        m.Bind(BipedSkeleton.Head);
    }

    /// <summary>A flat outline (points in the frame's XY plane) standing in a plane through <paramref name="at"/>.</summary>
    protected static void Fin(MeshBuilder m, Vector3 at, Quaternion turn, float depth, params Vector2[] outline) =>
        m.Extrude(outline, depth, Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at));

    protected static Quaternion Euler(float x, float y, float z) => Rotations.Euler(x, y, z);
}
