/*
 * Fills the armour card either from a table row by id or from an owned piece, the second going
 * through the first and then replacing the armour figure with the piece's own.
 */
using Hunt.Engine.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>The armour card: armour and armour per level.</summary>
public class ClothInfoUI : EquipmentInfoUI
{
    public Label? m_ArmorUI;
    public Label? m_ArmorAdditionUI;

    public override void InitCloth(int id)
    {
        if (ItemPictures.Data?.m_ClothData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        SetBase(row.NameId, ItemPictures.ClothTexture(row), row.Color, row.Rare, tintRare: true);
        // Looked up on the first fill and kept for later ones.
        m_ArmorUI ??= ItemPictures.Find(this, "Armor/Content");
        m_ArmorAdditionUI ??= ItemPictures.Find(this, "ArmorAddition/Content");
        Set(m_ArmorUI, Decimal(row.Armor));
        Set(m_ArmorAdditionUI, Decimal(row.ArmorAddition));
    }

    public override void InitCloth(EquipmentData? ed)
    {
        if (ed is null || ed.IsEmpty)
        {
            return;
        }
        SetProgress(ed, ExpSubJson.ArmorId);
        InitCloth(ed.Id);
        // Must follow InitCloth(ed.Id), which writes the row's base armour into the same label.
        Set(m_ArmorUI, Decimal(ed.GetArmor()));
    }
}
