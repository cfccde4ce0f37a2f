using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>
/// A view from its transform along +Z. Screen points are in pixels from the bottom-left corner of
/// the screen; viewport points in [0, 1] from the same corner; the z of both is the depth along the
/// view direction. Registers with <see cref="RenderWorld"/> while enabled; cameras draw by ascending
/// <see cref="Depth"/>. With <see cref="TargetTexture"/> set, the backend draws this camera into
/// that texture instead of the screen and writes the pixels back into it.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>False keeps what earlier cameras drew and clears only depth (overlays).</summary>
    public bool ClearScreen { get; set; } = true;

    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public Texture2D? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in RenderWorld.Current.Cameras)
            {
                if (camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }
            return null;
        }
    }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>Row-vector matrix from world space to this camera's view space (+Z ahead), ignoring scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        Vector2 half = HalfExtentAt(v.Z);
        float x = half.X > 0f ? v.X / half.X : 0f;
        float y = half.Y > 0f ? v.Y / half.Y : 0f;
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>The world point at viewport (x, y) and depth z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * half.X, (viewport.Y * 2f - 1f) * half.Y, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Vector3 near = ViewportToWorldPoint(new Vector3(viewport, Near));
        Vector3 far = ViewportToWorldPoint(new Vector3(viewport, Near + 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Whether the point is in front of the camera within the view and the near/far range.</summary>
    public bool IsVisible(Vector3 world)
    {
        Vector3 p = WorldToViewportPoint(world);
        return p.Z >= Near && p.Z <= Far && p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f;
    }

    protected override void OnEnable() => RenderWorld.Of(GameObject.Engine).Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Of(GameObject.Engine).Cameras.Remove(this);

    private Vector2 HalfExtentAt(float depth)
    {
        float halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
