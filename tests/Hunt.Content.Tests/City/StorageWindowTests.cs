/*
 * Moves, discards and sells one kind of item through the storage and item sell windows and checks
 * the counts in the save data, in the cells and on the card. A test fills the box, the bag and the
 * bag cache first, because the grids are built from them when the window opens. It then selects a
 * cell, presses an action button, types a count into the tip and confirms. What the player carries
 * is the bag and its cache together, at most 10 of an item. The move and sale tests also reload
 * after the back button to prove that the result was stored.
 */
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Content.Tests.City;

/// <summary>The storage window and the item sell window of the shipped city: moves, discards and sales at the edges of what is held.</summary>
public sealed class StorageWindowTests : IDisposable
{
    /// <summary>
    /// The item that Fill puts into the stores. It sells for 20 apiece, which the sums in the
    /// selling test rest on.
    /// </summary>
    private const int Item = 10002;
    private readonly CityHarness m_City = new();

    public void Dispose()
    {
        m_City.Dispose();
        TipWindow.CurrentCount = 0;
    }

    private static SaveDataManager Save => SaveDataManager.Instance!;

    /// <summary>
    /// The count is held between 1 and the smaller of the box's stock and the room left under 10.
    /// With 20 in the box and 3 carried, 500 becomes 7, leaving 13 and 10. With 5 in the box and 2
    /// in the cache there is room for 8, but the box gives just 5.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 0, "0", "1", 19, 4)]
    [InlineData(20, 3, 0, "1", "1", 19, 4)]
    [InlineData(20, 3, 0, "500", "7", 13, 10)]
    [InlineData(5, 0, 0, "5", "5", 0, 5)]
    [InlineData(5, 0, 2, "9", "5", 0, 7)]
    public void MovingFromTheBoxIntoTheBagNeverPassesTheRoomLeftOrTheBox(int box, int bag, int cache, string typed, string shown, int boxAfter, int carriedAfter)
    {
        Fill(box, bag, cache);
        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");
        // Pressed as a player presses it: the cell of the pooled copy selects on that copy.
        window.m_BoxGrid.m_ButtonIndexDic[Item].onUp();
        // A stack selected in the box can only go to the bag, so the opposite button must stay
        // off.
        Assert.True(window.m_SendBagButton!.m_Enable && !window.m_SendBoxButton!.m_Enable);
        Assert.True(window.m_Info!.GameObject.ActiveInHierarchy);

        window.m_SendBagButton.onUp();
        var tip = CityTips.Last();
        tip.m_InputField!.Text = typed;
        Assert.Equal(shown, tip.m_InputField.Text);
        tip.m_OKButton!.onUp();

        Assert.Equal((boxAfter, carriedAfter), (Save.GetPropBoxCount(Item), Save.GetPropBagCount(Item)));
        // A stack that was moved out completely loses its cell, and the index must not keep
        // pointing to it.
        Assert.Equal(boxAfter > 0, window.m_BoxGrid.m_ButtonIndexDic.ContainsKey(Item));
        var bagCell = window.m_BagGrid.m_ButtonIndexDic[Item];
        // The selection follows the item to its new place, so the next action works on the bag's
        // stack.
        Assert.Same(bagCell, window.m_CurrentSelectButton);
        Assert.Equal(carriedAfter.ToString(), Count(bagCell));
        Assert.Equal(carriedAfter + "/10", window.m_Info!.m_BagCountUI!.Text);
        // Blank cells fill up the last row, so the cell count stays a multiple of the row length
        // after a move too.
        Assert.Equal(0, window.m_BoxGrid.m_ButtonAllDic.Count % PropWindow.BoxRow);

        window.m_BackButton!.onUp();
        Save.LoadPropData();
        Save.LoadBagData();
        Assert.Equal((boxAfter, carriedAfter), (Save.GetPropBoxCount(Item), Save.GetPropBagCount(Item)));
    }

