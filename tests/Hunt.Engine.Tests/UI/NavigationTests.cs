/*
 * Drives a window through scripted keys, pad buttons, mouse and wheel, and checks where the focus
 * goes, which buttons are clicked and which input still reaches the game. The constructor builds
 * one window that the tests share in shape, and MakeButton makes each button write its name into
 * m_Clicks, so a test compares that list with the clicks it expects. Input is set on Devices.State
 * and takes effect in the next Engine.Step; Press and PressPad spend one step on the press and one
 * on the release. Cover and extra canvases with a higher sort order stand over the window to test
 * what is on top.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

/// <summary>The keyboard and pad in a window: focus moves over a grid, Enter, Esc, fields and the keys it keeps from the game.</summary>
public sealed class NavigationTests : UITestBase
{
    /// <summary>
    /// Tests hide and show this window to switch between input that belongs to the menu and input
    /// that belongs to the game.
    /// </summary>
    private readonly UIWindow m_Window;
    private readonly Dictionary<string, Button> m_Cells = new();
    /// <summary>
    /// Names of clicked buttons in click order. Comparing the whole list also catches a press that
    /// clicks twice.
    /// </summary>
    private readonly List<string> m_Clicks = new();

    /// <summary>A window with a 3 x 2 grid of buttons (row 0 on top), the last cell of row 1 disabled, and a close button.</summary>
    public NavigationTests()
    {
        var root = Node("Window", CanvasObject.Transform, new Vector2(960, 540), new Vector2(1200, 800));
        m_Window = root.GameObject.AddComponent<UIWindow>();
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var name = $"r{row}c{column}";
                // Columns stand at x 700, 900 and 1100, rows at y 700 and 550, so a lower row has
                // the smaller y.
                m_Cells[name] = MakeButton(name, root.Transform, new Vector2(700 + 200 * column, 700 - 150 * row));
            }
        }

        m_Cells["r1c2"].Interactable = false;
        m_Window.CancelButton = MakeButton("Close", root.Transform, new Vector2(1500, 900)).GameObject;
        // The window takes its first focus in this step, so the tests start with r0c0 focused.
        Engine.Step();
    }

    private static UINavigator Navigator => UISystem.Active!.Navigator;

    /// <summary>
    /// Down from r0c2 would meet r1c2, which is disabled, so the focus goes diagonally to r1c1. The
    /// last two rows have nothing that way, and the focus stays put instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("r0c0", Key.Right, "r0c1")]
    [InlineData("r0c1", Key.Down, "r1c1")]
    [InlineData("r1c1", Key.Up, "r0c1")]
    [InlineData("r0c2", Key.Down, "r1c1")]
    [InlineData("r1c0", Key.Right, "r1c1")]
    [InlineData("r0c0", Key.Left, "r0c0")]
    [InlineData("r1c0", Key.Down, "r1c0")]
    public void ArrowsMoveTheFocusToTheNearestEnabledControlThatWay(string from, Key key, string to)
    {
        Assert.True(Navigator.Focus(m_Cells[from].GameObject));
        Press(key);
        Assert.Equal(to, Navigator.Focused?.Name);
    }

    [Fact]
    public void TheWindowFocusesItsFirstControlAndTheDpadMovesItToo()
    {
        Assert.Same(m_Window, Navigator.Window);
        // Close stands higher on the screen (y 900 against 700), yet r0c0, added before it, gets
        // the focus.
        Assert.Equal("r0c0", Navigator.Focused?.Name);
        Assert.DoesNotContain(m_Cells["r1c2"].GameObject, Navigator.Controls);

        PressPad(GamepadButton.DpadRight);
        Assert.Equal("r0c1", Navigator.Focused?.Name);
    }

    /// <summary>
    /// Each row sets either a key or a pad button and leaves the other null. The focus is on r0c1
    /// throughout, so a cancel has to reach the window's CancelButton whatever is focused.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, null, "r0c1")]
    [InlineData(null, GamepadButton.South, "r0c1")]
    [InlineData(null, GamepadButton.Start, "r0c1")]
    [InlineData(Key.Escape, null, "Close")]
    [InlineData(null, GamepadButton.East, "Close")]
    [InlineData(null, GamepadButton.Select, "Close")]
    public void SubmitPressesTheFocusedButtonAndCancelTheCancelButton(Key? key, GamepadButton? pad, string pressed)
    {
        Navigator.Focus(m_Cells["r0c1"].GameObject);
        if (key is { } k)
        {
            Press(k);
        }
        else
        {
            PressPad(pad!.Value);
        }

        Assert.Equal([pressed], m_Clicks);
    }

    // A held press goes to the window on top at the next step, once; with no window then it is dropped.
    [Theory]
    [InlineData(InputNames.Submit, true, new[] { "r0c0" })]
    [InlineData(InputNames.Cancel, true, new[] { "Close" })]
    [InlineData(InputNames.Submit, false, new string[0])]
    public void AHeldPressReachesTheWindowOnTopAtTheNextStepOnly(string press, bool shown, string[] clicks)
    {
        m_Window.GameObject.SetActive(shown);
        Engine.Step();
        Navigator.Hold(press);
        Engine.Step();
        m_Window.GameObject.SetActive(true);
        Engine.Step();
        // The additional steps would show a held press that is delivered a second time, or one
        // that outlives the step without a window and then clicks in the reopened one.
        Engine.Step();

        Assert.Equal(clicks, m_Clicks);
    }

    [Fact]
    public void AFieldReachedByTheKeysTakesTypedDigitsAndBackspaceAndEnterPressesTheDefault()
    {
        // Placed straight below r1c0 (y 400 against 550), so that Down from there reaches it.
        var node = Node("Count", m_Window.Transform, new Vector2(700, 400), new Vector2(300, 80));
        node.GameObject.AddComponent<Image>();
        Node("Text", node.Transform, new Vector2(700, 400), new Vector2(300, 80)).GameObject.AddComponent<Label>();
        var field = node.GameObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.Text = "1";
        m_Window.DefaultButton = m_Cells["r0c2"].GameObject;
        Engine.Step();

        Navigator.Focus(m_Cells["r1c0"].GameObject);
        Press(Key.Down);
        Assert.Same(field.GameObject, Navigator.Focused);
        Assert.True(field.IsFocused);

        // The field held "1" and ends with "12", not "112": arriving by key makes the first typed
        // text replace the old one.
        Type("12");
        Assert.Equal("12", field.Text);
        Type("\b");
        Assert.Equal("1", field.Text);
        // Enter arrives both as typed text and as a key in the same step. Together they must give
        // a single click, on the window's DefaultButton, since the field itself has nothing to
        // press.
        Devices.State.TypedText = "\n";
        Press(Key.Enter);

        Assert.Equal(["r0c2"], m_Clicks);
    }

    [Fact]
    public void AWindowOnTopTakesTheKeysAndWhenItClosesTheFocusIsBackWhereItWas()
    {
        // The focus is moved off r0c0 first, so that coming back to r1c1 later proves it was
        // remembered and not merely set to the window's first control.
        Navigator.Focus(m_Cells["r1c1"].GameObject);
        // The dialog is a later child of the same canvas, which puts it over the first window.
        var dialogNode = Node("Dialog", CanvasObject.Transform, new Vector2(960, 540), new Vector2(400, 300));
        var dialog = dialogNode.GameObject.AddComponent<UIWindow>();
        dialog.DefaultButton = MakeButton("Ok", dialogNode.Transform, new Vector2(960, 500)).GameObject;
        Engine.Step();
        Assert.Same(dialog, Navigator.Window);
        Assert.Equal("Ok", Navigator.Focused?.Name);

        Press(Key.Enter);
        Assert.Equal(["Ok"], m_Clicks);
        dialog.GameObject.SetActive(false);
        Engine.Step();

        Assert.Same(m_Window, Navigator.Window);
        Assert.Equal("r1c1", Navigator.Focused?.Name);
    }

    /// <summary>
    /// The notches add up as 5 + 1 + 1 - 1 = 6. The test never focuses the field, so the pointer
    /// alone is enough when no list lies around it.
    /// </summary>
    [Fact]
    public void TheWheelOverANumberFieldCountsItUpAndDown()
    {
        var node = Node("Count", m_Window.Transform, new Vector2(700, 400), new Vector2(300, 80));
        node.GameObject.AddComponent<Image>().RaycastTarget = true;
        var field = node.GameObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.Text = "5";
        Engine.Step();

        Devices.State.MousePosition = new Vector2(700, 400);
        foreach (var notch in new[] { 1f, 1f, -1f })
        {
            Devices.State.WheelDelta = notch;
            Engine.Step();
        }

        Assert.Equal("6", field.Text);
    }

    /// <summary>
    /// The same notch down has two possible takers. With the focus on a button the list moves 40
    /// and the text stays "5"; with the focus in the field the number drops to "4" and the list
    /// stays still.
    /// </summary>
    [Theory]
    [InlineData(false, "5", 40f)]
    [InlineData(true, "4", 0f)]
    public void InAScrolledListTheWheelScrollsTheListUnlessTheFieldUnderItHasTheFocus(bool focused, string text, float scrolled)
    {
        var content = VerticalList(m_Window.Transform, new Vector2(700, 300), new Vector2(300, 200));
        // The list's first row, at the top of the content.
        var node = Node("Count", content.Transform, Vector2.Zero, new Vector2(300, 80));
        node.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f));
        // The view's top edge is at 300 + 100 = 400, so the field's centre lands at y 340, where
        // the mouse is put below.
        node.AnchoredPosition = new Vector2(0, -60);
        node.GameObject.AddComponent<Image>().RaycastTarget = true;
        var field = node.GameObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.Text = "5";
        Engine.Step();
        Assert.True(Navigator.Focus(focused ? field.GameObject : m_Cells["r0c0"].GameObject));
        Engine.Step();
        Assert.Equal(focused, field.IsFocused);

        Devices.State.MousePosition = new Vector2(700, 340);
        Devices.State.WheelDelta = -1;
        Engine.Step();

        Assert.Equal(text, field.Text);
        Assert.Equal(scrolled, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AWindowKeepsItsKeysAndPadFromTheGameAndAPressItTookStaysTakenUntilReleased()
    {
        Devices.State.SetKey(Key.W, true);
        Devices.State.SetPad(GamepadButton.South, true);
        Engine.Step();
        // South and W are both down, yet the open window hides them from the game: no jump and no
        // movement.
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Vertical));
        Assert.False(Input.GetButton(InputNames.Jump));
        Devices.State.SetKey(Key.W, false);
        Devices.State.SetPad(GamepadButton.South, false);
        Engine.Step();

        // Added only after the South press above, because South also presses the focused r0c0 and
        // would have closed the window too early.
        m_Cells["r0c0"].OnClick.AddListener(() => m_Window.GameObject.SetActive(false));
        Devices.State.SetKey(Key.Enter, true);
        Engine.Step();
        // In the first step Enter closes the window; in this one no window is left while the key
        // is still down. The game must not see that same press as its own.
        Engine.Step();
        Assert.False(m_Window.GameObject.ActiveSelf);
        Assert.Null(Navigator.Window);
        Assert.False(Input.GetButton(InputNames.Submit));

        Devices.State.SetKey(Key.Enter, false);
        Engine.Step();
        // Only a new press after the release counts for the game.
        Devices.State.SetKey(Key.Enter, true);
        Engine.Step();
        Assert.True(Input.GetButton(InputNames.Submit));
        Devices.State.SetKey(Key.W, true);
        Engine.Step();
        Assert.Equal(1f, Input.GetAxisRaw(InputNames.Vertical));
    }

    // The ring belongs to its window: drawn over all of it, under a canvas drawn after it (the loading overlay).
    [Fact]
    public void TheRingDrawsOverItsWindowAndUnderACanvasDrawnAfterIt()
    {
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.SortOrder = 10;
        // Node subtracts the parent's position as it is at the call, so a new canvas gets a step
        // before anything is placed on it.
        Engine.Step();
        // This mask has no ModalCover, so the window keeps its focus and the ring is still drawn.
        Node("Mask", overlay.Transform, new Vector2(960, 540), new Vector2(1920, 1080)).GameObject.AddComponent<Image>().Color = Color.Black;
        Engine.Step();

        // Each colour's first and last place in drawing order: the commands in turn, each one's triangles in turn.
        var order = new Dictionary<Color32, (int First, int Last)>();
        var drawn = 0;
        foreach (var command in UI.DrawList.Commands)
        {
            if (command.Kind != UIDrawKind.Triangles)
            {
                continue;
            }

            foreach (var vertex in UI.DrawList.Vertices.Slice(command.VertexStart, command.VertexCount))
            {
                // The first place is kept once known, and the last place moves on with each
                // further vertex of that colour.
                order[vertex.Color] = order.TryGetValue(vertex.Color, out var seen) ? (seen.First, drawn) : (drawn, drawn);
                drawn++;
            }
        }

        Assert.Equal("r0c0", Navigator.Focused?.Name);
        var ring = order[Navigator.RingColor];
        Assert.True(order[Color.White].Last < ring.First, "the ring is drawn over its window's buttons");
        Assert.True(ring.Last < order[Color.Black].First, "the ring is drawn under the overlay");
    }

    // The loading overlay over a menu: keys reach neither the menu nor the game while it is up, as its
    // mask takes the clicks; a press held for the menu meanwhile waits until the menu shows.
    [Fact]
    public void ACoverOverTheWindowKeepsItsKeysAndClicksUntilItGoesAndAPressHeldMeanwhileWaitsForIt()
    {
        var cover = Cover();
        // The window remains the navigator's target but is marked as covered, which differs from
        // having no window: W stays hidden from the game here, and a held press is kept instead of
        // dropped.
        Assert.True(Navigator.Covered);
        Press(Key.Right);
        Press(Key.Enter);
        // This is the centre of r0c1, so without the cover the press and release would click it.
        MouseAt(new Vector2(900, 700), true);
        MouseAt(new Vector2(900, 700), false);
        Devices.State.SetKey(Key.W, true);
        Engine.Step();
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Vertical));
        Devices.State.SetKey(Key.W, false);
        Navigator.Hold(InputNames.Submit);
        Engine.Step();
        Engine.Step();
        Assert.Empty(m_Clicks);

        cover.SetActive(false);
        Engine.Step();
        Engine.Step();
        Assert.False(Navigator.Covered);
        // One click, on r0c0: the held Submit was delivered once, and the earlier Right neither
        // moved the focus nor was saved up.
        Assert.Equal(["r0c0"], m_Clicks);
    }

    // Over no window (a cut whose menu is not up yet) the keys stay the game's; a dialog above the cover takes them.
    [Fact]
    public void ACoverOverNoWindowLeavesTheKeysToTheGameAndAWindowDrawnAboveItTakesThem()
    {
        m_Window.GameObject.SetActive(false);
        Cover();
        Devices.State.SetKey(Key.W, true);
        Engine.Step();
        Assert.Equal(1f, Input.GetAxisRaw(InputNames.Vertical));
        Devices.State.SetKey(Key.W, false);

        m_Window.GameObject.SetActive(true);
        var above = new GameObject("Above").AddComponent<Canvas>();
        // Above the cover's sort order of 10, so the dialog is on top of both the cover and the
        // first window.
        above.SortOrder = 20;
        Engine.Step();
        var dialogNode = Node("Dialog", above.Transform, new Vector2(960, 540), new Vector2(400, 300));
        var dialog = dialogNode.GameObject.AddComponent<UIWindow>();
        dialog.DefaultButton = MakeButton("Ok", dialogNode.Transform, new Vector2(960, 500)).GameObject;
        Engine.Step();
        Assert.Same(dialog, Navigator.Window);
        Assert.False(Navigator.Covered);
        Press(Key.Enter);
        Assert.Equal(["Ok"], m_Clicks);
    }

    /// <summary>A full-screen cover on a canvas drawn over the window's, as the loading overlay's mask is.</summary>
    private GameObject Cover()
    {
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.SortOrder = 10;
        Engine.Step();
        var mask = Node("Mask", overlay.Transform, new Vector2(960, 540), new Vector2(1920, 1080));
        mask.GameObject.AddComponent<Image>().RaycastTarget = true;
        mask.GameObject.AddComponent<ModalCover>();
        Engine.Step();
        return overlay.GameObject;
    }

    /// <summary>
    /// The click handler captures the name, which ties an entry in m_Clicks to the button that was
    /// pressed.
    /// </summary>
    private Button MakeButton(string name, Transform parent, Vector2 centre)
    {
        var rect = Node(name, parent, centre, new Vector2(150, 100));
        rect.GameObject.AddComponent<Image>().RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => m_Clicks.Add(name));
        return button;
    }

    /// <summary>
    /// The step after the release matters: a key still down would not count as a new press the next
    /// time.
    /// </summary>
    private void Press(Key key)
    {
        Devices.State.SetKey(key, true);
        Engine.Step();
        Devices.State.SetKey(key, false);
        Engine.Step();
    }

    private void PressPad(GamepadButton button)
    {
        Devices.State.SetPad(button, true);
        Engine.Step();
        Devices.State.SetPad(button, false);
        Engine.Step();
    }

    private void Type(string text)
    {
        Devices.State.TypedText = text;
        Engine.Step();
    }
}
