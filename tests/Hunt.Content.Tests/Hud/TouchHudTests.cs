/*
 * Plays the on-screen controls by feeding finger positions to the input system, stepping the city
 * harness by whole frames, then reading buttons, axes and panel state. Panels are reached through
 * the static UIManager.Base: the city's own control panel is already there, while the mission one
 * is put up by MissionPanel. Touch and Lift are the shared way in, and both step frames, because
 * fed input is only looked at after a step. Several tests first touch and release the empty sky,
 * which switches the screen to touch controls without pressing one.
 */
using System.Numerics;
using Hunt.Content.Tests.City;
using Hunt.Content.UI;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Characters;
using Hunt.Game.Core.UI;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Hud;

/// <summary>The shipped touch panels in the shipped city, played with fingers fed to the input system.</summary>
public sealed class TouchHudTests : IDisposable
{
    /// <summary>
    /// Messages at warning level or above, gathered from before the city is built; the template
    /// test searches them for missing templates.
    /// </summary>
    private readonly List<string> m_Warnings = [];
    private readonly CityHarness m_City;
    private readonly FlowLog m_Log;

    public TouchHudTests()
    {
        // The listener is made before the city so that warnings logged while the city is being
        // built are caught too.
        m_Log = new FlowLog(Note);
        m_City = new CityHarness();
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_City.Dispose();
    }

