using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Hud;

/// <summary>The player's level and experience as they were when the scene's HUD was made.</summary>
public class LevelPanel : Component, ILevelPanel
{
    private static readonly SceneInstance<LevelPanel> s_instance = new();

    public static LevelPanel? Instance => s_instance.Live;

    public Label? m_Level;
    public Label? m_Exp;
    public Image? m_CurrentExp;

    /// <summary>Experience over the requirement; full when nothing more is required, so a bar never shows NaN.</summary>
    public static float ExpRate(int exp, int maxExp) => maxExp > 0 ? (float)exp / maxExp : 1f;

    public void Init()
    {
        if (SaveDataManager.Instance?.m_PlayerSaveData is not { } player)
        {
            return;
        }
        int max = player.GetMaxExp();
        if (m_Level is not null)
        {
            m_Level.Text = "Lv " + player.Level;
        }
        if (m_CurrentExp is not null)
        {
            m_CurrentExp.FillAmount = ExpRate(player.Exp, max);
        }
        if (m_Exp is not null)
        {
            m_Exp.Text = player.Exp + "/" + max;
        }
    }

    protected override void Awake()
    {
        s_instance.Set(this);
        Registered<ILevelPanel>.Register(this);
        var panel = Transform.Find("Panel");
        m_Level = panel?.Find("Level")?.GetComponent<Label>();
        m_Exp = panel?.Find("Exp")?.GetComponent<Label>();
        m_CurrentExp = panel?.Find("BackGround/Current")?.GetComponent<Image>();
        Init();
    }
}
