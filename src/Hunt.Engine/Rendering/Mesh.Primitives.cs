/*
 * Builds ready-made meshes by adding vertices to a fresh MeshBuilder, then joining them by index,
 * then handing the arrays to the mesh through Build. Vertices have to be added before the
 * triangles that use them, because Triangle reads their positions to choose the winding. Round
 * shapes lay their vertices out in rows that Grid joins, while flat faces go through Quad or
 * Triangle with an explicit facing. Corners where normals or uvs differ get separate vertices at
 * the same position.
 */
using System.Numerics;

namespace Hunt.Engine.Rendering;

/// <summary>Factories of the primitive meshes, centred on the origin, with outward normals and uvs.</summary>
public sealed partial class Mesh
{
    /// <summary>An axis-aligned box of the given size (1 x 1 x 1 by default).</summary>
    public static Mesh Box(Vector3? size = null)
    {
        Vector3 half = (size ?? Vector3.One) * 0.5f;
        var builder = new MeshBuilder();
        // Each face is its normal and the two directions its uvs run along. Faces share no
        // vertices, so the box has 24 rather than 8, and each corner keeps a flat normal.
        ReadOnlySpan<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vectors.Right, Vectors.Back, Vectors.Up),
            (Vectors.Left, Vectors.Forward, Vectors.Up),
            (Vectors.Up, Vectors.Right, Vectors.Back),
            (Vectors.Down, Vectors.Right, Vectors.Forward),
            (Vectors.Forward, Vectors.Right, Vectors.Up),
            (Vectors.Back, Vectors.Left, Vectors.Up),
        ];
        foreach ((Vector3 n, Vector3 u, Vector3 v) in faces)
        {
            // Multiplying by component keeps only the extent along the axis: size (2, 4, 6) gives
            // half (1, 2, 3), so the top face is centred at (0, 2, 0).
            Vector3 centre = n * half;
            Vector3 du = u * half;
            Vector3 dv = v * half;
            // Taken before the four corners are added, so it is the index of the first of them.
            int start = builder.Count;
            builder.Vertex(centre - du - dv, n, new Vector2(0f, 0f));
            builder.Vertex(centre + du - dv, n, new Vector2(1f, 0f));
            builder.Vertex(centre + du + dv, n, new Vector2(1f, 1f));
            builder.Vertex(centre - du + dv, n, new Vector2(0f, 1f));
            builder.Quad(start, start + 1, start + 2, start + 3, n);
        }
        return builder.Build("Box");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        // Fewer than 3 segments enclose no volume, and a single ring would leave only the two
        // poles with no row between them.
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var builder = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            float polar = v * MathF.PI;
            // Runs to segments inclusive: the last column repeats the first one's position with u
            // = 1 instead of 0, so the texture doesn't run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                // Rows climb from the bottom: v = 0 gives y = -1, v = 0.5 the equator, v = 1 the
                // top. The result has length 1, so it serves as both normal and direction.
                Vector3 n = Around(u * MathF.Tau, -MathF.Cos(polar), MathF.Sin(polar));
                builder.Vertex(n * radius, n, new Vector2(u, v));
            }
        }
        builder.Grid(0, segments, rings);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule along Y of the given total height (at least the diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Half the straight part: radius 0.5 and height 2 give 0.5. A height below the diameter
        // gives 0, which leaves a sphere.
        float cylinderHalf = MathF.Max(0f, height * 0.5f - radius);
        var builder = new MeshBuilder();
        // Bands of quads: capRings for each cap plus one for the straight wall, so 8 gives 17
        // bands between 18 rows of vertices.
        int rows = 2 * capRings + 1;
        for (int r = 0; r <= rows; r++)
        {
            float polar;
            float offset;
            // Rows capRings and capRings + 1 both lie on the equator, one at each end of the
            // straight part; the band between them is the wall.
            if (r <= capRings)
            {
                polar = (float)r / capRings * MathF.PI * 0.5f;
                offset = -cylinderHalf;
            }
            else
            {
                polar = MathF.PI * 0.5f + (float)(r - capRings - 1) / capRings * MathF.PI * 0.5f;
                offset = cylinderHalf;
            }
            // Spread evenly by row, not by distance, so the wall takes 1 / rows of the texture
            // however tall it is.
            float v = (float)r / rows;
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                Vector3 n = Around(u * MathF.Tau, -MathF.Cos(polar), MathF.Sin(polar));
                builder.Vertex(n * radius + new Vector3(0f, offset, 0f), n, new Vector2(u, v));
            }
        }
        builder.Grid(0, segments, rows);
        return builder.Build("Capsule");
    }

    /// <summary>A closed cylinder along Y.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        float half = height * 0.5f;
        var builder = new MeshBuilder();
        for (int row = 0; row <= 1; row++)
        {
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                Vector3 n = Around(u * MathF.Tau, 0f, 1f);
                builder.Vertex(n * radius + new Vector3(0f, row == 0 ? -half : half, 0f), n, new Vector2(u, row));
            }
        }
        builder.Grid(0, segments, 1);
        // The caps add their own rim vertices, since their normals point along Y while the wall's
        // point outwards.
        foreach (float sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var normal = new Vector3(0f, sign, 0f);
            int centre = builder.Count;
            builder.Vertex(normal * half, normal, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float angle = (float)s / segments * MathF.Tau;
                Vector3 rim = Around(angle, 0f, 1f);
                builder.Vertex(rim * radius + normal * half, normal, new Vector2(0.5f + rim.X * 0.5f, 0.5f + rim.Z * 0.5f));
            }
            for (int s = 0; s < segments; s++)
            {
                // Rim vertices follow the centre, the last repeating the first, so the fan needs
                // no wrap-around. Both caps use the same order; Triangle flips whichever faces the
                // wrong way.
                builder.Triangle(centre, centre + 1 + s, centre + 2 + s, normal);
            }
        }
        return builder.Build("Cylinder");
    }

    /// <summary>A flat plane in XZ facing +Y, divided into cells.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var builder = new MeshBuilder();
        for (int z = 0; z <= subdivisions; z++)
        {
            for (int x = 0; x <= subdivisions; x++)
            {
                float u = (float)x / subdivisions;
                float v = (float)z / subdivisions;
                builder.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vectors.Up, new Vector2(u, v));
            }
        }
        for (int z = 0; z < subdivisions; z++)
        {
            for (int x = 0; x < subdivisions; x++)
            {
                // With 2 subdivisions a row holds 3 vertices, so cell x = 0, z = 1 has a = 3, b =
                // 4, c = 6 and c + 1 = 7.
                int a = z * (subdivisions + 1) + x;
                int b = a + 1;
                int c = a + subdivisions + 1;
                builder.Quad(a, b, c + 1, c, Vectors.Up);
            }
        }
        return builder.Build("Plane");
    }

    /// <summary>A point on the unit circle about Y at the given angle (0 on +Z, turning to +X), lifted by y.</summary>
    private static Vector3 Around(float angle, float y, float radius) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>Collects vertices and triangles; winds each triangle to face the given normal.</summary>
    private sealed class MeshBuilder
    {
        /// <summary>
        /// The first three lists run in parallel: entry i of each describes vertex i.
        /// </summary>
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        /// <summary>
        /// Swaps b and c when the cross product points against facing. For a = (0, 0, 0), b = (1,
        /// 0, 0), c = (0, 0, 1) it is (0, -1, 0), so facing up stores a, c, b. Only the sign of the
        /// dot product counts, so facing needn't be unit length.
        /// </summary>
        public void Triangle(int a, int b, int c, Vector3 facing)
        {
            Vector3 n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            if (Vector3.Dot(n, facing) < 0f)
            {
                (b, c) = (c, b);
            }
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>
        /// Corners must go round the outline in either direction, as the split runs along the
        /// diagonal from a to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d, Vector3 facing)
        {
            Triangle(a, b, c, facing);
            Triangle(a, c, d, facing);
        }

        /// <summary>Triangles between rows of (columns + 1) vertices, facing along the vertex normals.</summary>
        public void Grid(int start, int columns, int rows)
        {
            int stride = columns + 1;
            for (int r = 0; r < rows; r++)
            {
                for (int s = 0; s < columns; s++)
                {
                    int a = start + r * stride + s;
                    int b = a + 1;
                    int c = a + stride;
                    int d = c + 1;
                    // The sum points roughly outwards from the cell, which is enough to pick a
                    // side.
                    Vector3 facing = _normals[a] + _normals[b] + _normals[c] + _normals[d];
                    // The bottom row of a sphere or capsule has radius sin(0) = 0, so a and b
                    // coincide and this half of the cell would have no area.
                    if (_positions[a] != _positions[b])
                    {
                        Triangle(a, b, d, facing);
                    }
                    if (_positions[c] != _positions[d])
                    {
                        Triangle(a, d, c, facing);
                    }
                }
            }
        }

        /// <summary>
        /// SetData also computes the bounds and raises the version once.
        /// </summary>
        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetData(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
            return mesh;
        }
    }
}
