/*
 * Checks the tweens that move and scale objects over frames, and the curve helpers for flights.
 * SetMove and SetScale keep separate sets, m_Move and m_Scale, each with one entry for an object,
 * dropped when the tween ends. An object can be in both sets, but a second call on the same set
 * replaces the first. BezierPath works differently: the caller runs it each frame and passes the
 * control point it returned into the next call.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.Tests.Core.Services;

public sealed class TransformContentTests : CoreTestBase
{
    private static TransformContent Tweens => TransformContent.Instance;

    /// <summary>
    /// The time is distance over speed, finished on a whole frame: 2 / 5 = 0.4 s is still running
    /// at 0.375 and done at 0.5. A distance of 0 ends on the first frame.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 0.375, 0.5)]
    [InlineData(0f, 5f, 0.0, 0.125)]
    [InlineData(10f, 5f, 1.875, 2.0)]
    public void AMoveEndsExactlyAtItsTargetAfterDistanceOverSpeed(float distance, float speed, double stillRunning, double done)
    {
        var obj = new GameObject("Loot");
        var target = new Vector3(distance, 0f, 0f);
        Tweens.SetMove(obj, target, speed, false);
        if (stillRunning > 0)
        {
            Run(stillRunning);
            Assert.True(obj.Transform.Position.X < distance);
            Assert.Equal(1, Tweens.m_Move.Count);
        }
        Run(done - stillRunning);
        // Compared without tolerance, so the last step must land on the target itself and not
        // merely close to it.
        Assert.Equal(target, obj.Transform.Position);
        Assert.Equal(0, Tweens.m_Move.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ASpeedThatIsNotPositiveMovesNothingAndNeverGivesNaN(float speed)
    {
        var obj = new GameObject("Loot");
        Tweens.SetMove(obj, new Vector3(1f, 0f, 0f), 5f, false);
        Frames(1);
        Vector3 reached = obj.Transform.Position;
        // Distance 0 at speed 0 would be 0 / 0. The call also ends the move already under way, as
        // the object stays at the place it had reached.
        Tweens.SetMove(obj, obj.Transform.Position, speed, false);
        Tweens.SetScale(obj, Vector3.Zero, speed);
        Frames(4);
        Assert.Equal(reached, obj.Transform.Position);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0, Tweens.m_Move.Count + Tweens.m_Scale.Count);
    }

    [Fact]
    public void ATweenOfADestroyedObjectIsDropped()
    {
        var obj = new GameObject("Loot");
        var other = new GameObject("Other");
        Tweens.SetMove(obj, new Vector3(5f, 0f, 0f), 1f, false);
        Tweens.SetMove(other, new Vector3(5f, 0f, 0f), 1f, false);
        // The dead object's entry comes first, so dropping it must not make the pass miss the next
        // one: Other still moves 1 * 0.125 in that same frame.
        GameObject.DestroyImmediate(obj);
        Frames(1);
        Assert.Equal([other], Tweens.m_Move.m_Objects);
        Assert.Equal(0.125f, other.Transform.Position.X, 5);
    }

    [Fact]
    public void ARestartKeepsTheIdAndTakesTheFullTimeFromWhereTheObjectIs()
    {
        var obj = new GameObject("Button");
        Tweens.SetScale(obj, new Vector3(2f, 2f, 2f), 2f);
        Run(0.25);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 4);
        // A scale takes 1 / speed seconds, here 0.5, whatever the gap. Restarted at 1.5, it is
        // half way at 1.75 after 0.25 s and reaches 2 after another 0.25 s.
        Tweens.SetScale(obj, new Vector3(2f, 2f, 2f), 2f);
        Assert.Equal([0], Tweens.m_Scale.m_Ids);
        Run(0.25);
        Assert.Equal(1.75f, obj.Transform.LocalScale.X, 4);
        Run(0.25);
        Assert.Equal(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);
    }

    [Fact]
    public void AMoveAndAScaleRunSideBySideButASecondMoveReplacesTheFirst()
    {
        var obj = new GameObject("Loot");
        Tweens.SetMove(obj, new Vector3(0f, 0f, 10f), 1f, false);
        Tweens.SetMove(obj, new Vector3(1f, 0f, 0f), 1f, false);
        Tweens.SetScale(obj, new Vector3(3f, 3f, 3f), 1f);
        Run(1);
        Assert.Equal(new Vector3(1f, 0f, 0f), obj.Transform.Position);
        Assert.Equal(new Vector3(3f, 3f, 3f), obj.Transform.LocalScale);
        // The second move took over the id of the first, so only one was given out.
        Assert.Equal(1, Tweens.m_Move.m_MaxId);
    }

    [Fact]
    public void ScaleTurnsTheDirectionWhileTheLengthGoesLinearly()
    {
        // Half way between lengths 1 and 3 is 2, and half of the 90 degrees is 45; a straight mix
        // would be only about 1.58 long.
        var mid = TransformContent.Slerp(new Vector3(1f, 0f, 0f), new Vector3(0f, 3f, 0f), 0.5f);
        Assert.Equal(2f, mid.Length(), 4);
        Assert.Equal(45f, Rotations.Angle(Vectors.Right, mid), 2);
        // Opposite directions do not fix a plane to turn in, so the result only has to be finite
        // and keep its length instead of passing through zero.
        var opposite = TransformContent.Slerp(Vectors.Right, Vectors.Left, 0.5f);
        Assert.True(float.IsFinite(opposite.X) && MathF.Abs(opposite.Length() - 1f) < 1e-4f);
    }

    [Fact]
    public void ACurvedFlightArrivesWithinItsStepAndNeverMovesOnceThere()
    {
        var obj = new GameObject("Soul");
        var end = new Vector3(10f, 0f, 0f);
        var control = TransformContent.Instance.GetBezierPoint(obj.Transform.Position, end, 4f);
        // The midpoint of the flight, raised by the height of 4.
        Assert.Equal(new Vector3(5f, 4f, 0f), control);
        bool arrived = false;
        for (int frame = 0; frame < 400 && !arrived; frame++)
        {
            Frames(1);
            arrived = TransformContent.Instance.BezierPath(obj.Transform, control, end, 8f, out control, true);
        }
        Assert.True(arrived);
        // One frame at speed 8 covers 1 unit, so the stop may be up to 1.2 units from the end.
        Assert.True(Vector3.Distance(obj.Transform.Position, end) <= 8f * 0.125f + 0.2f);
        var near = new GameObject("Near");
        near.Transform.Position = end - new Vector3(0.1f, 0f, 0f);
        // Already 0.1 from the end: it reports arrival even at speed 0, leaves the object where it
        // is and hands the control point back unchanged.
        Assert.True(TransformContent.Instance.BezierPath(near.Transform, control, end, 0f, out var next, false));
        Assert.Equal(control, next);
        Assert.Equal(end - new Vector3(0.1f, 0f, 0f), near.Transform.Position);
    }
}
