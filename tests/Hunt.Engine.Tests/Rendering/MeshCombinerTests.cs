/*
 * Checks the merging of several meshes into one, for plain and skinned meshes, and the baking of
 * their textures into one atlas. MeshCombiner.Combine returns the mesh together with VertexStarts
 * and SourceVertices, which the tests use to trace a combined vertex back to its entry and source
 * vertex. AtlasMaterial.Bake then takes that result with one material per entry and rewrites the
 * mesh's UVs and vertex colours, so anything needed from before the bake must be copied first. The
 * textures carry one blue corner pixel, which shows up misplaced, flipped or swapped rectangles.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Rendering;

public sealed class MeshCombinerTests : EngineTestBase
{
    private static Texture2D Solid(int size, Color color, string name)
    {
        var texture = new Texture2D(size, size, name);
        texture.Fill(color);
        // One marked corner, so a sample tells where in the texture it came from.
        texture.SetPixel(size - 1, size - 1, Color.Blue);
        return texture;
    }

    /// <summary>The pixel at <paramref name="uv"/>, half a pixel inwards from the edge that <paramref name="own"/> (the entry's own uv) lies on.</summary>
    private static Color32 Sample(Texture2D texture, Vector2 uv, Vector2 own) => texture.GetPixel32(
        (int)MathF.Floor(uv.X * texture.Width + (own.X < 0.5f ? 0.5f : -0.5f)),
        (int)MathF.Floor(uv.Y * texture.Height + (own.Y < 0.5f ? 0.5f : -0.5f)));

    /// <summary>
    /// The first two entries take different sub-meshes of the same mesh, so a combiner that copied
    /// whole meshes would bring too many vertices. A null transform leaves the positions as they
    /// are.
    /// </summary>
    private static MeshCombineEntry[] Entries(bool moved)
    {
        var strip = SubMeshTests.TwoQuads();
        return
        [
            new MeshCombineEntry(strip, 0),
            new MeshCombineEntry(strip, 1, moved ? Matrix4x4.CreateTranslation(0, 0, 5) : null),
            new MeshCombineEntry(Mesh.Box(), 0),
        ];
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_entry_brings_the_vertices_its_sub_mesh_uses(bool merge, bool moved)
    {
        var entries = Entries(moved);
        var combined = MeshCombiner.Combine(entries, merge);
        var mesh = combined.Mesh;

        // Each quad brings 4 vertices and 2 triangles; the box brings 24 and 12, as its six faces
        // do not share corners.
        Assert.Equal(4 + 4 + 24, mesh.VertexCount);
        Assert.Equal(2 + 2 + 12, mesh.TriangleCount);
        Assert.Equal(merge ? 1 : 3, mesh.SubMeshCount);
        // The starts are the running total of the vertex counts, 0, 0 + 4 and 4 + 4, and are the
        // same whether or not the sub-meshes are merged.
        Assert.Equal([0, 4, 8], combined.VertexStarts);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        for (var l = 0; l < entries.Length; l++)
        {
            var start = combined.VertexStarts[l];
            var end = start + combined.SourceVertices[l].Length;
            // Unmerged, sub-mesh l belongs to entry l, and its indices must have been shifted into
            // that entry's range: 4 to 7 for the second quad.
            if (!merge)
                Assert.All(mesh.GetIndices(l).ToArray(), i => Assert.InRange(i, start, end - 1));
            for (var v = 0; v < combined.SourceVertices[l].Length; v++)
            {
                var source = entries[l].Mesh.Positions[combined.SourceVertices[l][v]];
                var expected = entries[l].Transform is { } m ? Vector3.Transform(source, m) : source;
                Assert.Equal(expected, mesh.Positions[start + v]);
            }
        }
    }

    [Fact]
    public void The_atlas_gives_each_entry_its_own_texture_through_its_uvs_and_keeps_the_tints()
    {
        var combined = MeshCombiner.Combine(Entries(moved: false), mergeSubMeshes: true);
        // Bake replaces these UVs with atlas ones, so the entries' own are copied out first to
        // sample the source textures with.
        var sources = new[] { combined.Mesh.Uvs.ToArray() };
        var red = Solid(64, Color.Red, "red");
        var green = Solid(32, Color.Green, "green");
        Material[] materials =
        [
            new("A") { Texture = red, Color = new Color(1f, 1f, 1f) },
            new("B") { Texture = green, Color = new Color(0.5f, 0.5f, 0.5f) },
            new("C") { Color = new Color(1f, 0f, 1f) },
        ];

        var material = AtlasMaterial.Bake(combined, materials);

        var atlas = material.Texture!;
        Assert.NotSame(red, atlas);
        Assert.InRange(atlas.Width, 64, 1024);
        // The tints now sit in the vertex colours, so the shared material has to be neutral.
        Assert.Equal(Color.White, material.Color);
        var mesh = combined.Mesh;
        (Texture2D? Texture, Color Tint)[] expected = [(red, Color.White), (green, new Color(0.5f, 0.5f, 0.5f)), (null, new Color(1f, 0f, 1f))];
        for (var l = 0; l < 3; l++)
        {
            var start = combined.VertexStarts[l];
            for (var v = start; v < start + combined.SourceVertices[l].Length; v++)
            {
                var own = sources[0][v];
                // A UV of 1 lies on the far edge, where 64 * 1 would name pixel 64, one past the
                // end; the half pixel step gives 63.5 and so pixel 63, the blue one. The entry's
                // own UV decides the direction, because in the atlas a rectangle's edge can lie
                // anywhere.
                var texel = Sample(atlas, mesh.Uvs[v], own);
                // An entry without a texture must land on white, so that its tint alone gives the
                // colour.
                var want = expected[l].Texture is { } t ? Sample(t, own, own) : new Color32(255, 255, 255);
                Assert.Equal(want, texel);
                Assert.Equal((Color32)expected[l].Tint, mesh.Colors[v]);
            }
        }
    }

    [Fact]
    public void Without_textures_only_the_tints_move_into_the_vertices()
    {
        var combined = MeshCombiner.Combine(Entries(moved: false), mergeSubMeshes: true);
        var uvs = combined.Mesh.Uvs.ToArray();
        var material = AtlasMaterial.Bake(combined, [new Material("A") { Color = Color.Red }, new Material("B"), new Material("C") { Color = Color.Green }]);
        Assert.Null(material.Texture);
        // With no atlas there is nothing to map into, so the UVs must come through untouched.
        Assert.Equal(uvs, combined.Mesh.Uvs);
        Assert.Equal((Color32)Color.Red, combined.Mesh.Colors[0]);
        Assert.Equal((Color32)Color.Green, combined.Mesh.Colors[^1]);
        // Three entries need three materials; a shorter list is refused.
        Assert.Throws<ArgumentException>(() => AtlasMaterial.Bake(combined, [new Material("A")]));
    }

    [Theory]
    [InlineData(new[] { 1024, 1024 }, 1024)]
    [InlineData(new[] { 512, 256, 256, 128 }, 512)]
    [InlineData(new[] { 64, 64, 64 }, 256)]
    public void Packed_rectangles_stay_inside_the_largest_atlas_allowed_and_apart(int[] sides, int maxSize)
    {
        // The first two sets have more area than the largest atlas allowed, so their textures must
        // be shrunk to fit; three of 64 fit in 256 as they are.
        var textures = sides.Select((s, i) => (Texture2D?)Solid(s, new Color(i / 4f, 0.5f, 0.5f), $"t{i}")).ToArray();
        var atlas = TextureAtlas.Pack(textures, maxSize);
        Assert.InRange(atlas.Texture.Width, 1, maxSize);
        Assert.InRange(atlas.Texture.Height, 1, maxSize);
        var rects = atlas.Rects;
        for (var a = 0; a < rects.Count; a++)
        {
            Assert.True(rects[a].X >= 0 && rects[a].Y >= 0 && rects[a].X + rects[a].Width <= 1.0001f && rects[a].Y + rects[a].Height <= 1.0001f);
            for (var b = a + 1; b < rects.Count; b++)
            {
                // Two rectangles are apart if one ends before the other begins on either axis; the
                // small margin lets them touch despite rounding.
                var apart = rects[a].X + rects[a].Width <= rects[b].X + 1e-6f || rects[b].X + rects[b].Width <= rects[a].X + 1e-6f ||
                            rects[a].Y + rects[a].Height <= rects[b].Y + 1e-6f || rects[b].Y + rects[b].Height <= rects[a].Y + 1e-6f;
                Assert.True(apart, $"rectangles {a} and {b} overlap");
            }
            // The marked corner lands in the rectangle's corner.
            var corner = atlas.Rects[a].Map(new Vector2(0.999f, 0.999f));
            // The comparison is exact, so the single marked pixel has to survive the shrinking
            // too: averaging it with its neighbours would fail here.
            Assert.Equal((Color32)Color.Blue, atlas.Texture.GetPixel32((int)(corner.X * atlas.Texture.Width), (int)(corner.Y * atlas.Texture.Height)));
        }
    }

    [Fact]
    public void A_combined_skinned_mesh_follows_each_entrys_own_bones()
    {
        var strip = SubMeshTests.TwoQuads();
        var left = new SkinnedMesh(strip, strip.Positions.Select(_ => BoneWeight4.Single(0)).ToArray(), [Matrix4x4.Identity], ["arm_l"]);
        var right = new SkinnedMesh(strip, strip.Positions.Select(_ => BoneWeight4.Two(0, 1, 0.5f)).ToArray(),
            [Matrix4x4.Identity, Matrix4x4.Identity], ["arm_r", "hip"]);

        // The bone lists are joined in entry order, so the second mesh's bones 0 and 1 become 1
        // and 2, and its weights must be renumbered to match.
        var skinned = SkinnedMeshCombiner.Combine([(left, 0), (right, 1)], mergeSubMeshes: false, out var combined);

        Assert.Equal(["arm_l", "arm_r", "hip"], skinned.BoneNames);
        Assert.Equal(3, skinned.BindPoses.Length);
        Assert.Equal(8, skinned.Source.VertexCount);
        Assert.All(skinned.Weights[..4], w => Assert.Equal((0, 1f), (w.Bone0, w.Weight0)));
        Assert.All(skinned.Weights[4..], w => Assert.Equal((1, 2, 0.5f), (w.Bone0, w.Bone1, w.Weight1)));

        // Each bone moves along its own axis, so a result shows which bones acted. Vertex 4, the
        // first of the second entry, gets half of (2, 0, 0) and half of (0, 0, 4), which is (1, 0,
        // 2).
        var bones = new[] { Matrix4x4.CreateTranslation(0, 1, 0), Matrix4x4.CreateTranslation(2, 0, 0), Matrix4x4.CreateTranslation(0, 0, 4) };
        var positions = new Vector3[8];
        var normals = new Vector3[8];
        Skinning.Skin(skinned.Source.Positions, skinned.Source.Normals, skinned.Weights, bones, positions, normals);
        Assert.Equal(strip.Positions[combined.SourceVertices[0][0]] + new Vector3(0, 1, 0), positions[0]);
        Assert.Equal(strip.Positions[combined.SourceVertices[1][0]] + new Vector3(1, 0, 2), positions[4]);
    }
}
