using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// A mission list of the board with the details of the chosen mission and its take (or join)
/// button; shows the fortune badge while a charm is active. Its Back shows the board's menu again.
/// </summary>
public class ReceiveMissionWindow : WindowBase
{
    public CustomButton? m_ReceiveButton;
    public Label? m_TitleText;
    public Label? m_NameText;
    public Label? m_DescribeText;
    public Label? m_MoneyText;
    public Label? m_AddressText;
    public Label? m_TimeText;
    public Label? m_MonsterText;
    public GameObject? m_Fortune;
    public CustomScrollRect? m_ScrollRect;

    /// <summary>The mission whose details show, -1 none.</summary>
    public int m_ShownMissionId = -1;

    /// <summary>
    /// Empties the details and turns the take button off: a window taken again from the pool must
    /// not offer what its last use chose.
    /// </summary>
    public void ClearDetails()
    {
        m_ShownMissionId = -1;
        foreach (var text in new[] { m_TitleText, m_NameText, m_DescribeText, m_MoneyText, m_AddressText, m_TimeText, m_MonsterText })
        {
            if (text is not null)
            {
                text.Text = "";
            }
        }
        if (m_ReceiveButton is not null)
        {
            m_ReceiveButton.onUp = static () => { };
            m_ReceiveButton.SetEnable(false);
        }
    }

    protected override void OnEnable()
    {
        if (m_Fortune is not null)
        {
            m_Fortune.SetActive(SaveDataManager.Instance?.m_PlayerSaveData.FortuneType is > 0);
        }
    }
}
