using System.Numerics;

namespace Hunt.Engine.Raylib.Rendering;

/// <summary>
/// View and projection matrices for OpenGL from the engine's left-handed camera. The view mirrors Z,
/// so meshes and lights stay in engine coordinates and only the last step changes handedness.
/// Matrices use System.Numerics' row-vector convention; raylib takes their transpose.
/// </summary>
public static class CameraMatrices
{
    private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to OpenGL eye space (looking down -Z).</summary>
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * s_mirrorZ;

    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = Math.Max(camera.Near, 1e-4f);
        var far = Math.Max(camera.Far, near * 1.001f);
        aspect = Math.Max(aspect, 1e-4f);
        return camera.Orthographic
            ? Orthographic(Math.Max(camera.OrthographicSize, 1e-4f), aspect, near, far)
            : Perspective(camera.FieldOfView, aspect, near, far);
    }

    /// <summary>Perspective with a vertical field of view in degrees, depth mapped to OpenGL's -1..1.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfView, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(Math.Clamp(verticalFieldOfView, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            focal / aspect, 0, 0, 0,
            0, focal, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1 / (halfHeight * aspect), 0, 0, 0,
        0, 1 / halfHeight, 0, 0,
        0, 0, -2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>Where a world point lands in pixels from the top-left corner, and its depth in front of the eye.</summary>
    public static Vector3 ToScreen(Vector3 world, Matrix4x4 view, Matrix4x4 projection, int width, int height)
    {
        var eye = Vector4.Transform(new Vector4(world, 1), view);
        var clip = Vector4.Transform(eye, projection);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((ndc.X + 1) * 0.5f * width, (1 - ndc.Y) * 0.5f * height, -eye.Z);
    }
}
