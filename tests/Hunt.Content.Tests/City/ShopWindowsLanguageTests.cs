/*
 * Opens the city's windows in a chosen language and reads the labels they really show. The
 * language is set on the shared DataService before a window or card is created, then the city is
 * stepped so that the labels are filled in before they are read. Three tests compare English
 * captions and values at known places, and the last one walks through seven windows in four
 * languages, looking for Chinese characters. That walk must close each window and its menu before
 * it opens the next.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>Every shop, storage and equipment window and card opens in each language with its texts translated.</summary>
public sealed class ShopWindowsLanguageTests : IDisposable
{
    private readonly CityHarness m_City = new();

    public void Dispose()
    {
        m_City.Dispose();
        TipWindow.CurrentCount = 0;
    }

    // What each label says it is: the card's price is what the item sells for (not the list's buy price),
    // the sell window's buttons sell, and every equipment slot names its part even while it is empty.
    [Theory]
    [InlineData("OpenPropShop", "Panel/Inner/Info/Sell/Caption", "Sell price")]
    [InlineData("OpenPropSellShop", "Panel/Inner/CommonButtonGroup/SellBag/Text", "Sell from bag")]
    [InlineData("OpenPropSellShop", "Panel/Inner/CommonButtonGroup/SellBox/Text", "Sell from box")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Weapon/Slot", "Weapon")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Hair/Slot", "Head")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Upper/Slot", "Chest")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Arms/Slot", "Arms")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Lower/Slot", "Waist")]
    [InlineData("OpenEquipment", "Panel/Inner/Slots/Legs/Slot", "Legs")]
    public void EachLabelSaysWhatItsValueOrButtonIs(string button, string path, string english)
    {
        DataService.Instance!.m_Language = SystemLanguage.English;
        var window = SubWindows.Open<WindowBase>(m_City, button == "OpenEquipment" ? "StorageBox" : "ShopCounter", button);
        // The item shop's card is filled by choosing a row, so its caption is read after the first
        // row is clicked.
        if (window is PropShopWindow shop)
        {
            shop.m_ButtonToIdDic.Keys.First().onClick();
        }
        m_City.Step(2);
        // The path must match the window's tree exactly; a renamed object makes Find return null
        // and the test fail here.
        Assert.Equal(english, window.Transform.Find(path)!.GetComponent<Label>()!.Text);
    }

    // The per-level growth sits under the base value; both once read "Attack".
    [Theory]
    [InlineData(EquipmentWindow.WeaponCardTemplate, "Attack", "Attack per level")]
    [InlineData(EquipmentWindow.ClothCardTemplate, "Defence", "Defence per level")]
    public void EachCaptionOfAnEquipmentCardNamesItsOwnValue(string template, string value, string growth)
    {
        DataService.Instance!.m_Language = SystemLanguage.English;
        // The card is created straight from its template, without a window or a piece of
        // equipment, so only its fixed captions are under test.
        var card = Hunt.Game.Core.Seams.FlowSeams.Services.Instantiate("ui", template);
        m_City.Step(2);
        var captions = card.GetComponentsInChildren<Label>().Where(l => l.GameObject.Name == "Caption").Select(l => l.Text).ToList();
        // Comparing the list with its own distinct values fails on any repeat: "Attack" twice
        // would shrink to one entry and no longer match.
        Assert.Equal(captions.Distinct(), captions);
        Assert.Contains(value, captions);
        Assert.Contains(growth, captions);
    }

    [Fact]
    public void TheItemCardShowsTheSellPriceUnderItsCaption()
    {
        DataService.Instance!.m_Language = SystemLanguage.English;
        var shop = SubWindows.Open<PropShopWindow>(m_City, "ShopCounter", "OpenPropShop");
        shop.m_ButtonToIdDic.First(p => p.Value == 10001).Key.onClick();
        var prop = DataService.Instance.m_PropData[10001];
        // The two prices must differ, or the next check could not tell which of them the card
        // shows.
        Assert.NotEqual(prop.BuyMoney, prop.SellMoney);
        Assert.Equal(prop.SellMoney.ToString(), shop.m_Info!.Transform.Find("Sell/Content")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Spanish)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void EachWindowAndCardShowsItsTextsInTheLanguage(SystemLanguage language)
    {
        var data = DataService.Instance!;
        data.m_Language = language;
        var save = SaveDataManager.Instance!;
        // Stock for the windows to show: money for the shops, three of 10001 in the box, two of
        // 10002 in the bag for the storage case below, and one piece of clothing for the equipment
        // window.
        save.m_PlayerSaveData.Money = 100000;
        save.m_PropSaveData.AddProps(10001, 3);
        save.m_BagSaveData.AddProps(10002, 2);
        save.m_EquipmentSaveData.AddClothDataAtId(10014, true);
        bool latin = language is SystemLanguage.English or SystemLanguage.Spanish;

        foreach (var (point, button) in new[]
        {
            ("ShopCounter", "OpenPropShop"), ("ShopCounter", "OpenWeaponShop"), ("ShopCounter", "OpenClothShop"),
            ("ShopCounter", "OpenPropSellShop"), ("ShopCounter", "OpenEquipmentSellShop"), ("StorageBox", "OpenProp"), ("StorageBox", "OpenEquipment"),
        })
        {
            var window = SubWindows.Open<WindowBase>(m_City, point, button);
            switch (window)
            {
                // Matches only a shop that has an item card. A shop without one falls through the
                // switch and is checked as it opened.
                case PropShopWindow { m_Info: not null } shop:
                    shop.m_ButtonToIdDic.Keys.First().onClick();
                    break;
                case PropWindow storage:
                    storage.SelectButtonOnBag(storage.m_BagGrid.m_ButtonIndexDic[10002]);
                    break;
                case EquipmentWindow equipment:
                    // Cells mapped to -1 are passed over, so the click lands on a cell that holds
                    // a piece.
                    equipment.m_BoxButtons.First(b => equipment.m_BoxButtonsDic[b] != -1).onClick();
                    equipment.m_LegsButton!.onUp();
                    equipment.m_LegsButton.onUp();
                    equipment.m_BoxButtons.Last(b => equipment.m_BoxButtonsDic[b] != -1).onClick();
                    break;
            }
            m_City.Step(2);
            var texts = window.GetComponentsInChildren<Label>().Select(l => l.Text).Where(t => t.Length > 0).ToList();
            // Guards the language check below: with no texts at all, the search for Chinese
            // characters would find none and pass for English and Spanish.
            Assert.True(texts.Count > 5, button);
            // Tests for the common range of Chinese characters, U+4E00 to U+9FFF.
            static bool Chinese(string t) => t.Any(c => c is >= '\u4e00' and <= '\u9fff');
            if (latin)
            {
                Assert.DoesNotContain(texts, Chinese);
            }
            else
            {
                // One text with Chinese characters is enough, since labels that hold just numbers
                // have none in any language.
                Assert.Contains(texts, Chinese);
            }
            Assert.Equal(0, TipWindow.CurrentCount);
            window.m_BackButton!.onUp();
            // SubWindows.Open<WindowBase> takes the last active window of any kind, so the old one
            // has to be gone before the next round. Closing the menu as well lets the same point
            // be used again, and the 90 steps give both time to finish.
            GameObject.Find(point)!.Transform.Find("Point")!.GetComponent<MenuPoint>()!.CloseMenu();
            m_City.Step(90);
        }
    }
}
