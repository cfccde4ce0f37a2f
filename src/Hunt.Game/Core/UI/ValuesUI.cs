using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>A bar of three images (maximum, current, target) whose fills its users set; it can be widened.</summary>
public class ValuesUI : Component
{
    public Image? m_Max;
    public Image? m_Current;
    public Image? m_Target;

    /// <summary>Multiplies the width of the bar's own rectangle by <paramref name="value"/>.</summary>
    public void SetWidth(float value)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.SetSize(0, rect.Size.X * value);
        }
    }
}
