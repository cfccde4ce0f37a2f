using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The equipment window selling instead of wearing: its Equip button sells the chosen piece for the
/// row's sell price, whatever its level, first offering to take off a piece that is worn. A sale
/// confirmed for a piece already sold pays nothing.
/// </summary>
public class EquipmentSellShopWindow : EquipmentWindow
{
    public const string WornText = "装备正穿着身上";
    public const string TakeOffText = "是否脱下该装备";
    public const string SellText = "是否确认出售装备";

    public Label? m_MoneyInfo;

    public override void AutoInitCustomButtons()
    {
        RefreshMoney();
        if (m_EquipButton is not null)
        {
            m_EquipButton.onUp = Sell;
        }
        if (m_BackLastButton is not null)
        {
            m_BackLastButton.onUp = BackToParent;
        }
    }

    public void RefreshMoney() => ItemPictures.ShowMoney(m_MoneyInfo);

    public void Sell()
    {
        if (m_UsedSelectedBox == SelectedType.None || Piece(m_CurrentBoxButton) is not { } owned)
        {
            return;
        }
        var ed = owned.Clone();
        bool weapon = m_UsedSelectedBox == SelectedType.Weapon;
        if (Save.m_PlayerSaveData.IsEquiped(ed.UUID))
        {
            TipEquiped(ed, weapon);
        }
        else
        {
            TipSell(ed, weapon);
        }
    }

    /// <summary>Asks to take the worn piece off; OK takes it off, then asks for the sale.</summary>
    public TipWindow? TipEquiped(EquipmentData ed, bool weapon) =>
        TipWindow.CreateNormalTipWindow(ItemPictures.Translate(WornText) + ",\n" + ItemPictures.Translate(TakeOffText), () =>
        {
            EquipButton();
            TipSell(ed, weapon);
        });

    public TipWindow? TipSell(EquipmentData ed, bool weapon)
    {
        var (nameId, price) = weapon
            ? ItemPictures.Data?.m_WeaponBaseData.GetValueOrDefault(ed.Id) is { } w ? (w.NameId, w.SellMoney) : (0, 0)
            : ItemPictures.Data?.m_ClothData.GetValueOrDefault(ed.Id) is { } c ? (c.NameId, c.SellMoney) : (0, 0);
        return TipWindow.CreateNormalTipWindow(ItemPictures.Translate(SellText) + ":\n" + ItemPictures.Text(nameId), () =>
        {
            var equipment = Save.m_EquipmentSaveData;
            if (equipment.GetDataAtUUID(ed.UUID) is null)
            {
                return;
            }
            Save.m_PlayerSaveData.AddMoney(price);
            if (weapon)
            {
                equipment.RemoveWeaponAtUUID(ed.UUID);
            }
            else
            {
                equipment.RemoveClothAtUUID(ed.UUID);
            }
            if (m_BoxUUIDsDic.TryGetValue(ed.UUID, out var cell))
            {
                RemoveBoxButton(cell);
            }
            RefreshMoney();
        });
    }
}