    private void Note(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            m_Warnings.Add(message);
        }
    }

    /// <summary>
    /// Looked up on each use, so it follows the input system that is current now and not one kept
    /// from an earlier harness.
    /// </summary>
    private static InputSystem Fingers => Input.System!;

    /// <summary>An empty stretch of sky, away from every control.</summary>
    private static Vector2 Sky => new(Screen.Width * 0.5f, Screen.Height * 0.6f);

    /// <summary>
    /// Converts the middle of the node's own rectangle to screen coordinates, the space fingers are
    /// fed in. The node must carry a RectTransform.
    /// </summary>
    private static Vector2 Centre(GameObject node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    /// <summary>
    /// Two frames are stepped before the panel is handed back, so tests find it already updated and
    /// not as it was when created.
    /// </summary>
    private GameObject MissionPanel()
    {
        var panel = HudPanels.Take(UIManager.Base!, GameSceneUI.ControlTemplate)!;
        m_City.Step(2);
        return panel;
    }

    /// <summary>
    /// It feeds finger 1 every time, so a second call without Lift moves the same finger: that is
    /// how the stick test drags. The finger is still down on return.
    /// </summary>
    private void Touch(Vector2 at, int frames = 1)
    {
        Fingers.FeedFinger(1, at);
        m_City.Step(frames);
    }

    /// <summary>
    /// Steps just one frame, so the button-up edge can still be read by the caller straight
    /// afterwards.
    /// </summary>
    private void Lift()
    {
        Fingers.LiftFinger(1);
        m_City.Step(1);
    }

    [Fact]
    public void TheCityHasItsTouchPanelBeneathTheHudAndNoTemplateIsMissing()
    {
        var root = UIManager.Base!;
        var control = root.m_ChildUI[UIType.CharacterControl];

        Assert.Equal(CityUI.ControlTemplate, control.Name);
        // Only the small map and the message window go beneath it, so that its buttons never cover them.
        Assert.True(control.Transform.SiblingIndex < root.m_ChildUI[UIType.CharacterState].Transform.SiblingIndex);
        Assert.True(control.Transform.SiblingIndex > root.m_ChildUI[UIType.SmallMap].Transform.SiblingIndex);
        Assert.DoesNotContain(m_Warnings, w => w.Contains("is missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CityUI.ControlTemplate)]
    [InlineData(GameSceneUI.ControlTemplate)]
    public void TheTouchControlsShowOnlyWhileThePlayerTouchesAndTheKeyboardsPartsReturnAfterAKey(string template)
    {
        var panel = template == CityUI.ControlTemplate ? UIManager.Base!.m_ChildUI[UIType.CharacterControl] : MissionPanel();
        var touch = panel.Transform.Find(TouchTemplates.TouchGroup)!.GameObject;
        var keys = panel.Transform.Find(TouchTemplates.KeyRow)?.GameObject;
        var hint = UIManager.Base!.m_ChildUI[UIType.CharacterState].GetComponentInChildren<ControlsHint>()!.m_Group!;
        m_City.Step(1);
        // A panel without a key row gives null here, and the fallback equals the expected value,
        // so the row is only checked where it exists.
        Assert.Equal((false, true), (touch.ActiveSelf, keys?.ActiveSelf ?? true));
        Assert.True(hint.Alpha > 0f);

        // The finger is already lifted when the state is read, so the touch controls have to
        // outlast the touch itself.
        Touch(Sky, 2);
        Lift();
        Assert.Equal((true, false), (touch.ActiveSelf, keys?.ActiveSelf ?? false));
        Assert.Equal(0f, hint.Alpha);

        // The key goes down for one frame and up again; the keyboard parts must stay after its
        // release.
        m_City.Input.State.SetKey(Key.W, true);
        m_City.Step(1);
        m_City.Input.State.SetKey(Key.W, false);
        m_City.Step(1);
        Assert.Equal((false, true), (touch.ActiveSelf, keys?.ActiveSelf ?? true));
        Assert.True(hint.Alpha > 0f);
    }

    [Theory]
    [InlineData(GameSceneUI.ControlTemplate, "Attack", InputNames.Fire11)]
    [InlineData(GameSceneUI.ControlTemplate, "HeavyAttack", InputNames.Fire21)]
    [InlineData(GameSceneUI.ControlTemplate, "Special1", InputNames.Special1)]
    [InlineData(GameSceneUI.ControlTemplate, "Special2", InputNames.Special2)]
    [InlineData(GameSceneUI.ControlTemplate, "Sheathe", InputNames.PickUp)]
    [InlineData(GameSceneUI.ControlTemplate, "Jump", InputNames.Jump)]
    [InlineData(GameSceneUI.ControlTemplate, "Run", InputNames.Run)]
    [InlineData(GameSceneUI.ControlTemplate, "Roll", InputNames.Roll)]
    [InlineData(GameSceneUI.ControlTemplate, "PickUp", InputNames.PickUp)]
    [InlineData(GameSceneUI.ControlTemplate, "LockRun", InputNames.LockRun)]
    [InlineData(GameSceneUI.ControlTemplate, "LockTarget", InputNames.LockTarget)]
    [InlineData(GameSceneUI.ControlTemplate, "LastTarget", InputNames.LastTarget)]
    [InlineData(GameSceneUI.ControlTemplate, "NextTarget", InputNames.NextTarget)]
    [InlineData(GameSceneUI.ControlTemplate, "LastPart", InputNames.LastPart)]
    [InlineData(GameSceneUI.ControlTemplate, "NextPart", InputNames.NextPart)]
    [InlineData(CityUI.ControlTemplate, "Use", InputNames.Submit)]
    [InlineData(CityUI.ControlTemplate, "Jump", InputNames.Jump)]
    [InlineData(CityUI.ControlTemplate, "Run", InputNames.Run)]
    [InlineData(CityUI.ControlTemplate, "Roll", InputNames.Roll)]
    public void AFingerOnAButtonHoldsItsInputUntilLifted(string template, string button, string input)
    {
        var panel = template == CityUI.ControlTemplate ? UIManager.Base!.m_ChildUI[UIType.CharacterControl] : MissionPanel();
        // Where the panel has no MobieMissionUI this block is skipped and the button is tested
        // among its neighbours.
        if (panel.GetComponent<MobieMissionUI>() is { } hud)
        {
            // The sets and the pick-up button follow the hunter; here each button is pressed alone, since the sets share places.
            hud.Enabled = false;
            foreach (var part in hud.m_HideDontHoldWeaponButtons.Concat(hud.m_HideHoldWeaponButtons))
            {
                part.SetActive(false);
            }
        }
        var node = panel.Transform.Find(TouchTemplates.TouchGroup + "/" + button)!.GameObject;
        // Switches to touch controls first, since the touch group is hidden until a finger has
        // been seen.
        Touch(Sky, 1);
        Lift();
        // Activated after the hiding above, which may have turned this very button off, and given
        // a frame before its centre is read.
        node.SetActive(true);
        m_City.Step(1);

        Touch(Centre(node));
        // The down edge belongs to the frame of the press, so it is read at once; after three more
        // frames only the held state is checked.
        Assert.Equal((true, true), (Input.GetButton(input), Input.GetButtonDown(input)));
        m_City.Step(3);
        Assert.True(Input.GetButton(input));
        Lift();
        Assert.Equal((false, true), (Input.GetButton(input), Input.GetButtonUp(input)));
    }

    [Fact]
    public void TheStickTurnsAFingersDragIntoTheMovementAxesAndCentresWhenLifted()
    {
        var stick = UIManager.Base!.m_ChildUI[UIType.CharacterControl].GetComponentInChildren<VirtualJoystick>(true)!;
        Touch(Sky, 1);
        Lift();
        var centre = Centre(stick.GameObject);
        // MovementRange is in units of a screen 1080 high, so it is scaled to real pixels: a range
        // of 90 on a screen 720 high gives 60.
        float reach = stick.MovementRange * Screen.Height / 1080f;

        // The first touch takes hold of the stick at its centre; the calls after it move that same
        // finger.
        Touch(centre);
        // Dragging to twice the reach must clamp to 1 and not give 2.
        Touch(centre + new Vector2(reach * 2f, 0f));
        Assert.Equal((1f, 0f), (Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical)), new AxisPair());
        // Half the reach gives half the axis, and a smaller screen y gives a negative vertical
        // value.
        Touch(centre + new Vector2(0f, -reach * 0.5f));
        Assert.Equal((0f, -0.5f), (Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical)), new AxisPair());
        Lift();
        Assert.Equal((0f, 0f), (Input.GetAxisRaw(InputNames.Horizontal), Input.GetAxisRaw(InputNames.Vertical)), new AxisPair());
    }

    [Fact]
    public void TheButtonSetsAndTheAttackButtonsAnimationFollowTheSwordAndTheHighlightsTheLocks()
    {
        var player = ActorController.Instance!.m_Player!;
        // The hunter's and her controller's own steps would set these fields back (no monster holds the lock); the panel is what is under test.
        player.Enabled = false;
        player.GetComponent<PlayerController>()!.Enabled = false;
        player.m_IsHoldWeapon = false;
        Touch(Sky, 1);
        Lift();
        var panel = MissionPanel();
        var hud = panel.GetComponent<MobieMissionUI>()!;
        var animation = hud.m_AttackButtonAnimation!;
        // Both helpers read the active flags anew at each call, so they serve before and after
        // every switch of the sword.
        bool[] Drawn() => [.. hud.m_HideDontHoldWeaponButtons.Select(b => b.ActiveSelf)];
        bool[] Sheathed() => [.. hud.m_HideHoldWeaponButtons.Select(b => b.ActiveSelf)];

        // The panel starts as for a drawn sword, so the first frame lays out the sheathed set.
        Assert.Equal((MobieMissionUI.SheatheClip, false, true), (animation.CurrentClip, Drawn().Any(a => a), Sheathed().All(a => a)));
        // The counts matter because All is true and Any is false on an empty array, which would
        // let the checks around them pass with no buttons.
        Assert.Equal(4, Drawn().Length);
        Assert.Equal(2, Sheathed().Length);

        player.m_IsHoldWeapon = true;
        m_City.Step(1);
        Assert.Equal((MobieMissionUI.DrawClip, true, false), (animation.CurrentClip, Drawn().All(a => a), Sheathed().Any(a => a)));
        // Half a second is enough for the clip to end, and it must leave the button at its normal
        // size.
        m_City.Step(30);
        Assert.False(animation.IsPlaying);
        Assert.Equal(Vector3.One, animation.Transform.LocalScale);

        player.m_IsHoldWeapon = false;
        m_City.Step(1);
        Assert.Equal((MobieMissionUI.SheatheClip, false, true), (animation.CurrentClip, Drawn().Any(a => a), Sheathed().All(a => a)));

        var camera = CameraController.Instance!;
        // Each step from one pair to the next changes a single flag, so a highlight tied to the
        // wrong field shows up.
        foreach (var (run, target) in new[] { (true, false), (true, true), (false, true), (false, false) })
        {
            player.m_LockRun = run;
            camera.m_LockTarget = target;
            m_City.Step(1);
            Assert.Equal((run, target), (hud.m_RunHeightLightImage!.ActiveSelf, hud.m_LockHeightLightImage!.ActiveSelf));
        }

        Assert.False(hud.m_PickUpButton!.ActiveSelf);
        // Null comes last so that the button is also seen to hide again after having been shown.
        foreach (var (lying, shown) in new[] { (PickUpType.DropItem, true), (PickUpType.DeathMonster, true), (PickUpType.Null, false) })
        {
            player.m_CanPickUp = lying;
            m_City.Step(1);
            Assert.Equal(shown, hud.m_PickUpButton.ActiveSelf);
        }
    }

    /// <summary>
    /// Compares two axis readings within 0.02 on each axis, since the values come from scaled pixel
    /// positions: -0.49 passes for -0.5.
    /// </summary>
    private sealed class AxisPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f;

        /// <summary>
        /// Equality with a tolerance has no matching finer hash, because near values must share
        /// one; a constant keeps the contract.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
