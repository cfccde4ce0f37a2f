using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.City;

/// <summary>
/// The item shop: choose an entry to see its card, Buy opens the count dialog, whose count never
/// costs more than the money held; bought items go into the storage box.
/// </summary>
public class PropShopWindow : BaseShopWindow
{
    public const string EntryTemplate = "PropShopButton";
    public const string SpendText = "如果确认将会花费";

    public PropInfoUI? m_Info;
    public PropSubJson? m_SubJson;
    public readonly Dictionary<CustomButton, int> m_ButtonToIdDic = [];

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_BuyButton is not null)
        {
            m_BuyButton.onUp = BuyButton;
        }
        m_ButtonToIdDic.Clear();
        m_SubJson = null;
        m_Info?.GameObject.SetActive(false);
        if (ItemPictures.Save is { } save && ItemPictures.Data is { } data)
        {
            FillList(save.m_ShopOpenSaveData, data);
        }
        CheckAllButtonCanMake();
    }

    /// <summary>One entry per item of every opened item shop, in shop order; an item two shops sell is listed twice.</summary>
    protected virtual void FillList(ShopOpenSaveData open, DataService data)
    {
        foreach (int shop in open.PropShops)
        {
            foreach (int id in data.m_PropShopData.GetValueOrDefault(shop)?.MerchandiseId ?? [])
            {
                if (data.m_PropData.GetValueOrDefault(id) is not { } row
                    || AddEntry(EntryTemplate, row.NameId, row.BuyMoney, row.Icon, row.Color) is not { } entry)
                {
                    continue;
                }
                if (entry.Transform.Find("Icon/Size")?.GetComponent<Image>() is { } size)
                {
                    UICommon.SetIconSize(size, id);
                }
                entry.onUp = static () => { };
                entry.onClick = () => Choose(entry, row);
                m_ButtonToIdDic[entry] = id;
            }
        }
    }

    public override void SelectItem(CustomButton cb)
    {
        base.SelectItem(cb);
        m_Info?.Init(m_ButtonToIdDic[cb]);
    }

    public override void BuyButton()
    {
        if (m_SubJson is null)
        {
            return;
        }
        if (CanPay(m_SubJson.BuyMoney, 1))
        {
            BuyWindow(m_SubJson);
        }
        else
        {
            BuyFailed(m_SubJson.BuyMoney);
        }
    }

    /// <summary>The count dialog: a count that is no number or below 1 becomes 1, one dearer than the money is lowered to what it pays.</summary>
    public TipWindow? BuyWindow(PropSubJson sj)
    {
        TipWindow? tip = null;
        tip = TipWindow.CreateFieldTipWindow(Prompt(sj.BuyMoney), n => Buy(sj, n), (n, field) =>
        {
            int count = Math.Max(1, Affordable(sj.BuyMoney, n));
            if (field.Text != ItemPictures.Number(count))
            {
                field.Text = ItemPictures.Number(count);
                return;
            }
            if (tip?.m_TipText is { } text)
            {
                text.Text = Prompt((long)count * sj.BuyMoney);
            }
        });
        return tip;
    }

    /// <summary>OK of the count dialog: the count is checked against the money again, so a late second tap buys only what is still paid for.</summary>
    public void Buy(PropSubJson sj, int count)
    {
        if (ItemPictures.Save is not { } save)
        {
            return;
        }
        int n = Affordable(sj.BuyMoney, count);
        if (n < 1)
        {
            BuyFailed(sj.BuyMoney);
            return;
        }
        save.m_PropSaveData.AddProps(sj.Id, n);
        save.m_PlayerSaveData.DecreaseMoney(sj.BuyMoney * n);
        RefreshMoney();
        m_Info?.Init(sj.Id);
        CheckAllButtonCanMake();
    }

    /// <summary>The most of <paramref name="count"/> the money pays at that price; any count for a free item.</summary>
    public static int Affordable(int price, int count)
    {
        if (price <= 0 || ItemPictures.Save is not { } save)
        {
            return price <= 0 ? count : 0;
        }
        return (int)Math.Min(count, save.m_PlayerSaveData.Money / price);
    }

    private void Choose(CustomButton entry, PropSubJson row)
    {
        // The chosen entry chosen again leads on to "Buy", as the board's mission rows lead to their take button.
        bool again = ReferenceEquals(m_SelectButton, entry);
        m_SubJson = row;
        m_Info?.GameObject.SetActive(true);
        SelectItem(entry);
        if (again && m_BuyButton is { } buy)
        {
            UISystem.Active?.Navigator.Focus(buy.GameObject);
        }
    }

    private static string Prompt(long cost) =>
        ItemPictures.Translate(ConfirmText) + ",\n" + ItemPictures.Translate(SpendText) + ":" + ItemPictures.Number(cost);
}
