/*
 * Checks that cameras stay in front of obstacles between them and what they look at, and return
 * smoothly once the way is clear. The constructor builds a brain on the main camera and an
 * orbiting camera around a target; tests add walls, step the engine and read the brain's
 * transform. With the vertical axis at 0.5 the camera wants to be 5 units behind the target at its
 * own height, the distance the tests measure against.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Cameras;

public sealed class CameraCollisionTests : EngineTestBase
{
    /// <summary>
    /// These are layer indices, turned into masks by shifting. Colliders on Passing lie outside the
    /// obstacle mask set in the constructor.
    /// </summary>
    private const int Blocking = 0;
    private const int Passing = 9;

    private readonly CameraBrain m_brain;
    private readonly Transform m_target;
    private readonly FreeLookCamera m_orbit;

    public CameraCollisionTests()
    {
        Screen.Resize(1280, 720);
        Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        var main = new GameObject("Main Camera");
        main.AddComponent<Camera>();
        m_brain = main.AddComponent<CameraBrain>();
        m_target = new GameObject("Target").Transform;
        m_target.Position = new Vector3(0f, 1.5f, 0f);
        m_orbit = new GameObject("FreeLook").AddComponent<FreeLookCamera>();
        m_orbit.Follow = m_target;
        m_orbit.LookAt = m_target;
        m_orbit.Orbits = [new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)];
        m_orbit.XAxis.InputAxisName = "";
        m_orbit.YAxis.InputAxisName = "";
        m_orbit.YAxis.Value = 0.5f;
        m_orbit.Collision = new CameraCollision { Obstacles = 1 << Blocking, Radius = 0.2f };
    }

    /// <summary>A wall across the way behind the target (the camera wants z = -5), its near face at <paramref name="nearFace"/>.</summary>
    private static GameObject Wall(float nearFace, int layer = Blocking, bool trigger = false)
    {
        var wall = new GameObject("Wall") { Layer = layer };
        // The box is 1 deep, so its centre sits half a unit behind the near face.
        wall.Transform.Position = new Vector3(0f, 1.5f, nearFace - 0.5f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 6f, 1f);
        box.IsTrigger = trigger;
        return wall;
    }

    private float Distance => Vector3.Distance(m_brain.Transform.Position, m_target.Position);

    /// <summary>
    /// Independent check that nothing solid lies between target and camera. A camera on top of the
    /// target counts as clear, because a zero-length direction cannot be normalised.
    /// </summary>
    private bool SegmentClear(int layers) => Distance < 1e-4f ||
        !Hunt.Engine.Physics.Physics.Raycast(m_target.Position, Vector3.Normalize(m_brain.Transform.Position - m_target.Position), Distance, layers, QueryTriggers.Ignore);

    /// <summary>
    /// The wall's face is 2 behind the target and the camera keeps its 0.2 radius off it, hence
    /// 1.8. A trigger or a wall on another layer leaves the full 5.
    /// </summary>
    [Theory]
    [InlineData(Blocking, false, 1.8f)]
    [InlineData(Blocking, true, 5f)]
    [InlineData(Passing, false, 5f)]
    public void OnlySolidCollidersOfTheObstacleLayersHoldTheCameraInFrontOfThem(int layer, bool trigger, float distance)
    {
        Wall(-2f, layer, trigger);

        Engine.Step(1);

        Assert.Equal(distance, Distance, 2);
        // The mask -1 covers every layer, so the wall that is let through would block this ray;
        // the full distance is therefore accepted as well.
        Assert.True(SegmentClear(-1) || distance == 5f);
        Assert.Equal(distance < 5f, m_orbit.Collision!.IsHolding);
    }

    [Fact]
    public void AWallComesInAtOnceAndWhenItGoesTheCameraEasesBackToItsRingWithinASecond()
    {
        Engine.Step(2);
        Assert.Equal(5f, Distance, 3);
        var wall = Wall(-1.2f);

        // One step is enough to come in to 1.2 - 0.2 = 1, since easing inwards would leave the
        // camera behind the wall for a while.
        Engine.Step(1);
        Assert.Equal(1f, Distance, 2);
        Assert.True(SegmentClear(1 << Blocking));

        GameObject.Destroy(wall);
        float last = Distance;
        int frames = 0;
        // The cap of 120 frames stops the loop from hanging if the camera does not return.
        while (Distance < 5f - 1e-3f && frames < 120)
        {
            Engine.Step(1);
            frames++;
            Assert.True(Distance >= last - 1e-4f, "it never comes in again while the way is clear");
            Assert.True(Distance - last < 0.3f, $"no pop: {last} to {Distance}");
            last = Distance;
        }
        // At sixty steps a second this is between a third of a second and one second.
        Assert.InRange(frames, 20, 60);
        Assert.False(m_orbit.Collision!.IsHolding);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    public void ATargetThatTouchesAWallStillKeepsTheCameraOnItsOwnSide(float heading)
    {
        // The sweep starts inside the wall's reach and does not see it; the ray does.
        var wall = Wall(-0.1f);
        wall.Transform.Rotation = Rotations.AngleAxis(heading, Vectors.Up);
        // Replaces the position Wall chose. The centre is 0.6 behind the target along the heading
        // and the box reaches 0.5 forward, leaving a gap of 0.1, less than the camera radius.
        wall.Transform.Position = m_target.Position + Vector3.Transform(new Vector3(0f, 0f, -0.6f), wall.Transform.Rotation);
        m_orbit.XAxis.Value = heading;

        Engine.Step(1);

        Assert.True(SegmentClear(1 << Blocking), $"{m_brain.Transform.Position}");
        Assert.True(Distance < 0.1f);
    }

    [Fact]
    public void AFixedCameraKeepsClearOnTheWayFromWhatItAimsAt()
    {
        var aim = new GameObject("Aim").Transform;
        aim.Position = new Vector3(0f, 1.1f, 0f);
        var node = new GameObject("End") { Transform = { Position = new Vector3(0f, 1.1f, -4f) } };
        var end = node.AddComponent<VirtualCamera>();
        end.Priority = 20;
        // Nothing is set to follow here, so the path kept clear starts at the aim point. It runs
        // along -Z to the wall face at -2, and 0.2 short of that gives -1.8.
        end.LookAt = aim;
        end.Collision = new CameraCollision { Obstacles = 1 << Blocking, Radius = 0.2f };
        // With a cut, the one step below shows the final position and not a blend from the
        // orbiting camera.
        m_brain.DefaultBlend = m_brain.DefaultBlend with { Style = CameraBlendStyle.Cut };
        Wall(-2f);

        Engine.Step(1);

        Assert.Same(end, m_brain.ActiveCamera);
        Assert.Equal(new Vector3(0f, 1.1f, -1.8f), m_brain.Transform.Position);
        Assert.Equal(aim.Position, end.TargetPoint);
        Assert.True(Vector3.Dot(Vector3.Transform(Vectors.Forward, m_brain.Transform.Rotation), Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void SqueezedByALowWallTheCameraRisesOverTheTargetAndSettlesBackOnceItGoes()
    {
        m_orbit.Collision!.SqueezeDistance = 1.5f;
        Engine.Step(2);
        // Waist-high behind the target, half a metre off: straight back there is no room, over the top there is.
        var wall = Wall(-0.5f);
        // The wall now tops out at 0.9 + 0.9 = 1.8, just above the target at 1.5, with its face at
        // -0.5. Straight back leaves 0.5 - 0.2 = 0.3, well under the squeeze distance of 1.5, so
        // the camera has to rise.
        wall.Transform.Position = new Vector3(0f, 0.9f, -1f);
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(6f, 1.8f, 1f);

        Engine.Step(30);
        Vector3 over = m_brain.Transform.Position;
        Assert.True(SegmentClear(1 << Blocking), $"{over}");
        Assert.True(over.Y > m_target.Position.Y + 1f && Distance >= 1.5f, $"{over}");
        Assert.True(m_orbit.Collision.Lift > 0f);
        Assert.True(Vector3.Dot(Vector3.Transform(Vectors.Forward, m_brain.Transform.Rotation), Vector3.Normalize(m_target.Position - over)) > 0.999f, "it still looks at the target");

        GameObject.Destroy(wall);
        Vector3 last = m_brain.Transform.Position;
        for (int frame = 0; frame < 120; frame++)
        {
            Engine.Step(1);
            // The limit applies to each frame, so neither the lowering nor the move back out may
            // jump.
            Assert.True(Vector3.Distance(last, m_brain.Transform.Position) < 0.3f, $"no pop: {last} to {m_brain.Transform.Position}");
            last = m_brain.Transform.Position;
        }
        // Compared exactly: the lift has to end at zero, not merely near it, for the camera to be
        // back on its ring.
        Assert.Equal(0f, m_orbit.Collision.Lift);
        Assert.Equal(m_orbit.PositionAround(m_target.Position), m_brain.Transform.Position);
    }
}
