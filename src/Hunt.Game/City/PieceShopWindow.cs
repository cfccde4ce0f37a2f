using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// A shop of weapons or armour pieces: one entry per merchandise row of the opened shops; tapping
/// one asks to confirm its price and buys one new owned piece.
/// </summary>
public abstract class PieceShopWindow<TRow> : PropShopWindow where TRow : class
{
    protected abstract string PieceEntryTemplate { get; }

    public abstract TipWindow? BuyWindow(TRow sj);

    /// <summary>The merchandise ids of the opened shops, in shop order.</summary>
    protected abstract IEnumerable<int> Merchandise(ShopOpenSaveData open, DataService data);

    protected abstract TRow? Row(DataService data, int id);

    /// <summary>What the piece's entry shows: name, price, picture and tint.</summary>
    protected abstract (int NameId, int Price, string Texture, string Color) Entry(TRow row);

    protected override void FillList(ShopOpenSaveData open, DataService data)
    {
        foreach (int id in Merchandise(open, data))
        {
            if (Row(data, id) is { } row)
            {
                var (nameId, price, texture, color) = Entry(row);
                BindPiece(AddEntry(PieceEntryTemplate, nameId, price, texture, color), price, () => BuyWindow(row));
            }
        }
    }
}
