/*
 * Checks that a mesh's sub-meshes, each a start and count within one shared index list, survive
 * what handles them: index assignment, the bundle codec, a glTF round trip, model instantiation
 * and skinning. TwoQuads supplies the common strip of 6 vertices and 12 indices, and the expected
 * numbers in the tests follow from it. Material choice per sub-mesh is tested separately on a bare
 * renderer.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Animation.Gltf;
using Hunt.Engine.Assets;

namespace Hunt.Engine.Tests.Rendering;

public sealed class SubMeshTests : EngineTestBase
{
    /// <summary>Two quads side by side sharing their middle edge: sub-mesh 0 the left one, 1 the right one.</summary>
    internal static Mesh TwoQuads()
    {
        var mesh = new Mesh("Strip")
        {
            Positions = [new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)],
            Uvs = [new(0, 0), new(0.5f, 0), new(1, 0), new(0, 1), new(0.5f, 1), new(1, 1)],
        };
        // Vertices 0 to 2 are the bottom row and 3 to 5 the top, so 1 and 4 occur in both lists.
        // The winding faces -Z, which the normals in the model test repeat.
        mesh.SetSubMeshes([[0, 3, 4, 0, 4, 1], [1, 4, 5, 1, 5, 2]]);
        return mesh;
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_plain_indices_make_one()
    {
        var mesh = TwoQuads();
        Assert.Equal(2, mesh.SubMeshCount);
        // The two lists are laid end to end, so the second starts at index 6.
        Assert.Equal([new SubMesh(0, 6), new SubMesh(6, 6)], mesh.SubMeshes);
        Assert.Equal([1, 4, 5, 1, 5, 2], mesh.GetIndices(1).ToArray());
        Assert.Equal(4, mesh.TriangleCount);

        // Plain assignment drops the old division and leaves one sub-mesh over all the indices.
        mesh.Indices = [0, 1, 2];
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(0, 3), mesh.GetSubMesh(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetSubMesh(1));
    }

    [Theory]
    [InlineData(-3, 3)]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(6, 9)]
    public void A_sub_mesh_outside_whole_triangles_is_refused(int start, int count)
    {
        var mesh = TwoQuads();
        // The first range is valid, so the refusal comes from the second. The rows try a negative
        // start, a count that is no multiple of 3, a start inside a triangle, and 6 + 9 = 15, past
        // the 12 indices.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices(mesh.Indices, [new SubMesh(0, 6), new SubMesh(start, count)]));
    }

    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 4, 1)]
    [InlineData(0, 0, -1)]
    public void Material_k_draws_sub_mesh_k_and_the_last_one_draws_the_rest(int materials, int subMesh, int expected)
    {
        var renderer = new GameObject("Armour").AddComponent<MeshRenderer>();
        var list = Enumerable.Range(0, materials).Select(i => new Material($"m{i}")).ToArray();
        renderer.Materials = list;
        // The index is capped at the last material: sub-mesh 4 with two materials gets number 1.
        // With no materials the answer is null, written as -1 in the rows.
        Assert.Same(expected < 0 ? null : list[expected], renderer.MaterialFor(subMesh));
    }

    [Fact]
    public void Sub_meshes_survive_the_bundle_form_and_damaged_ones_are_refused()
    {
        var mesh = TwoQuads();
        var read = MeshCodec.Decode(MeshCodec.Encode(mesh));
        Assert.Equal(mesh.SubMeshes, read.SubMeshes);
        Assert.Equal(mesh.Indices, read.Indices);

        var bytes = MeshCodec.Encode(mesh);
        // The last sub-mesh's count, written last, now reaches past the indices.
        BitConverter.TryWriteBytes(bytes.AsSpan(bytes.Length - 4), 9);
        // Nine is still whole triangles, so only the range check can refuse it: 6 + 9 is more than
        // 12.
        Assert.Throws<InvalidDataException>(() => MeshCodec.Decode(bytes));
    }

    [Fact]
    public void A_model_with_sub_meshes_reads_back_with_a_material_per_sub_mesh_and_shared_vertices()
    {
        var data = new ModelData("Helm");
        data.Nodes.Add(new ModelNode("Helm", -1, BonePose.Identity) { Mesh = 0 });
        var red = new Vector4(1, 0, 0, 1);
        var green = new Vector4(0, 1, 0, 1);
        var strip = TwoQuads();
        data.Meshes.Add(new MeshData("Strip")
        {
            Positions = strip.Positions,
            Normals = strip.Positions.Select(_ => -Vector3.UnitZ).ToArray(),
            Indices = strip.Indices,
            BaseColor = red,
            SubMeshes = [new ModelSubMesh(new SubMesh(0, 6), red), new ModelSubMesh(new SubMesh(6, 6), green)],
        });
        var read = GltfReader.Read(GltfWriter.Write(data));
        var mesh = read.Meshes[0];
        // Six and not eight: the middle edge's vertices must not be duplicated for each sub-mesh.
        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal(strip.Indices, mesh.Indices);
        Assert.Equal(data.Meshes[0].SubMeshes, mesh.SubMeshes);

        var model = ModelFactory.Instantiate(read);
        var renderer = model.GetComponent<MeshRenderer>()!;
        Assert.Equal([red, green], renderer.Materials.Select(m => (Vector4)m.Color));
        Assert.Equal(2, model.GetComponent<MeshFilter>()!.Mesh!.SubMeshCount);
    }

    [Fact]
    public void A_skinned_mesh_draws_its_sub_meshes_after_skinning()
    {
        var strip = TwoQuads();
        var go = new GameObject("Cape");
        var bone = new GameObject("hip").Transform;
        bone.SetParent(go.Transform, false);
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        // Every vertex is tied to bone 0 and the bind matrix is the identity, so the mesh simply
        // follows the bone.
        skinned.SharedMesh = new SkinnedMesh(strip, strip.Positions.Select(_ => BoneWeight4.Single(0)).ToArray(), [Matrix4x4.Identity], ["hip"]);
        skinned.Bones = [bone];
        bone.LocalPosition = new Vector3(0, 2, 0);
        // The posed mesh is read from the filter only after a frame has run. Raising the bone by 2
        // takes vertex 5 from (1, 1, 0) to (1, 3, 0).
        Engine.Step();
        var drawn = go.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(strip.SubMeshes, drawn.SubMeshes);
        Assert.Equal(new Vector3(1, 3, 0), drawn.Positions[5]);
    }
}
