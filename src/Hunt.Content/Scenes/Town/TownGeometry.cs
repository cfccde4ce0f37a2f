using System.Numerics;
using Hunt.Content.Textures;
using Hunt.Engine;

namespace Hunt.Content.Scenes.Town;

/// <summary>
/// Collects the still geometry of a town (boxes, gable roofs, cylinders and cones) with uvs in
/// metres of its <see cref="Surface"/> and the tint in the vertex colours, then builds one mesh
/// per surface and cell of the ground plan (the four quarters of the middle 48 m, 120 m squares beyond): a whole town in a
/// few dozen draws that still cull by region. Glowing parts (windows, lanterns, embers) share one unlit surface.
/// </summary>
public sealed class TownGeometry
{
    public const float CellMetres = 24f;

    /// <summary>Beyond <see cref="NearMetres"/> from the middle (the fields and hills round a town) cells are this wide.</summary>
    public const float FarCellMetres = 120f;

    public const float NearMetres = 24f;
    private readonly Dictionary<(Surface? Surface, bool Far, int X, int Z), Part> m_Parts = [];

    /// <summary>Where the glowing, unlit faces go (their colour is their tint).</summary>
    public static Surface? Glow => null;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, turned by <paramref name="yaw"/> degrees about the vertical.</summary>
    /// <param name="turned">Runs the texture's u up the faces instead of across (standing planks, staves).</param>
    public TownGeometry Box(Surface? surface, Color tint, Vector3 centre, Vector3 size, float yaw = 0f, bool turned = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var h = size / 2f;
        var part = PartAt(surface, centre);
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        ];
        foreach (var (n, u, v) in faces)
        {
            var mid = n * h;
            var du = u * MathF.Abs(Vector3.Dot(u, h));
            var dv = v * MathF.Abs(Vector3.Dot(v, h));
            Vector3 P(float a, float b) => centre + Vector3.Transform(mid + du * a + dv * b, q);
            part.Quad(P(-1, -1), P(1, -1), P(1, 1), P(-1, 1), Vector3.Transform(n, q), Vector3.Transform(u, q), Vector3.Transform(v, q), tint, turned);
        }
        return this;
    }

    /// <summary>
    /// A gable roof over a <paramref name="width"/> x <paramref name="depth"/> plan whose eaves stand at
    /// <paramref name="eaves"/>: the ridge runs along the plan's x, <paramref name="rise"/> above the
    /// eaves, both slopes reaching <paramref name="overhang"/> past the walls; the gable ends take
    /// <paramref name="gable"/>.
    /// </summary>
    public TownGeometry Gable(Surface roof, Surface gable, Color roofTint, Color gableTint, Vector3 eaves, float width, float depth, float rise,
        float overhang, float yaw = 0f)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => eaves + Vector3.Transform(new Vector3(x, y, z), q);
        float hw = width / 2f + overhang, hd = depth / 2f + overhang;
        float drop = overhang * rise / (depth / 2f);
        var part = PartAt(roof, eaves);
        var along = Vector3.Transform(Vector3.UnitX, q);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eaveA = P(-hw, -drop, side * hd);
            var eaveB = P(hw, -drop, side * hd);
            var ridgeA = P(-hw, rise, 0f);
            var ridgeB = P(hw, rise, 0f);
            var up = Vector3.Normalize(ridgeA - eaveA);
            var normal = Vector3.Transform(Vector3.Normalize(new Vector3(0f, depth / 2f, side * rise)), q);
            part.Quad(eaveA, eaveB, ridgeB, ridgeA, normal, along, up, roofTint, false);
            // The underside, seen from below the eaves.
            part.Quad(eaveA, eaveB, ridgeB, ridgeA, -normal, along, up, roofTint * 0.55f, false);
        }
        var ends = PartAt(gable, eaves);
        foreach (float end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = end * width / 2f;
            var normal = Vector3.Transform(Vector3.UnitX * end, q);
            var u = Vector3.Transform(-Vector3.UnitZ * end, q);
            ends.Triangle(P(x, 0f, -depth / 2f), P(x, 0f, depth / 2f), P(x, rise, 0f), normal, u, Vector3.UnitY, gableTint);
        }
        return this;
    }

    /// <summary>An upright cylinder or cone frustum standing on <paramref name="foot"/>, with smooth sides and flat caps.</summary>
    public TownGeometry Cylinder(Surface? surface, Color tint, Vector3 foot, float radius, float height, int sides = 10, float? topRadius = null,
        bool turned = false)
    {
        float top = topRadius ?? radius;
        var part = PartAt(surface, foot);
        float slope = (radius - top) / height;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            float u0 = a0 * radius, u1 = a1 * radius;
            part.Side(foot + d0 * radius, foot + d1 * radius, foot + d1 * top + Vector3.UnitY * height, foot + d0 * top + Vector3.UnitY * height,
                n0, n1, u0, u1, height, tint, turned);
            if (top > 0f)
            {
                var c = foot + Vector3.UnitY * height;
                part.Triangle(c, c + d1 * top, c + d0 * top, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, tint);
            }
            part.Triangle(foot, foot + d0 * radius, foot + d1 * radius, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, tint);
        }
        return this;
    }

    /// <summary>The renderers, one per surface and cell, under a new object <paramref name="name"/>.</summary>
    public GameObject Build(string name, Transform? parent = null)
    {
        var root = new GameObject(name);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        var materials = new Dictionary<Surface, Material>();
        var glow = new Material("Glow") { Lit = false };
        foreach (var ((surface, far, x, z), part) in m_Parts.OrderBy(p => p.Key.Surface?.Name).ThenBy(p => p.Key.Far).ThenBy(p => p.Key.X).ThenBy(p => p.Key.Z))
        {
            var material = surface is null ? glow : materials.TryGetValue(surface, out var m) ? m
                : materials[surface] = new Material(surface.Name) { Texture = surface.Texture };
            var node = new GameObject($"{surface?.Name ?? glow.Name}_{(far ? "far" : "near")}_{x}_{z}");
            node.Transform.SetParent(root.Transform, false);
            node.AddComponent<MeshFilter>().Mesh = part.Build(node.Name);
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.Material = material;
            renderer.CastShadows = surface is not null;
        }
        return root;
    }

    private Part PartAt(Surface? surface, Vector3 at)
    {
        bool far = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > NearMetres;
        float cell = far ? FarCellMetres : CellMetres;
        var key = (surface, far, (int)MathF.Floor(at.X / cell), (int)MathF.Floor(at.Z / cell));
        if (!m_Parts.TryGetValue(key, out var part))
        {
            m_Parts[key] = part = new Part(surface?.TileMetres ?? 1f);
        }
        return part;
    }

    private sealed class Part(float tile)
    {
        private readonly List<Vector3> m_Positions = [];
        private readonly List<Vector3> m_Normals = [];
        private readonly List<Vector2> m_Uvs = [];
        private readonly List<Color32> m_Colors = [];
        private readonly List<int> m_Indices = [];

        /// <summary>A flat quad a-b-c-d (counter-clockwise seen from <paramref name="normal"/>), uvs from the world position along u and v.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector3 u, Vector3 v, Color tint, bool turned)
        {
            int start = m_Positions.Count;
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c, d])
            {
                Vertex(p, normal, Uv(p, u, v, turned), tint);
            }
            Face(start, start + 1, start + 2, normal);
            Face(start, start + 2, start + 3, normal);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector3 u, Vector3 v, Color tint)
        {
            int start = m_Positions.Count;
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                Vertex(p, normal, Uv(p, u, v, false), tint);
            }
            Face(start, start + 1, start + 2, normal);
        }

        /// <summary>A side quad of a round body, normals per edge, u round the body in metres.</summary>
        public void Side(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, float ua, float ub, float height, Color tint, bool turned)
        {
            int start = m_Positions.Count;
            float ya = a.Y, yd = d.Y;
            Vector2 Uv(float u, float y) => turned ? new Vector2(y / tile, u / tile) : new Vector2(u / tile, y / tile);
            Vertex(a, na, Uv(ua, ya), tint);
            Vertex(b, nb, Uv(ub, ya), tint);
            Vertex(c, nb, Uv(ub, yd), tint);
            Vertex(d, na, Uv(ua, yd), tint);
            var n = Vector3.Normalize(na + nb);
            Face(start, start + 1, start + 2, n);
            Face(start, start + 2, start + 3, n);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetData([.. m_Positions], [.. m_Normals], [.. m_Uvs], [.. m_Indices], [.. m_Colors]);
            return mesh;
        }

        private Vector2 Uv(Vector3 p, Vector3 u, Vector3 v, bool turned)
        {
            var uv = new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)) / tile;
            return turned ? new Vector2(uv.Y, uv.X) : uv;
        }

        private void Vertex(Vector3 p, Vector3 n, Vector2 uv, Color tint)
        {
            m_Positions.Add(p);
            m_Normals.Add(n);
            m_Uvs.Add(uv);
            m_Colors.Add(tint with { A = 1f });
        }

        // Triangles face the side of Cross(b - a, c - a); wind each toward its normal.
        private void Face(int a, int b, int c, Vector3 normal)
        {
            var cross = Vector3.Cross(m_Positions[b] - m_Positions[a], m_Positions[c] - m_Positions[a]);
            if (Vector3.Dot(cross, normal) < 0f)
            {
                (b, c) = (c, b);
            }
            m_Indices.Add(a);
            m_Indices.Add(b);
            m_Indices.Add(c);
        }
    }
}
