using System.Numerics;

namespace Hunt.Engine.UI;

/// <summary>
/// Turns a graphic's geometry, given in its node's local units, into window-pixel triangles of the
/// draw list (through the node's world matrix and, for world-space canvases, the main camera).
/// </summary>
public sealed class UIMeshBuilder
{
    private readonly List<UIVertex> _scratch = new();
    private Matrix4x4 _matrix;
    private bool _worldSpace;
    private float _screenHeight;
    private bool _culled;

    internal UIDrawList List { get; set; } = new();

    internal void Begin(Matrix4x4 localToWorld, bool worldSpace, float screenHeight)
    {
        _matrix = localToWorld;
        _worldSpace = worldSpace;
        _screenHeight = screenHeight;
    }

    /// <summary>A local point on the window, backend convention (origin top-left, y down).</summary>
    public Vector2 ToWindow(Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), _matrix);
        var screen = UIPoints.WorldToScreen(world, _worldSpace, out var visible);
        _culled |= !visible;
        return new Vector2(screen.X, _screenHeight - screen.Y);
    }

    /// <summary>How many window pixels one local unit spans along x (for text sizes).</summary>
    public float PixelsPerUnit()
    {
        var a = ToWindow(Vector2.Zero);
        var b = ToWindow(Vector2.UnitX);
        return Vector2.Distance(a, b);
    }

    /// <summary>A rectangle with texture coordinates (v up, 0 at the texture's first row).</summary>
    public void Quad(UIRect local, UIRect uv, Color32 color, Texture2D? texture)
    {
        _culled = false;
        var p0 = ToWindow(local.Min);
        var p1 = ToWindow(new Vector2(local.X, local.YMax));
        var p2 = ToWindow(local.Max);
        var p3 = ToWindow(new Vector2(local.XMax, local.Y));
        if (_culled)
        {
            return;
        }

        Span<UIVertex> v =
        [
            new(p0, uv.Min, color), new(p1, new Vector2(uv.X, uv.YMax), color), new(p2, uv.Max, color),
            new(p0, uv.Min, color), new(p2, uv.Max, color), new(p3, new Vector2(uv.XMax, uv.Y), color),
        ];
        List.AddTriangles(v, texture);
    }

    /// <summary>A fan around <paramref name="centre"/> through <paramref name="rim"/>, texture coordinates mapped from <paramref name="local"/> onto <paramref name="uv"/>.</summary>
    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, UIRect local, UIRect uv, Color32 color, Texture2D? texture)
    {
        if (rim.Length < 2)
        {
            return;
        }

        _culled = false;
        _scratch.Clear();
        var c = Vertex(centre, local, uv, color);
        for (var i = 0; i + 1 < rim.Length; i++)
        {
            _scratch.Add(c);
            _scratch.Add(Vertex(rim[i], local, uv, color));
            _scratch.Add(Vertex(rim[i + 1], local, uv, color));
        }

        if (!_culled)
        {
            List.AddTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_scratch), texture);
        }
    }

    private UIVertex Vertex(Vector2 point, UIRect local, UIRect uv, Color32 color)
    {
        var k = new Vector2(local.Width > 0 ? (point.X - local.X) / local.Width : 0f, local.Height > 0 ? (point.Y - local.Y) / local.Height : 0f);
        return new UIVertex(ToWindow(point), uv.Min + k * uv.Size, color);
    }
}
