using Hunt.Engine.UI;

namespace Hunt.Game.Core.UI;

/// <summary>The health bar: a <see cref="ValuesUI"/> with the red mark of health that can still be won back.</summary>
public class HealthyUI : ValuesUI
{
    public Image? m_RedBlood;
}
