/*
 * Tests the code that builds meshes, skeletons and animation clips. Legs supplies a small skeleton
 * with a left leg mirrored to the right, which the mesh and clip tests bind to by bone name. The
 * tests build a result through the fluent builders and then inspect the raw arrays, tracks or root
 * motion, with most expected values worked out by hand.
 */
using System.Numerics;
using Hunt.Engine.Animation;
using Hunt.Engine.Modeling;

namespace Hunt.Engine.Tests.Modeling;

public class KitTests
{
    /// <summary>
    /// Only the left side is written out; mirroring adds thigh_r and shin_r with X negated.
    /// Positions are given in model space, not relative to the parent.
    /// </summary>
    private static Skeleton Legs() => new SkeletonBuilder()
        .Bone("hip", null, 0, 1, 0)
        .Bone("thigh_l", "hip", 0.1f, 0.95f, 0)
        .Bone("shin_l", "thigh_l", 0.1f, 0.5f, 0)
        .MirrorLeftToRight()
        .Build();

    public static TheoryData<string> Shapes => new() { "box", "capsule", "sphere", "cylinder", "extrusion" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FacesPointAwayFromTheShape(string shape)
    {
        var center = new Vector3(1, 2, 3);
        var b = new MeshBuilder();
        // The calls add their faces to b, so the value of the switch is dropped.
        _ = shape switch
        {
            "box" => b.Box(center, new Vector3(1, 2, 0.5f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f)),
            "capsule" => b.Capsule(center - Vector3.UnitY, center + new Vector3(0.2f, 1, 0), 0.3f, 0.15f),
            "sphere" => b.Sphere(center, 0.5f, new Vector3(1, 1.5f, 0.8f)),
            "cylinder" => b.Cylinder(center - Vector3.UnitZ, center + Vector3.UnitZ, 0.4f, 0.2f),
            _ => b.Extrude([new(-0.1f, -1), new(0.1f, -1), new(0.15f, 0.8f), new(0, 1.1f), new(-0.15f, 0.8f)], 0.05f,
                Matrix4x4.CreateTranslation(center)),
        };
        var mesh = b.Build(shape);
        Assert.True(mesh.Indices.Length > 0);
        // Each face has three vertices of its own, so the arrays are walked in steps of three.
        for (var v = 0; v < mesh.Positions.Length; v += 3)
        {
            var centroid = (mesh.Positions[v] + mesh.Positions[v + 1] + mesh.Positions[v + 2]) / 3f;
            var n = Vector3.Cross(mesh.Positions[v + 1] - mesh.Positions[v], mesh.Positions[v + 2] - mesh.Positions[v]);
            // The face normal from the winding must point the same way as the line from the centre
            // to the face. This holds for these shapes because the centre lies inside them; the
            // small tolerance is for rounding.
            Assert.True(Vector3.Dot(n, centroid - center) >= -1e-5f, $"face {v / 3} of the {shape} points inward");
            // Strictly greater than zero also rejects faces without area, whose cross product is
            // zero.
            Assert.True(Vector3.Dot(n, mesh.Normals[v]) > 0f);
        }
    }

    [Fact]
    public void MirroredPartsSwapSidesAndBones()
    {
        var s = Legs();
        var b = new MeshBuilder(s).Paint(0.5f, 0.4f, 0.3f);
        b.Mirrored(m => m.Bind("thigh_l", "shin_l").Capsule(new Vector3(0.1f, 0.95f, 0), new Vector3(0.1f, 0.5f, 0), 0.08f, 0.06f));
        var mesh = b.Build("legs");
        // Mirrored emits the part as given and then its mirror image, so the second half of the
        // arrays is the right leg.
        var half = mesh.Positions.Length / 2;
        Assert.Equal(-mesh.Positions[0].X, mesh.Positions[half].X, 5);
        Assert.Equal(s.IndexOf("thigh_r"), mesh.Weights[half].Bone0);
        Assert.Contains(mesh.Weights, w => w.Bone1 == s.IndexOf("shin_r") && w.Weight1 > 0f);
        // The painted red is 0.5, and vertices may differ from it by up to 0.05.
        Assert.All(mesh.Colors, c => Assert.InRange(c.X, 0.45f, 0.55f));
    }

    [Fact]
    public void SkeletonBuilderMirrorsAndStoresOffsets()
    {
        var s = Legs();
        Assert.Equal(["hip", "thigh_l", "shin_l", "thigh_r", "shin_r"], s.Names);
        Assert.Equal(s.IndexOf("thigh_r"), s.Parents[s.IndexOf("shin_r")]);
        // The rest pose is relative to the parent: thigh_r lies at (-0.1, 0.95, 0) and the hip at
        // (0, 1, 0), which leaves (-0.1, -0.05, 0).
        Assert.True(Vector3.Distance(new Vector3(-0.1f, -0.05f, 0), s.RestPose[s.IndexOf("thigh_r")].Position) < 1e-6f);
    }

    /// <summary>
    /// The ease belongs to the key it leads up to. In at half time gives 0.5 * 0.5 = a quarter of
    /// 90, or 22.5, and Step holds the old value until the key's own time.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 22.5f)]
    [InlineData(Ease.InOut, 0.5f, 45f)]
    [InlineData(Ease.In, 0.5f, 22.5f)]
    [InlineData(Ease.Step, 0.5f, 0f)]
    [InlineData(Ease.Step, 1f, 90f)]
    public void EasedKeysBakeIntoTheClip(Ease ease, float time, float degrees)
    {
        var clip = new ClipBuilder(Legs(), "swing", 1f)
            .Key(0f, p => p)
            .Key(1f, p => p.Rot("thigh_l", 90f), ease)
            .Build();
        var pose = BonePose.Identity;
        clip.Tracks.Single(t => t.Bone == "thigh_l").Sample(time, ref pose);
        // The angle of a rotation is 2 * acos(W). The absolute value is needed as q and -q are the
        // same rotation, and the clamp keeps a W rounded to just above 1 from giving NaN.
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(pose.Rotation.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(degrees, angle, 0.5f);
    }

    [Fact]
    public void RootKeysBecomeRootMotionAndPoseMirrorSwapsSides()
    {
        var pose = new Pose().Rot("thigh_l", 30f, 10f, 5f).Move("hip", 0.1f, -0.02f, 0f);
        var clip = new ClipBuilder(Legs(), "walk", 1f, loop: true)
            .Key(0f, pose)
            .Key(0.5f, pose.Mirror())
            .Key(1f, pose)
            .Root(0f, Vector3.Zero)
            .Root(1f, new Vector3(0, 0, 1.4f))
            .Build();
        // Start and end of a looping clip show the same pose, yet the travel over the full second
        // must be the whole 1.4 and not wrap to 0.
        clip.RootMotion(0f, 1f, out var travel, out _);
        Assert.Equal(1.4f, travel.Z, 4);
        var mirrored = pose.Mirror().Bones;
        // Mirroring moves the rotation to the other side's bone, keeps pitch and negates yaw and
        // roll. The hip has no counterpart, so only its sideways offset changes sign.
        Assert.Equal(new Vector3(30f, -10f, -5f), mirrored["thigh_r"].Euler);
        Assert.Equal(-0.1f, mirrored["hip"].Offset.X);
        Assert.Contains(clip.Tracks, t => t.Bone == "thigh_r");
    }

    [Fact]
    public void KeysOutsideTheClipAndUnknownBonesAreRefused()
    {
        var b = new ClipBuilder(Legs(), "bad", 1f);
        // A time past the end of the clip is refused at once, while an unknown bone is only
        // noticed in Build, when the keys meet the skeleton.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Key(1.5f, p => p));
        b.Key(0f, p => p.Rot("tail", 10f));
        Assert.Throws<InvalidOperationException>(() => b.Build());
    }
}
