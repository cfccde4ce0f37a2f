/*
 * Simulates a hanging part on a moving body and measures its swing as a signed angle. One test
 * checks that the part trails steady motion, leans with a sideways pull and comes back to rest;
 * the other checks that the swing after half a second hardly depends on the frame rate. Both move
 * the body by hand before stepping the engine, so the spring reacts to that frame's movement.
 */
using System.Numerics;
using Hunt.Engine.Animation;

namespace Hunt.Engine.Tests.Animation;

public class SpringBoneTests : EngineTestBase
{
    /// <summary>A body with a tasset hanging 0.3 m from a bone at hip height, its end as a child bone.</summary>
    private static (Transform Body, Transform Tasset, SpringBone Spring) Armour()
    {
        var body = new GameObject("Body").Transform;
        var tasset = new GameObject("tasset_l").Transform;
        tasset.SetParent(body, false);
        tasset.LocalPosition = new Vector3(0, 1, 0);
        var end = new GameObject("tasset_end").Transform;
        end.SetParent(tasset, false);
        end.LocalPosition = new Vector3(0, -0.3f, 0);
        return (body, tasset, tasset.GameObject.AddComponent<SpringBone>());
    }

    /// <summary>Signed swing of the tasset about z: positive when its end points towards +x.</summary>
    private static float Swing(Transform tasset)
    {
        var down = Vector3.Transform(-Vector3.UnitY, tasset.Rotation);
        // Hanging straight down gives Atan2(0, 1) = 0 degrees; pointing along +x gives Atan2(1, 0)
        // = 90.
        return MathF.Atan2(down.X, -down.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// A stopAfter of 0 means the body keeps moving for the whole loop, so those rows test
    /// trailing; the others go on to test settling.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.005f, 0f)]
    [InlineData(0f, -0.005f, 0f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(3f, 0f, 1.5f)]
    public void A_loose_part_trails_motion_leans_into_wind_and_settles(float speed, float wind, float stopAfter)
    {
        var (body, tasset, spring) = Armour();
        spring.Gravity = new Vector3(wind, 0, 0);
        var rest = tasset.LocalRotation;
        var dt = 1f / 60f;
        var moving = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            if (stopAfter <= 0f || frame * dt < stopAfter)
                body.Position += new Vector3(speed * dt, 0, 0);
            Engine.Step();
            // Sampled about half a second in, while a moving body is still under way.
            if (frame == 30)
                moving = Swing(tasset);
        }
        if (speed != 0f && stopAfter <= 0f)
        {
            // Trails behind: the end swings against the motion.
            Assert.True(MathF.Sign(moving) == -MathF.Sign(speed) && MathF.Abs(moving) > 5f, $"swing {moving}");
            return;
        }
        // The body is no longer moved during these frames, so the swing can die down.
        Engine.Step(240);
        var settled = Swing(tasset);
        if (wind == 0f)
        {
            Assert.InRange(settled, -0.5f, 0.5f);
            Assert.Equal(0f, Rotations.AngleBetween(rest, tasset.LocalRotation), 0);
            return;
        }
        Assert.True(MathF.Sign(settled) == MathF.Sign(wind) && MathF.Abs(settled) > 2f, $"swing {settled}");
        // Leaning may turn the part but not stretch it: the tip stays 0.3 from the bone.
        Assert.Equal(0.3f, Vector3.Distance(tasset.Position, spring.Tip), 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_swing_is_the_same_at_any_frame_rate(int framesPerSecond)
    {
        var reference = SwingAfterHalfASecond(60);
        Assert.True(MathF.Abs(reference) > 5f);
        Assert.InRange(SwingAfterHalfASecond(framesPerSecond) - reference, -1.5f, 1.5f);
    }

    /// <summary>The swing of a fresh tasset after half a second at 2 m/s.</summary>
    private float SwingAfterHalfASecond(int framesPerSecond)
    {
        // Set before stepping, because the reference run at 60 leaves its own frame length behind.
        // At 144 frames per second the loop takes 72 steps of 2/144 m, at 30 it takes 15 steps of
        // 2/30 m: 1 m in half a second either way.
        Platform.FrameSeconds = 1.0 / framesPerSecond;
        var (body, tasset, _) = Armour();
        for (var frame = 0; frame < framesPerSecond / 2; frame++)
        {
            body.Position += new Vector3(2f / framesPerSecond, 0, 0);
            Engine.Step();
        }
        return Swing(tasset);
    }
}
