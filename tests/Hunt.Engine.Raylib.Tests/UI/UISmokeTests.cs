/*
 * Builds UI scenes in canvas units, runs the engine for a few frames in a real window and checks
 * the saved screenshot by counting pixels of known colours. Build lays out the large panel, Node
 * and Button create its elements, Region turns a canvas box into window pixels and Count tallies
 * one colour there. DISPLAY and Engine.Current hold for the whole process, and the shared xUnit
 * collection keeps these tests from running in parallel with the other window tests in it.
 */
using System.Numerics;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.UI;
using Hunt.Engine.UI;

namespace Hunt.Engine.Raylib.Tests.UI;

/// <summary>
/// Opens a real window and draws a UI panel through the UI pass: texts in the four languages,
/// buttons, a clipped scroll list, a radial fill and a picture with a label after it. The screenshot
/// must show ink where each sits. A window's focus ring shows round its focused button and not
/// through an overlay canvas drawn over the window.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class UISmokeTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Half of the 1920 by 1080 canvas units the scenes are laid out in, so one pixel covers two
    /// units.
    /// </summary>
    private const int Width = 960;
    private const int Height = 540;
    /// <summary>
    /// Any two of these five colours differ by more than 80 of 255 in at least one channel. Count
    /// allows less than 40 either way, so no pixel counts for two of them. Keep that distance when
    /// changing one.
    /// </summary>
    private static readonly Color Ink = new(1f, 0.9f, 0.1f);
    private static readonly Color ButtonColor = new(0.2f, 0.75f, 0.3f);
    private static readonly Color RowColor = new(0.3f, 0.5f, 0.95f);
    private static readonly Color FillColor = new(0.95f, 0.2f, 0.2f);
    private static readonly Color PictureColor = new(0.9f, 0.1f, 0.9f);

    /// <summary>
    /// Both Build and the checks read this table, so a text is looked for where it was placed. The
    /// centres are 100 units apart and the boxes 80 high, so a missing line can't be covered up by
    /// its neighbour's ink.
    /// </summary>
    private static readonly (string Text, Vector2 Centre)[] Lines =
    [
        ("开始游戏 任务", new Vector2(-600, 380)),
        ("開始遊戲 任務", new Vector2(-600, 280)),
        ("Start the hunt", new Vector2(-600, 180)),
        ("Iniciar la caza", new Vector2(-600, 80)),
    ];

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-ui-smoke").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void A_panel_with_texts_buttons_a_scroll_list_and_a_dial_is_drawn()
    {
        // Has to be set before the platform opens its window, so that the window appears on the
        // virtual display.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Log.FileEnabled = false;
        var screenshot = Path.Combine(m_folder, "ui.png");
        var platform = new RaylibPlatform(new RaylibWindowOptions { Width = Width, Height = Height, Title = "UI smoke" });
        using (var engine = new Engine(platform))
        {
            Engine.Current = engine;
            Facilities.Install(engine, platform);
            // Build receives no engine, so the current one is set and the facilities are installed
            // before it runs.
            Build();
            for (var i = 0; i < 8; i++)
            {
                engine.Step();
            }

            // Asked for before the step that draws the frame, and the file is read only after that
            // step.
            platform.RequestScreenshot(screenshot);
            engine.Step();
            platform.Shutdown();
        }

        var image = PngImage.Load(screenshot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        foreach (var (text, centre) in Lines)
        {
            var ink = Count(image, Region(centre, new Vector2(560, 80)), Ink);
            Assert.True(ink > 150, $"\"{text}\": {ink} ink pixels");
        }

        // A button of 240 by 100 units covers 120 by 50 pixels, or 6000. Half of that leaves room
        // for the label on top.
        Assert.True(Count(image, Region(new Vector2(-100, -300), new Vector2(240, 100)), ButtonColor) > 3000, "first button");
        Assert.True(Count(image, Region(new Vector2(-100, -420), new Vector2(240, 100)), ButtonColor) > 3000, "second button");
        Assert.True(Count(image, Region(new Vector2(-100, -300), new Vector2(180, 40)), Ink) > 30, "button label");

        Assert.True(Count(image, Region(new Vector2(450, 200), new Vector2(400, 500)), RowColor) > 5000, "scroll rows");
        // This strip starts 20 units below the list, whose lower edge is at -50. The list is
        // scrolled to its middle, so rows that weren't clipped would show here.
        Assert.Equal(0, Count(image, Region(new Vector2(450, -120), new Vector2(400, 100)), RowColor));
        Assert.True(Count(image, Region(new Vector2(450, 200), new Vector2(400, 500)), Ink) > 100, "row labels");

        // The dial's upper left quarter, 45 by 45 pixels or 2025 in all.
        Assert.True(Count(image, Region(new Vector2(-400, -300), new Vector2(90, 90)), FillColor) > 1500, "filled quarter of the dial");
        // The lower right quarter is the one that a fill of 0.75 leaves empty.
        Assert.Equal(0, Count(image, Region(new Vector2(-300, -400), new Vector2(90, 90)), FillColor));

        Assert.True(Count(image, Region(new Vector2(-750, -150), new Vector2(100, 100)), PictureColor) > 1500, "picture");
        Assert.True(Count(image, Region(new Vector2(-700, -300), new Vector2(300, 80)), Ink) > 100, "label after a picture");
        // The picture ends at y -200 and this box begins at -260, so the picture itself can't put
        // its colour here.
        Assert.Equal(0, Count(image, Region(new Vector2(-700, -300), new Vector2(300, 80)), PictureColor));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_focus_ring_shows_round_the_button_and_not_through_an_overlay(bool covered)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Log.FileEnabled = false;
        var screenshot = Path.Combine(m_folder, "ring.png");
        Color ringColor;
        var platform = new RaylibPlatform(new RaylibWindowOptions { Width = Width, Height = Height, Title = "Focus ring" });
        using (var engine = new Engine(platform))
        {
            Engine.Current = engine;
            Facilities.Install(engine, platform);
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var window = Node("Window", canvas.Transform, Vector2.Zero, new Vector2(1200, 800));
            window.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.14f);
            window.GameObject.AddComponent<Hunt.Engine.UI.Navigation.UIWindow>();
            Button(window, "Start", Vector2.Zero);
            if (covered)
            {
                // The loading overlay's black mask, on a canvas drawn after the window's.
                var overlay = new GameObject("Overlay").AddComponent<Canvas>();
                overlay.SortOrder = 1000;
                Node("Mask", overlay.Transform, Vector2.Zero, new Vector2(1920, 1080)).GameObject.AddComponent<Image>().Color = Color.Black;
            }

            for (var i = 0; i < 4; i++)
            {
                engine.Step();
            }

            // Nothing in the test sets the focus; the window gives it to its only button within
            // the first steps. It stays there in the covered case too, as the overlay has no
            // UIWindow. The name matches because Button names its node after its text.
            Assert.Equal("Start", UISystem.Active!.Navigator.Focused?.Name);
            // Read while the engine is still running, because the pixels are counted after it has
            // been shut down and disposed.
            ringColor = UISystem.Active.Navigator.RingColor;
            platform.RequestScreenshot(screenshot);
            engine.Step();
            platform.Shutdown();
        }

        var image = PngImage.Load(screenshot);
        // The band the ring's top edge covers: 4 to 10 units above the button's 100-unit height.
        var ring = Count(image, Region(new Vector2(0, 57), new Vector2(260, 6)), ringColor);
        var button = Count(image, Region(Vector2.Zero, new Vector2(200, 60)), ButtonColor);
        if (covered)
        {
            // The button must vanish along with the ring, which shows that the mask was really
            // drawn over the window.
            Assert.Equal((0, 0), (ring, button));
        }
        else
        {
            Assert.True(ring > 150, $"{ring} ring pixels");
            Assert.True(button > 1000, $"{button} button pixels");
        }
    }

    private static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = Node("Panel", canvas.Transform, Vector2.Zero, new Vector2(1800, 1000));
        panel.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.14f);

        foreach (var (text, centre) in Lines)
        {
            var label = Node(text, panel.Transform, centre, new Vector2(560, 80)).GameObject.AddComponent<Label>();
            label.Text = text;
            label.FontSize = 56;
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleLeft;
        }

        Button(panel, "确认 OK", new Vector2(-100, -300));
        Button(panel, "Cancelar", new Vector2(-100, -420));

        var view = Node("List", panel.Transform, new Vector2(450, 200), new Vector2(400, 500));
        view.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.2f);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node("Content", view.Transform, Vector2.Zero, new Vector2(0, 10));
        // Pins the content to the top edge of the list and stretches it across the full width,
        // which is why its own width is 0.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        // The position is relative to the anchors, so it is set again once they have changed.
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        // Lets the layout set the height from the rows. Thirty rows of 70 with gaps of 10 need
        // 2390 units, far more than the 500 that show, so there is something to scroll and to
        // clip.
        layout.FitContent = true;
        for (var i = 0; i < 30; i++)
        {
            var row = Node($"Row{i}", content.Transform, Vector2.Zero, new Vector2(400, 70));
            row.GameObject.AddComponent<Image>().Color = RowColor;
            var label = Node("Text", row.Transform, Vector2.Zero, new Vector2(380, 60)).GameObject.AddComponent<Label>();
            label.Text = $"任务 Mission {i}";
            label.FontSize = 36;
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleCenter;
        }

        scroll.Content = content;
        // Set after Content, since a share of the scroll range means something only once there is
        // content to scroll. At one half, rows lie hidden both above and below the list.
        scroll.VerticalNormalizedPosition = 0.5f;

        var dial = Node("Dial", panel.Transform, new Vector2(-350, -350), new Vector2(200, 200));
        var fill = dial.GameObject.AddComponent<Image>();
        fill.Color = FillColor;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.75f;

        // A textured picture and a label drawn right after it: the label keeps the font's texture.
        var texture = new Texture2D(8, 8, "Picture");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                texture.SetPixel(x, y, PictureColor);
            }
        }

        // The pixels are set on the CPU side first, and Apply marks them as ready to be uploaded.
        texture.Apply();
        var picture = Node("Picture", panel.Transform, new Vector2(-750, -150), new Vector2(100, 100)).GameObject.AddComponent<Image>();
        picture.Sprite = new Sprite(texture, new UIRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        // Created after the picture under the same parent, so it is drawn right after it.
        var after = Node("After", panel.Transform, new Vector2(-700, -300), new Vector2(300, 80)).GameObject.AddComponent<Label>();
        after.Text = "Picture";
        after.FontSize = 48;
        after.Color = Ink;
        after.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// A coloured image with the button widget on it and the label as a child, so that the text is
    /// drawn over the colour.
    /// </summary>
    private static void Button(RectTransform parent, string text, Vector2 centre)
    {
        var rect = Node(text, parent.Transform, centre, new Vector2(240, 100));
        rect.GameObject.AddComponent<Image>().Color = ButtonColor;
        rect.GameObject.AddComponent<Hunt.Engine.UI.Widgets.Button>();
        var label = Node("Text", rect.Transform, Vector2.Zero, new Vector2(220, 80)).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 40;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
    }

    private static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values rather than the world position, so the child is
        // placed relative to its parent.
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A canvas-unit box (centre from the canvas centre, y up) as window pixels (y down) at the window's scale.</summary>
    private static (int X0, int Y0, int X1, int Y1) Region(Vector2 centre, Vector2 size)
    {
        // The cast matters: 540 / 1080 in whole numbers would be 0.
        const float scale = (float)Height / 1080;
        var min = centre - size / 2;
        var max = centre + size / 2;
        // The y axis flips, so the upper edge in pixels comes from max.Y. The first text, centred
        // at (-600, 380) and 560 by 80 in size, becomes x 40 to 320 and y 60 to 100.
        return ((int)(Width / 2 + min.X * scale), (int)(Height / 2 - max.Y * scale), (int)(Width / 2 + max.X * scale), (int)(Height / 2 - min.Y * scale));
    }

    private static int Count(PngImage image, (int X0, int Y0, int X1, int Y1) region, Color colour)
    {
        var count = 0;
        // Clamped to the image, so a box that reaches past the window is cut off there instead of
        // reading outside it. The right and lower bounds are exclusive.
        for (var y = Math.Max(0, region.Y0); y < Math.Min(image.Height, region.Y1); y++)
        {
            for (var x = Math.Max(0, region.X0); x < Math.Min(image.Width, region.X1); x++)
            {
                var (r, g, b) = image[x, y];
                // The tolerance accepts small blending and rounding differences, while pixels at a
                // glyph's soft edge mostly fall outside it. That is why the limits for text are
                // low.
                if (Math.Abs(r - colour.R * 255) < 40 && Math.Abs(g - colour.G * 255) < 40 && Math.Abs(b - colour.B * 255) < 40)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
