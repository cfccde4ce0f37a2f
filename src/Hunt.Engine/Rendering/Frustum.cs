using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, normals pointing inwards. The renderer
/// skips objects whose bounds lie wholly outside one plane; boxes that straddle a plane are kept,
/// so nothing visible is lost.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane _near, _far, _left, _right, _bottom, _top;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
    }

    /// <summary>The view volume of a camera for a picture of the given aspect (width / height).</summary>
    public static Frustum Of(Camera camera, float aspect)
    {
        Transform t = camera.Transform;
        Vector3 eye = t.Position, forward = t.Forward, right = t.Right, up = t.Up;
        float near = camera.Near, far = camera.Far;
        var nearPlane = Through(eye + forward * near, forward);
        var farPlane = Through(eye + forward * far, -forward);
        if (camera.Orthographic)
        {
            float h = camera.OrthographicSize, w = h * aspect;
            return new Frustum(nearPlane, farPlane,
                Through(eye - right * w, right), Through(eye + right * w, -right),
                Through(eye - up * h, up), Through(eye + up * h, -up));
        }
        float tanY = MathF.Tan(camera.FieldOfView * 0.5f * GameMath.Deg2Rad), tanX = tanY * aspect;
        // Each side plane holds the eye and one edge direction of the view.
        return new Frustum(nearPlane, farPlane,
            Through(eye, Vector3.Normalize(right + forward * tanX)),
            Through(eye, Vector3.Normalize(-right + forward * tanX)),
            Through(eye, Vector3.Normalize(up + forward * tanY)),
            Through(eye, Vector3.Normalize(-up + forward * tanY)));
    }

    /// <summary>
    /// The volume a world-to-clip matrix keeps (row-vector convention, clip depth -w..w as in
    /// OpenGL): a shadow map's light box, or any projection the backend builds.
    /// </summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Make(w + z), Make(w - z), Make(w + x), Make(w - x), Make(w + y), Make(w - y));

        static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>False only when the box lies wholly outside the volume.</summary>
    public bool Intersects(Bounds box)
    {
        Vector3 c = box.Center, e = box.Extents;
        return Inside(_near, c, e) && Inside(_far, c, e) && Inside(_left, c, e) && Inside(_right, c, e)
            && Inside(_bottom, c, e) && Inside(_top, c, e);
    }

    /// <summary>
    /// False only when the box moved from where it is to <paramref name="offset"/> away lies wholly
    /// outside the volume all along the way (what a shadow caster's shadow can reach).
    /// </summary>
    public bool IntersectsSwept(Bounds box, Vector3 offset)
    {
        Vector3 c = box.Center, e = box.Extents, end = c + offset;
        // The swept volume is the hull of both ends, so it is outside a plane only when both ends are.
        return (Inside(_near, c, e) || Inside(_near, end, e)) && (Inside(_far, c, e) || Inside(_far, end, e))
            && (Inside(_left, c, e) || Inside(_left, end, e)) && (Inside(_right, c, e) || Inside(_right, end, e))
            && (Inside(_bottom, c, e) || Inside(_bottom, end, e)) && (Inside(_top, c, e) || Inside(_top, end, e));
    }

    private static bool Inside(Plane p, Vector3 c, Vector3 e)
    {
        float reach = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
        return Vector3.Dot(p.Normal, c) + p.D >= -reach;
    }

    private static Plane Through(Vector3 point, Vector3 inward) => new(inward, -Vector3.Dot(inward, point));
}
