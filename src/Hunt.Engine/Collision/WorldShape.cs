/*
 * Describes colliders as immutable values whose axis-aligned bounds are worked out at
 * construction. The factories funnel into one private constructor for round shapes and one for
 * boxes, while a third shifts an existing box. Check Kind before reading the fields: a box
 * collapses P0 and P1 to its centre with radius zero, and a round shape has zero half extents and
 * the world axes.
 */
using System.Numerics;

namespace Hunt.Engine.Collision;

/// <summary>
/// A collider's shape in world space. Spheres and capsules share one form, a segment swept by a
/// radius (a sphere's segment has both ends at its centre); boxes are oriented boxes.
/// </summary>
public readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 P0;
    public readonly Vector3 P1;
    public readonly float Radius;
    public readonly Vector3 Center;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Aabb Bounds;

    private WorldShape(Vector3 p0, Vector3 p1, float radius)
    {
        Kind = ShapeKind.Round;
        P0 = p0;
        P1 = p1;
        // A negative radius becomes zero, so the bounds below cannot turn inside out.
        Radius = MathF.Max(0f, radius);
        Center = (p0 + p1) * 0.5f;
        HalfExtents = default;
        AxisX = Vector3.UnitX;
        AxisY = Vector3.UnitY;
        AxisZ = Vector3.UnitZ;
        var r = new Vector3(Radius);
        Bounds = new Aabb(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r);
    }

    private WorldShape(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Kind = ShapeKind.Box;
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        // ToLocal and ToWorld are inverses only while the axes have unit length, hence the
        // normalisation; a zero quaternion would give NaN axes.
        var q = Quaternion.Normalize(rotation);
        AxisX = Vector3.Transform(Vector3.UnitX, q);
        AxisY = Vector3.Transform(Vector3.UnitY, q);
        AxisZ = Vector3.Transform(Vector3.UnitZ, q);
        P0 = center;
        P1 = center;
        Radius = 0f;
        var h = HalfExtents;
        // Each world axis sums how far the three half edges reach along it. Half extents (2, 1, 1)
        // turned 45 degrees about Z reach 0.707 * 2 + 0.707 * 1 = 2.12 in X and Y, and 1 in Z.
        var extent = new Vector3(
            MathF.Abs(AxisX.X) * h.X + MathF.Abs(AxisY.X) * h.Y + MathF.Abs(AxisZ.X) * h.Z,
            MathF.Abs(AxisX.Y) * h.X + MathF.Abs(AxisY.Y) * h.Y + MathF.Abs(AxisZ.Y) * h.Z,
            MathF.Abs(AxisX.Z) * h.X + MathF.Abs(AxisY.Z) * h.Y + MathF.Abs(AxisZ.Z) * h.Z);
        Bounds = new Aabb(center - extent, center + extent);
    }

    public static WorldShape Sphere(Vector3 center, float radius) => new(center, center, radius);

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new(p0, p1, radius);

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(center, halfExtents, rotation);

    public static WorldShape Box(Vector3 center, Vector3 halfExtents) => new(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Any index other than 0 or 1 gives the Z axis; nothing is thrown.
    /// </summary>
    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>World point to box-local coordinates (box shapes only).</summary>
    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>Box-local coordinates to world point (box shapes only).</summary>
    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public WorldShape Translated(Vector3 offset) => Kind == ShapeKind.Round
        ? new WorldShape(P0 + offset, P1 + offset, Radius)
        : new WorldShape(this, offset);

    /// <summary>
    /// Moving a box leaves its axes and half extents alone, so they are copied bit for bit and the
    /// old bounds are merely shifted, without normalising or projecting again. P0 and P1 must
    /// follow the centre, as SameAs compares them too.
    /// </summary>
    private WorldShape(in WorldShape box, Vector3 offset)
    {
        this = box;
        Center = box.Center + offset;
        P0 = Center;
        P1 = Center;
        Bounds = box.Bounds.Translated(offset);
    }

    /// <summary>Whether <paramref name="other"/> is the very same shape (a re-sync that moved nothing).</summary>
    public bool SameAs(in WorldShape other) =>
        Kind == other.Kind && P0 == other.P0 && P1 == other.P1 && Radius == other.Radius && Center == other.Center &&
        HalfExtents == other.HalfExtents && AxisX == other.AxisX && AxisY == other.AxisY && AxisZ == other.AxisZ;
}
