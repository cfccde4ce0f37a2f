using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>The armour shop: tapping a piece asks to confirm its price and buys one new owned armour piece.</summary>
public class ClothShopWindow : PropShopWindow
{
    public const string ClothEntryTemplate = "ClothShopButton";

    protected override void FillList(ShopOpenSaveData open, DataService data)
    {
        foreach (int shop in open.ClothShops)
        {
            foreach (int id in data.m_ClothShopData.GetValueOrDefault(shop)?.MerchandiseId ?? [])
            {
                if (data.m_ClothData.GetValueOrDefault(id) is { } row)
                {
                    BindPiece(AddEntry(ClothEntryTemplate, row.NameId, row.BuyMoney, ItemPictures.ClothTexture(row), row.Color), row.BuyMoney, () => BuyWindow(row));
                }
            }
        }
    }

    public TipWindow? BuyWindow(ClothSubJson sj) =>
        TipPurchase(ItemPictures.Translate(ConfirmText) + ":" + ItemPictures.Number(sj.BuyMoney), sj.BuyMoney,
            () => ItemPictures.Save!.m_EquipmentSaveData.AddClothDataAtId(sj.Id, true));
}
