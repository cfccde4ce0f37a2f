using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>The weapon shop: tapping a weapon asks to confirm its price and buys one new owned weapon.</summary>
public class WeaponShopWindow : PropShopWindow
{
    public const string WeaponEntryTemplate = "WeaponShopButton";

    protected override void FillList(ShopOpenSaveData open, DataService data)
    {
        foreach (int shop in open.WeaponShops)
        {
            foreach (int id in data.m_WeaponShopData.GetValueOrDefault(shop)?.MerchandiseId ?? [])
            {
                if (data.m_WeaponBaseData.GetValueOrDefault(id) is { } row)
                {
                    BindPiece(AddEntry(WeaponEntryTemplate, row.NameId, row.BuyMoney, ItemPictures.WeaponTexture(row), row.Color), row.BuyMoney, () => BuyWindow(row));
                }
            }
        }
    }

    public TipWindow? BuyWindow(WeaponBaseSubJson sj) =>
        TipPurchase(ItemPictures.Translate(ConfirmText) + ItemPictures.Number(sj.BuyMoney), sj.BuyMoney,
            () => ItemPictures.Save!.m_EquipmentSaveData.AddWeaponDataAtId(sj.Id, true));
}
