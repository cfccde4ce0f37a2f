using Hunt.Engine;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The storage window selling instead of moving: "SellBag" sells from what is carried, "SellBox"
/// from the box, a chosen number at a time for the row's sell price each. A sale confirmed late
/// pays only for what is still held. Its Back writes the player record besides bag and box.
/// </summary>
public class PropSellShopWindow : PropWindow
{
    public const string SellTitle = "确认当前出售的物品";

    public override void AutoInitBaseButtons()
    {
        Bind(m_SendBoxButton, () => TipPropCount(onBag: true));
        Bind(m_SendBagButton, () => TipPropCount(onBag: false));
        Bind(m_DiscardButton, static () => { });
    }

    /// <summary>The count dialog for the selected stack, between 1 and what is held.</summary>
    public TipWindow? TipPropCount(bool onBag)
    {
        int id = SelectedId;
        if (m_CurrentSelectButton is null || id == -1 || ItemPictures.Data?.m_PropData.GetValueOrDefault(id) is not { } row)
        {
            return null;
        }
        return CountDialog(ItemPictures.Translate(SellTitle) + ":\n" + ItemPictures.Text(row.NameId),
            v => Math.Min(v, Held(id, onBag)), n => SellProp(row, n, onBag));
    }

    public void SellProp(PropSubJson row, int count, bool onBag)
    {
        int sold = Take(row.Id, count, onBag);
        Save.m_PlayerSaveData.AddMoney((int)Math.Min(int.MaxValue, (long)sold * row.SellMoney));
        RefreshMoney();
    }
}
