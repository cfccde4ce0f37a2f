/*
 * Checks a clip player from start to finish. A half-second clip that raises its own object, turns
 * a child and fires an event on its last key is started by enabling the object, stepped past its
 * end, then replayed by name.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class SimpleAnimationTests : EngineTestBase
{
    private sealed class Door : Component
    {
        public int Closed;

        static Door() => MethodTable.For<Door>().Add("CloseDoorEvent", d => d.Closed++);
    }

    private static AnimationClip Rise() => new AnimationClip("rise", 0.5f)
        .AddTrack(new BoneTrack("") { PositionTimes = [0f, 0.5f], Positions = [Vector3.Zero, new Vector3(0, 2, 0)] })
        .AddTrack(new BoneTrack("Leaf") { RotationTimes = [0f, 0.5f], Rotations = [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f)] })
        .AddEvent(new AnimationEvent(0.5f, "CloseDoorEvent"));

    [Fact]
    public void PlaysItsClipOnEnableAndStopsAtTheEnd()
    {
        var go = new GameObject("DamageNumber");
        new GameObject("Leaf").Transform.SetParent(go.Transform, false);
        var door = go.AddComponent<Door>();
        var player = go.AddComponent<SimpleAnimation>();
        player.AddClip(Rise());
        Assert.False(player.IsPlaying);
        // Enabling is what starts the clip, and the component was enabled before it had one, so
        // the object is switched off and on again.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(player.IsPlaying);
        Engine.Step(40);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, go.Transform.LocalPosition.Y, 4);
        Assert.Equal(1, door.Closed);
        Assert.True(player.Play("rise"));
        // No frame has run since Play, so the first key must be applied at once.
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        Assert.False(player.Play("missing"));
    }
}