    /// <summary>
    /// The bag and its cache are drawn on as one stock. With 2 in the bag and 3 in the cache,
    /// moving 4 leaves 1 carried. In the last case 8 is capped to the single item carried, which
    /// joins the one already in the box.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, "2", 2, 2)]
    [InlineData(0, 2, 3, "4", 4, 1)]
    [InlineData(0, 0, 3, "3", 3, 0)]
    [InlineData(1, 1, 0, "8", 2, 0)]
    public void MovingFromTheBagCountsTheBagCacheAsTheCountsShown(int box, int bag, int cache, string typed, int boxAfter, int carriedAfter)
    {
        Fill(box, bag, cache);
        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");
        var cell = window.m_BagGrid.m_ButtonIndexDic[Item];
        Assert.Equal((bag + cache).ToString(), Count(cell));
        cell.onUp();

        window.m_SendBoxButton!.onUp();
        var tip = CityTips.Last();
        tip.m_InputField!.Text = typed;
        tip.m_OKButton!.onUp();

        Assert.Equal((boxAfter, carriedAfter), (Save.GetPropBoxCount(Item), Save.GetPropBagCount(Item)));
        Assert.Equal(carriedAfter > 0, window.m_BagGrid.m_ButtonIndexDic.ContainsKey(Item));
        // After a move to the box the selection is on the box's cell, even when some of the stack
        // stays in the bag.
        Assert.Same(window.m_BoxGrid.m_ButtonIndexDic[Item], window.m_CurrentSelectButton);
    }

    /// <summary>
    /// A discard is held between 1 and the stock, with no limit of 10. With 2 in the bag and 3 in
    /// the cache, 4 leaves 1; with 3 in the cache alone, 7 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, 0, "0", "1", 4)]
    [InlineData(false, 5, 0, 0, "1", "1", 4)]
    [InlineData(false, 5, 0, 0, "5", "5", 0)]
    [InlineData(false, 5, 0, 0, "9", "5", 0)]
    [InlineData(true, 0, 2, 3, "4", "4", 1)]
    [InlineData(true, 0, 0, 3, "7", "3", 0)]
    public void ADiscardTakesAtMostWhatIsHeldAndAnEmptiedStackLeavesNoSelection(bool onBag, int box, int bag, int cache, string typed, string shown, int left)
    {
        Fill(box, bag, cache);
        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");
        var grid = onBag ? window.m_BagGrid : window.m_BoxGrid;
        var cell = grid.m_ButtonIndexDic[Item];
        cell.onUp();

        window.m_DiscardButton!.onUp();
        var tip = CityTips.Last();
        tip.m_InputField!.Text = typed;
        Assert.Equal(shown, tip.m_InputField.Text);
        tip.m_OKButton!.onUp();

        Assert.Equal(left, onBag ? Save.GetPropBagCount(Item) : Save.GetPropBoxCount(Item));
        if (left == 0)
        {
            Assert.False(grid.m_ButtonIndexDic.ContainsKey(Item));
            Assert.Null(window.m_CurrentSelectButton);
            // With nothing selected, none of the three actions may stay enabled, or a press would
            // have no stack to work on.
            Assert.False(window.m_DiscardButton.m_Enable || window.m_SendBagButton!.m_Enable || window.m_SendBoxButton!.m_Enable);
        }
        else
        {
            // The cell taken before the discard must still be the one in use, now showing the
            // lower count.
            Assert.Equal(left.ToString(), Count(cell));
            // The card writes the bag count with its limit, as in "1/10", so the part before the
            // slash is compared.
            Assert.Equal(left.ToString(), onBag ? window.m_Info!.m_BagCountUI!.Text.Split('/')[0] : window.m_Info!.m_BoxCountUI!.Text);
        }
    }

    /// <summary>
    /// Box rows have 6 cells and bag rows 4, and a begun row is filled up: 7 stacks take 12 box
    /// cells and 5 take 8 bag cells. Nine bag stacks also give 8, because the last three are
    /// emptied again and only 6 remain.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(6, 5, 6, 8)]
    [InlineData(7, 4, 12, 4)]
    [InlineData(1, 9, 6, 8)]
    public void AGridHoldsWholeRowsOfCellsItemCellsFirstAndNoCellForAnEmptiedStack(int boxStacks, int bagStacks, int boxCells, int bagCells)
    {
        int[] ids = [.. DataService.Instance!.m_PropData.Keys.Order().Take(10)];
        Fill(0, 0, 0);
        // Fill with three zeros leaves one 10001 in the bag, so the bag is cleared once more and
        // its lookup rebuilt to match.
        Save.m_BagSaveData.Props.Clear();
        Save.m_BagSaveData.InitPropDic();
        foreach (int id in ids.Take(boxStacks))
        {
            Save.m_PropSaveData.AddProps(id, 2);
        }
        foreach (int id in ids.Take(bagStacks))
        {
            Save.m_BagSaveData.AddProps(id, 1);
        }
        // Takes the only piece out of each stack after the sixth; with six stacks or fewer the
        // count is 0 and nothing happens.
        foreach (int id in ids.Skip(6).Take(Math.Max(0, bagStacks - 6)))
        {
            Save.m_BagSaveData.DecreaseProps(id, 1);
        }

        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");

        Assert.Equal((boxCells, bagCells), (window.m_BoxGrid.m_ButtonAllDic.Count, window.m_BagGrid.m_ButtonAllDic.Count));
        var content = window.m_BoxPanel!.m_Content!.Transform;
        Assert.Equal(boxCells, content.ChildCount);
        for (int i = 0; i < content.ChildCount; i++)
        {
            // An id of -1 marks a blank cell, so this checks both the number of item cells and
            // that they come before the blanks.
            Assert.Equal(i < boxStacks, window.m_BoxGrid.IdOf(content.GetChild(i).GetComponent<CustomButton>()) != -1);
        }
    }

