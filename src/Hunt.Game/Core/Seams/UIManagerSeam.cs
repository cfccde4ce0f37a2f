using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Hud;

namespace Hunt.Game.Core;

/// <summary>
/// Stand-in for the UI root base until the UI framework lands: set up at once when added to a
/// scene's "Canvas" (it becomes <see cref="Base"/> and runs <see cref="Init"/>), keeps the shown
/// state of the HUD panels by name and notes the end screens it is asked for.
/// </summary>
public abstract class UIManagerSeam : Component
{
    public static UIManagerSeam? Base { get; private set; }

    public Dictionary<string, bool> m_PanelStates = [];
    public MapUIBase? m_SmallMap;
    public MapUIBase? m_BigMap;

    protected override void Awake()
    {
        Base = this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (Base == this)
        {
            Base = null;
        }
    }

    public virtual void Init()
    {
    }

    public void SetChildState(string uiType, bool state)
    {
        m_PanelStates[uiType] = state;
        SeamLog.Record($"UIManager.SetChildState:{uiType}:{state}");
    }

    public void SuccessUI(Texture2D? sprite) => SeamLog.Record("UIManager.SuccessUI");

    public void FailureUI() => SeamLog.Record("UIManager.FailureUI");

    /// <summary>A child map view of this root.</summary>
    protected MapUIBase AddMap(string name)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(Transform, false);
        node.AddComponent<RectTransform>();
        return node.AddComponent<MapUIBase>();
    }

    /// <summary>A child label of this root, stretched over the given anchors.</summary>
    protected Label AddLabel(string name, string text, Vector2 anchorMin, Vector2 anchorMax, int fontSize)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(Transform, false);
        var rect = node.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = Vector2.Zero;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
