/*
 * Drives skinned renderers built from a small two-bone arm and checks where its vertices land
 * after a frame. The first tests use the inherited engine and read the skinned output mesh: when
 * it is rewritten, whether several models stay apart, and whether a piece can be moved onto
 * another skeleton. The remaining ones pass a platform to a shared helper with an engine of its
 * own, which checks that the bone matrices and bounds are posed even when no vertices are skinned
 * on the CPU.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class SkinnedMeshRendererTests : EngineTestBase
{
    /// <summary>
    /// Weights index the skin's joint list [1, 2], not the nodes: BoneWeight4.Single(0) is the
    /// shoulder (node 1) and Single(1) the elbow (node 2). The inverse bind poses are indexed by
    /// node, hence bind[1] and bind[2]. Keep the node order, or both mappings shift.
    /// </summary>
    private static ModelData Arm()
    {
        var data = new ModelData("Arm");
        data.Nodes.Add(new ModelNode("Arm", -1, BonePose.Identity));
        data.Nodes.Add(new ModelNode("shoulder", 0, BonePose.Identity));
        data.Nodes.Add(new ModelNode("elbow", 1, new BonePose(new Vector3(1, 0, 0), Quaternion.Identity, Vector3.One)));
        data.Nodes.Add(new ModelNode("Skin", 0, BonePose.Identity) { Mesh = 0, Skin = 0 });
        var bind = data.ToSkeleton().RestInverseBindPoses();
        data.Meshes.Add(new MeshData("arm")
        {
            Positions = [new(0.5f, 0, 0), new(2, 0, 0), new(2, 0.1f, 0)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Indices = [0, 1, 2],
            Weights = [BoneWeight4.Single(0), BoneWeight4.Single(1), BoneWeight4.Single(1)],
        });
        data.Skins.Add(new ModelSkin([1, 2], [bind[1], bind[2]]));
        return data;
    }

    [Fact]
    public void SkinsWhenBonesMoveAndOnlyThen()
    {
        var model = ModelFactory.Instantiate(Arm());
        var renderer = model.Transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        Engine.Step();
        var output = renderer.SkinnedOutput!;
        Assert.Same(output, renderer.GetComponent<MeshFilter>()!.Mesh);
        Assert.Equal(new Vector3(2, 0, 0), output.Positions[1]);
        // The version tells whether the mesh was written: a frame in which no bone moved must
        // leave it alone.
        var version = output.Version;
        Engine.Step();
        Assert.Equal(version, output.Version);
        model.Transform.Find("shoulder/elbow")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Engine.Step();
        Assert.NotEqual(version, output.Version);
        // The vertex lies one unit beyond the elbow at x = 1, so a quarter turn about z carries it
        // from (2, 0, 0) to (1, 1, 0). Vertex 0 follows the shoulder and stays.
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), output.Positions[1]) < 1e-4f);
        Assert.Equal(new Vector3(0.5f, 0, 0), output.Positions[0]);
    }

    [Fact]
    public void ManyRenderersSkinTogetherEachIntoItsOwnMesh()
    {
        var models = Enumerable.Range(0, 6).Select(_ => ModelFactory.Instantiate(Arm())).ToList();
        for (var i = 0; i < models.Count; i++)
            models[i].Transform.Find("shoulder/elbow")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.25f);
        Engine.Step();
        for (var i = 0; i < models.Count; i++)
        {
            var output = models[i].Transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!.SkinnedOutput!;
            // The elbow sits at (1, 0, 0) and the vertex circles it at radius 1. Model 5 turns by
            // 1.25 radians and expects about (1.315, 0.949, 0). A different angle per model
            // exposes output that lands in the wrong mesh.
            var expected = new Vector3(1 + MathF.Cos(i * 0.25f), MathF.Sin(i * 0.25f), 0);
            Assert.True(Vector3.Distance(expected, output.Positions[1]) < 1e-4f, $"model {i}");
        }
    }

    [Fact]
    public void GraftedPieceFollowsTheCharactersSkeleton()
    {
        var character = ModelFactory.Instantiate(Arm());
        var pieceData = Arm();
        pieceData.Nodes.Add(new ModelNode("cape", 2, new BonePose(new Vector3(0.5f, 0, 0), Quaternion.Identity, Vector3.One)));
        var piece = ModelFactory.Instantiate(pieceData);
        var added = new List<Transform>();
        // The character already has a shoulder and an elbow, so just the cape is moved over, under
        // the character's own elbow.
        BoneGraft.Graft(piece.Transform.Find("shoulder")!, character.Transform.Find("shoulder")!, added);
        Assert.Equal(["cape"], added.Select(t => t.GameObject.Name));
        Assert.Same(character.Transform.Find("shoulder/elbow"), added[0].Parent);
        var skin = piece.Transform.Find("Skin")!;
        // The skin must leave the piece and be rebound before the piece is destroyed; otherwise it
        // would go with its old parent or keep pointing at destroyed bones.
        skin.SetParent(character.Transform, false);
        var renderer = skin.GetComponent<SkinnedMeshRenderer>()!;
        renderer.RebindBones(character.Transform);
        Assert.Same(character.Transform.Find("shoulder/elbow"), renderer.Bones[1]);
        Assert.Same(character.Transform.Find("shoulder"), renderer.RootBone);
        GameObject.DestroyImmediate(piece);
        character.Transform.Find("shoulder")!.LocalPosition = new Vector3(0, 3, 0);
        Engine.Step();
        // Raising the character's shoulder by 3 lifts the vertex from (2, 0, 0) to (2, 3, 0),
        // which proves the renderer now follows the new skeleton.
        Assert.Equal(new Vector3(2, 3, 0), renderer.SkinnedOutput!.Positions[1]);
    }

    /// <summary>
    /// The arm's skin has two bones: a limit of 2 just admits it, while a limit of 1 sends it back
    /// to CPU skinning although the platform has a GPU.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, false)]
    public void OnAGpuPlatformOnlyTheMatricesAreComputedAndTheBindPoseIsDrawn(bool gpu, int maxBones, bool onGpu) =>
        AssertPosedArm(new GpuPlatform(gpu, maxBones), onGpu);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AHeadlessRunThatSkinsNoVerticesStillPosesTheMatricesAndBounds(bool skinsVertices, bool onGpu) =>
        AssertPosedArm(new HeadlessPlatform { SkinsVertices = skinsVertices }, onGpu);

    /// <summary>
    /// The engine is created before the model, and its own Step, not the inherited engine's, poses
    /// the arm. When onGpu is true the filter must hold the source mesh and no output mesh may
    /// exist; when false, the reverse.
    /// </summary>
    private static void AssertPosedArm(IPlatform platform, bool onGpu)
    {
        using var engine = new Engine(platform);
        var model = ModelFactory.Instantiate(Arm());
        var renderer = model.Transform.Find("Skin")!.GetComponent<SkinnedMeshRenderer>()!;
        model.Transform.Find("shoulder/elbow")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        engine.Step();

        Assert.Equal(onGpu, renderer.SkinnedOnGpu);
        var drawn = renderer.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(onGpu, drawn == renderer.SharedMesh!.Source);
        Assert.Equal(onGpu, renderer.SkinnedOutput is null);
        // The elbow's vertex (2, 0, 0) turns up to (1, 1, 0), whichever side skins it.
        var elbow = Vector3.Transform(renderer.SharedMesh.Source.Positions[1], renderer.BoneMatrices[1]);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), elbow) < 1e-4f);
        // The bounds must reach the raised vertex at y = 1 and the shoulder vertex at x = 0.5.
        // They may be larger, so these are inequalities.
        Assert.True(renderer.PoseBounds.Max.Y >= 1f - 1e-4f && renderer.PoseBounds.Min.X <= 0.5f + 1e-4f);
        Assert.Same(renderer, renderer.GetComponent<MeshRenderer>()!.Skin);
    }

    private sealed class GpuPlatform(bool gpu, int maxBones) : IPlatform, ISkinningPlatform
    {
        public bool QuitRequested => false;

        public double BeginFrame() => 1.0 / 60.0;

        public void Render()
        {
        }

        public void Shutdown()
        {
        }

        /// <summary>
        /// There is one bind pose per bone, and a count equal to the limit is still accepted.
        /// </summary>
        public bool SkinsOnGpu(SkinnedMesh mesh) => gpu && mesh.BindPoses.Length <= maxBones;
    }
}
