/*
 * Fills the item card from the item's data row and the save's counts; the shop and storage windows
 * call Init on selection and again after a purchase or partial take, so the counts follow the
 * save.
 */
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City;

/// <summary>The item card: description, price of one, box count and carried count over the bag maximum.</summary>
public class PropInfoUI : ItemInfoUI
{
    public Label? m_ContentUI;
    public Label? m_SellUI;
    public Label? m_BoxCountUI;
    public Label? m_BagCountUI;

    public void Init(int id)
    {
        // An id of −1 or without a row leaves the card as it was, showing the previous item.
        if (id == -1 || ItemPictures.Data?.m_PropData.GetValueOrDefault(id) is not { } row)
        {
            return;
        }
        SetBase(row.NameId, row.Icon, row.Color, row.Rare, tintRare: false);
        if (m_IconUI?.Transform.Find("Size")?.GetComponent<Image>() is { } size)
        {
            UICommon.SetIconSize(size, id);
        }
        // A label once found is kept; one still null is looked up again at the next Init.
        m_ContentUI ??= ItemPictures.Find(this, "Content");
        m_SellUI ??= ItemPictures.Find(this, "Sell/Content");
        m_BoxCountUI ??= ItemPictures.Find(this, "BoxCount/Content");
        m_BagCountUI ??= ItemPictures.Find(this, "BagCount/Content");
        Set(m_ContentUI, ItemPictures.Text(row.DescribeId));
        Set(m_SellUI, ItemPictures.Number(row.SellMoney));
        var save = ItemPictures.Save;
        // Without a save both counts show 0; 3 carried of at most 10 reads 3/10.
        Set(m_BoxCountUI, ItemPictures.Number(save?.GetPropBoxCount(id) ?? 0));
        Set(m_BagCountUI, ItemPictures.Number(save?.GetPropBagCount(id) ?? 0) + "/" + ItemPictures.Number(row.BagCountMax));
    }
}
