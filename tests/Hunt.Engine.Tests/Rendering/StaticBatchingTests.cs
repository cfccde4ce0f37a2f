/*
 * Checks that StaticBatching.Combine merges the parts under a room by material without moving or
 * turning a triangle. Rooms are filled through Part, and the world triangles of the parts are
 * recorded before combining, then compared with those of the batches made. The comparison goes
 * index by index, so it also fixes the order in which parts are appended. Merged parts are
 * expected to be switched off, not removed.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : EngineTestBase
{
    private readonly Material m_stone = new("Stone");
    private readonly Material m_wood = new("Wood");

    // Parts: (material 's'tone / 'w'ood, x scale); a scale of -1 mirrors the part.
    [Theory]
    [InlineData("s s s", 1, 3)]
    [InlineData("s s w w", 2, 4)]
    [InlineData("s w", 0, 0)]
    [InlineData("s s w", 1, 2)]
    [InlineData("s s- s", 1, 3)]
    public void Parts_of_one_material_become_one_mesh_that_keeps_their_world_shape(string parts, int batches, int switchedOff)
    {
        var room = new GameObject("Room");
        room.Transform.Position = new Vector3(10f, 0f, 5f);
        // The room is moved and turned so that a batch built in the wrong space, or given the
        // room's transform twice, shows up as moved triangles.
        room.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        // The first letter picks the material and a trailing '-' mirrors the part; the position in
        // the list sets its pose.
        var renderers = parts.Split(' ').Select((p, i) => Part(room, p[0] == 's' ? m_stone : m_wood, i, p.EndsWith('-'))).ToList();
        var before = renderers.Select(WorldTriangles).ToList();

        var made = StaticBatching.Combine(room);

        // A material with a single plain part makes no batch: "s s w" gives one batch with two
        // parts off, and "s w" gives none.
        Assert.Equal(batches, made.Count);
        Assert.Equal(switchedOff, renderers.Count(r => !r.Enabled));
        foreach (var batch in made)
        {
            var merged = WorldTriangles(batch);
            // Filtering shifts positions, so the original index is looked up again: in "s s w w"
            // the first wood part is entry 0 here but entry 2 in before.
            var sources = renderers.Where(r => !r.Enabled && r.Material == batch.Material).SelectMany((r, _) => before[renderers.IndexOf(r)]).ToList();
            Assert.Equal(sources.Count, merged.Count);
            for (var i = 0; i < merged.Count; i++)
            {
                Assert.True(Vector3.Distance(sources[i].Centre, merged[i].Centre) < 1e-3f, $"triangle {i} moved");
                Assert.True(Vector3.Dot(sources[i].Facing, merged[i].Facing) > 0.99f, $"triangle {i} turned round");
            }
        }
        // A second call must make nothing, since the merged parts are off and no material has two
        // separate parts left.
        Assert.Empty(StaticBatching.Combine(room));
    }

    [Fact]
    public void Skinned_and_dynamic_meshes_stay_apart_and_big_rooms_split_at_the_index_range()
    {
        var room = new GameObject("Room");
        var dynamic = Part(room, m_stone, 0, false);
        dynamic.Filter!.Mesh = Mesh.Box();
        // This part and the skinned one both use stone, so if neither were excluded they would
        // pair up and be switched off.
        dynamic.Filter.Mesh.Dynamic = true;
        var skinned = new GameObject("Skinned").AddComponent<Hunt.Engine.Animation.SkinnedMeshRenderer>();
        skinned.Transform.SetParent(room.Transform, false);
        // Adding the skinned renderer also brings the mesh filter and mesh renderer fetched here.
        skinned.GetComponent<MeshFilter>()!.Mesh = Mesh.Box();
        skinned.GetComponent<MeshRenderer>()!.Material = m_stone;
        // Must stay dense enough that three copies exceed one batch's vertex limit, yet still fit
        // into two batches.
        var dense = Mesh.Plane(10f, 10f, 180);
        for (var i = 0; i < 3; i++)
            Part(room, m_wood, i, false).Filter!.Mesh = dense;

        var made = StaticBatching.Combine(room);

        Assert.True(dynamic.Enabled);
        Assert.True(skinned.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(2, made.Count);
        // A 16-bit index reaches 0 to 65,535, so one mesh can address at most 65,536 vertices.
        Assert.All(made, b => Assert.InRange(b.Filter!.Mesh!.VertexCount, 1, ushort.MaxValue + 1));
        // An equal sum shows that splitting neither drops nor doubles a part.
        Assert.Equal(3 * dense.VertexCount, made.Sum(b => b.Filter!.Mesh!.VertexCount));
    }

    [Fact]
    public void Each_sub_mesh_joins_the_batch_of_its_own_material()
    {
        var room = new GameObject("Room");
        var twoTone = Part(room, m_stone, 0, false);
        var box = twoTone.Filter!.Mesh!;
        // The half must fall between triangles, so the index count has to be a multiple of 6; 12
        // triangles would give 36 / 2 = 18.
        var split = box.Indices.Length / 2;
        var mesh = new Mesh("Two-tone") { Positions = box.Positions, Normals = box.Normals, Uvs = box.Uvs };
        mesh.SetSubMeshes([box.Indices[..split], box.Indices[split..]]);
        twoTone.Filter.Mesh = mesh;
        twoTone.Materials = [m_stone, m_wood];
        var plain = Part(room, m_stone, 1, false);
        var stoneBefore = SubMeshTriangles(twoTone, 0).Concat(WorldTriangles(plain)).ToList();
        var woodBefore = SubMeshTriangles(twoTone, 1);

        var made = StaticBatching.Combine(room);

        Assert.False(twoTone.Enabled);
        Assert.False(plain.Enabled);
        // Wood gets a batch although only one sub-mesh uses it: twoTone is switched off as a
        // whole, so its wood half would otherwise vanish.
        Assert.Equal(2, made.Count);
        foreach (var (batch, before) in new[] { (made.Single(b => b.Material == m_stone), stoneBefore), (made.Single(b => b.Material == m_wood), woodBefore) })
        {
            Assert.Equal(1, batch.Filter!.Mesh!.SubMeshCount);
            var merged = WorldTriangles(batch);
            Assert.Equal(before.Count, merged.Count);
            for (var i = 0; i < merged.Count; i++)
                Assert.True(Vector3.Distance(before[i].Centre, merged[i].Centre) < 1e-3f, $"{batch.Material!.Name} triangle {i} moved");
        }
    }

    /// <summary>
    /// Varies the pose with the index so that no two parts agree and a swapped transform is
    /// noticed. Index 2, for example, sits at (4, 1, 0), is turned by (20, 50, 0) degrees and is
    /// stretched to 2 in Y.
    /// </summary>
    private static MeshRenderer Part(GameObject room, Material material, int index, bool mirrored)
    {
        var go = new GameObject("Part " + index);
        go.Transform.SetParent(room.Transform, false);
        go.Transform.LocalPosition = new Vector3(index * 2f, 1f, index % 2);
        go.Transform.LocalRotation = Rotations.Euler(index * 10f, index * 25f, 0f);
        go.Transform.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f + index * 0.5f, 1f);
        go.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(1f, 2f, 0.5f));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    // Facing as meant: a mirrored part's triangles count as turned back out.
    private static List<(Vector3 Centre, Vector3 Facing)> WorldTriangles(MeshRenderer renderer) => SubMeshTriangles(renderer, 0);

    private static List<(Vector3 Centre, Vector3 Facing)> SubMeshTriangles(MeshRenderer renderer, int subMesh)
    {
        var mesh = renderer.Filter!.Mesh!;
        var indices = mesh.GetIndices(subMesh).ToArray();
        var m = renderer.Transform.LocalToWorld;
        // A negative determinant means the transform mirrors, which reverses the winding and
        // points the cross product inwards; the sign turns it back. A batch under an unmirrored
        // transform matches only if its indices were reversed.
        var side = m.GetDeterminant() < 0f ? -1f : 1f;
        var result = new List<(Vector3, Vector3)>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = Vector3.Transform(mesh.Positions[indices[i]], m);
            var b = Vector3.Transform(mesh.Positions[indices[i + 1]], m);
            var c = Vector3.Transform(mesh.Positions[indices[i + 2]], m);
            // The centroid does not depend on corner order, so a reversed triangle still matches
            // in place and only Facing tells its winding.
            result.Add(((a + b + c) / 3f, side * Vectors.Normalized(Vector3.Cross(b - a, c - a))));
        }
        return result;
    }
}
