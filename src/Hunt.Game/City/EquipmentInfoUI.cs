using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The card of a weapon or an armour piece, by row or owned piece with its level and experience.
/// The four fills do nothing here: the weapon card answers the weapon ones, the armour card the
/// armour ones, so a holder of either card may call both.
/// </summary>
public class EquipmentInfoUI : ItemInfoUI
{
    public Label? m_LevelUI;
    public Label? m_ExpUI;

    public virtual void InitCloth(int id)
    {
    }

    public virtual void InitWeapon(int id)
    {
    }

    public virtual void InitCloth(EquipmentData? ed)
    {
    }

    public virtual void InitWeapon(EquipmentData? ed)
    {
    }

    protected void SetProgress(EquipmentData ed, int expRow)
    {
        m_LevelUI ??= ItemPictures.Find(this, "Level/Content");
        m_ExpUI ??= ItemPictures.Find(this, "Exp/Content");
        Set(m_LevelUI, ItemPictures.Number(ed.Level));
        Set(m_ExpUI, ItemPictures.Number(ed.Exp) + "/" + ItemPictures.Number(ed.GetMaxExp(expRow)));
    }

    protected static string Decimal(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
