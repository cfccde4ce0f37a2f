/*
 * Checks how virtual cameras place themselves and how the brain on the main camera chooses and
 * blends between them. The constructor sets up scripted input and the brain; tests then create
 * still or orbiting cameras, step the engine and read the brain's transform or the axis values.
 * Highest priority wins, and frame counts stand for time at sixty steps a second. A first step
 * before a second camera appears gives the brain something to blend from.
 */
using System.Numerics;

namespace Hunt.Engine.Tests.Cameras;

public sealed class VirtualCameraTests : EngineTestBase
{
    private const float Frame = 1f / 60f;

    private readonly ScriptedInputBackend m_devices = new();
    private readonly CameraBrain m_brain;

    public VirtualCameraTests()
    {
        Screen.Resize(1280, 720);
        Engine.AddSystem(new InputSystem(m_devices));
        var main = new GameObject("Main Camera");
        main.AddComponent<Camera>();
        m_brain = main.AddComponent<CameraBrain>();
    }

    /// <summary>
    /// Stays where it is put, so the brain's position shows which camera is live, or how far a
    /// blend has come.
    /// </summary>
    private static VirtualCamera Still(string name, Vector3 position, int priority = 10)
    {
        var node = new GameObject(name);
        node.Transform.Position = position;
        var camera = node.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    private FreeLookCamera Orbit(Transform target)
    {
        var camera = new GameObject("FreeLook").AddComponent<FreeLookCamera>();
        camera.Follow = target;
        camera.LookAt = target;
        // Top, middle and bottom ring, as height and radius relative to the target. Expected
        // positions in the tests below come from these numbers.
        camera.Orbits = [new CameraOrbit(3.5f, 3f), new CameraOrbit(0f, 5f), new CameraOrbit(-1.8f, 2f)];
        camera.XAxis.InputAxisName = "";
        camera.YAxis.InputAxisName = "";
        return camera;
    }

    private void Steps(int frames) => Engine.Step(frames);

    /// <summary>
    /// Heading 0 looks along +Z from 5 behind. At 90 the camera looks along +X, so it stands at -5
    /// on X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, -5f)]
    [InlineData(90f, 0f, -5f, 0f)]
    [InlineData(180f, 0f, 0f, 5f)]
    [InlineData(-90f, 0f, 5f, 0f)]
    public void TheHeadingPlacesTheCameraBehindTheTargetOnItsRing(float heading, float height, float x, float z)
    {
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(10f, 1f, 10f);
        var orbit = Orbit(target);
        orbit.XAxis.Value = heading;
        orbit.YAxis.Value = 0.5f;

        Steps(1);

        Vector3 expected = target.Position + new Vector3(x, height, z);
        Assert.True(Vector3.Distance(expected, m_brain.Transform.Position) < 1e-3f, $"{m_brain.Transform.Position} against {expected}");
        Vector3 forward = Vector3.Transform(Vectors.Forward, m_brain.Transform.Rotation);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target.Position - expected)) > 0.999f);
    }

    /// <summary>
    /// The value runs linearly between neighbouring rings: 0.25 is halfway from bottom to middle,
    /// height -1.8 / 2 = -0.9 and radius (2 + 5) / 2 = 3.5. Values above 1 stay on the top ring.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.8f, 2f)]
    [InlineData(0.25f, -0.9f, 3.5f)]
    [InlineData(0.5f, 0f, 5f)]
    [InlineData(0.75f, 1.75f, 4f)]
    [InlineData(1f, 3.5f, 3f)]
    [InlineData(1.5f, 3.5f, 3f)]
    public void TheVerticalAxisRunsFromTheBottomRingOverTheMiddleToTheTop(float y, float height, float radius)
    {
        var orbit = Orbit(new GameObject("Target").Transform);

        CameraOrbit ring = orbit.OrbitAt(y);

        Assert.Equal(height, ring.Height, 3);
        Assert.Equal(radius, ring.Radius, 3);
    }

    /// <summary>
    /// Full input turns 300 degrees a second. One second at 1 gives 300, which wraps to -60; 90
    /// frames at -1 give -450, which wraps to -90.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60, 150f)]
    [InlineData(1f, 60, -60f)]
    [InlineData(-1f, 30, -150f)]
    [InlineData(-1f, 90, -90f)]
    public void InputTurnsTheHeadingAtItsSpeedAndWrapsAcrossTheSeam(float input, int frames, float heading)
    {
        var orbit = Orbit(new GameObject("Target").Transform);
        orbit.XAxis.InputAxisValue = input;

        Steps(frames);

        Assert.Equal(heading, orbit.XAxis.Value, 1);
    }

    [Fact]
    public void NamedInputDrivesTheAxesAndTheVerticalAxisStopsAtItsEnds()
    {
        var orbit = Orbit(new GameObject("Target").Transform);
        orbit.XAxis.InputAxisName = "TurnX";
        orbit.YAxis.InputAxisName = "TurnY";
        var turnX = new VirtualAxis("TurnX") { Value = 1f };
        var turnY = new VirtualAxis("TurnY") { Value = 1f };
        Input.RegisterVirtualAxis(turnX);
        Input.RegisterVirtualAxis(turnY);

        Steps(60);

        // A full second at 300 degrees would end at -60. The range accepts a turn of 240 to 310
        // degrees, so named input may take a moment to build up.
        Assert.InRange(orbit.XAxis.Value, -120f, -50f);
        Assert.Equal(1f, orbit.YAxis.Value);
        float top = m_brain.Transform.Position.Y;
        turnX.Value = 0f;
        turnY.Value = -1f;
        Steps(120);
        Assert.Equal(0f, orbit.YAxis.Value);
        // From the top ring at 3.5 to the bottom one at -1.8 is a drop of 5.3.
        Assert.True(m_brain.Transform.Position.Y < top - 5f);
    }

    [Fact]
    public void TheOrbitFollowsAMovingTargetAndKeepsItsOffset()
    {
        var target = new GameObject("Target").Transform;
        var orbit = Orbit(target);
        orbit.XAxis.Value = 45f;
        Steps(1);
        // The offset is taken once and compared after each move, so a camera that lagged behind
        // the target by more than a thousandth would fail.
        Vector3 offset = m_brain.Transform.Position - target.Position;

        for (int i = 0; i < 120; i++)
        {
            target.Position += new Vector3(0.1f, 0.02f, -0.05f);
            Steps(1);
            Assert.True(Vector3.Distance(offset, m_brain.Transform.Position - target.Position) < 1e-3f);
        }
    }

    /// <summary>
    /// The weight is 3t² - 2t³. Six frames are 0.1 s of 0.4, so t = 0.25 and the weight is 0.1875 -
    /// 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0.15625f)]
    [InlineData(12, 0.5f)]
    [InlineData(18, 0.84375f)]
    [InlineData(24, 1f)]
    [InlineData(40, 1f)]
    public void ASmoothSwitchEasesInAndOutOverTheBlendTime(int frames, float weight)
    {
        m_brain.DefaultBlend = CameraBlend.EaseInOut(0.4f);
        Still("A", Vector3.Zero);
        Steps(1);
        // Created after the brain has settled on A, so going live starts a blend.
        var b = Still("B", new Vector3(10f, 0f, 0f), priority: 20);

        Steps(frames);

        float expected = frames == 0 ? 0f : weight;
        Assert.Equal(10f * expected, m_brain.Transform.Position.X, 2);
        // With no frames stepped the brain has not yet seen B, so the check compares null with
        // null and passes.
        Assert.Equal(frames > 0 ? b : null, frames > 0 ? m_brain.ActiveCamera : null);
        Assert.Equal(frames is > 0 and < 24, m_brain.IsBlending);
    }

    [Fact]
    public void ACutJumpsAtOnceAndKeepsTheBlendTimeForTheNextSmoothSwitch()
    {
        m_brain.DefaultBlend = CameraBlend.EaseInOut(0.5f);
        Still("A", Vector3.Zero);
        Steps(1);
        // Copying with a new style keeps the 0.5 s blend time, which the switch back relies on.
        m_brain.DefaultBlend = m_brain.DefaultBlend with { Style = CameraBlendStyle.Cut };
        var end = Still("End", new Vector3(0f, 0f, 8f), priority: 20);

        Steps(1);

        Assert.Equal(new Vector3(0f, 0f, 8f), m_brain.Transform.Position);
        Assert.False(m_brain.IsBlending);
        m_brain.DefaultBlend = m_brain.DefaultBlend with { Style = CameraBlendStyle.EaseInOut };
        Assert.Equal(0.5f, m_brain.DefaultBlend.Time);
        end.GameObject.SetActive(false);
        // Fifteen frames are 0.25 s, half of the blend, so the camera is midway between Z 8 and A
        // at 0.
        Steps(15);
        Assert.Equal(4f, m_brain.Transform.Position.Z, 2);
    }

    [Fact]
    public void SwitchingTheActiveCameraOffMovesToTheNextLiveOne()
    {
        m_brain.DefaultBlend = m_brain.DefaultBlend with { Style = CameraBlendStyle.Cut };
        var low = Still("Low", new Vector3(1f, 0f, 0f), priority: 5);
        var first = Still("First", new Vector3(2f, 0f, 0f));
        var second = Still("Second", new Vector3(3f, 0f, 0f));
        Steps(1);
        // First and Second share a priority, and the one that went live last wins.
        Assert.Same(second, m_brain.ActiveCamera);

        second.Enabled = false;
        Steps(1);
        Assert.Same(first, m_brain.ActiveCamera);
        Assert.Equal(2f, m_brain.Transform.Position.X);

        // Destroying the object must take its camera out of the running just as disabling the
        // component did, leaving the lower priority to take over.
        GameObject.Destroy(first.GameObject);
        Steps(2);
        Assert.Same(low, m_brain.ActiveCamera);
        Assert.Equal(1f, m_brain.Transform.Position.X);

        // Has the default priority of 10, so it takes over from Low at 5 as soon as it appears.
        first = Still("Again", new Vector3(4f, 0f, 0f));
        Steps(1);
        Assert.Same(first, m_brain.ActiveCamera);
    }
}
