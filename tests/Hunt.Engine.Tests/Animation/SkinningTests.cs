/*
 * Tests the vertex skinning routine on plain arrays, without an engine. A helper turns a pose of a
 * two-bone arm into skinning matrices, and the tests compare the resulting positions with ones
 * worked out by hand.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class SkinningTests
{
    private static readonly Skeleton Arm = new(["shoulder", "elbow"], [-1, 0],
        [BonePose.Identity, new BonePose(new Vector3(1, 0, 0), Quaternion.Identity, Vector3.One)]);

    private static Vector3[] Skin(BonePose[] pose, BoneWeight4[] weights, Vector3[] positions)
    {
        var bind = Arm.RestInverseBindPoses();
        var model = new Matrix4x4[2];
        Arm.ToModelSpace(pose, model);
        // System.Numerics multiplies row vectors from the left, so the inverse bind pose comes
        // first: it takes a vertex into bone space, and the posed matrix brings it back out.
        var bones = new[] { bind[0] * model[0], bind[1] * model[1] };
        var outP = new Vector3[positions.Length];
        var outN = new Vector3[positions.Length];
        Skinning.Skin(positions, positions.Select(_ => Vector3.UnitY).ToArray(), weights, bones, outP, outN);
        return outP;
    }

    [Fact]
    public void RestPoseLeavesTheMeshAsItIs()
    {
        var p = new[] { new Vector3(0.5f, 0, 0), new Vector3(2, 0.1f, 0) };
        Assert.Equal(p, Skin(Arm.RestPose, [BoneWeight4.Single(0), BoneWeight4.Single(1)], p));
    }

    /// <summary>
    /// Full weight gives (1, 1); half weight gives the midpoint of (2, 0) and (1, 1), which is
    /// (1.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1.5f, 0.5f)]
    public void BentElbowCarriesItsVertices(float weight, float x, float y)
    {
        var pose = (BonePose[])Arm.RestPose.Clone();
        pose[1].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var skinned = Skin(pose, [BoneWeight4.Two(0, 1, weight)], [new Vector3(2, 0, 0)]);
        Assert.Equal(x, skinned[0].X, 4);
        Assert.Equal(y, skinned[0].Y, 4);
    }

    [Fact]
    public void MissingBonesAndZeroWeightsKeepTheRestPosition()
    {
        var p = new[] { new Vector3(3, 3, 3) };
        // Bone 7 is outside the two matrices, yet the vertex must neither throw nor collapse to
        // the origin.
        Assert.Equal(p, Skin(Arm.RestPose, [new BoneWeight4 { Bone0 = 7, Weight0 = 1f }], p));
    }
}