    /// <summary>
    /// Each item sold brings 20 on top of the starting 100, and the count is capped at the stock: 9
    /// asked of 5 sells 5 and earns 100. A sale from the bag also takes from its cache.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, 0, "3", 60, 2)]
    [InlineData(false, 5, 0, 0, "9", 100, 0)]
    [InlineData(true, 0, 2, 0, "2", 40, 0)]
    [InlineData(true, 0, 1, 2, "3", 60, 0)]
    public void SellingPaysThePricePerItemSoldAndIsOnDiskAfterBack(bool onBag, int box, int bag, int cache, string typed, int earned, int left)
    {
        Fill(box, bag, cache);
        Save.m_PlayerSaveData.Money = 100;
        var window = SubWindows.Open<PropSellShopWindow>(m_City, "ShopCounter", "OpenPropSellShop");
        var cell = (onBag ? window.m_BagGrid : window.m_BoxGrid).m_ButtonIndexDic[Item];
        cell.onUp();
        // The sell window reuses the two move buttons: the one that sends to the bag sells from
        // the box, and the other sells from the bag.
        var sell = onBag ? window.m_SendBoxButton! : window.m_SendBagButton!;
        Assert.True(sell.m_Enable);
        // The button that sells the chosen stack is the one that says where it sells from.
        Assert.Equal(onBag ? "SellBag" : "SellBox", sell.GameObject.Name);

        sell.onUp();
        var tip = CityTips.Last();
        Assert.EndsWith(":\n" + DataService.Instance!.GetLanguage(DataService.Instance.m_PropData[Item].NameId), tip.m_TipText!.Text);
        tip.m_InputField!.Text = typed;
        tip.m_OKButton!.onUp();

        Assert.Equal((100 + earned, left), (Save.m_PlayerSaveData.Money, PropWindow.Held(Item, onBag)));
        Assert.Equal((100 + earned).ToString(), window.m_MoneyInfo!.Text);
        if (left == 0)
        {
            Assert.Null(window.m_CurrentSelectButton);
            Assert.False(window.m_SendBagButton!.m_Enable || window.m_SendBoxButton!.m_Enable);
        }
        window.m_BackButton!.onUp();
        Save.LoadPlayerData();
        Save.LoadPropData();
        Save.LoadBagData();
        Assert.Equal((100 + earned, left), (Save.m_PlayerSaveData.Money, PropWindow.Held(Item, onBag)));
    }

    [Fact]
    public void MovingIntoABagThatCarriesTheMaximumIsRefusedWithItsMessage()
    {
        // Ten carried is the limit, so even a single item has no room; the refusal comes without a
        // count field and neither stock changes.
        Fill(4, 10, 0);
        var window = SubWindows.Open<PropWindow>(m_City, "StorageBox", "OpenProp");
        window.m_BoxGrid.m_ButtonIndexDic[Item].onUp();
        window.m_SendBagButton!.onUp();
        Assert.Equal(DataService.Instance!.GetLanguage(PropWindow.BagFullText), CityTips.Last().m_TipText!.Text);
        Assert.Null(CityTips.Last().m_InputField);
        Assert.Equal((4, 10), (Save.GetPropBoxCount(Item), Save.GetPropBagCount(Item)));
    }

    private static void Fill(int box, int bag, int cache)
    {
        StoredItems.Hold(Item, box, bag, cache);
        // With nothing to hold, one 10001 goes into the bag instead, so a caller that needs an
        // empty bag has to clear it afterwards.
        if (bag == 0 && box == 0 && cache == 0)
        {
            Save.m_BagSaveData.AddProps(10001, 1);
        }
    }

    private static string Count(CustomButton cell) => cell.Transform.Find("Count")!.GetComponent<Hunt.Engine.UI.Widgets.Label>()!.Text;
}
