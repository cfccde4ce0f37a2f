/*
 * Checks that a world-space canvas is drawn where the main camera sees it, below overlay images,
 * and that pointer hits ignore it.
 */
using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

public sealed class WorldCanvasTests : UITestBase
{
    [Fact]
    public void A_world_canvas_is_projected_through_the_main_camera_under_the_overlays_and_takes_no_pointers()
    {
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>().FieldOfView = 60;
        eye.Transform.Position = new Vector3(0, 0, -10);

        var bar = new GameObject("HealthBar");
        bar.Transform.Position = new Vector3(0, 0, 0);
        // At this scale the 200 by 40 canvas measures 2 by 0.4 world units.
        bar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var canvas = bar.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(200, 40);
        bar.AddComponent<Image>().Color = Color.Red;
        Node("Overlay", CanvasObject.Transform, new Vector2(100, 100), new Vector2(50, 50)).GameObject.AddComponent<Image>();
        Engine.Step();

        // Each image adds six vertices, and the bar's come first because it lies under the
        // overlay.
        var vertices = UI.DrawList.Vertices[..6].ToArray();
        var centre = vertices.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / vertices.Length;
        Assert.Equal(960, centre.X, 1);
        Assert.Equal(540, centre.Y, 1);
        Assert.Equal(Color.Red, (Color)vertices[0].Color);
        // Ten units away, a 60 degree view is about 11.5 units high, so 2 units cover roughly 187
        // of 1080 pixels.
        Assert.InRange(vertices.Max(v => v.Position.X) - vertices.Min(v => v.Position.X), 100, 300);
        Assert.False(UI.IsPointerOverUI(new Vector2(960, 540)));
        Assert.True(UI.IsPointerOverUI(new Vector2(100, 100)));

        eye.Transform.Position = new Vector3(0, 0, 10);
        Engine.Step();
        // The camera still faces +Z and has passed the bar, so only the overlay's six vertices
        // remain.
        Assert.Equal(6, UI.DrawList.VertexCount);
    }
}
