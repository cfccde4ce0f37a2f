using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>
/// A scroll list that keeps its rows by key. Each time it is shown it gives its former rows back
/// to the pool and starts empty; with <see cref="m_SetGridCell"/> its grid cells grow on screens
/// at least twice as wide as high. Windows fill it after enabling it.
/// </summary>
public class CustomScrollRect : Component
{
    public bool m_SetGridCell;
    public ScrollRect? m_ScrollRect;
    public RectTransform? m_Content;
    public Dictionary<string, GameObject> m_Contents = new(StringComparer.Ordinal);

    /// <summary>
    /// The factor on the grid cells: 1 + (w ÷ W) × (⌊W ÷ H⌋ − 1), for a list w wide on a W × H
    /// screen; 1 on every screen less than twice as wide as high, portrait windows included.
    /// </summary>
    public static float GridCellFactor(float listWidth, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }
        return 1f + listWidth / screenWidth * Math.Max(0, screenWidth / screenHeight - 1);
    }

    public void ResetContent()
    {
        m_Contents.Clear();
        if (m_Content is null)
        {
            return;
        }
        var content = m_Content.Transform;
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i).GameObject;
            UIServices.Current.Give(child, child.Name);
        }
    }

    public void AddContent(string key, GameObject go) => m_Contents[key] = go;

    public GameObject? GetContent(string key) => m_Contents.TryGetValue(key, out var go) && go.IsAlive() ? go : null;

    protected override void Awake()
    {
        m_ScrollRect = GetComponent<ScrollRect>();
        m_Content = m_ScrollRect?.Content;
        if (m_SetGridCell && m_Content?.GetComponent<GridLayout>() is { } grid && GetComponent<RectTransform>() is { } own)
        {
            grid.CellSize *= GridCellFactor(own.Size.X, Screen.Width, Screen.Height);
        }
    }

    protected override void OnEnable() => ResetContent();
}
