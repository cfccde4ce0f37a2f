/*
 * Fits weapons into the generic piece shop: Merchandise turns the opened shops into weapon ids,
 * Row finds the data of an id, Entry picks what a row shows, and BuyWindow handles the purchase.
 */
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>The weapon shop: tapping a weapon asks to confirm its price and buys one new owned weapon.</summary>
public class WeaponShopWindow : PieceShopWindow<WeaponBaseSubJson>
{
    public const string WeaponEntryTemplate = "WeaponShopButton";

    protected override string PieceEntryTemplate => WeaponEntryTemplate;

    /// <summary>
    /// The weapon is added only inside the callback, which requires a loaded save by then.
    /// </summary>
    public override TipWindow? BuyWindow(WeaponBaseSubJson sj) =>
        TipPurchase(ItemPictures.Translate(ConfirmText) + ItemPictures.Number(sj.BuyMoney), sj.BuyMoney,
            () => ItemPictures.Save!.m_EquipmentSaveData.AddWeaponDataAtId(sj.Id, true));

    /// <summary>
    /// Shops without a data row add nothing. Lists are joined without removing repeats: [10, 11]
    /// and [11] give 10, 11, 11.
    /// </summary>
    protected override IEnumerable<int> Merchandise(ShopOpenSaveData open, DataService data) =>
        open.WeaponShops.SelectMany(shop => data.m_WeaponShopData.GetValueOrDefault(shop)?.MerchandiseId ?? []);

    protected override WeaponBaseSubJson? Row(DataService data, int id) => data.m_WeaponBaseData.GetValueOrDefault(id);

    protected override (int NameId, int Price, string Texture, string Color) Entry(WeaponBaseSubJson row) =>
        (row.NameId, row.BuyMoney, ItemPictures.WeaponTexture(row), row.Color);
}
