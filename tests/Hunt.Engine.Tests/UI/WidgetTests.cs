/*
 * Checks the widgets that show or edit something: input fields, text layout and labels, filled
 * images, fades and animations. Most tests build a node, change a property, step the engine and
 * then read either the widget's state or the vertices and text commands in UI.DrawList. Text
 * wrapping, best fit and radial fill are called directly, without a scene, with numbers that can
 * be worked out by hand. Timed tests count steps of a sixtieth of a second.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class WidgetTests : UITestBase
{
    /// <summary>
    /// The returned list collects each text the field reports through OnValueChanged. The label is
    /// never assigned to the field; the assertion confirms that the field found it among its
    /// children.
    /// </summary>
    private (InputField Field, List<string> Changes) MakeField(InputContentType type)
    {
        var rect = Node("Field", CanvasObject.Transform, new Vector2(500, 500), new Vector2(300, 60));
        rect.GameObject.AddComponent<Image>();
        var label = Node("Text", rect.Transform, new Vector2(500, 500), new Vector2(300, 60)).GameObject.AddComponent<Label>();
        var field = rect.GameObject.AddComponent<InputField>();
        field.ContentType = type;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Assert.Same(label, field.TextComponent);
        return (field, changes);
    }

    /// <summary>
    /// A minus sign is kept only at the front, so "-3a4-" becomes "-34". Filtering "x" leaves the
    /// empty text the field already had, which is no change and fires nothing.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "12", "12")]
    [InlineData(InputContentType.IntegerNumber, "-3a4-", "-34")]
    [InlineData(InputContentType.IntegerNumber, "x", "")]
    [InlineData(InputContentType.Standard, "任务 ok", "任务 ok")]
    public void Setting_the_text_filters_it_and_fires_change_once(InputContentType type, string set, string kept)
    {
        var (field, changes) = MakeField(type);

        field.Text = set;
        // The second write compares equal after filtering, so the list must still hold a single
        // entry.
        field.Text = set;

        Assert.Equal(kept, field.Text);
        Assert.Equal(kept, field.TextComponent!.Text);
        Assert.Equal(kept.Length == 0 ? [] : new[] { kept }, changes);
    }

    [Fact]
    public void Typing_into_a_focused_field_edits_it_and_enter_ends_the_edit()
    {
        var (field, changes) = MakeField(InputContentType.IntegerNumber);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.Text = "1";
        Engine.Step();

        // A click focuses the field and leaves its text in place, so the "2" typed next is added
        // to the "1".
        MouseAt(new Vector2(500, 500), true);
        MouseAt(new Vector2(500, 500), false);
        Assert.True(field.IsFocused);
        Assert.True(UI.IsTyping);

        Devices.State.TypedText = "2x";
        Devices.State.SetKey(Key.W, true);
        Engine.Step();
        // W is down, but while a field is being typed into, the movement axis stays at zero.
        Assert.Equal(0f, Input.GetAxisRaw(InputNames.Vertical));
        Devices.State.SetKey(Key.W, false);
        // One step's characters are applied together: two deletions and a "7" turn "12" into "7"
        // and fire one change, without reporting the empty text in between.
        Devices.State.TypedText = "\b\b7";
        Engine.Step();
        // The line break ends the edit after the "5". The "9" behind it in the same input is
        // dropped.
        Devices.State.TypedText = "5\n9";
        Engine.Step();

        Assert.Equal("75", field.Text);
        Assert.Equal(["1", "12", "7", "75"], changes);
        Assert.Equal(["75"], ended);
        Assert.False(field.IsFocused);
        Assert.True(field.TryGetInteger(out var value) && value == 75);
    }

    [Fact]
    public void A_focused_field_shows_a_caret_after_its_text()
    {
        var (field, _) = MakeField(InputContentType.Standard);
        field.Text = "ab";
        Engine.Step();
        var without = UI.DrawList.VertexCount;

        field.Focus();
        Engine.Step();
        // The caret is one quad, two triangles of three vertices. It is drawn last here, so the
        // final six vertices are the caret's.
        Assert.Equal(without + 6, UI.DrawList.VertexCount);
        var caret = UI.DrawList.Vertices[^6..].ToArray();
        Assert.InRange(caret.Max(v => v.Position.X) - caret.Min(v => v.Position.X), 1, 4);

        // Hiding the node drops the focus, and showing it again does not give it back, so the
        // caret's vertices are gone too.
        field.GameObject.SetActive(false);
        field.GameObject.SetActive(true);
        Engine.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(without, UI.DrawList.VertexCount);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var (field, _) = MakeField(InputContentType.Standard);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        field.Focus();

        // Nothing is at this point. The press alone ends the edit, without waiting for the
        // release.
        MouseAt(new Vector2(1500, 900), true);

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Text_wraps_latin_at_spaces_and_cjk_anywhere()
    {
        var measurer = new FixedAdvanceTextMeasurer();
        var lines = new List<TextLine>();

        // The measurer gives a Latin letter half the font size and a CJK character all of it. At
        // size 10 "hello big" is 45 wide and fits in 50, and the space at the break is dropped.
        TextLayout.Layout("hello big world", 10, 50, 100, TextAnchor.UpperLeft, true, 1, measurer, lines);
        Assert.Equal(["hello big", "world"], lines.Select(l => l.Text));

        // Three characters take 30 of the 35 and a fourth would need 40. The list is reused, so
        // each Layout call has to replace the lines from the one before.
        TextLayout.Layout("任务已经取消了", 10, 35, 100, TextAnchor.UpperLeft, true, 1, measurer, lines);
        Assert.Equal(["任务已", "经取消", "了"], lines.Select(l => l.Text));

        // Two line breaks in a row keep an empty line between the texts.
        TextLayout.Layout("a\n\nb", 10, 100, 100, TextAnchor.UpperLeft, true, 1, measurer, lines);
        Assert.Equal(["a", "", "b"], lines.Select(l => l.Text));
    }

    /// <summary>
    /// "ab" at size 10 is 10 wide and 10 high, which leaves 80 across and 90 down. The centre takes
    /// half of each and the lower right all of it; y counts downwards from the top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 45f)]
    [InlineData(TextAnchor.LowerRight, 80f, 90f)]
    public void Text_aligns_its_lines_in_the_rectangle(TextAnchor alignment, float x, float y)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ab", 10, 90, 100, alignment, true, 1, new FixedAdvanceTextMeasurer(), lines);
        Assert.Equal(new TextLine("ab", x, y, 10), lines[0]);
    }

    /// <summary>
    /// "Start" is 2.5 times the font size wide, so a width of 100 allows exactly 40, the upper
    /// limit, and 60 allows 24. Four CJK characters in 100 allow 25. When even the smallest size
    /// does not fit, that size, 8, is returned.
    /// </summary>
    [Theory]
    [InlineData("Start", 200f, 50f, 40)]
    [InlineData("Start", 100f, 50f, 40)]
    [InlineData("Start", 60f, 50f, 24)]
    [InlineData("开始游戏", 100f, 30f, 25)]
    [InlineData("a very long sentence that never fits", 20f, 10f, 8)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, int expected)
    {
        Assert.Equal(expected, TextLayout.BestFitSize(text, 8, 40, width, height, true, 1, new FixedAdvanceTextMeasurer()));
    }

    [Fact]
    public void A_label_draws_its_lines_and_drops_those_below_its_rectangle()
    {
        var rect = Node("Label", CanvasObject.Transform, new Vector2(500, 500), new Vector2(100, 25));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "one two three";
        Engine.Step();

        var texts = UI.DrawList.Commands.Where(c => c.Kind == UIDrawKind.Text).ToList();
        // The text wraps into two lines of size 20, and a rectangle 25 high has room for only the
        // first.
        Assert.Equal(["one two"], texts.Select(t => t.Text));
        // The node's top edge is at 500 + 12.5 = 512.5 from the bottom of the window. Text
        // commands count y from the top, so the value is flipped against 1080.
        Assert.Equal(new Vector2(450, 1080 - 512.5f), texts[0].Position);
        Assert.Equal(20, texts[0].FontSize);
    }

    /// <summary>HUD code writes its texts each frame; an equal text must not lay the lines out again (a new layout is garbage).</summary>
    [Fact]
    public void An_equal_text_written_again_keeps_its_laid_lines()
    {
        var rect = Node("Label", CanvasObject.Transform, new Vector2(500, 500), new Vector2(100, 25));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "one two three";
        Engine.Step();
        var laid = label.Lines[0].Text;

        // Concat builds a new string with equal contents, so keeping the lines must depend on
        // comparing the text and not the reference.
        label.Text = string.Concat("one two ", "three");
        Engine.Step();

        Assert.Same(laid, label.Lines[0].Text);
        label.Text = "one two four five";
        Engine.Step();
        Assert.Equal(["one two"], label.Lines.Select(l => l.Text));
        // The first line reads the same as before, but it is a different string object, which
        // shows that the changed text was laid out again.
        Assert.NotSame(laid, label.Lines[0].Text);
    }

    /// <summary>
    /// Lines through the centre along both axes and both diagonals cut the rectangle into eight
    /// triangles of 100 * 50 / 2 = 2500 each. That is why the covered area matches the amount
    /// exactly at eighths, though the rectangle is not square.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.375f, 1)]
    [InlineData(0.625f, 2)]
    [InlineData(1f, 3)]
    public void Radial_fill_covers_its_share_of_the_rectangle_at_every_eighth(float amount, int origin)
    {
        var rect = new UIRect(-100, -50, 200, 100);
        var rim = new List<Vector2>();
        FillGeometry.Radial360(rect, amount, origin, true, rim);

        var area = 0f;
        // Each pair of neighbouring rim points forms a triangle with the centre, and half the
        // cross product is its area. An amount of 0 must add up to no area.
        for (var i = 0; i + 1 < rim.Count; i++)
        {
            var a = rim[i] - rect.Center;
            var b = rim[i + 1] - rect.Center;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }

        Assert.Equal(amount * 200 * 100, area, 0);
        foreach (var p in rim)
        {
            // The rim has to stay on or inside the rectangle; the small margin allows for
            // rounding.
            Assert.True(MathF.Abs(p.X) <= 100.01f && MathF.Abs(p.Y) <= 50.01f);
        }
    }

    /// <summary>
    /// The bar spans x 400 to 600. A quarter from origin 0 keeps 400 to 450 and the first quarter
    /// of the texture; from origin 1 it keeps 550 to 600 and the last quarter. The texture is cut
    /// along with the quad, not squeezed into it. An amount of 1.5 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 400f, 450f, 0f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 550f, 600f, 0.75f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 1.5f, 400f, 600f, 0f, 1f)]
    public void Bar_fills_shrink_the_quad_and_its_texture_share(FillMethod method, int origin, float amount, float left, float right, float u0, float u1)
    {
        var rect = Node("Bar", CanvasObject.Transform, new Vector2(500, 500), new Vector2(200, 40));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(new Texture2D(8, 8));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Engine.Step();

        var quad = UI.DrawList.Vertices.ToArray();
        Assert.Equal(6, quad.Length);
        Assert.Equal(left, quad.Min(v => v.Position.X), 2);
        Assert.Equal(right, quad.Max(v => v.Position.X), 2);
        Assert.Equal(u0, quad.Min(v => v.Uv.X), 3);
        Assert.Equal(u1, quad.Max(v => v.Uv.X), 3);
        Assert.Equal(Math.Clamp(amount, 0f, 1f), image.FillAmount);
    }

    /// <summary>
    /// With y upwards, origin 0 starts at the middle of the bottom edge, (0, -50). A clockwise
    /// quarter turn from there ends at the middle of the left edge, (-50, 0).
    /// </summary>
    [Fact]
    public void Radial_fill_from_the_bottom_turns_clockwise_on_screen()
    {
        var rim = new List<Vector2>();
        FillGeometry.Radial360(new UIRect(-50, -50, 100, 100), 0.25f, 0, true, rim);
        Assert.Equal(0, rim[0].X, 3);
        Assert.Equal(-50, rim[0].Y, 3);
        Assert.Equal(-50, rim[^1].X, 3);
        Assert.Equal(0, rim[^1].Y, 3);
    }

    [Fact]
    public void A_subtree_cross_fade_runs_on_real_time_when_the_game_is_paused()
    {
        var panel = Node("Toast", CanvasObject.Transform, new Vector2(500, 500), new Vector2(100, 100));
        var back = panel.GameObject.AddComponent<Image>();
        var text = Node("Text", panel.Transform, new Vector2(500, 500), new Vector2(100, 100)).GameObject.AddComponent<Label>();
        // A duration of zero applies the alpha at once, without a step.
        UIFade.CrossFadeSubtree(panel.GameObject, 0f, 0f, true);
        Assert.Equal(0f, back.FadeAlpha);

        // Game time stands still from here, so only the last argument, true, lets the fade go on.
        Time.TimeScale = 0f;
        UIFade.CrossFadeSubtree(panel.GameObject, 1f, 0.3f, true);
        for (var i = 0; i < 9; i++)
        {
            Engine.Step();
        }

        // Nine steps are 0.15 s, half of the 0.3 s fade. Ten more bring it to about 0.317 s, past
        // the end, where the alpha must stop at exactly 1 on both the panel and its child.
        Assert.Equal(0.5f, text.FadeAlpha, 2);
        for (var i = 0; i < 10; i++)
        {
            Engine.Step();
        }

        Assert.Equal(1f, back.FadeAlpha);
        Assert.Equal(1f, text.FadeAlpha);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_named_ui_animation_drives_its_nodes_and_holds_the_last_frame()
    {
        var button = Node("Attack", CanvasObject.Transform, new Vector2(500, 500), new Vector2(100, 100));
        var icon = Node("Icon", button.Transform, new Vector2(500, 500), new Vector2(50, 50));
        icon.GameObject.AddComponent<Image>();
        var animation = button.GameObject.AddComponent<UIAnimation>();
        // An empty path means the node that carries the animation, and "Icon" means its child of
        // that name. One clip can so drive several nodes and properties.
        animation.AddClip(new UIAnimationClip("AttackButton", 0.5f, false,
            new UIAnimationTrack("", UIAnimatedProperty.Scale, new UIKeyframe(0, 1), new UIKeyframe(0.5f, 2)),
            new UIAnimationTrack("Icon", UIAnimatedProperty.Alpha, new UIKeyframe(0, 1), new UIKeyframe(0.5f, 0))));

        // An unknown clip name is reported by false and does not throw.
        Assert.False(animation.Play("Missing"));
        Assert.True(animation.Play("AttackButton"));
        for (var i = 0; i < 15; i++)
        {
            Engine.Step();
        }

        // 15 steps are 0.25 s, halfway between the keyframes, so the scale is 1.5. The later 30
        // steps run past the clip's 0.5 s, and since it does not loop, its final values stay.
        Assert.Equal(1.5f, button.Transform.LocalScale.X, 1);
        for (var i = 0; i < 30; i++)
        {
            Engine.Step();
        }

        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, button.Transform.LocalScale.X);
        Assert.Equal(0f, icon.GameObject.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void An_animation_set_to_play_on_enable_starts_again_each_time_its_node_is_shown()
    {
        var mark = Node("Mark", CanvasObject.Transform, new Vector2(300, 300), new Vector2(80, 20));
        var image = mark.GameObject.AddComponent<Image>();
        var animation = mark.GameObject.AddComponent<UIAnimation>();
        animation.AddClip(new UIAnimationClip("Fade", 0.25f, false, new UIAnimationTrack("", UIAnimatedProperty.Alpha, new UIKeyframe(0, 1), new UIKeyframe(0.25f, 0))));
        // Set while the node is visible and then hidden, so the loop below sees a fresh enable in
        // both of its passes.
        animation.PlayOnEnable = "Fade";
        mark.GameObject.SetActive(false);

        for (var shown = 0; shown < 2; shown++)
        {
            mark.GameObject.SetActive(true);
            Assert.True(animation.IsPlaying);
            // The first frame is applied as the node is shown, before any step. In the second pass
            // this matters most, because the last run left the alpha at 0.
            Assert.Equal(1f, image.Color.A);
            for (var i = 0; i < 30; i++)
            {
                Engine.Step();
            }

            Assert.Equal(0f, image.Color.A);
            mark.GameObject.SetActive(false);
        }
    }
}
