/*
 * Checks how the grid, the vertical layout and the scroll view place nodes on the canvas that the
 * base class builds. A layout test makes a panel with Container, fills it through Children, sets
 * the layout's properties and steps the engine so the layout has run before any rectangle is read;
 * TopLeft then turns a child's place into distances from the panel's top-left corner. The clamping
 * arithmetic is checked first on plain numbers and then through a real scroll view, by code, by
 * drag and by wheel.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class LayoutTests : UITestBase
{
    /// <summary>
    /// The pivot moves to the top-left corner, so when a layout changes the panel's height the top
    /// edge stays and the bottom edge moves.
    /// </summary>
    private RectTransform Container(Vector2 size)
    {
        var panel = Node("Panel", CanvasObject.Transform, new Vector2(960, 540), size);
        panel.Pivot = new Vector2(0, 1);
        return panel;
    }

    /// <summary>
    /// Heights rise with the index (30, 40, 50, 60 and so on), so an offset in a stack tells which
    /// children were counted. A grid replaces these sizes with its cell size.
    /// </summary>
    private List<RectTransform> Children(RectTransform parent, int count)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < count; i++)
        {
            list.Add(Node($"Item{i}", parent.Transform, new Vector2(960, 540), new Vector2(80, 30 + 10 * i)));
        }

        return list;
    }

    /// <summary>Top-left corner of a child in its parent's top-left frame (x right, y down).</summary>
    private static Vector2 TopLeft(RectTransform child)
    {
        var parent = child.ParentRect!.Rect;
        // LocalPosition is where the child's pivot lies in the parent's space, and the rectangle
        // is measured from that pivot, so their sum is the child's edge. Y grows upwards there,
        // hence the subtraction from the parent's YMax.
        var local = child.Transform.LocalPosition;
        var rect = child.Rect;
        return new Vector2(local.X + rect.X - parent.X, parent.YMax - (local.Y + rect.YMax));
    }

    /// <summary>
    /// Five of seven children are shown. Flexible: 380 less 20 of padding leaves 360, which holds
    /// three cells (3 * 100 + 2 * 20 = 340) but not four (460). Two fixed columns give rows of 2, 2
    /// and 1; two fixed rows need three columns for five cells. Cells repeat every 120 across and
    /// 60 down.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 2, 380f, new[] { 10f, 10f, 130f, 10f, 250f, 10f, 10f, 70f, 130f, 70f })]
    [InlineData(GridConstraint.FixedColumnCount, 2, 1000f, new[] { 10f, 10f, 130f, 10f, 10f, 70f, 130f, 70f, 10f, 130f })]
    [InlineData(GridConstraint.FixedRowCount, 2, 1000f, new[] { 10f, 10f, 130f, 10f, 250f, 10f, 10f, 70f, 130f, 70f })]
    public void Grid_fills_rows_from_the_upper_left_and_hidden_children_take_no_cell(GridConstraint constraint, int count, float width, float[] corners)
    {
        var panel = Container(new Vector2(width, 400));
        var grid = panel.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(20, 10);
        grid.Padding = new Padding(10, 10, 10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var items = Children(panel, 7);
        items[1].GameObject.SetActive(false);
        items[4].GameObject.SetActive(false);
        Engine.Step();

        var shown = items.Where(i => i.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.Equal(new Vector2(100, 50), shown[i].Rect.Size);
            Assert.Equal(new Vector2(corners[i * 2], corners[i * 2 + 1]), TopLeft(shown[i]));
        }
    }

    /// <summary>
    /// A width of 250 holds two cells (210) but not three (320), so five children make three rows,
    /// 170 high. The panel starts only 10 high, so the result has to come from the rows.
    /// </summary>
    [Fact]
    public void Grid_fit_content_grows_the_node_to_its_rows()
    {
        var panel = Container(new Vector2(250, 10));
        var grid = panel.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.FitContent = true;
        Children(panel, 5);
        Engine.Step();

        Assert.Equal(50 * 3 + 10 * 2, panel.Rect.Height, 3);
    }

    [Fact]
    public void Vertical_layout_stacks_children_with_their_heights_and_skips_hidden_ones()
    {
        var panel = Container(new Vector2(300, 600));
        var layout = panel.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 5;
        // The order is left, right, top, bottom: the children start 4 in and 8 down, and their
        // width is 300 - 4 - 6 = 290.
        layout.Padding = new Padding(4, 6, 8, 0);
        layout.FitContent = true;
        var items = Children(panel, 4);
        items[1].GameObject.SetActive(false);
        Engine.Step();

        Assert.Equal(new Vector2(4, 8), TopLeft(items[0]));
        Assert.Equal(new Vector2(4, 8 + 30 + 5), TopLeft(items[2]));
        Assert.Equal(new Vector2(4, 8 + 30 + 5 + 50 + 5), TopLeft(items[3]));
        Assert.Equal(290, items[3].Rect.Width, 3);
        // The final 10 is the two gaps between the three shown children; the hidden one adds
        // neither its height of 40 nor a gap.
        Assert.Equal(8 + 30 + 50 + 60 + 10, panel.Rect.Height, 3);

        items[1].GameObject.SetActive(true);
        Engine.Step();
        Assert.Equal(new Vector2(4, 8 + 30 + 5), TopLeft(items[1]));
        Assert.Equal(new Vector2(4, 8 + 30 + 5 + 40 + 5), TopLeft(items[2]));
    }

    /// <summary>
    /// Content of 1000 in a view of 500 may start anywhere from -500 to 0, and the normalised value
    /// is the share of that range scrolled past: -250 gives 0.5. Content shorter than the view
    /// cannot scroll, so it rests against one end: the high end at 500 - 300 = 200, reported as 1,
    /// or the low end at 0, reported as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1000f, 500f, false, 0f, 0f)]
    [InlineData(-600f, 0f, 1000f, 500f, false, -500f, 1f)]
    [InlineData(100f, 0f, 1000f, 500f, false, 0f, 0f)]
    [InlineData(-250f, 0f, 1000f, 500f, false, -250f, 0.5f)]
    [InlineData(-100f, 0f, 300f, 500f, true, 200f, 1f)]
    [InlineData(-100f, 0f, 300f, 500f, false, 0f, 0f)]
    public void Scroll_math_clamps_the_content_and_reports_its_normalised_position(float contentMin, float viewMin, float contentSize, float viewSize, bool startAtHigh, float clamped, float normalized)
    {
        var min = ScrollMath.ClampContentMin(contentMin, contentSize, viewMin, viewSize, startAtHigh);
        Assert.Equal(clamped, min, 3);
        Assert.Equal(normalized, ScrollMath.Normalized(min, contentSize, viewMin, viewSize, startAtHigh), 3);
    }

    [Fact]
    public void Scroll_view_clamps_the_content_and_moves_it_to_a_set_normalised_position()
    {
        var view = Node("List", CanvasObject.Transform, new Vector2(960, 540), new Vector2(300, 400));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node("Content", view.Transform, new Vector2(960, 540), new Vector2(300, 10));
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.SizeDelta = new Vector2(0, 10);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.FitContent = true;
        for (var i = 0; i < 20; i++)
        {
            Node($"Row{i}", content.Transform, Vector2.Zero, new Vector2(300, 50));
        }

        scroll.Content = content;
        // Set while the content is still 10 high. The value must hold through the step in which
        // the layout grows the content to 20 * 50 = 1000.
        scroll.VerticalNormalizedPosition = 0.25f;
        Engine.Step();
        Assert.Equal(1000, content.Rect.Height, 2);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // 1 is the top of the list and 0 the bottom. The content can travel 1000 - 400 = 600, so 0
        // puts it 600 up and 0.5 puts it 300 up, at once and without a step.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
        Engine.Step();
        Assert.Equal(300, content.AnchoredPosition.Y, 2);

        // A position written straight to the content bypasses the scroll view, which pulls it back
        // to the limit of 600 in the next step.
        content.AnchoredPosition = new Vector2(0, 5000);
        Engine.Step();
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Scroll_view_follows_a_drag_and_the_wheel()
    {
        var content = VerticalList(CanvasObject.Transform, new Vector2(960, 540), new Vector2(300, 400));
        Engine.Step();

        MouseAt(new Vector2(960, 500), true);
        MouseAt(new Vector2(960, 520), true);
        MouseAt(new Vector2(960, 600), true);
        MouseAt(new Vector2(960, 600), false);
        // The content moves by the whole way from the press, 600 - 500 = 100, including the first
        // short move of 20.
        Assert.Equal(100, content.AnchoredPosition.Y, 2);

        Devices.State.WheelDelta = 1;
        Engine.Step();
        // One notch up takes 40 off the offset, towards the top of the list.
        Assert.Equal(60, content.AnchoredPosition.Y, 2);
    }
}
