using System.Numerics;
using Hunt.Engine.UI;

namespace Hunt.Engine.Tests.UI;

/// <summary>A headless engine with scripted input, the UI system and one 1920x1080 overlay canvas (one unit per pixel).</summary>
public abstract class UITestBase : EngineTestBase
{
    protected UITestBase()
    {
        Screen.Resize(1920, 1080);
        Devices = new ScriptedInputBackend();
        InputSystem = Engine.AddSystem(new InputSystem(Devices));
        UI = Engine.AddSystem(new UISystem());
        CanvasObject = new GameObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        Engine.Step();
    }

    protected ScriptedInputBackend Devices { get; }

    protected InputSystem InputSystem { get; }

    protected UISystem UI { get; }

    protected GameObject CanvasObject { get; }

    protected Canvas Canvas { get; }

    /// <summary>A child node, centre-anchored, placed at <paramref name="centre"/> (window pixels, y up) as its parent stands now.</summary>
    protected RectTransform Node(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        var origin = parent.Position;
        rect.AnchoredPosition = centre - new Vector2(origin.X, origin.Y);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A vertical scroll view at <paramref name="centre"/> whose content, 1000 high, hangs from its top edge.</summary>
    protected RectTransform VerticalList(Transform parent, Vector2 centre, Vector2 size)
    {
        var view = Node("List", parent, centre, size);
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node("Content", view.Transform, centre, new Vector2(size.X, 1000));
        content.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return content;
    }

    protected void MouseAt(Vector2 position, bool down)
    {
        Devices.State.MousePosition = position;
        Devices.State.SetMouse(MouseButton.Left, down);
        Engine.Step();
    }
}
