/*
 * Checks how anchors, pivot and size give a node its rectangle, how the overlay canvas scales to
 * the window, and how points convert between a node and the screen. Anchor cases go through
 * RectMath alone and then through real nodes, so a failure shows whether the arithmetic or the
 * component is at fault. Changes to anchors or sizes are followed by Engine.Step before the
 * resulting position is read.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class RectTransformTests : UITestBase
{
    // parent w, h | anchorMin | anchorMax | pivot | expected size | expected pivot position (parent pivot at its centre)
    [Theory]
    [InlineData(400f, 200f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 0f, 0f)]
    [InlineData(400f, 200f, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, -200f, -100f)]
    [InlineData(400f, 200f, 1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, 200f, 100f)]
    [InlineData(400f, 200f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 500f, 250f, 0f, 0f)]
    [InlineData(800f, 100f, 0f, 1f, 1f, 1f, 0.5f, 1f, 900f, 50f, 0f, 50f)]
    [InlineData(1920f, 1080f, 0f, 0f, 0f, 1f, 0f, 0.5f, 100f, 1130f, -960f, 0f)]
    [InlineData(300f, 300f, 0.25f, 0.25f, 0.75f, 0.75f, 0f, 0f, 250f, 200f, -75f, -75f)]
    public void Anchors_and_pivot_place_the_node_against_its_parent(float pw, float ph, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float w, float h, float x, float y)
    {
        var parent = new UIRect(-pw / 2, -ph / 2, pw, ph);
        var anchorMin = new Vector2(minX, minY);
        var anchorMax = new Vector2(maxX, maxY);
        var pivot = new Vector2(pivotX, pivotY);
        var sizeDelta = new Vector2(100, 50);

        // The size is the parent's size times the anchor span, plus the size delta. With anchors
        // from 0.25 to 0.75 in a parent of 300, the width is 150 + 100 = 250 and the height 150 +
        // 50 = 200.
        Assert.Equal(new Vector2(w, h), RectMath.Size(parent, anchorMin, anchorMax, sizeDelta));
        // The pivot picks a point between the two anchors. In the last row pivot 0 takes the low
        // anchor: -150 + 0.25 * 300 = -75.
        Assert.Equal(new Vector2(x, y), RectMath.PivotPosition(parent, anchorMin, anchorMax, pivot, Vector2.Zero));

        var panel = Node("Panel", CanvasObject.Transform, new Vector2(960, 540), new Vector2(pw, ph));
        var child = new GameObject("Child");
        child.Transform.SetParent(panel.Transform, false);
        var rect = child.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax, pivot);
        rect.SizeDelta = sizeDelta;
        // The anchored position is a plain offset from that point, so it shows up unchanged in the
        // local position below.
        rect.AnchoredPosition = new Vector2(10, -5);
        Engine.Step();

        Assert.Equal(new Vector2(w, h), rect.Rect.Size);
        Assert.Equal(new Vector3(x + 10, y - 5, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_made_on_the_transform_becomes_the_anchored_position_and_survives_a_resize()
    {
        var panel = Node("Panel", CanvasObject.Transform, new Vector2(960, 540), new Vector2(400, 200));
        var child = Node("Child", panel.Transform, new Vector2(960, 540), new Vector2(50, 50));
        child.SetAnchors(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f));
        child.AnchoredPosition = Vector2.Zero;

        // The anchor is the panel's top-right corner, (200, 100) from its centre. Moving the node
        // to (500, 100) therefore reads back as (300, 0), with no step between.
        child.Transform.LocalPosition = new Vector3(500, 100, 0);
        Assert.Equal(new Vector2(300, 0), child.AnchoredPosition);

        // Widening the panel to 600 moves the corner to x 300. The offset of 300 is kept, so the
        // node ends at 600.
        panel.SizeDelta = new Vector2(600, 200);
        Engine.Step();
        Assert.Equal(new Vector3(600, 100, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, so the reference layout fits
    /// whole and the other side gains room. For 1024 x 768 that is 0.5333 against 0.7111, and 768 /
    /// 0.5333 makes the canvas 1440 high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(960, 540, 0.5f, 1920, 1080)]
    [InlineData(2560, 1080, 1f, 2560, 1080)]
    [InlineData(1024, 768, 0.5333333f, 1920, 1440)]
    public void The_overlay_canvas_scales_the_reference_layout_to_the_window(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        try
        {
            Screen.Resize(width, height);
            Engine.Step();

            Assert.Equal(scale, Canvas.ScaleFactor, 4);
            Assert.Equal(canvasWidth, Canvas.RectTransform.Rect.Width, 1);
            Assert.Equal(canvasHeight, Canvas.RectTransform.Rect.Height, 1);

            var corner = Node("Corner", CanvasObject.Transform, Vector2.Zero, new Vector2(10, 10));
            // Anchors and pivot all at the top-right corner put the node's local origin on the
            // canvas corner, which must match the window's size in pixels.
            corner.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
            corner.AnchoredPosition = Vector2.Zero;
            Engine.Step();
            var topRight = corner.LocalToScreen(Vector2.Zero);
            Assert.Equal(width, topRight.X, 2);
            Assert.Equal(height, topRight.Y, 2);
            Assert.True(corner.ScreenToLocal(new Vector2(width, height), out var local));
            Assert.Equal(Vector2.Zero, local);
        }
        finally
        {
            // The screen size is static and would outlast this test, so it is put back even when
            // an assertion fails.
            Screen.Resize(1920, 1080);
        }
    }

    /// <summary>
    /// A quarter turn carries local (100, 0) to (0, 100), hence 640. On screen the 200 x 100 node
    /// is now 100 wide and 200 high: (960, 630) lies inside, while (1050, 540), inside before the
    /// turn, lies outside.
    /// </summary>
    [Fact]
    public void A_rotated_node_converts_points_through_its_rotation()
    {
        var node = Node("Dial", CanvasObject.Transform, new Vector2(960, 540), new Vector2(200, 100));
        node.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Engine.Step();

        var screen = node.LocalToScreen(new Vector2(100, 0));
        Assert.Equal(960, screen.X, 2);
        Assert.Equal(640, screen.Y, 2);
        Assert.True(node.ContainsScreenPoint(new Vector2(960, 630)));
        Assert.False(node.ContainsScreenPoint(new Vector2(1050, 540)));
    }
}
