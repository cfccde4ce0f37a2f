/*
 * Drives the item, weapon and clothing shops through their own buttons and checks the money, the
 * box and the owned pieces afterwards. A test puts a sum straight into the save data, opens a shop
 * at the counter, presses a row or the buy button, then answers the tip that CityTips.Last
 * returns. The save data is a shared instance, so purchases are measured against the stock counted
 * beforehand. Where a test reloads before comparing, it proves that the purchase was stored and
 * not just held in memory.
 */
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>The buy shops of the shipped city, opened from the shop counter's menu.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose()
    {
        m_City.Dispose();
        // The count is static, so tips left open by one test would otherwise still be counted in
        // the next.
        TipWindow.CurrentCount = 0;
    }

    private static SaveDataManager Save => SaveDataManager.Instance!;

    /// <summary>
    /// The prices are 30 for 10001, 90 for 10002 and 10 for 10004. The count is capped at the money
    /// divided by the price, rounded down: 200 / 30 gives 6, which costs 180 and leaves 20. Empty
    /// text and 0 both become 1.
    /// </summary>
    [Theory]
    [InlineData(200, 10001, "3", "3", 3, 110)]
    [InlineData(200, 10001, "10", "6", 6, 20)]
    [InlineData(200, 10002, "10", "2", 2, 20)]
    [InlineData(200, 10004, "", "1", 1, 190)]
    [InlineData(200, 10004, "0", "1", 1, 190)]
    [InlineData(30, 10001, "1", "1", 1, 0)]
    public void TheItemShopsCountIsCappedByTheMoneyAndTheBoughtItemsAreInTheBoxAfterARestart(int money, int id, string typed, string shown, int bought, int left)
    {
        Save.m_PlayerSaveData.Money = money;
        int before = Save.GetPropBoxCount(id);
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", "OpenPropShop");
        Assert.False(shop.m_BuyButton!.m_Enable);

        Choose(shop, id).onClick();
        Assert.True(shop.m_BuyButton.m_Enable);
        shop.m_BuyButton.onUp();
        var tip = CityTips.Last();
        // Setting the text corrects it at once, so reading it back gives the capped count and not
        // what was typed.
        tip.m_InputField!.Text = typed;
        Assert.Equal(shown, tip.m_InputField.Text);
        Assert.EndsWith(":" + bought * Table(id).BuyMoney, tip.m_TipText!.Text);
        tip.m_OKButton!.onUp();

        Assert.Equal((before + bought, left), (Save.GetPropBoxCount(id), Save.m_PlayerSaveData.Money));
        Assert.Equal(Save.GetPropBoxCount(id).ToString(), shop.m_Info!.m_BoxCountUI!.Text);
        Assert.Equal(left.ToString(), shop.m_MoneyInfo!.Text);
        foreach (var entry in shop.m_ButtonList)
        {
            // A row is grey just when its price is above the money left. With 20 left, 10001 at 30
            // is grey and 10004 at 10 is not.
            bool dear = shop.m_ButtonToPriceDic[entry] > left;
            Assert.Equal(dear, entry.m_Text[0].Color == UICommon.StringToColor(ItemPictures.GreyText));
        }
        shop.m_BackButton!.onUp();
        Save.LoadPropData();
        Save.LoadPlayerData();
        Assert.Equal((before + bought, left), (Save.GetPropBoxCount(id), Save.m_PlayerSaveData.Money));
    }

    [Fact]
    public void AConfirmationThatCameLateBuysOnlyWhatTheMoneyStillPays()
    {
        Save.m_PlayerSaveData.Money = 120;
        int before = Save.GetPropBoxCount(10001);
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", "OpenPropShop");
        Choose(shop, 10001).onClick();
        shop.m_BuyButton!.onUp();
        var first = CityTips.Last();
        first.m_InputField!.Text = "4";
        // Both confirmations open while the money is still 120, so each accepts 4 pieces at 30.
        // Whichever is pressed first spends it all, and the other must check the money again when
        // it is pressed. Its refusal quotes the price of one piece, 30, not the 120 for four.
        shop.m_BuyButton.onUp();
        var second = CityTips.Last();
        second.m_InputField!.Text = "4";

        second.m_OKButton!.onUp();
        first.m_OKButton!.onUp();

        Assert.Equal((before + 4, 0), (Save.GetPropBoxCount(10001), Save.m_PlayerSaveData.Money));
        Assert.Equal("Purchase failed:\nNot enough money\nMoney: 0   Price: 30", CityTips.Last().m_TipText!.Text);
    }

    /// <summary>
    /// 1001 costs 500 and 10010 costs 200, so 1200 and 450 pay for two pieces each and leave too
    /// little for a third.
    /// </summary>
    [Theory]
    [InlineData("OpenWeaponShop", 1001, 1200, 700, 200)]
    [InlineData("OpenClothShop", 10010, 450, 250, 50)]
    public void ABoughtPieceIsANewOwnedPieceOnDiskAtOnceAndASecondConfirmationIsCheckedAgain(string button, int id, int money, int afterOne, int afterTwo)
    {
        Save.m_PlayerSaveData.Money = money;
        bool weapon = button == "OpenWeaponShop";
        // Reads the list from the save data at each call, so it also sees the list that a reload
        // brings.
        List<EquipmentData> Owned() => weapon ? Save.m_EquipmentSaveData.WeaponEDs : Save.m_EquipmentSaveData.ClothEDs;
        int owned = Owned().Count;
        int otherKind = (weapon ? Save.m_EquipmentSaveData.ClothEDs : Save.m_EquipmentSaveData.WeaponEDs).Count;
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", button);
        var entry = shop.m_ButtonList[shop.m_ButtonList.FindIndex(b => b.m_Text.Any(t => t.Text == Name(id, weapon)))];
        Assert.Equal(Price(id, weapon).ToString(), entry.Transform.Find("Price")!.GetComponent<Hunt.Engine.UI.Widgets.Label>()!.Text);

        entry.onUp();
        var first = CityTips.Last();
        entry.onUp();
        var second = CityTips.Last();
        first.m_OKButton!.onUp();
        // The shop is still open here, so the piece and the payment must have been stored by the
        // confirmation itself.
        Save.LoadEquipmentData();
        Save.LoadPlayerData();
        Assert.Equal((owned + 1, afterOne), (Owned().Count, Save.m_PlayerSaveData.Money));

        second.m_OKButton!.onUp();
        // Two pieces are paid for and the rest is below the price, so this press and its tip must
        // add nothing.
        entry.onUp();
        var third = CityTips.Last();
        third.m_OKButton!.onUp();

        Save.LoadEquipmentData();
        Save.LoadPlayerData();
        // Relies on new pieces being added after those owned at the start.
        var bought = Owned().Skip(owned).ToList();
        Assert.Equal(afterTwo, Save.m_PlayerSaveData.Money);
        Assert.Equal(money / Price(id, weapon), bought.Count);
        Assert.All(bought, p => Assert.Equal(id, p.Id));
        Assert.Equal(bought.Count, bought.Select(p => p.UUID).Distinct().Count());
        Assert.Equal(otherKind, (weapon ? Save.m_EquipmentSaveData.ClothEDs : Save.m_EquipmentSaveData.WeaponEDs).Count);
    }

    [Theory]
    [InlineData("OpenPropShop")]
    [InlineData("OpenWeaponShop")]
    [InlineData("OpenClothShop")]
    public void WithoutTheMoneyForOnePieceTheShopRefusesWithItsMessageAndChangesNothing(string button)
    {
        Save.m_PlayerSaveData.Money = 5;
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", button);
        Assert.NotEmpty(shop.m_ButtonList);
        var entry = shop.m_ButtonList.First(b => shop.m_ButtonToPriceDic[b] > 5);
        // The item shop needs a chosen row before its buy button works, while a weapon or clothing
        // row starts the purchase itself.
        if (button == "OpenPropShop")
        {
            entry.onClick();
            shop.m_BuyButton!.onUp();
        }
        else
        {
            entry.onUp();
        }
        var tip = CityTips.Last();
        // The refusal names its reason and both sums, not just that it failed.
        Assert.Equal("Purchase failed:\nNot enough money\nMoney: 5   Price: " + shop.m_ButtonToPriceDic[entry], tip.m_TipText!.Text);
        // A count field here would mean that the purchase confirmation had opened instead of the
        // refusal.
        Assert.Null(tip.m_InputField);
        Assert.Equal(5, Save.m_PlayerSaveData.Money);
    }

    /// <summary>
    /// Finds the button by the item id it stands for, and throws if the shop does not list that id.
    /// </summary>
    private static CustomButton Choose(PropShopWindow shop, int id) => shop.m_ButtonToIdDic.First(p => p.Value == id).Key;

    private static PropSubJson Table(int id) => DataService.Instance!.m_PropData[id];

    private static string Name(int id, bool weapon) => DataService.Instance!.GetLanguage(weapon
        ? DataService.Instance.m_WeaponBaseData[id].NameId : DataService.Instance.m_ClothData[id].NameId);

    private static int Price(int id, bool weapon) => weapon
        ? DataService.Instance!.m_WeaponBaseData[id].BuyMoney : DataService.Instance!.m_ClothData[id].BuyMoney;
}
