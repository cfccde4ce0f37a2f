/*
 * Drives the camera rig with scripted touches and mouse input and checks the resulting heading,
 * position and visibility. The helpers change the scripted device state and then run frames, since
 * input only takes effect when the engine steps. One step is 1/64 second, so 64 frames make a
 * second. The tests cover dragging, following a moving target, handing control to the lock-on
 * camera and back, hiding a hunter who is too close, and switching the blend.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Tests.Core;

namespace Hunt.Game.Tests.Characters.Cameras;

public sealed class FreeLookTests : CoreTestBase
{
    private readonly ScriptedInputBackend m_devices = new();
    private readonly CameraRig m_rig;

    public FreeLookTests() : base(1.0 / 64.0)
    {
        // The expected angles and the dividing line at x = 640 depend on this width of 1280.
        Screen.Resize(1280, 720);
        Engine.AddSystem(new InputSystem(m_devices));
        m_rig = new CameraRig();
        Frames(1);
    }

    private void Finger(float x, float y)
    {
        m_devices.State.Touches.Clear();
        // The touch id stays at 7, so successive calls read as one finger moving, not as new
        // touches.
        m_devices.State.Touches.Add(new RawTouch(7, new Vector2(x, y)));
        Frames(1);
    }

    private void Lift()
    {
        m_devices.State.Touches.Clear();
        // The extra frame lets the release be processed and the axis settle before a test reads
        // it.
        Frames(2);
    }

    /// <summary>A finger down at startX that moves 32 px right a frame for ten frames.</summary>
    private float DragHeading(float startX)
    {
        float before = m_rig.FreeLook.XAxis.Value;
        // The first pass only puts the finger down; the other ten each move it, 320 px in all.
        for (int i = 0; i <= 10; i++)
        {
            Finger(startX + 32f * i, 300f);
        }
        Lift();
        // The signed shortest difference keeps the result right when the heading crosses 180
        // degrees, provided the turn is under half a circle.
        return GameMath.DeltaAngle(before, m_rig.FreeLook.XAxis.Value);
    }

    /// <summary>
    /// Only the starting point counts: the drag from 640 ends at 960, well inside the right half,
    /// and still turns nothing. At 0.05 times 300, each moving frame gives 15 degrees, so ten give
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(900f, 150f)]
    [InlineData(641f, 150f)]
    [InlineData(640f, 0f)]
    [InlineData(300f, 0f)]
    public void OnlyADragThatBeganOnTheRightHalfTurnsTheCamera(float startX, float degrees)
    {
        // 32 px of 1280 counts twice: 0.05 of the axis input a frame at 300 degrees a second.
        Assert.Equal(degrees, DragHeading(startX), 1);
    }

    [Fact]
    public void TheMouseFingerAttacksAndNeverTurnsTheCameraWhileTheMiddleButtonDragDoes()
    {
        m_devices.State.MousePosition = new Vector2(900f, 300f);
        m_devices.State.SetMouse(MouseButton.Left, true);
        Frames(1);
        for (int i = 1; i <= 5; i++)
        {
            m_devices.State.MousePosition = new Vector2(900f + 32f * i, 300f);
            Frames(1);
        }
        m_devices.State.SetMouse(MouseButton.Left, false);
        Frames(1);
        Assert.Equal(0f, m_rig.FreeLook.XAxis.Value, 3);

        m_devices.State.SetMouse(MouseButton.Middle, true);
        Frames(1);
        // The pointer stands at 1060 when the middle button goes down, so this makes five moves of
        // 32 px, worth 15 degrees each, or 75.
        for (int i = 6; i <= 10; i++)
        {
            m_devices.State.MousePosition = new Vector2(900f + 32f * i, 300f);
            Frames(1);
        }
        Assert.Equal(75f, m_rig.FreeLook.XAxis.Value, 1);
    }

    [Fact]
    public void TheCameraFollowsTheWalkingTargetAndKeepsTheOrbitItWasDraggedTo()
    {
        DragHeading(900f);
        // Eight positions make seven moves of 18 px, which takes the vertical axis below 0.5, so
        // the walk is tested on an orbit reached by dragging.
        for (int i = 0; i < 8; i++)
        {
            Finger(900f, 300f - 18f * i);
        }
        Lift();
        float heading = m_rig.FreeLook.XAxis.Value;
        float height = m_rig.FreeLook.YAxis.Value;
        Assert.True(height < 0.5f);
        Vector3 offset = m_rig.Brain.Transform.Position - m_rig.Target.Position;

        for (int i = 0; i < 64; i++)
        {
            m_rig.Target.Position += new Vector3(0.05f, 0.01f, 0.08f);
            Frames(1);
            // Checking each frame rules out lag: the camera must keep its offset while the target
            // covers about 0.095 units a frame.
            Assert.True(Vector3.Distance(offset, m_rig.Brain.Transform.Position - m_rig.Target.Position) < 1e-3f);
        }
        // Exact equality is intended, as following must not touch the axes.
        Assert.Equal(heading, m_rig.FreeLook.XAxis.Value);
        Assert.Equal(height, m_rig.FreeLook.YAxis.Value);
        Vector3 forward = m_rig.Camera.Transform.Forward;
        // A dot product above 0.999 means the view is within about 2.6 degrees of the target.
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(m_rig.Target.Position - m_rig.Camera.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void LockOnStopsTheDragAndSteersTheShortWayAcrossTheSeam()
    {
        m_rig.FreeLook.XAxis.Value = -170f;
        var part = new GameObject("Head").Transform;
        // The part lies at heading 170, measured from +Z towards +X. From -170 that is 20 degrees
        // across the seam, or 340 the other way.
        part.Position = m_rig.Target.Position + new Vector3(MathF.Sin(170f * GameMath.Deg2Rad), 0f, MathF.Cos(170f * GameMath.Deg2Rad)) * 10f;
        m_rig.Controller.LockTarget();
        m_rig.LockOn.SetTarget(part, part);
        Assert.False(m_rig.Free.Enabled);

        Assert.Equal(0f, DragHeading(900f) - GameMath.DeltaAngle(-170f, m_rig.FreeLook.XAxis.Value), 3);
        float heading = m_rig.FreeLook.XAxis.Value;
        // The lock may only have moved the heading towards the seam. A working drag of 150 degrees
        // would have left it near -20 or 40, outside both ranges.
        Assert.True(heading is < -170f or > 170f);
        // Ten seconds give the steering time to come within 2 degrees of the part.
        Frames(640);
        Assert.True(MathF.Abs(GameMath.DeltaAngle(m_rig.FreeLook.XAxis.Value, 170f)) < 2f);

        m_rig.Controller.UnlockTarget();
        Assert.True(m_rig.Free.Enabled);
        Assert.False(m_rig.LockOn.Enabled);
    }

    [Fact]
    public void LockingOnInTheMiddleOfADragLeavesNoTurnBehind()
    {
        for (int i = 0; i <= 5; i++)
        {
            Finger(900f + 32f * i, 300f);
        }
        // Shows that the axis still carries input when the lock starts; otherwise the check below
        // would prove nothing.
        Assert.NotEqual(0f, m_rig.FreeLook.XAxis.InputAxisValue);

        m_rig.Controller.LockTarget();
        float heading = m_rig.FreeLook.XAxis.Value;
        // The finger stays down and no lock target is set, so any turn in these frames would come
        // from the leftover axis input.
        Frames(30);

        Assert.Equal(heading, m_rig.FreeLook.XAxis.Value);
    }

    /// <summary>
    /// Offsets are in the camera's own axes. (2, 1, 10) is about 13 degrees off the view axis and
    /// passes; (9, 5, 10) is in front too, but about 46 degrees off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(9f, 5f, 10f, false)]
    [InlineData(2f, 1f, 10f, true)]
    public void TheViewTestTakesPointsNearTheViewAxisInFront(float x, float y, float z, bool inView)
    {
        var camera = m_rig.Camera.Transform;
        Vector3 point = camera.Position + camera.TransformDirection(new Vector3(x, y, z));

        Assert.Equal(inView, m_rig.Controller.OnView(point));
    }

    [Fact]
    public void AHunterTheCameraIsPressedAgainstIsHiddenUntilTheCameraHasRoomAgain()
    {
        var hunter = new GameObject("Hunter").AddComponent<Character>();
        // The target becomes part of the hunter, at an unchanged world position, which ties the
        // followed point to her renderers.
        m_rig.Target.SetParent(hunter.Transform, true);
        var body = new GameObject("Body");
        body.Transform.SetParent(hunter.Transform, false);
        var skin = body.AddComponent<MeshRenderer>();
        var sword = new GameObject("Sword");
        sword.Transform.SetParent(hunter.Transform, false);
        var blade = sword.AddComponent<MeshRenderer>();
        blade.Enabled = false;
        // The mask 1 selects layer 0, where the wall below is created.
        m_rig.FreeLook.Collision = new CameraCollision { Obstacles = 1, Radius = 0.2f };
        Frames(2);
        Assert.True(skin.Enabled);

        // A wall at her back: the camera is held half a metre behind her.
        var wall = new GameObject("Wall");
        // The wall is 1 deep, so its near face is 0.7 behind the target; less the camera radius of
        // 0.2, that leaves 0.5.
        wall.Transform.Position = m_rig.Target.Position + new Vector3(0f, 0f, -1.2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(8f, 8f, 1f);
        Frames(2);
        Assert.False(skin.Enabled);
        Assert.False(blade.Enabled);

        GameObject.Destroy(wall);
        // The number of frames the camera needs to back away is not fixed, so this waits for the
        // skin for up to a second.
        for (int i = 0; i < 64 && !skin.Enabled; i++)
        {
            Frames(1);
        }
        Assert.True(skin.Enabled);
        Assert.False(blade.Enabled, "a renderer that was off before stays off");
        // She may reappear only at ShowDistance or beyond, and the middle orbit's radius of 5 is
        // the upper limit.
        Assert.InRange(Vector3.Distance(m_rig.Brain.Transform.Position, m_rig.Target.Position), CloseCameraHide.ShowDistance, 5f);
    }

    [Fact]
    public void ACutLeavesTheBlendTimeForTheSmoothSwitchThatFollows()
    {
        m_rig.Controller.ChangeCutCameraSmooth(false);
        Assert.True(m_rig.Brain.DefaultBlend.IsCut);
        m_rig.Controller.ChangeCutCameraSmooth(true);

        // The smooth blend must get its half second back, not inherit an empty duration from the
        // cut.
        Assert.Equal(CameraBlend.EaseInOut(0.5f), m_rig.Brain.DefaultBlend);
    }
}
