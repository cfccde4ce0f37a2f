/*
 * Checks the meshes that TownGeometry makes from boxes, gables, cylinders and the larger pieces
 * built of them. Calls on a TownGeometry only collect shapes; Build turns them into game objects
 * with meshes, which the tests then read back. The tests cover three things: winding against
 * normals, texture coordinates that run on from one box to the next, and the merging of shapes
 * into few renderers. A headless world is held for the length of each test, since the pieces and
 * lights are game objects.
 */
using System.Numerics;
using Hunt.Content.Scenes.Town;
using Hunt.Content.Textures;
using Hunt.Engine;
using Hunt.Game.Tests.World;

namespace Hunt.Content.Tests.Scenes.Town;

public sealed class TownGeometryTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    public static TheoryData<string> Pieces => ["box", "turned box", "gable", "cylinder", "cone", "house", "lamp"];

    /// <summary>
    /// The last arm takes "lamp" and any name not listed above it, so a piece added to Pieces needs
    /// an arm of its own.
    /// </summary>
    private static TownGeometry Piece(string piece, Transform lights) => piece switch
    {
        "box" => new TownGeometry().Box(Surfaces.Plaster, Color.White, new Vector3(1f, 2f, 3f), new Vector3(4f, 2f, 1f), 30f),
        "turned box" => new TownGeometry().Box(Surfaces.Planks, Color.White, Vector3.Zero, new Vector3(1f, 2f, 0.1f), 90f, turned: true),
        "gable" => new TownGeometry().Gable(Surfaces.RoofTiles, Surfaces.Plaster, Color.White, Color.White, new Vector3(0f, 4f, 0f), 5f, 4f, 1.7f, 0.4f, 90f),
        "cylinder" => new TownGeometry().Cylinder(Surfaces.Wood, Color.White, Vector3.Zero, 0.4f, 1f),
        "cone" => new TownGeometry().Cylinder(Surfaces.Grass, Color.White, Vector3.Zero, 1.5f, 2f, 9, 0f),
        "house" => Built(g => new TownHouse("H", new Footing(new Vector3(3f, 0f, -2f), 180f), 5f, 4f, 4f, Color.White, Color.White).Build(g)),
        _ => Built(g => TownProps.Lamp(g, lights, Vector3.Zero)),
    };

    /// <summary>
    /// Adapts builders that draw into a geometry they are given, so they can stand in the switch
    /// beside the chained calls.
    /// </summary>
    private static TownGeometry Built(Action<TownGeometry> build)
    {
        var g = new TownGeometry();
        build(g);
        return g;
    }

    /// <summary>The renderer culls back faces, so a triangle wound against its normal would vanish.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryTriangleFacesTheWayItsNormalsPoint(string piece)
    {
        var root = Piece(piece, new GameObject("Lights").Transform).Build("Piece");
        var meshes = root.GetComponentsInChildren<MeshFilter>().Select(f => f.Mesh!).ToList();

        Assert.NotEmpty(meshes);
        foreach (var mesh in meshes)
        {
            Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
            Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
                // The cross product gives the side the winding faces: corners (0,0,0), (1,0,0),
                // (0,1,0) give +z.
                var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                // A triangle collapsed to a line or point has no direction to compare and shows
                // nothing, so it is skipped.
                if (face.LengthSquared() < 1e-10f)
                {
                    continue;
                }
                // The sum is not normalised, because only the sign of the dot product matters.
                var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
                Assert.True(Vector3.Dot(face, normal) > 0f, $"{mesh.Name} triangle {t / 3} faces away from its normals");
            }
        }
    }

    /// <summary>A wall four tiles long shows the texture four times, and the box beside it carries on where it stops.</summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(6f, 3f)]
    public void UvsCountMetresInTilesOfTheSurface(float length, float repeats)
    {
        // With length 6 the first box spans x 0 to 6 and the second 6 to 8, so they touch at x =
        // 6. A tile is two metres, which gives 6 / 2 = 3 repeats and then 1.
        var g = new TownGeometry()
            .Box(Surfaces.Plaster, Color.White, new Vector3(length / 2f, 1f, 0f), new Vector3(length, 2f, 0.2f))
            .Box(Surfaces.Plaster, Color.White, new Vector3(length + 1f, 1f, 0f), new Vector3(2f, 2f, 0.2f));
        var mesh = g.Build("Walls").GetComponentInChildren<MeshFilter>()!.Mesh!;

        // The faces toward -z of both boxes (each box brings its six faces' vertices in turn).
        var front = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Normals[i].Z < -0.9f).ToList();
        // A box has six faces of four vertices, so indices 0 to 23 belong to the first box. This
        // relies on both boxes landing in one mesh in the order they were added.
        var first = front.Where(i => i < 24).ToList();
        var second = front.Where(i => i >= 24).ToList();
        float Span(List<int> vs) => vs.Max(i => mesh.Uvs[i].X) - vs.Min(i => mesh.Uvs[i].X);

        Assert.Equal(repeats, Span(first), 3);
        Assert.Equal(1f, Span(second), 3);
        Assert.Equal(1f, first.Max(i => mesh.Uvs[i].Y) - first.Min(i => mesh.Uvs[i].Y), 3);
        // Both boxes have front vertices at x = length. Equal U values there mean the pattern
        // crosses the joint without a jump.
        float edgeOfFirst = first.Where(i => MathF.Abs(mesh.Positions[i].X - length) < 1e-4f).Select(i => mesh.Uvs[i].X).First();
        float edgeOfSecond = second.Where(i => MathF.Abs(mesh.Positions[i].X - length) < 1e-4f).Select(i => mesh.Uvs[i].X).First();
        Assert.Equal(edgeOfFirst, edgeOfSecond, 4);
    }

    [Fact]
    public void PiecesOfOneSurfaceAndRegionShareOneRendererAndGlowIsUnlit()
    {
        var lights = new GameObject("Lights").Transform;
        var g = new TownGeometry();
        for (int i = 0; i < 10; i++)
        {
            TownProps.Lamp(g, lights, new Vector3(i, 0f, 5f));
        }
        // This lamp stands two cells away along x, so its shapes cannot join the batches of the
        // first ten.
        TownProps.Lamp(g, lights, new Vector3(TownGeometry.CellMetres * 2f + 5f, 0f, 5f));
        var renderers = g.Build("Lamps").GetComponentsInChildren<MeshRenderer>().ToList();

        // Stone, wood, metal and glow near the origin, the same again in the far cell.
        Assert.Equal(8, renderers.Count);
        // Lights are not merged: ten near lamps and one far lamp leave eleven children.
        Assert.Equal(11, lights.ChildCount);
        Assert.All(renderers.Where(r => r.Material!.Texture is null), r => Assert.False(r.Material!.Lit));
        Assert.All(renderers.Where(r => r.Material!.Texture is not null), r => Assert.True(r.Material!.Lit && r.CastShadows));
    }
}
