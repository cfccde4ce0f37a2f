using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;

namespace Hunt.Game.City;

/// <summary>
/// A buy shop of the shop counter: the merchandise of every opened shop of its kind as a list with
/// names, prices and pictures, the money held, entries the player cannot pay for greyed. Its Back
/// writes what the shop's save table names.
/// </summary>
public class BaseShopWindow : WindowBase
{
    public const string FailedText = "购买失败";
    public const string ConfirmText = "确认购买";
    public const string NoMoneyText = "金钱不足";
    public const string MoneyText = "金钱";
    public const string PriceText = "价格";

    public CustomScrollRect? m_ScrollRect;
    public Label? m_MoneyInfo;
    public CustomButton? m_BuyButton;
    public CustomButton? m_BackLastButton;
    public CustomButton? m_SelectButton;
    public readonly List<CustomButton> m_ButtonList = [];
    public readonly Dictionary<CustomButton, int> m_ButtonToPriceDic = [];

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        if (m_BackLastButton is not null)
        {
            m_BackLastButton.onUp = BackToParent;
        }
        m_SelectButton = null;
        m_ButtonList.Clear();
        m_ButtonToPriceDic.Clear();
        RefreshMoney();
        m_BuyButton?.SetEnable(false);
    }

    public override void BackToParent()
    {
        WindowSaves.Write(GameObject.Name);
        base.BackToParent();
    }

    public void RefreshMoney() => ItemPictures.ShowMoney(m_MoneyInfo);

    public virtual void SelectItem(CustomButton cb)
    {
        m_SelectButton?.SetSelect(false);
        cb.SetSelect(true);
        m_SelectButton = cb;
        m_BuyButton?.SetEnable(true);
    }

    /// <summary>The refusal says why: the money held is less than one piece's <paramref name="price"/>.</summary>
    public virtual void BuyFailed(int price) => TipWindow.CreateOKTipWindow(ItemPictures.Translate(FailedText) + ":\n" + ItemPictures.Translate(NoMoneyText)
        + "\n" + ItemPictures.Translate(MoneyText) + ": " + ItemPictures.Number(ItemPictures.Save?.m_PlayerSaveData.Money ?? 0)
        + "   " + ItemPictures.Translate(PriceText) + ": " + ItemPictures.Number(price));

    public virtual void BuyButton()
    {
    }

    /// <summary>Greys the entries dearer than the money held and gives the others their own colours back.</summary>
    public void CheckAllButtonCanMake()
    {
        foreach (var button in m_ButtonList)
        {
            if (CanPay(m_ButtonToPriceDic[button], 1))
            {
                button.ResetAllTextColor();
            }
            else
            {
                button.SetAllTextColor(ItemPictures.GreyText);
            }
        }
    }

    public static bool CanPay(int price, long count) =>
        ItemPictures.Save is { } save && save.m_PlayerSaveData.Money >= price * count;

    /// <summary>An entry of the list: "Title", "Price" and the tinted "Icon"; null without the template.</summary>
    protected CustomButton? AddEntry(string template, int nameId, int price, string texture, string color)
    {
        if (m_ScrollRect?.m_Content is not { } content || ItemPictures.Take(template, content.Transform)?.GetComponent<CustomButton>() is not { } entry)
        {
            return null;
        }
        entry.ResetAllTextColor();
        if (ItemPictures.Find(entry, "Title") is { } title)
        {
            title.Text = ItemPictures.Text(nameId);
        }
        if (ItemPictures.Find(entry, "Price") is { } priceText)
        {
            priceText.Text = ItemPictures.Number(price);
        }
        if (entry.Transform.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            ItemPictures.SetPicture(icon, texture, color);
        }
        m_ButtonList.Add(entry);
        m_ButtonToPriceDic[entry] = price;
        return entry;
    }

    /// <summary>
    /// The confirmation of one weapon or armour piece: money is checked again on OK, so a second
    /// dialog never takes more than is held; the new piece and the money are written at once.
    /// </summary>
    protected TipWindow? TipPurchase(string text, int price, Action addPiece) =>
        TipWindow.CreateNormalTipWindow(text, () =>
        {
            if (ItemPictures.Save is not { } save || !CanPay(price, 1))
            {
                BuyFailed(price);
                return;
            }
            addPiece();
            save.m_PlayerSaveData.DecreaseMoney(price);
            save.SaveEquipmentData();
            save.SavePlayerData();
            RefreshMoney();
            CheckAllButtonCanMake();
        });

    /// <summary>Binds an entry of a weapon or armour shop: its confirmation when one piece can be paid, the refusal otherwise.</summary>
    protected void BindPiece(CustomButton? entry, int price, Action confirm)
    {
        if (entry is null)
        {
            return;
        }
        entry.onClick = static () => { };
        entry.onUp = () =>
        {
            if (CanPay(price, 1))
            {
                confirm();
            }
            else
            {
                BuyFailed(price);
            }
        };
    }
}
