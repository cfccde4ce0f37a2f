using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.Flow;

/// <summary>One equipment slot's bar on the settlement window: icon, name, level and the experience bar with its old-value marker.</summary>
[CopiedByValue]
public sealed class EndSetItementInfoGroup
{
    public Image? m_Icon;
    public Label? m_Name;
    public Label? m_Level;
    public int m_InitLevel;
    public int m_LevelDelta;
    public Image? m_CurrentExp;
    public Image? m_LastExp;
    public ImageRateAnim? m_ImageRateAnim;

    /// <summary>Shows or hides the group through the parents of its bar and its name.</summary>
    public void SetShown(bool shown)
    {
        m_CurrentExp?.Transform.Parent?.GameObject.SetActive(shown);
        m_Name?.Transform.Parent?.GameObject.SetActive(shown);
    }

    public bool Shown => m_CurrentExp?.Transform.Parent?.GameObject.ActiveSelf ?? false;
}
