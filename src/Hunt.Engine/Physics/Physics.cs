using System.Numerics;
using Hunt.Engine.Collision;

namespace Hunt.Engine.Physics;

/// <summary>
/// Static face of the current engine's <see cref="PhysicsSystem"/>: gravity, the collision
/// matrix, ignored pairs, and the queries. Every query first brings the shapes in step with their
/// objects, so colliders created or moved this frame are seen. Layer masks filter every query;
/// <see cref="QueryTriggers.UseGlobal"/> follows <see cref="QueriesHitTriggers"/>. Overlap results
/// come in creation order of the colliders, cast results nearest first.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    // Scratch per thread: engines on other threads query their worlds at the same time.
    [ThreadStatic]
    private static List<Collider>? t_overlaps;
    [ThreadStatic]
    private static Collider[]? t_one;

    private static PhysicsSystem System => PhysicsSystem.Current;

    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => System.QueriesHitTriggers;
        set => System.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => System.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => System.GetIgnoreLayerCollision(layerA, layerB);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => System.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => System.IsIgnored(a, b);

    public static void SyncTransforms() => System.SyncTransforms();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.Raycast(origin, direction, maxDistance, layerMask, triggers, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.CastAll(origin, origin, 0f, direction, maxDistance, layerMask, triggers, results);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.SphereCast(origin, radius, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>
    /// Swept-sphere hits, nearest first, into a caller-owned buffer (a one-entry buffer gets the
    /// nearest). Colliders the sphere overlaps at the start come first, at distance 0, with the zero
    /// point and the normal against the sweep.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.CastAll(origin, origin, radius, direction, maxDistance, layerMask, triggers, results);

    /// <param name="point1">Centre of one end sphere of the capsule.</param>
    /// <param name="point2">Centre of the other end sphere.</param>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.CapsuleCast(point1, point2, radius, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Swept-capsule hits, nearest first, into a caller-owned buffer; start overlaps as for <see cref="SphereCastNonAlloc"/>.</summary>
    public static int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        System.CastAll(point1, point2, radius, direction, maxDistance, layerMask, triggers, results);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Overlap(WorldShape.Sphere(position, radius), layerMask, triggers);

    /// <summary>Overlapping colliders in creation order into a caller-owned buffer; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        OverlapInto(WorldShape.Sphere(position, radius), results, layerMask, triggers);

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Overlap(WorldShape.Capsule(point1, point2, radius), layerMask, triggers);

    public static int OverlapCapsuleNonAlloc(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        OverlapInto(WorldShape.Capsule(point1, point2, radius), results, layerMask, triggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        Overlap(WorldShape.Box(center, halfExtents, orientation), layerMask, triggers);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        OverlapInto(WorldShape.Sphere(position, radius), t_one ??= new Collider[1], layerMask, triggers) > 0;

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = -1, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        OverlapInto(WorldShape.Capsule(point1, point2, radius), t_one ??= new Collider[1], layerMask, triggers) > 0;

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider) => collider.ClosestPoint(point);

    private static Collider[] Overlap(in WorldShape shape, int layerMask, QueryTriggers triggers)
    {
        var overlaps = t_overlaps ??= [];
        System.Overlap(shape, layerMask, triggers, overlaps);
        var result = overlaps.ToArray();
        overlaps.Clear();
        return result;
    }

    private static int OverlapInto(in WorldShape shape, Collider[] results, int layerMask, QueryTriggers triggers)
    {
        var overlaps = t_overlaps ??= [];
        System.Overlap(shape, layerMask, triggers, overlaps);
        var count = Math.Min(results.Length, overlaps.Count);
        overlaps.CopyTo(0, results, 0, count);
        overlaps.Clear();
        return count;
    }
}
