/*
 * Draws the common head of a card: SetBase finds the labels and icon on first use, keeps them in
 * fields and fills them, while Set writes optional labels for derived cards.
 */
using Hunt.Engine;
using Hunt.Engine.UI;

namespace Hunt.Game.City;

/// <summary>The part every card shares: name, picture and rarity under "BaseInfo".</summary>
public class ItemInfoUI : Component
{
    public const string RarePrefix = "RARE ";

    public Image? m_IconUI;
    public Label? m_NameUI;
    public Label? m_RareUI;

    /// <summary>Name, picture and rarity; the rarity takes the picture's colour when <paramref name="tintRare"/>.</summary>
    protected void SetBase(int nameId, string texture, string color, int rare, bool tintRare)
    {
        // Found parts are kept for later calls; one that was missing is looked up again each time.
        m_NameUI ??= ItemPictures.Find(this, "BaseInfo/Name");
        m_RareUI ??= ItemPictures.Find(this, "BaseInfo/Rare");
        m_IconUI ??= Transform.Find("BaseInfo/Icon")?.GetComponent<Image>();
        if (m_NameUI is not null)
        {
            m_NameUI.Text = ItemPictures.Text(nameId);
        }
        if (m_IconUI is not null && !ItemPictures.SetPicture(m_IconUI, texture, color))
        {
            // Resets the tint a reused card may still carry when the new colour does not parse.
            m_IconUI.Color = Color.White;
        }
        if (m_RareUI is not null)
        {
            m_RareUI.Text = RarePrefix + rare;
            if (tintRare && m_IconUI is not null)
            {
                // Read after the picture is tinted, so the rarity follows the final icon colour,
                // white included.
                m_RareUI.Color = m_IconUI.Color;
            }
        }
    }

    protected static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
