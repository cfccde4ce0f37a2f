using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Bench.UI;

/// <summary>
/// UI cost per frame for a window of 200 nodes (a storage-box-like panel: title, tabs, a
/// scrolled grid of item cells with icon and count, buttons): pointer routing with the mouse moving
/// over the cells, layout, and building the draw list; the window takes the keyboard, and one run
/// moves its focus with the arrow keys every frame. Headless; the text measurer is the fixed one.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private Hunt.Engine.Engine m_engine = null!;
    private ScriptedInputBackend m_devices = null!;
    private UISystem m_ui = null!;
    private int m_frame;

    public int Nodes { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        Log.FileEnabled = false;
        Screen.Resize(1920, 1080);
        m_engine = new Hunt.Engine.Engine(new HeadlessPlatform(1.0 / 60.0));
        m_devices = new ScriptedInputBackend();
        m_engine.AddSystem(new InputSystem(m_devices));
        m_ui = m_engine.AddSystem(new UISystem());
        BuildWindow();
        m_engine.Step(3);
        Nodes = GameObject.FindAll<RectTransform>().Length;
    }

    [GlobalCleanup]
    public void Cleanup() => m_engine.Dispose();

    /// <summary>One whole engine frame: input, pointer events, layout and draw list.</summary>
    [Benchmark]
    public void Frame()
    {
        m_frame++;
        m_devices.State.MousePosition = new Vector2(400 + m_frame * 7 % 900, 300 + m_frame * 3 % 400);
        m_devices.State.SetMouse(MouseButton.Left, m_frame % 20 < 10);
        m_engine.Step();
    }

    /// <summary>A whole frame with an arrow key pressed or released: the focus walks the grid and the list scrolls after it.</summary>
    [Benchmark]
    public void FrameWithArrowKeys()
    {
        m_frame++;
        var key = m_frame % 40 < 20 ? Key.Right : Key.Down;
        m_devices.State.SetKey(Key.Right, false);
        m_devices.State.SetKey(Key.Down, false);
        m_devices.State.SetKey(key, m_frame % 2 == 0);
        m_engine.Step();
    }

    /// <summary>Only the UI pass: fades, layout and the draw list.</summary>
    [Benchmark]
    public void LayoutAndDrawList() => m_ui.Rebuild();

    private static void BuildWindow()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var window = Node("PropWindow", canvas.Transform, Vector2.Zero, new Vector2(1600, 900));
        window.GameObject.AddComponent<Image>();
        Label(window, "Title", new Vector2(0, 400), "仓库 Storage");
        for (var i = 0; i < 4; i++)
        {
            var tab = Node($"Tab{i}", window.Transform, new Vector2(-600 + i * 220, 320), new Vector2(200, 70));
            tab.GameObject.AddComponent<Image>();
            tab.GameObject.AddComponent<Button>();
            Label(tab, "Text", Vector2.Zero, $"Tab {i}");
        }

        var list = Node("List", window.Transform, new Vector2(-100, -60), new Vector2(1300, 680));
        list.GameObject.AddComponent<Image>();
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        var content = Node("Content", list.Transform, Vector2.Zero, new Vector2(0, 10));
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(150, 150);
        grid.Spacing = new Vector2(10, 10);
        grid.FitContent = true;
        for (var i = 0; i < 62; i++)
        {
            var cell = Node($"Item{i}", content.Transform, Vector2.Zero, new Vector2(150, 150));
            cell.GameObject.AddComponent<Image>();
            cell.GameObject.AddComponent<Button>();
            Node("Icon", cell.Transform, Vector2.Zero, new Vector2(110, 110)).GameObject.AddComponent<Image>().RaycastTarget = false;
            Label(cell, "Count", new Vector2(40, -50), (i * 3).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        scroll.Content = content;
        var dial = Node("Dial", window.Transform, new Vector2(680, -300), new Vector2(120, 120)).GameObject.AddComponent<Image>();
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillAmount = 0.6f;
        var back = Node("Back", window.Transform, new Vector2(680, 380), new Vector2(120, 80));
        back.GameObject.AddComponent<Image>();
        back.GameObject.AddComponent<Button>();
        Label(back, "Text", Vector2.Zero, "返回");
        window.GameObject.AddComponent<UIWindow>().CancelButton = back.GameObject;
    }

    private static void Label(RectTransform parent, string name, Vector2 position, string text)
    {
        var label = Node(name, parent.Transform, position, new Vector2(200, 50)).GameObject.AddComponent<Label>();
        label.Text = text;
        label.RaycastTarget = false;
    }

    private static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
