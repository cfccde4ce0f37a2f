/*
 * Supplies the armour side of the piece shop: which ids are sold, their rows, what an entry shows
 * and how one is bought. The payment itself runs in TipPurchase.
 */
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>The armour shop: tapping a piece asks to confirm its price and buys one new owned armour piece.</summary>
public class ClothShopWindow : PieceShopWindow<ClothSubJson>
{
    public const string ClothEntryTemplate = "ClothShopButton";

    protected override string PieceEntryTemplate => ClothEntryTemplate;

    /// <summary>
    /// The piece is added only on OK, after TipPurchase has found a save and enough money, which is
    /// why Save is not tested here.
    /// </summary>
    public override TipWindow? BuyWindow(ClothSubJson sj) =>
        TipPurchase(ItemPictures.Translate(ConfirmText) + ":" + ItemPictures.Number(sj.BuyMoney), sj.BuyMoney,
            () => ItemPictures.Save!.m_EquipmentSaveData.AddClothDataAtId(sj.Id, true));

    /// <summary>
    /// An opened shop without a table row adds nothing; an id sold by two shops is returned twice.
    /// </summary>
    protected override IEnumerable<int> Merchandise(ShopOpenSaveData open, DataService data) =>
        open.ClothShops.SelectMany(shop => data.m_ClothShopData.GetValueOrDefault(shop)?.MerchandiseId ?? []);

    protected override ClothSubJson? Row(DataService data, int id) => data.m_ClothData.GetValueOrDefault(id);

    protected override (int NameId, int Price, string Texture, string Color) Entry(ClothSubJson row) =>
        (row.NameId, row.BuyMoney, ItemPictures.ClothTexture(row), row.Color);
}
