/*
 * Writes a small skinned model to glTF bytes, reads it back and compares the two. Sample builds a
 * new model on each call, so a test can keep one copy as the reference and write another. Bones,
 * mesh and clip are compared in separate tests; poses and matrices get a tolerance through
 * AssertPose and Near, while mesh data must match exactly. Two further tests feed the reader a
 * file built directly with SharpGLTF and bytes that are no model.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Animation.Gltf;

namespace Hunt.Engine.Tests.Animation;

public class GltfRoundTripTests
{
    private static ModelData Sample()
    {
        var data = new ModelData("Zombie_1");
        data.Nodes.Add(new ModelNode("Zombie_1", -1, BonePose.Identity));
        data.Nodes.Add(new ModelNode("hip", 0, new BonePose(new Vector3(0.1f, 1f, 0.2f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f), Vector3.One)));
        data.Nodes.Add(new ModelNode("spine", 1, new BonePose(new Vector3(0, 0.4f, 0), Quaternion.Identity, new Vector3(1, 1.2f, 1))));
        data.Nodes.Add(new ModelNode("Body", 0, BonePose.Identity) { Mesh = 0, Skin = 0 });
        // The skeleton is derived from the nodes, so they must be complete before this call. The
        // inverse bind poses are indexed by node, which is why joints 1 and 2 below take bind[1]
        // and bind[2].
        var skeleton = data.ToSkeleton();
        var bind = skeleton.RestInverseBindPoses();
        data.Meshes.Add(new MeshData("Body")
        {
            Positions = [new(0, 1, 0), new(0.5f, 1, 0), new(0, 1.5f, 0.3f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitY],
            Colors = [new(0.4f, 0.6f, 0.3f, 1f), new(0.4f, 0.6f, 0.3f, 1f), new(0.8f, 0.2f, 0.1f, 1f)],
            Indices = [0, 1, 2],
            Weights = [BoneWeight4.Single(0), BoneWeight4.Two(0, 1, 0.5f), BoneWeight4.Single(1)],
            BaseColor = new Vector4(1, 0.9f, 0.8f, 1),
        });
        data.Skins.Add(new ModelSkin([1, 2], [bind[1], bind[2]]));
        // The empty bone name marks the root track. The spine's position keys stop at 0.6 while
        // its rotation keys run to 1.2, so samples after 0.6 also cover a channel that has run out
        // of keys.
        var walk = new AnimationClip("Walk", 1.2f, true)
            .AddTrack(new BoneTrack("") { PositionTimes = [0f, 1.2f], Positions = [Vector3.Zero, new Vector3(0, 0, 1.5f)] })
            .AddTrack(new BoneTrack("spine")
            {
                RotationTimes = [0f, 0.6f, 1.2f],
                Rotations = [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f), Quaternion.Identity],
                PositionTimes = [0f, 0.6f],
                Positions = [new Vector3(0, 0.4f, 0), new Vector3(0.05f, 0.45f, 0)],
            })
            .AddCurve(new FloatCurve("Turn", [0f, 1.2f], [90f, 45f]))
            .AddEvent(new AnimationEvent(0.3f, "FootStepEffectAndSound"))
            .AddEvent(AnimationEvent.WithInt(0.5f, "EnableAttackCheck", 92))
            .AddEvent(AnimationEvent.WithFloat(0.6f, "SetAttackRotate", 2.5f))
            .AddEvent(AnimationEvent.WithString(0.9f, "PlayAudio", "m1001_attack_01"));
        data.Clips.Add(walk);
        return data;
    }

    [Fact]
    public void BonesAndRestPosesSurvive()
    {
        var original = Sample();
        var read = GltfReader.Read(GltfWriter.Write(original));
        Assert.Equal(original.Name, read.Name);
        // Names and links must be equal, so they are compared as tuples; poses go through float
        // conversions and are checked with a tolerance below.
        Assert.Equal(original.Nodes.Select(n => (n.Name, n.Parent, n.Mesh, n.Skin)), read.Nodes.Select(n => (n.Name, n.Parent, n.Mesh, n.Skin)));
        for (var i = 0; i < original.Nodes.Count; i++)
            AssertPose(original.Nodes[i].Pose, read.Nodes[i].Pose);
        Assert.Equal(original.Skins[0].Joints, read.Skins[0].Joints);
        for (var k = 0; k < 2; k++)
            Assert.True(Near(original.Skins[0].InverseBindMatrices[k], read.Skins[0].InverseBindMatrices[k]));
    }

    [Fact]
    public void MeshSurvivesWithWindingColoursAndWeights()
    {
        var original = Sample().Meshes[0];
        var read = GltfReader.Read(GltfWriter.Write(Sample())).Meshes[0];
        // The reader mirrors x, so the writer has to mirror it too. Negating a float loses
        // nothing, which allows exact equality here, and equal indices show that the triangle's
        // winding came back as well.
        Assert.Equal(original.Indices, read.Indices);
        Assert.Equal(original.Positions, read.Positions);
        Assert.Equal(original.Normals, read.Normals);
        // Exact equality rules out rounding colours to bytes: 0.3 would come back as 77 / 255,
        // about 0.302.
        Assert.Equal(original.Colors, read.Colors);
        Assert.Equal(original.BaseColor, read.BaseColor);
        Assert.Equal(original.Weights, read.Weights);
    }

    [Fact]
    public void ClipsGiveTheSamePosesEventsAndCurves()
    {
        var original = Sample().Clips[0];
        var read = GltfReader.Read(GltfWriter.Write(Sample())).Clips[0];
        Assert.Equal((original.Name, original.Length, original.IsLooping), (read.Name, read.Length, read.IsLooping));
        Assert.Equal(original.Events, read.Events);
        Assert.Equal(90f, read.Curves.Single(c => c.Name == "Turn").Evaluate(0f));
        Assert.NotNull(read.RootTrack);
        foreach (var t in new[] { 0f, 0.25f, 0.6f, 0.9f, 1.2f })
        {
            // Sample changes only the channels its track has, so both poses must start from the
            // same values for the untouched scale to agree.
            var a = new BonePose(new Vector3(0, 0.4f, 0), Quaternion.Identity, Vector3.One);
            var b = a;
            // The root track was added first, yet index 0 must be the spine here, so this relies
            // on AddTrack keeping the root track out of Tracks.
            original.Tracks[0].Sample(t, ref a);
            read.Tracks.Single(x => x.Bone == "spine").Sample(t, ref b);
            AssertPose(a, b);
        }
        // The span reaches past the clip's end at 1.2, so the looping of root motion is compared
        // along with its keys.
        original.RootMotion(0f, 2f, out var p0, out _);
        read.RootMotion(0f, 2f, out var p1, out _);
        Assert.True(Vector3.Distance(p0, p1) < 1e-5f);
    }

    /// <summary>
    /// With two top nodes the reader adds a root named after the scene and hangs both under it as
    /// node 0. The x of Lid changes sign, from (1, 2, 3) to (-1, 2, 3). Without extras to say
    /// otherwise, the clip's length is its last key time, 0.5, and it does not loop.
    /// </summary>
    [Fact]
    public void ToolExportWithSeveralTopNodesAndNoExtrasReads()
    {
        var model = SharpGLTF.Schema2.ModelRoot.CreateModel();
        var scene = model.UseScene("Crate");
        var lid = scene.CreateNode("Lid");
        lid.LocalMatrix = Matrix4x4.CreateTranslation(1, 2, 3);
        scene.CreateNode("Base");
        var open = model.CreateAnimation("Open");
        open.CreateRotationChannel(lid, new Dictionary<float, Quaternion> { [0f] = Quaternion.Identity, [0.5f] = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f) }, true);
        using var stream = new MemoryStream();
        model.WriteGLB(stream, new SharpGLTF.Schema2.WriteSettings());
        var read = GltfReader.Read(stream.ToArray());
        Assert.Equal(["Crate", "Lid", "Base"], read.Nodes.Select(n => n.Name));
        Assert.Equal([-1, 0, 0], read.Nodes.Select(n => n.Parent));
        Assert.Equal(new Vector3(-1, 2, 3), read.Nodes[1].Pose.Position);
        var clip = read.Clips.Single();
        Assert.Equal((0.5f, false), (clip.Length, clip.IsLooping));
        Assert.Equal("Lid", clip.Tracks.Single().Bone);
    }

    [Fact]
    public void NotAModelIsRefused()
    {
        // ThrowsAny accepts any exception type, so callers learn only that reading fails, not with
        // which exception.
        Assert.ThrowsAny<Exception>(() => GltfReader.Read([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]));
    }

    private static void AssertPose(BonePose a, BonePose b)
    {
        Assert.True(Vector3.Distance(a.Position, b.Position) < 1e-5f, $"{a.Position} vs {b.Position}");
        // q and -q are the same rotation, so the sign of the dot product is dropped. The limit of
        // 0.99999 allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(a.Rotation, b.Rotation)) > 0.99999f, $"{a.Rotation} vs {b.Rotation}");
        Assert.True(Vector3.Distance(a.Scale, b.Scale) < 1e-5f, $"{a.Scale} vs {b.Scale}");
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-5f)
                    return false;
        return true;
    }
}
