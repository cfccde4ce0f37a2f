/*
 * Checks how MeshBuffers flattens engine meshes and skins into plain arrays for drawing:
 * attributes, 16-bit indices, sub-meshes and bone slots. From builds the arrays out of a mesh or
 * skin; DepthOnly and Faceted then derive smaller copies from a result, and their tests compare
 * each copy with the full buffers it came from. Many tests encode a vertex's number in its
 * position, colour or bone, so that it can be recognised after being moved. Fixture builds the
 * meshes for the faceted tests, and Same decides whether two corners match.
 */
using System.Numerics;
using Hunt.Engine.Raylib.Rendering;

namespace Hunt.Engine.Raylib.Tests.Rendering;

public class MeshBuffersTests
{
    [Fact]
    public void Fills_missing_attributes_with_white_and_zero_coordinates()
    {
        var mesh = new Mesh();
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1, 2]);

        var buffers = MeshBuffers.From(mesh);

        Assert.Equal(3, buffers.VertexCount);
        Assert.All(buffers.Colors, b => Assert.Equal(255, b));
        Assert.All(buffers.TexCoords, t => Assert.Equal(0f, t));
        Assert.Equal(new ushort[] { 0, 1, 2 }, buffers.Indices);
    }

    [Fact]
    public void Keeps_vertex_colours_and_coordinates()
    {
        var mesh = new Mesh();
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [], [new(0, 0), new(0, 1), new(1, 0)], [0, 1, 2],
            [new Color32(10, 20, 30, 40), new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)]);

        var buffers = MeshBuffers.From(mesh);

        Assert.Equal(new byte[] { 10, 20, 30, 40, 1, 2, 3, 4, 5, 6, 7, 8 }, buffers.Colors);
        Assert.Equal(new float[] { 0, 0, 0, 1, 1, 0 }, buffers.TexCoords);
    }

    [Fact]
    public void Computes_normals_on_the_side_each_triangle_faces()
    {
        // (b - a) x (c - a) = (0, 1, 0) x (1, 0, 0) = -Z.
        var mesh = new Mesh();
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [], [], [0, 1, 2]);

        var buffers = MeshBuffers.From(mesh);

        for (var v = 0; v < 3; v++)
            Assert.Equal(new[] { 0f, 0f, -1f }, buffers.Normals[(v * 3)..(v * 3 + 3)]);
    }

    [Fact]
    public void Drops_triangles_that_point_past_the_vertices()
    {
        var mesh = new Mesh();
        // The second triangle names vertex 7 of three and the third names -1, so the first one
        // alone is kept.
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [], [], [0, 1, 2, 0, 1, 7, 2, 1, -1]);

        Assert.Equal(1, MeshBuffers.From(mesh).TriangleCount);
    }

    [Theory]
    [InlineData(65_536, false)]
    [InlineData(65_537, true)]
    public void Spells_out_triangles_when_indices_exceed_16_bits(int vertexCount, bool spelledOut)
    {
        // Each vertex carries its own number as X, so a position read back later tells which
        // vertex it came from.
        var positions = Enumerable.Range(0, vertexCount).Select(i => new Vector3(i, 0, 0)).ToArray();
        // The first index is the highest vertex: 65,535 still fits in a ushort, while 65,536 would
        // wrap to 0.
        int[] indices = [vertexCount - 1, 0, 1, 2, 3, vertexCount - 2];
        var mesh = new Mesh();
        mesh.SetData(positions, [], [], indices);

        var buffers = MeshBuffers.From(mesh);

        Assert.Equal(2, buffers.TriangleCount);
        if (spelledOut)
        {
            Assert.Null(buffers.Indices);
            // Without indices each corner gets a vertex of its own, so two triangles need six.
            Assert.Equal(6, buffers.VertexCount);
            Assert.Equal(indices.Select(i => (float)i), buffers.Positions.Where((_, k) => k % 3 == 0));
        }
        else
        {
            Assert.Equal(indices.Select(i => (ushort)i), buffers.Indices);
        }
    }

    /// <summary>Two quads sharing an edge, one sub-mesh each, and a third sub-mesh over both.</summary>
    [Theory]
    [InlineData(0, new[] { -1f, 0f, -1f, 1f, 0f, 1f, 0f, 0f }, new ushort[] { 0, 1, 2, 0, 2, 3 })]
    [InlineData(1, new[] { 0f, 0f, 0f, 1f, 1f, 1f, 1f, 0f }, new ushort[] { 0, 1, 2, 0, 2, 3 })]
    [InlineData(2, new[] { -1f, 0f, -1f, 1f, 0f, 1f, 0f, 0f, 1f, 1f, 1f, 0f }, new ushort[] { 0, 1, 2, 0, 2, 3, 3, 2, 4, 3, 4, 5 })]
    public void A_sub_mesh_keeps_only_the_vertices_it_uses(int subMesh, float[] xy, ushort[] indices)
    {
        var mesh = new Mesh
        {
            Positions = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)],
            Colors = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(5, 0, 0), new(6, 0, 0)],
        };
        // Kept vertices are renumbered in order of first use. The third sub-mesh meets 0, 3, 4, 1,
        // 5, 2, which become 0 to 5, so its second quad 1, 4, 5, 1, 5, 2 turns into 3, 2, 4, 3, 4,
        // 5.
        mesh.SetSubMeshes([[0, 3, 4, 0, 4, 1], [1, 4, 5, 1, 5, 2], [0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2]]);

        var buffers = MeshBuffers.From(mesh, subMesh);

        Assert.Equal(xy.Length / 2, buffers.VertexCount);
        var flat = Enumerable.Range(0, buffers.VertexCount).SelectMany(v => new[] { buffers.Positions[v * 3], buffers.Positions[v * 3 + 1] });
        Assert.Equal(xy, flat);
        Assert.Equal(indices, buffers.Indices);
        // Colours travel with their vertices.
        var red = Enumerable.Range(0, buffers.VertexCount).Select(v => (int)buffers.Colors[v * 4]);
        // Red was set to the vertex number plus one, and the grid position gives it back as x + 2
        // + 3y. The vertex at (0, 1) yields 5, the red of the fifth colour.
        var expected = Enumerable.Range(0, buffers.VertexCount).Select(v => (int)(xy[v * 2] + 2 + xy[v * 2 + 1] * 3));
        Assert.Equal(expected, red);
    }

    // A skin of three bone slots; weights given as "bone:weight" pairs, expected slots heaviest first and summing to 1.
    [Theory]
    [InlineData("1:1", "1:1")]
    [InlineData("0:0.25 2:0.75", "2:0.75 0:0.25")]
    [InlineData("0:0.5 9:0.5", "0:1")]
    [InlineData("1:0.2 0:0.2 2:0.4", "2:0.5 1:0.25 0:0.25")]
    [InlineData("7:1", "")]
    [InlineData("0:0", "")]
    public void Skins_carry_their_usable_bone_slots_heaviest_first(string given, string expected)
    {
        // For "1:0.2 0:0.2 2:0.4" the sum is 0.8, so the weights become 0.25, 0.25 and 0.5, and
        // the tie between 1 and 0 keeps its given order. Slot 9 does not exist in a skin of three,
        // so its share is dropped and slot 0 grows to 1. With nothing usable, all weights stay
        // zero.
        var mesh = new Mesh();
        mesh.SetData([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [], [], [0, 1, 2]);
        var pairs = given.Split(' ').Select(p => p.Split(':')).Select(p => (int.Parse(p[0]), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var weight = new Hunt.Engine.Animation.BoneWeight4();
        for (var k = 0; k < pairs.Count; k++)
        {
            // Pairs fill the slots in the order given, leaving the sorting to the code under test.
            // A fourth pair would overwrite the third.
            switch (k)
            {
                case 0: (weight.Bone0, weight.Weight0) = pairs[k]; break;
                case 1: (weight.Bone1, weight.Weight1) = pairs[k]; break;
                default: (weight.Bone2, weight.Weight2) = pairs[k]; break;
            }
        }
        var skin = new Hunt.Engine.Animation.SkinnedMesh(mesh, [weight, weight, weight], new Matrix4x4[3], ["a", "b", "c"]);

        var buffers = MeshBuffers.From(skin);

        Assert.Equal(12, buffers.BoneIds.Length);
        // Offset 4 is where the second vertex's four slots begin. All three vertices share one
        // weight, so reading one of them is enough.
        var slots = Enumerable.Range(0, 4).Where(k => buffers.BoneWeights[4 + k] > 0f)
            .Select(k => $"{buffers.BoneIds[4 + k]}:{buffers.BoneWeights[4 + k].ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Assert.Equal(expected, string.Join(" ", slots));
    }

    // Vertex v of the strip follows bone v and has second uvs (v, 0), so both show which vertex landed where.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_skinned_sub_mesh_keeps_each_vertex_with_its_bone_slots_and_second_uvs(int subMesh)
    {
        var mesh = new Mesh
        {
            Positions = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)],
            Uvs2 = Enumerable.Range(0, 6).Select(v => new Vector2(v, 0f)).ToArray(),
        };
        mesh.SetSubMeshes([[0, 3, 4, 0, 4, 1], [1, 4, 5, 1, 5, 2]]);
        var weights = Enumerable.Range(0, 6).Select(Hunt.Engine.Animation.BoneWeight4.Single).ToArray();
        var skin = new Hunt.Engine.Animation.SkinnedMesh(mesh, weights, new Matrix4x4[6], ["a", "b", "c", "d", "e", "f"]);

        var buffers = MeshBuffers.From(skin, subMesh);

        Assert.Equal(4, buffers.VertexCount);
        for (var i = 0; i < buffers.VertexCount; i++)
        {
            // X runs from -1 to 1 and Y from 0 to 1, so x + 1 + 3y is the vertex's number in the
            // source mesh: (1, 1) gives 5. Bone and second coordinate must show the same number.
            var vertex = (int)buffers.Positions[i * 3] + 1 + (int)buffers.Positions[i * 3 + 1] * 3;
            Assert.Equal(vertex, buffers.BoneIds[i * 4]);
            Assert.Equal(1f, buffers.BoneWeights[i * 4]);
            Assert.Equal(vertex, buffers.TexCoords2[i * 2]);
        }
    }

    // A faceted quad (two triangles, six corners, two normals): a depth pass needs each corner once,
    // except where the corners follow different bones.
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 4)]
    [InlineData(new[] { 0, 0, 0, 1, 1, 1 }, 6)]
    [InlineData(new[] { 0, 1, 0, 0, 1, 0 }, 5)]
    public void A_depth_copy_poses_each_corner_once_with_its_bones(int[] bones, int corners)
    {
        Vector3 a = new(0, 0, 0), b = new(0, 1, 0), c = new(1, 1, 0), d = new(1, 0, 0);
        var mesh = new Mesh();
        // Corners a and c appear once in each triangle, with opposite normals. With a single bone
        // they merge and four vertices remain; with one bone per triangle nothing merges and six
        // remain. In the last case a merges but c sits on bones 0 and 1, which gives five.
        mesh.SetData([a, b, c, a, c, d], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [], [0, 1, 2, 3, 4, 5]);
        var skin = new Hunt.Engine.Animation.SkinnedMesh(mesh, bones.Select(Hunt.Engine.Animation.BoneWeight4.Single).ToArray(), new Matrix4x4[2], ["a", "b"]);
        var full = MeshBuffers.From(skin);

        var depth = full.DepthOnly();

        Assert.Equal(corners, depth.VertexCount);
        Assert.Equal(full.TriangleCount, depth.TriangleCount);
        // Every corner keeps its place and its bone.
        for (var i = 0; i < full.Indices!.Length; i++)
        {
            // Both copies keep the triangles in the same order, so equal places in the two index
            // lists refer to the same corner.
            int from = full.Indices[i], to = depth.Indices![i];
            Assert.Equal(full.Positions.AsSpan(from * 3, 3).ToArray(), depth.Positions.AsSpan(to * 3, 3).ToArray());
            Assert.Equal(full.BoneIds[from * 4], depth.BoneIds[to * 4]);
            Assert.Equal(full.BoneWeights[from * 4], depth.BoneWeights[to * 4]);
        }
    }

    [Fact]
    public void A_depth_copy_of_spelled_out_triangles_is_indexed_by_corner()
    {
        // This is divisible by three and just over 65,536, so the full buffers are spelled out
        // without indices.
        var count = 65_538;
        var mesh = new Mesh();
        // Three distinct corners repeated: the copy needs three vertices and 16-bit indices.
        mesh.SetData(Enumerable.Range(0, count).Select(i => new Vector3(i % 3, 0, 0)).ToArray(), [], [], Enumerable.Range(0, count).ToArray());
        var full = MeshBuffers.From(mesh);
        Assert.Null(full.Indices);

        var depth = full.DepthOnly();

        Assert.Equal(3, depth.VertexCount);
        Assert.Equal(full.TriangleCount, depth.TriangleCount);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => (ushort)(i % 3)), depth.Indices!.Take(6));
    }

    // Faceted fixtures, each corner repeated per face: a box without uvs, its faces in six colours;
    // two such boxes, one per bone, and a triangle between them that the bones bend across; a fan
    // whose faces share one colour but not a plane.
    public static TheoryData<string> FacetedFixtures => ["box", "skinned boxes", "fan"];

    [Theory]
    [MemberData(nameof(FacetedFixtures))]
    public void A_faceted_copy_keeps_each_triangle_and_gives_its_last_corner_the_face_normal_and_colour(string fixture)
    {
        var full = Fixture(fixture);

        var faceted = full.Faceted();

        Assert.NotNull(faceted);
        Assert.True(faceted.VertexCount <= full.VertexCount * 3 / 4, $"{faceted.VertexCount} of {full.VertexCount} vertices kept");
        Assert.Equal(full.TriangleCount, faceted.TriangleCount);
        var unmatched = Enumerable.Range(0, full.TriangleCount).ToList();
        for (var t = 0; t < faceted.TriangleCount; t++)
        {
            // The copy may reorder triangles and rotate their corners, so each one is matched to a
            // source triangle by content.
            int[] after = [.. faceted.Indices!.AsSpan(t * 3, 3)];
            // The same corners in the same winding, possibly starting elsewhere.
            var (source, turn) = unmatched.SelectMany(u => Enumerable.Range(0, 3).Select(r => (u, r)))
                .First(m => Enumerable.Range(0, 3).All(k => Same(full, full.Indices![m.u * 3 + (k + m.r) % 3], faceted, after[k])));
            // A matched source is taken out so that two alike triangles cannot both claim it.
            // First throws if no source is left that fits.
            unmatched.Remove(source);
            // Corner k of the copy is source corner (k + turn) % 3. With a turn of 1 the last
            // corner, k = 2, is source corner 0, and its normal and colour stand for the whole
            // flat face.
            var face = full.Indices![source * 3 + (turn + 2) % 3];
            // A vertex's four one-byte bone ids are read as one uint for comparison. Meshes
            // without a skin have no ids, so they count as a single bone and do not bend.
            var bends = after.Select(v => full.BoneIds.Length == 0 ? 0u : BitConverter.ToUInt32(faceted.BoneIds, v * 4)).Distinct().Count() > 1;
            // A face bent across by its bones keeps its own corners, past the first smooth vertex, each with its normal.
            Assert.Equal(bends, after.All(v => v >= faceted.FirstSmoothVertex));
            // A bent face has all three corners checked against their own source; a flat face has
            // just its last corner checked, as the other two may be shared with neighbours.
            for (var k = bends ? 0 : 2; k < 3; k++)
            {
                var own = bends ? full.Indices[source * 3 + (k + turn) % 3] : face;
                Assert.Equal(full.Normals.AsSpan(own * 3, 3).ToArray(), faceted.Normals.AsSpan(after[k] * 3, 3).ToArray());
                Assert.Equal(full.Colors.AsSpan(own * 4, 4).ToArray(), faceted.Colors.AsSpan(after[k] * 4, 4).ToArray());
            }
        }
    }

    [Theory]
    [InlineData("smooth sphere")]
    [InlineData("box with uvs")]
    [InlineData("face of two colours")]
    public void Meshes_whose_corners_cannot_be_shared_have_no_faceted_copy(string fixture) =>
        Assert.Null(Fixture(fixture).Faceted());

    /// <summary>
    /// Compares positions, coordinates and bones exactly. Normals and colours are left out because
    /// a shared corner may carry those of another face. A skinned and an unskinned corner never
    /// match.
    /// </summary>
    private static bool Same(MeshBuffers a, int i, MeshBuffers b, int j) =>
        a.Positions.AsSpan(i * 3, 3).SequenceEqual(b.Positions.AsSpan(j * 3, 3))
        && a.TexCoords.AsSpan(i * 2, 2).SequenceEqual(b.TexCoords.AsSpan(j * 2, 2))
        && a.BoneIds.Length == 0 == (b.BoneIds.Length == 0)
        && (a.BoneIds.Length == 0 || (a.BoneIds.AsSpan(i * 4, 4).SequenceEqual(b.BoneIds.AsSpan(j * 4, 4))
            && a.BoneWeights.AsSpan(i * 4, 4).SequenceEqual(b.BoneWeights.AsSpan(j * 4, 4))));

    /// <summary>
    /// A name without a case of its own falls through to the coloured box, which is what "box"
    /// relies on.
    /// </summary>
    private static MeshBuffers Fixture(string name)
    {
        switch (name)
        {
            case "smooth sphere":
                return MeshBuffers.From(Mesh.Sphere());
            case "box with uvs":
                return MeshBuffers.From(Mesh.Box());
            case "fan":
            {
                // Four triangles round a raised centre: four normals, one colour, the centre shared by all.
                Vector3 top = new(0, 0.5f, 0);
                Vector3[] rim = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
                // The remainder closes the ring: the fourth triangle runs from rim corner 3 back
                // to 0. Twelve corners result, the centre appearing four times.
                var corners = Enumerable.Range(0, 4).SelectMany(i => new[] { top, rim[i], rim[(i + 1) % 4] }).ToArray();
                var faces = Enumerable.Range(0, 4).SelectMany(i => Enumerable.Repeat(Vector3.Normalize(Vector3.Cross(rim[i] - top, rim[(i + 1) % 4] - top)), 3)).ToArray();
                var mesh = new Mesh();
                mesh.SetData(corners, faces, [], Enumerable.Range(0, 12).ToArray(), Enumerable.Repeat(new Color32(200, 100, 50), 12).ToArray());
                return MeshBuffers.From(mesh);
            }
        }
        var box = Mesh.Box();
        Color32[] palette = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0), new(0, 255, 255), new(255, 0, 255)];
        // The box stores four vertices per face, so dividing by 4 picks one palette colour for
        // each of its six faces.
        var colors = Enumerable.Range(0, box.Positions.Length).Select(v => palette[v / 4]).ToArray();
        // Changing a single corner is enough to give the first face two colours.
        if (name == "face of two colours")
            colors[0] = new Color32(1, 2, 3);
        var flat = new Mesh();
        // Passing no coordinates lets corners of neighbouring faces match, which the plain box
        // with its uvs does not allow.
        flat.SetData(box.Positions, box.Normals, [], box.Indices, colors);
        if (name != "skinned boxes")
            return MeshBuffers.From(flat);
        // A second box a metre up on the second bone, and a triangle from one box's corners to the other's.
        var n = box.Positions.Length;
        // The last three positions repeat two corners of the lower box and one of the upper, so
        // they form the triangle that joins the two.
        var positions = box.Positions.Concat(box.Positions.Select(p => p + Vector3.UnitY)).Concat([new(0.5f, 0.5f, 0.5f), new(0.5f, 1.5f, 0.5f), new(0.5f, 0.5f, -0.5f)]).ToArray();
        var normals = box.Normals.Concat(box.Normals).Concat(Enumerable.Repeat(Vector3.UnitX, 3)).ToArray();
        // The second box's indices are shifted by n to reach its own vertices, and the joining
        // triangle uses the three vertices after both boxes.
        var indices = box.Indices.Concat(box.Indices.Select(i => i + n)).Concat([2 * n, 2 * n + 1, 2 * n + 2]).ToArray();
        var boxes = new Mesh();
        boxes.SetData(positions, normals, [], indices, colors.Concat(colors).Concat(Enumerable.Repeat(palette[0], 3)).ToArray());
        // Vertices from n on follow bone 1, except 2n and 2n + 2, which belong to the lower box.
        // The joining triangle thus has bones 0, 1, 0 and is the one face that bends.
        var weights = positions.Select((p, v) => Hunt.Engine.Animation.BoneWeight4.Single(v >= n && v != 2 * n && v != 2 * n + 2 ? 1 : 0)).ToArray();
        return MeshBuffers.From(new Hunt.Engine.Animation.SkinnedMesh(boxes, weights, new Matrix4x4[2], ["a", "b"]));
    }
}
