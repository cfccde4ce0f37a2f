/*
 * Fixes the rotation conventions other code can rely on: angles in degrees, the sign of each turn,
 * the order of the Euler angles and the answers for degenerate input. Most tests turn a known axis
 * and look at where it lands, or compare two rotations by the angle between them. That avoids
 * comparing quaternion components, where q and -q are the same rotation.
 */
using System.Numerics;
using Hunt.Engine;

namespace Hunt.Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Positive yaw turns forward to the right and positive pitch turns it down. Roll spins around
    /// forward itself, so it leaves it alone.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> ForwardUnderEuler => new()
    {
        { 0f, 90f, 0f, Vectors.Right },
        { 0f, -90f, 0f, Vectors.Left },
        { 90f, 0f, 0f, Vectors.Down },
        { -90f, 0f, 0f, Vectors.Up },
        { 0f, 180f, 0f, Vectors.Back },
        { 0f, 0f, 90f, Vectors.Forward },
    };

    [Theory]
    [MemberData(nameof(ForwardUnderEuler))]
    public void EulerFollowsTheWorldConvention(float x, float y, float z, Vector3 forward) =>
        Near(forward, Vector3.Transform(Vectors.Forward, Rotations.Euler(x, y, z)));

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        Quaternion q = Rotations.Euler(30f, 45f, 60f);
        // In a quaternion product the right-hand factor acts first, so this reads from right to
        // left: roll 60, pitch 30, yaw 45.
        Quaternion composed = Rotations.AngleAxis(45f, Vectors.Up) * Rotations.AngleAxis(30f, Vectors.Right) * Rotations.AngleAxis(60f, Vectors.Forward);
        Assert.True(Rotations.AngleBetween(q, composed) < 0.01f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(300f, 10f, 350f)]
    [InlineData(45f, 135f, 225f)]
    public void ToEulerRoundTrips(float x, float y, float z)
    {
        Vector3 e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.AngleBetween(Rotations.Euler(e), Rotations.Euler(x, y, z)) < 0.01f);
        // The angles themselves must come back too, in the positive form they went in: 270 must
        // not return as -90, nor 300 as -60.
        Near(new Vector3(x, y, z), e, 0.01f);
    }

    [Fact]
    public void ToEulerSurvivesGimbalLock()
    {
        // At a pitch of 90 yaw and roll turn around the same axis, so many angle triples describe
        // one rotation. Only the rotation is compared, with a wider tolerance, and not the angles.
        Quaternion q = Rotations.Euler(90f, 30f, 0f);
        Assert.True(Rotations.AngleBetween(Rotations.Euler(Rotations.ToEuler(q)), q) < 0.05f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -0.5f, 0.8f)]
    [InlineData(0f, 1f, 0f)]
    public void LookRotationTurnsForwardOntoTheDirection(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        Quaternion q = Rotations.LookRotation(direction);
        Near(direction, Vector3.Transform(Vectors.Forward, q));
        // Looking straight up leaves no level direction to keep, so the case (0, 1, 0) skips these
        // checks. Elsewhere a right axis with Y = 0 means the view has no roll.
        if (MathF.Abs(direction.Y) < 0.99f)
        {
            Assert.True(Vector3.Transform(Vectors.Up, q).Y > 0f, "up stays up");
            Assert.Equal(0f, Vector3.Transform(Vectors.Right, q).Y, 4);
        }
    }

    [Fact]
    public void LookRotationOfZeroIsIdentity() => Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));

    /// <summary>
    /// The second row is a half turn between opposite vectors, whose cross product is zero and
    /// gives no axis. The third uses vectors that are not unit length, hence the normalizing on
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -2f, 0.5f, 1f)]
    public void FromToRotationMapsFromOntoTo(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        Near(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, Rotations.FromToRotation(from, to))));
    }

    [Fact]
    public void SignedAngleIsPositiveForATurnToTheRight()
    {
        Assert.Equal(90f, Rotations.SignedAngle(Vectors.Forward, Vectors.Right, Vectors.Up), 3);
        Assert.Equal(-90f, Rotations.SignedAngle(Vectors.Forward, Vectors.Left, Vectors.Up), 3);
        Assert.Equal(180f, Rotations.Angle(Vectors.Forward, Vectors.Back), 3);
        // A zero vector has no direction, so the angle is defined as 0 instead of NaN.
        Assert.Equal(0f, Rotations.Angle(Vector3.Zero, Vectors.Back));
    }

    [Fact]
    public void RotateTowardsStepsByAtMostTheLimit()
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Rotations.Euler(0f, 90f, 0f);
        Quaternion step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.AngleBetween(from, step), 2);
        // The limit of 120 is more than the 90 left to turn, so the target itself is returned,
        // compared exactly.
        Assert.Equal(to, Rotations.RotateTowards(from, to, 120f));
    }
}
