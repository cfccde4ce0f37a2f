/*
 * Turns shape calls into a plain triangle list. Paint, Facets and Bind set state that stays in
 * force until changed, even past a Mirrored callback, and the shape methods bake it into the
 * triangles they append. Round shapes go through Rings, flat ones through Quad, and both end in
 * Tri, which drops slivers, turns the winding to match an outward hint and stores three vertices
 * through Add. Vertices are not shared, so each run of three list entries is one triangle;
 * Mirrored, RecomputeNormals and the facet shading count on that. Build copies the lists into the
 * finished mesh.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Modeling;

/// <summary>
/// Assembles a flat-shaded low-poly mesh from primitives placed in model space: boxes, tapered
/// capsules, spheres, cylinders and extruded outlines, with vertex colours and bone weights.
/// Every face gets its own vertices and an outward normal (cross(b - a, c - a) points out), and a
/// slight per-face shade so facets read under flat light. Content model builders call it.
/// </summary>
public sealed class MeshBuilder
{
    private readonly Skeleton? _skeleton;
    /// <summary>
    /// Entry i of these four lists describes one vertex, so code that appends to one must append to
    /// all four.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<BoneWeight4> _weights = [];
    private Vector4 _color = Vector4.One;
    /// <summary>
    /// Faces added before any Bind call go to bone 0.
    /// </summary>
    private int _bone;
    /// <summary>
    /// A value of -1 means no blending; the one-bone Bind restores it, so a blend does not leak
    /// into later limbs.
    /// </summary>
    private int _blendBone = -1;
    private float _shade = 0.05f;

    public MeshBuilder(Skeleton? skeleton = null) => _skeleton = skeleton;

    /// <summary>The colour of the faces that follow (linear RGBA).</summary>
    public MeshBuilder Paint(Vector4 color)
    {
        _color = color;
        return this;
    }

    public MeshBuilder Paint(float r, float g, float b) => Paint(new Vector4(r, g, b, 1f));

    /// <summary>How much face shades vary (0 for a uniform colour).</summary>
    public MeshBuilder Facets(float variation)
    {
        _shade = variation;
        return this;
    }

    /// <summary>Binds the faces that follow to one bone.</summary>
    public MeshBuilder Bind(string bone)
    {
        _bone = BoneIndex(bone);
        _blendBone = -1;
        return this;
    }

    /// <summary>Binds capsules that follow to <paramref name="bone"/>, blending toward <paramref name="toward"/> at their far end (knees, elbows).</summary>
    public MeshBuilder Bind(string bone, string toward)
    {
        _bone = BoneIndex(bone);
        _blendBone = BoneIndex(toward);
        return this;
    }

    /// <summary>
    /// Without a skeleton every name resolves to 0, so the same build code can also produce a rigid
    /// mesh. With one, an unknown name throws here instead of binding to a wrong bone.
    /// </summary>
    private int BoneIndex(string bone)
    {
        if (_skeleton is null)
            return 0;
        var i = _skeleton.IndexOf(bone);
        return i >= 0 ? i : throw new ArgumentException($"the skeleton has no bone {bone}");
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2f;
        // Scales a corner of signs (-1 or 1) by the half size, rotates it about the box's own
        // centre and only then moves it into place.
        Vector3 C(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        var c = new[]
        {
            C(-1, -1, -1), C(1, -1, -1), C(1, 1, -1), C(-1, 1, -1),
            C(-1, -1, 1), C(1, -1, 1), C(1, 1, 1), C(-1, 1, 1),
        };
        // Each row walks the rim of one face, which Quad needs to split it along a diagonal. The
        // direction of the walk does not matter, because Tri flips triangles that face the centre.
        int[][] faces = [[0, 1, 2, 3], [5, 4, 7, 6], [4, 0, 3, 7], [1, 5, 6, 2], [3, 2, 6, 7], [4, 5, 1, 0]];
        foreach (var f in faces)
            Quad(c[f[0]], c[f[1]], c[f[2]], c[f[3]], center, 0f);
        return this;
    }

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/> whose radius tapers from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public MeshBuilder Capsule(Vector3 a, Vector3 b, float ra, float rb, int sides = 8)
    {
        var axis = b - a;
        var length = axis.Length();
        // Coincident ends give no direction, and dividing by the zero length would spread NaN
        // through the rings, so the axis falls back to Y.
        var dir = length > 1e-6f ? axis / length : Vector3.UnitY;
        // The profile runs from tip to tip. Each round end has one middle ring, 0.7 of the radius
        // along the axis and 0.71 wide, which lies close to the true sphere since 0.7² + 0.71² is
        // about 0.99. T is 0 over the whole start cap and 1 over the whole end cap, so bone
        // blending changes only along the shaft.
        var rings = new List<(Vector3 Center, float Radius, float T)>
        {
            (a - dir * ra, 0f, 0f),
            (a - dir * ra * 0.7f, ra * 0.71f, 0f),
            (a, ra, 0f),
            (b, rb, 1f),
            (b + dir * rb * 0.7f, rb * 0.71f, 1f),
            (b + dir * rb, 0f, 1f),
        };
        return Rings(rings, dir, sides, (a + b) / 2f);
    }

    /// <summary>A cylinder (or cone frustum) with flat caps.</summary>
    public MeshBuilder Cylinder(Vector3 a, Vector3 b, float ra, float rb, int sides = 8)
    {
        var axis = b - a;
        var dir = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        // Each end appears twice, with radius 0 and with the full radius at the same centre. Rings
        // recognises such a pair as a flat cap. With rb = 0 the shape is a cone, and the collapsed
        // end cap is dropped by Tri.
        var rings = new List<(Vector3, float, float)> { (a, 0f, 0f), (a, ra, 0f), (b, rb, 1f), (b, 0f, 1f) };
        return Rings(rings, dir, sides, (a + b) / 2f);
    }

    /// <summary>An ellipsoid: a sphere of <paramref name="radius"/> stretched by <paramref name="scale"/>.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Vector3? scale = null, int rings = 5, int segments = 8)
    {
        var s = scale ?? Vector3.One;
        var list = new List<(Vector3, float, float)>();
        for (var i = 0; i <= rings; i++)
        {
            // phi runs from 0 at the bottom pole to pi at the top. With 5 rings the steps are 36
            // degrees, giving six profile entries, the first and last of them at the poles.
            var phi = MathF.PI * i / rings;
            list.Add((center + new Vector3(0, -MathF.Cos(phi) * radius * s.Y, 0), MathF.Sin(phi) * radius, (float)i / rings));
        }
        var start = _positions.Count;
        Rings(list, Vector3.UnitY, segments, center, blend: false);
        // Rings can only make circles, so X and Z are stretched afterwards, on the vertices added
        // since start. Y already had its scale in the ring heights and must not be scaled again.
        for (var v = start; v < _positions.Count; v++)
        {
            var d = _positions[v] - center;
            _positions[v] = center + new Vector3(d.X * s.X, d.Y, d.Z * s.Z);
        }
        // The stretch tilts the facets, so the normals computed for the round shape no longer fit.
        RecomputeNormals(start);
        return this;
    }

    /// <summary>
    /// Extrudes a star-shaped outline (points in the frame's XY plane) by <paramref name="depth"/>
    /// along the frame's Z, centred on the plane.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth, Matrix4x4 frame)
    {
        var n = outline.Count;
        if (n < 3)
            throw new ArgumentException("an outline needs three points");
        // The mean of the points is the hub of both end fans, so the outline must be star-shaped
        // as seen from this point, or the fan triangles would overlap or leave the outline.
        var centroid2 = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / n;
        Vector3 P(Vector2 p, float z) => Vector3.Transform(new Vector3(p, z), frame);
        var front = Vector3.TransformNormal(Vector3.UnitZ, frame);
        var center = P(centroid2, 0f);
        var cf = P(centroid2, depth / 2f);
        var cb = P(centroid2, -depth / 2f);
        for (var i = 0; i < n; i++)
        {
            var p0 = outline[i];
            // The modulo joins the last point back to the first and closes the outline.
            var p1 = outline[(i + 1) % n];
            Tri(cf, P(p0, depth / 2f), P(p1, depth / 2f), front);
            Tri(cb, P(p1, -depth / 2f), P(p0, -depth / 2f), -front);
            // The side wall's hint points from the hub to the middle of its edge. Only its sign
            // against the normal counts, so the outline may run clockwise or counter-clockwise.
            var edgeMid = P((p0 + p1) / 2f, 0f);
            Quad(P(p0, -depth / 2f), P(p1, -depth / 2f), P(p1, depth / 2f), P(p0, depth / 2f), center, 0f, edgeMid - center);
        }
        return this;
    }

    /// <summary>Runs <paramref name="build"/>, then adds its faces mirrored across x = 0 with left and right bones swapped.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> build)
    {
        var start = _positions.Count;
        build(this);
        // The end is fixed before copying starts; testing the growing count instead would mirror
        // the copies again without end.
        var end = _positions.Count;
        for (var v = start; v < end; v += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // Takes the corners in the order 0, 2, 1. A reflection reverses winding, so
                // keeping the order would leave the triangles facing against their mirrored
                // normals.
                var src = v + (k == 0 ? 0 : 3 - k);
                var p = _positions[src];
                var nrm = _normals[src];
                _positions.Add(new Vector3(-p.X, p.Y, p.Z));
                _normals.Add(new Vector3(-nrm.X, nrm.Y, nrm.Z));
                // The baked colour is copied, not shaded afresh, so both halves show the same
                // facet pattern.
                _colors.Add(_colors[src]);
                _weights.Add(MirrorWeight(_weights[src]));
            }
        }
        return this;
    }

    private BoneWeight4 MirrorWeight(BoneWeight4 w)
    {
        if (_skeleton is null)
            return w;
        // A bone whose mirrored name is not in the skeleton keeps its own index, so centre bones
        // and one-sided bones stay bound where they were.
        int M(int bone) => _skeleton.IndexOf(Names.Mirror(_skeleton.Names[bone])) is var i and >= 0 ? i : bone;
        w.Bone0 = M(w.Bone0);
        w.Bone1 = M(w.Bone1);
        return w;
    }

    /// <summary>
    /// Indices simply count 0, 1, 2 and so on, since no vertex is shared. Weights stay empty
    /// without a skeleton, although Add has recorded them.
    /// </summary>
    public MeshData Build(string name) => new(name)
    {
        Positions = _positions.ToArray(),
        Normals = _normals.ToArray(),
        Colors = _colors.ToArray(),
        Indices = Enumerable.Range(0, _positions.Count).ToArray(),
        Weights = _skeleton is null ? [] : _weights.ToArray(),
    };

    /// <summary>
    /// Joins neighbouring rings, given in order along dir, with a band of sides faces each. dir
    /// must have unit length, or the cross-sections would be scaled along with it.
    /// </summary>
    private MeshBuilder Rings(List<(Vector3 Center, float Radius, float T)> rings, Vector3 dir, int sides, Vector3 center, bool blend = true)
    {
        // The helper axis must not be near parallel to dir, or the cross product would shrink
        // toward zero and could not be normalised. An upright shape therefore uses X.
        var side = MathF.Abs(Vector3.Dot(dir, Vector3.UnitY)) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(dir, side));
        var w = Vector3.Cross(dir, u);
        Vector3 At(int ring, int k)
        {
            // Corner k = sides falls on a full turn, the same place as corner 0 apart from
            // rounding, so the last face closes the ring. Eight sides give steps of 45 degrees.
            var angle = MathF.Tau * k / sides;
            return rings[ring].Center + (u * MathF.Cos(angle) + w * MathF.Sin(angle)) * rings[ring].Radius;
        }
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var t = blend && _blendBone >= 0 ? Math.Clamp((rings[r].T + rings[r + 1].T) / 2f, 0f, 1f) : 0f;
            for (var k = 0; k < sides; k++)
            {
                var a0 = At(r, k);
                var a1 = At(r, k + 1);
                var b0 = At(r + 1, k);
                var b1 = At(r + 1, k + 1);
                var mid = (rings[r].Center + rings[r + 1].Center) / 2f;
                // Two rings with one centre form a flat disc. There the radial hint would be at
                // right angles to the face normal and could not tell front from back, so the axis
                // serves as the hint instead.
                var cap = Vector3.DistanceSquared(rings[r].Center, rings[r + 1].Center) < 1e-12f;
                // A ring of radius 0 is a single point, so the band becomes a fan with one
                // triangle per side.
                if (rings[r].Radius <= 0f)
                    Tri(a0, b0, b1, cap ? -dir : (b0 + b1) / 2f - mid, t);
                else if (rings[r + 1].Radius <= 0f)
                    Tri(a0, a1, b0, cap ? dir : (a0 + a1) / 2f - mid, t);
                else
                    Quad(a0, a1, b1, b0, mid, t, null, r, rings);
            }
        }
        return this;
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 center, float blend, Vector3? outward = null,
        int ring = -1, List<(Vector3 Center, float Radius, float T)>? rings = null)
    {
        // Without a given direction, outward runs from center to the middle of the face, so center
        // must lie behind the face.
        var hint = outward ?? (a + b + c + d) / 4f - center;
        // Between two rings, a and b lie on the first and c and d on the second. Each corner takes
        // its own ring's T, which lets the weights change along the limb.
        if (rings is not null && ring >= 0 && _blendBone >= 0)
        {
            Tri(a, b, c, hint, rings[ring].T, rings[ring].T, rings[ring + 1].T);
            Tri(a, c, d, hint, rings[ring].T, rings[ring + 1].T, rings[ring + 1].T);
            return;
        }
        Tri(a, b, c, hint, blend);
        Tri(a, c, d, hint, blend);
    }

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, float blend = 0f) => Tri(a, b, c, outward, blend, blend, blend);

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, float ta, float tb, float tc)
    {
        var n = Vector3.Cross(b - a, c - a);
        // The cross product's length is twice the area, so this drops triangles whose doubled area
        // is below 1e-7. They have no usable normal, and collapsed caps and poles rely on being
        // discarded here.
        if (n.LengthSquared() < 1e-14f)
            return;
        // Swapping two corners reverses the winding. Their blend values must move with them, or
        // the weights would land on the wrong vertices.
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            (tb, tc) = (tc, tb);
            n = -n;
        }
        n = Vector3.Normalize(n);
        var face = _positions.Count / 3;
        // The top byte of a multiplicative hash of the face number spreads shades evenly from 1 -
        // _shade to 1 + _shade, and repeats for the same sequence of calls. At 0.05, face 0 hashes
        // to 0 and gets 0.95; face 1 hashes to 158 and gets about 1.012.
        var shade = 1f + _shade * ((((uint)face * 2654435761u) >> 24) / 255f * 2f - 1f);
        var color = new Vector4(Math.Clamp(_color.X * shade, 0f, 1f), Math.Clamp(_color.Y * shade, 0f, 1f), Math.Clamp(_color.Z * shade, 0f, 1f), _color.W);
        Add(a, n, color, ta);
        Add(b, n, color, tb);
        Add(c, n, color, tc);
    }

    private void Add(Vector3 p, Vector3 n, Vector4 color, float blend)
    {
        _positions.Add(p);
        _normals.Add(n);
        _colors.Add(color);
        // Blending starts at 0.6 along the limb and ends at an even split: 0.6 gives 0, 0.8 gives
        // 0.25 and 1 gives 0.5.
        var weight = _blendBone < 0 ? 0f : Math.Clamp((blend - 0.6f) / 0.4f, 0f, 1f) * 0.5f;
        _weights.Add(weight > 0f ? BoneWeight4.Two(_bone, _blendBone, weight) : BoneWeight4.Single(_bone));
    }

    /// <summary>
    /// Recomputes flat normals from the winding for the triangles from start on; start must be the
    /// first vertex of a triangle.
    /// </summary>
    private void RecomputeNormals(int start)
    {
        for (var v = start; v + 2 < _positions.Count; v += 3)
        {
            var n = Vector3.Cross(_positions[v + 1] - _positions[v], _positions[v + 2] - _positions[v]);
            // A triangle flattened by the stretch keeps its earlier normal, since normalising a
            // zero vector gives NaN.
            if (n.LengthSquared() < 1e-14f)
                continue;
            n = Vector3.Normalize(n);
            _normals[v] = _normals[v + 1] = _normals[v + 2] = n;
        }
    }
}
