using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Rooms;

/// <summary>
/// Gathers the still geometry of one material of a room template in the room's frame (quads,
/// boxes, prisms), so a room is drawn in a few calls. Texture coordinates are planar and in
/// metres over <see cref="Surfaces.SurfacePainter.TileMetres"/>, so a surface's pattern runs on
/// unbroken across neighbouring pieces. A baked mesh keeps each quad as a light-map face, whose
/// second uvs <see cref="RoomLightmap"/> fills in.
/// </summary>
public sealed class RoomMesh(string name, bool baked)
{
    private readonly List<Vector3> m_Positions = [];
    private readonly List<Vector3> m_Normals = [];
    private readonly List<Vector2> m_Uvs = [];
    private readonly List<Color32> m_Colors = [];
    private readonly List<int> m_Indices = [];
    private Color m_Tint = Color.White;

    public string Name { get; } = name;

    /// <summary>Whether this mesh is lit from the room's light map.</summary>
    public bool Baked { get; } = baked;

    /// <summary>The light-map faces: the first vertex of each quad, its corners and normal.</summary>
    public List<LightmapFace> Faces { get; } = [];

    /// <summary>The vertex colour of the pieces that follow (it multiplies the texture); always opaque, since the alpha of a vertex blends it.</summary>
    public Color Tint
    {
        get => m_Tint;
        set => m_Tint = value with { A = 1f };
    }

    public int VertexCount => m_Positions.Count;

    /// <summary>A flat quad with corners in order round its edge; it faces <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f)
        {
            (b, d) = (d, b);
        }
        int first = m_Positions.Count;
        Vector3 across = Vector3.Normalize(Math.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal));
        Vector3 up = Math.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        foreach (var p in new[] { a, b, c, d })
        {
            m_Positions.Add(p);
            m_Normals.Add(normal);
            m_Uvs.Add(new Vector2(Vector3.Dot(p, across), Vector3.Dot(p, up)) / Surfaces.SurfacePainter.TileMetres);
            m_Colors.Add(Tint);
        }
        m_Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        if (Baked)
        {
            Faces.Add(new LightmapFace(first, a, b, d, normal));
        }
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="turn"/>; the bottom face left out unless asked for.</summary>
    public void Box(Vector3 centre, Vector3 size, Quaternion? turn = null, bool bottom = false)
    {
        var q = turn ?? Quaternion.Identity;
        Vector3 h = size / 2f;
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            if (axis.Y < -0.5f && !bottom)
            {
                continue;
            }
            Vector3 t = Math.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 s = Vector3.Cross(axis, t);
            Vector3 Corner(float i, float j) => centre + Vector3.Transform(axis * Extent(axis, h) + t * Extent(t, h) * i + s * Extent(s, h) * j, q);
            Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Vector3.Transform(axis, q));
        }
    }

    /// <summary>An upright prism of <paramref name="sides"/> faces from radius <paramref name="bottom"/> at its base to <paramref name="top"/> (0 for a point), with a cap.</summary>
    public void Prism(Vector3 baseCentre, float bottom, float top, float height, int sides, float turnDegrees = 0f, float lean = 0f)
    {
        float start = turnDegrees * MathF.PI / 180f;
        Vector3 apex = baseCentre + new Vector3(lean, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = start + i * MathF.Tau / sides, a1 = start + (i + 1) * MathF.Tau / sides;
            Vector3 d0 = new(MathF.Cos(a0), 0f, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Vector3 p0 = baseCentre + d0 * bottom, p1 = baseCentre + d1 * bottom;
            Vector3 q0 = apex + d0 * top, q1 = apex + d1 * top;
            Vector3 normal = Vector3.Normalize(Vector3.Cross(q0 - p0, p1 - p0));
            if (Vector3.Dot(normal, d0 + d1) < 0f)
            {
                normal = -normal;
            }
            Quad(p0, p1, q1, q0, normal);
            if (top > 0f)
            {
                Quad(apex, q0, q1, q1, Vector3.UnitY);
            }
        }
    }

    /// <summary>A flat ring facing up round <paramref name="centre"/> between two radii; an inner radius of 0 makes a disc.</summary>
    public void Ring(Vector3 centre, float inner, float outer, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            Vector3 d0 = new(MathF.Cos(a0), 0f, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0f, MathF.Sin(a1));
            Quad(centre + d0 * inner, centre + d1 * inner, centre + d1 * outer, centre + d0 * outer, Vector3.UnitY);
        }
    }

    /// <summary>The gathered geometry as a mesh, with the light-map coordinates of a baked one.</summary>
    public Mesh Build(Vector2[]? lightmapUvs = null)
    {
        var mesh = new Mesh(Name);
        mesh.SetData([.. m_Positions], [.. m_Normals], [.. m_Uvs], [.. m_Indices], [.. m_Colors]);
        if (lightmapUvs is not null)
        {
            mesh.Uvs2 = lightmapUvs;
        }
        return mesh;
    }

    private static float Extent(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(axis, half));
}

/// <summary>One quad of a baked mesh: its first vertex, its corner <see cref="Origin"/>, the corners along its two edges from there, and its normal.</summary>
public readonly record struct LightmapFace(int FirstVertex, Vector3 Origin, Vector3 AlongU, Vector3 AlongV, Vector3 Normal);
