/*
 * Checks which object receives pointer events, and in what order, for mouse, touch and fed
 * fingers. The buttons from MakeButton write to one shared log, both through an EventProbe and
 * through their OnClick, so a single list shows the whole sequence. A test builds its objects,
 * steps the engine so that they are in place, moves the pointer and then compares the log. xUnit
 * creates a new instance for each test, so the log starts empty.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class EventRoutingTests : UITestBase
{
    private readonly List<string> m_log = [];

    /// <summary>
    /// Makes a 200 by 100 button whose centre is in the same coordinates as the clicks, also under
    /// a parent. The Image gives the pointer something to hit.
    /// </summary>
    private (RectTransform Rect, Button Button) MakeButton(string name, Vector2 centre, Transform? parent = null)
    {
        var rect = Node(name, parent ?? CanvasObject.Transform, centre, new Vector2(200, 100));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<EventProbe>().Log = m_log;
        // Separate from the probe's "click": that line says the event arrived, this one that the
        // button acted on it.
        button.OnClick.AddListener(() => m_log.Add($"{name}:onClick"));
        return (rect, button);
    }

    /// <summary>
    /// Press and release at one point. The press also brings the pointer there, so "enter" is
    /// logged before "down".
    /// </summary>
    private void Click(Vector2 at)
    {
        MouseAt(at, true);
        MouseAt(at, false);
    }

    [Fact]
    public void The_topmost_overlapping_target_takes_the_click()
    {
        // Under covers x 400 to 600 and Over 450 to 650, so the click at 520 lies on both; the
        // later sibling is on top.
        MakeButton("Under", new Vector2(500, 500));
        MakeButton("Over", new Vector2(550, 500));
        Engine.Step();

        Click(new Vector2(520, 500));

        Assert.Equal(["Over:enter", "Over:down", "Over:up", "Over:onClick", "Over:click"], m_log);
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_on_top_whatever_the_creation_order()
    {
        var front = new GameObject("Front");
        var frontCanvas = front.AddComponent<Canvas>();
        frontCanvas.SortOrder = 5;
        Engine.Step();
        // Made before BackButton, so creation order alone would put it underneath; the canvas's
        // sort order has to outweigh that.
        MakeButton("FrontButton", new Vector2(500, 500), front.Transform);
        MakeButton("BackButton", new Vector2(500, 500));
        Engine.Step();

        Click(new Vector2(500, 500));

        Assert.Contains("FrontButton:onClick", m_log);
        Assert.DoesNotContain("BackButton:onClick", m_log);
    }

    [Fact]
    public void A_full_screen_mask_swallows_every_press_until_hidden()
    {
        MakeButton("Start", new Vector2(500, 500));
        var mask = Node("UIMask", CanvasObject.Transform, new Vector2(960, 540), Vector2.Zero);
        mask.Stretch();
        // A fully transparent image still catches pointers, which is what lets the mask block
        // without being seen.
        mask.GameObject.AddComponent<Image>().Color = Color.Clear;
        Engine.Step();

        Click(new Vector2(500, 500));
        Assert.Empty(m_log);
        Assert.True(UI.IsPointerOverUI(new Vector2(10, 10)));

        mask.GameObject.SetActive(false);
        Engine.Step();
        Click(new Vector2(500, 500));
        Assert.Contains("Start:onClick", m_log);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        MakeButton("A", new Vector2(300, 300));
        MakeButton("B", new Vector2(900, 300));
        Engine.Step();

        // The release goes to A, which took the press, but it happens over B, so there is no
        // click. B sees the pointer enter and nothing more.
        MouseAt(new Vector2(300, 300), true);
        MouseAt(new Vector2(900, 300), true);
        MouseAt(new Vector2(900, 300), false);

        Assert.Equal(["A:enter", "A:down", "A:exit", "B:enter", "A:up"], m_log);
    }

    [Fact]
    public void Leaving_and_coming_back_while_pressed_sends_exit_and_enter_and_still_clicks()
    {
        MakeButton("A", new Vector2(300, 300));
        Engine.Step();

        MouseAt(new Vector2(300, 300), true);
        // Leaving does not cancel the press: A still gets its click because the release is over it
        // again, even at another point than the press.
        MouseAt(new Vector2(700, 700), true);
        MouseAt(new Vector2(310, 300), true);
        MouseAt(new Vector2(310, 300), false);

        Assert.Equal(["A:enter", "A:down", "A:exit", "A:enter", "A:up", "A:onClick", "A:click"], m_log);
    }

    [Fact]
    public void A_disabled_button_gets_pointer_events_but_runs_no_click()
    {
        var (_, button) = MakeButton("A", new Vector2(300, 300));
        button.Interactable = false;
        Engine.Step();

        Click(new Vector2(300, 300));

        // The event still reaches the object; it is the button that holds back OnClick.
        Assert.Contains("A:click", m_log);
        Assert.DoesNotContain("A:onClick", m_log);
    }

    [Fact]
    public void A_non_interactable_canvas_group_disables_the_buttons_below_it()
    {
        var panel = Node("Panel", CanvasObject.Transform, new Vector2(960, 540), new Vector2(1000, 1000));
        // Set on the panel alone; the button below it is left as it was made.
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        MakeButton("A", new Vector2(960, 540), panel.Transform);
        Engine.Step();

        Click(new Vector2(960, 540));

        Assert.DoesNotContain("A:onClick", m_log);
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_with_a_handler()
    {
        var (rect, _) = MakeButton("Parent", new Vector2(500, 500));
        // The icon lies on top and is hit first but has no handler, so the events climb to its
        // parent.
        var icon = Node("Icon", rect.Transform, new Vector2(500, 500), new Vector2(50, 50));
        icon.GameObject.AddComponent<Image>();
        Engine.Step();

        Click(new Vector2(500, 500));

        Assert.Contains("Parent:down", m_log);
        Assert.Contains("Parent:onClick", m_log);
    }

    [Fact]
    public void Raycast_all_lists_every_target_at_a_point_topmost_first_and_ignores_non_targets()
    {
        MakeButton("Under", new Vector2(500, 500));
        MakeButton("Over", new Vector2(550, 500));
        var label = Node("Label", CanvasObject.Transform, new Vector2(520, 500), new Vector2(50, 50));
        // The label covers x 495 to 545 and was added last, so as a target it would head the list.
        label.GameObject.AddComponent<Image>().RaycastTarget = false;
        Engine.Step();

        var hits = new List<RaycastResult>();
        UI.RaycastAll(new Vector2(520, 500), hits);
        Assert.Equal(["Over", "Under"], hits.Select(h => h.GameObject.Name));

        // The list still holds the two earlier hits, so finding it empty shows that RaycastAll
        // clears it first.
        UI.RaycastAll(new Vector2(1500, 900), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_finger_presses_enters_and_leaves_like_the_mouse_but_hovers_only_while_down()
    {
        MakeButton("A", new Vector2(300, 300));
        Engine.Step();

        Devices.State.Touches.Add(new RawTouch(7, new Vector2(300, 300)));
        Engine.Step();
        // Removing the touch is the lift. With no finger left to hover, "exit" follows the click,
        // whereas a released mouse stays over the button.
        Devices.State.Touches.Clear();
        Engine.Step();

        Assert.Equal(["A:enter", "A:down", "A:up", "A:onClick", "A:click", "A:exit"], m_log);
    }

    [Fact]
    public void A_fed_finger_holds_an_on_screen_button_until_lifted_and_makes_the_touch_screen_the_device()
    {
        var rect = Node("Attack", CanvasObject.Transform, new Vector2(300, 300), new Vector2(200, 100));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<VirtualButtonControl>().ButtonName = InputNames.Fire11;
        Engine.Step();
        var input = Input.System!;

        input.FeedFinger(5, new Vector2(300, 300));
        Engine.Step();
        Assert.Equal((true, true, InputDevice.Touch), (Input.GetButton(InputNames.Fire11), Input.GetButtonDown(InputNames.Fire11), Input.LastDevice));
        // Nothing is fed in this frame: the finger stays down, now Stationary, and keeps the
        // button held.
        Engine.Step();
        Assert.Equal([(5, TouchPhase.Stationary, TouchSource.Device)], Input.Touches.Select(t => (t.FingerId, t.Phase, t.Source)));
        Assert.True(Input.GetButton(InputNames.Fire11));

        input.LiftFinger(5);
        Engine.Step();
        Assert.Equal((false, true), (Input.GetButton(InputNames.Fire11), Input.GetButtonUp(InputNames.Fire11)));
        // The lifted finger is still listed, as Ended, in the frame that reports the button's
        // release.
        Assert.Equal([(5, TouchPhase.Ended)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void A_scroll_view_clips_its_content_for_pointers()
    {
        var view = Node("View", CanvasObject.Transform, new Vector2(500, 500), new Vector2(200, 200));
        view.GameObject.AddComponent<RectMask>();
        // The view covers y 400 to 600 and the button 580 to 680, so just the strip from 580 to
        // 600 can be clicked: 640 is on the button but clipped, 590 is inside both.
        MakeButton("Inside", new Vector2(500, 630), view.Transform);
        Engine.Step();

        Click(new Vector2(500, 640));
        Assert.Empty(m_log);

        Click(new Vector2(500, 590));
        Assert.Contains("Inside:onClick", m_log);
    }

    [Fact]
    public void A_mouse_press_on_the_ui_clicks_it_without_attacking()
    {
        MakeButton("A", new Vector2(300, 300));
        Engine.Step();

        MouseAt(new Vector2(300, 300), true);
        Assert.False(Input.GetButton(InputNames.Fire11));
        // A press that began on the UI stays with it until released, so dragging it onto empty
        // space must not start Fire11.
        MouseAt(new Vector2(900, 900), true);
        Assert.False(Input.GetButton(InputNames.Fire11));
        MouseAt(new Vector2(900, 900), false);
        Assert.False(Input.GetButtonUp(InputNames.Fire11));

        // A new press that begins off the UI does trigger Fire11, which shows that the earlier
        // silence came from where the press started.
        MouseAt(new Vector2(900, 900), true);
        Assert.True(Input.GetButtonDown(InputNames.Fire11));
    }
}
