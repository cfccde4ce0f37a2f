/*
 * Checks how item stacks are added, taken and moved between the box, the bag and the bag cache,
 * all held by one SaveDataManager. Each store has a list that is saved and a dictionary by id that
 * is built from it, and the two must agree. Most cases fill the stores with Stock, call one
 * manager method and compare all three counts through Counts.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>The rules of box, bag and bag cache; bag maximum 10 for the potion, 99 for ore, 5 for herbs.</summary>
public sealed class ItemRulesTests : SaveTestBase
{
    private readonly SaveDataManager m_Save;

    public ItemRulesTests()
    {
        m_Save = NewManager();
    }

    private PropSaveData Box => m_Save.m_PropSaveData;

    private BagSaveData Bag => m_Save.m_BagSaveData;

    /// <summary>Stocks the three stores of one item; a negative count leaves that store without a stack.</summary>
    private void Stock(int id, int cache, int bag, int box)
    {
        if (cache >= 0)
        {
            // Writing to the lists directly skips the bag maximum, so the dictionaries have to be
            // rebuilt at the end before any lookup.
            Bag.PropCache.Add(new PropData { Id = id, Count = cache });
        }
        if (bag >= 0)
        {
            Bag.Props.Add(new PropData { Id = id, Count = bag });
        }
        if (box >= 0)
        {
            Box.Props.Add(new PropData { Id = id, Count = box });
        }
        Bag.InitPropDic();
        Box.InitPropDic();
    }

    /// <summary>
    /// Here -1 means that the store has no stack and 0 means a stack that is still listed but
    /// empty; the tests rely on that difference.
    /// </summary>
    private (int Cache, int Bag, int Box) Counts(int id) => (
        Bag.PropCacheDic.GetValueOrDefault(id)?.Count ?? -1,
        Bag.PropDic.GetValueOrDefault(id)?.Count ?? -1,
        Box.PropDic.GetValueOrDefault(id)?.Count ?? -1);

    [Fact]
    public void TheBoxStacksByIdAndDropsAStackThatRunsOut()
    {
        var stack = Box.AddProps(Ore, 3)!;
        Assert.Equal((0, 3), (stack.Index, stack.Count));
        Assert.Same(stack, Box.AddProps(Ore, 2));
        Assert.Equal(5, stack.Count);
        Assert.Equal(1, Box.AddProps(Potion, 1)!.Index);

        Assert.Same(stack, Box.DecreaseProps(Ore, 4));
        Assert.Equal(1, stack.Count);
        // Null reports that the stack ran out and was dropped. Taking from an item that has no
        // stack also gives null, as the last line shows.
        Assert.Null(Box.DecreaseProps(Ore, 1));
        Assert.False(Box.PropDic.ContainsKey(Ore));
        Assert.Equal([Potion], Box.Props.Select(p => p.Id));
        Assert.Null(Box.DecreaseProps(Herb, 1));
    }

    /// <summary>
    /// The potion maximum is 10, so 8 plus 5 stops at 10 and the surplus is not stored. Zero and
    /// negative amounts leave the count alone.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(0, 25, 10)]
    [InlineData(8, 5, 10)]
    [InlineData(3, 0, 3)]
    [InlineData(3, -2, 3)]
    public void TheBagKeepsAtMostTheItemsBagMaximum(int before, int add, int after)
    {
        if (before > 0)
        {
            Bag.AddProps(Potion, before);
            Bag.AddPropCache(Potion, before);
        }
        Bag.AddProps(Potion, add);
        Bag.AddPropCache(Potion, add);
        Assert.Equal(after, Bag.PropDic[Potion].Count);
        Assert.Equal(after, Bag.PropCacheDic[Potion].Count);
    }

    [Fact]
    public void CountsBelowOneNeverMakeStacks()
    {
        Assert.Null(Box.AddProps(Ore, 0));
        Assert.Null(Box.AddProps(Ore, -3));
        Assert.Null(Bag.AddProps(Ore, -3));
        Assert.Empty(Box.Props);
        Assert.Empty(Bag.Props);
    }

    [Fact]
    public void ABagStackTakenWholeStaysListedAtZero()
    {
        Bag.AddProps(Potion, 4);
        // Null again means used up, but unlike the box, the bag keeps the empty stack in both its
        // list and its dictionary.
        Assert.Null(Bag.DecreaseProps(Potion, 4));
        Assert.Equal(0, Bag.PropDic[Potion].Count);
        Assert.Single(Bag.Props);
        Assert.Equal(0, m_Save.GetPropBagCount(Potion));
    }

    /// <summary>
    /// Carried is cache plus bag, and owned adds the box; a missing stack counts as 0, not as -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 4, 3, 7, 4)]
    [InlineData(-1, 3, -1, 3, 3, 0)]
    [InlineData(2, -1, -1, 2, 2, 0)]
    [InlineData(2, 3, 5, 5, 10, 5)]
    [InlineData(-1, -1, -1, 0, 0, 0)]
    public void CountsAddUpEveryStoreDecreasePropCanTake(int cache, int bag, int box, int carried, int owned, int inBox)
    {
        Stock(Ore, cache, bag, box);
        Assert.Equal(carried, m_Save.GetPropBagCount(Ore));
        Assert.Equal(owned, m_Save.GetPropCount(Ore));
        Assert.Equal(inBox, m_Save.GetPropBoxCount(Ore));
    }

    /// <summary>
    /// Taking 7 from 2, 3 and 5 empties the cache and the bag and takes 2 from the box. Asking for
    /// 20 empties all three without going below zero, and here the box stack stays listed at 0. A
    /// negative amount takes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5, 7, 0, 0, 3)]
    [InlineData(2, 3, 5, 1, 1, 3, 5)]
    [InlineData(2, 3, 5, 4, 0, 1, 5)]
    [InlineData(2, 3, 5, 20, 0, 0, 0)]
    [InlineData(-1, 3, 5, 4, -1, 0, 4)]
    [InlineData(2, 3, 5, -4, 2, 3, 5)]
    public void DecreasePropTakesFromCacheThenBagThenBox(int cache, int bag, int box, int take, int afterCache, int afterBag, int afterBox)
    {
        Stock(Ore, cache, bag, box);
        m_Save.DecreaseProp(Ore, take);
        Assert.Equal((afterCache, afterBag, afterBox), Counts(Ore));
    }

    /// <summary>
    /// With 4 potions carried, only 6 of 20 fit, which leaves 14 in the box. Room is measured on
    /// the cache stack if there is one, and the items then go there. A negative request comes back
    /// unchanged as the maximum but moves nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 20, 99, 6, 10, 14, false)]
    [InlineData(-1, -1, 10, 10, 10, 10, -1, true)]
    [InlineData(4, -1, 20, 99, 6, 10, 14, false)]
    [InlineData(-1, 10, 20, 5, 0, 10, 20, false)]
    [InlineData(-1, -1, -1, 5, 0, -1, -1, false)]
    [InlineData(-1, 2, 20, -3, -3, 2, 20, false)]
    public void BoxToBagMovesWhatTheBagMaximumAllows(int cache, int bag, int box, int count, int max, int afterBag, int afterBox, bool boxUsedUp)
    {
        Stock(Potion, cache, bag, box);
        Assert.Equal(max, m_Save.PropBoxToBagMaxCount(Potion, count));

        Assert.Equal(boxUsedUp, m_Save.PropBoxToBag(Potion, count));

        var (afterCache, inBag, inBox) = Counts(Potion);
        // Looks at the store that should have received the items: the cache if it was stocked,
        // otherwise the bag.
        Assert.Equal(afterBag, cache >= 0 ? afterCache : inBag);
        Assert.Equal(afterBox, inBox);
    }

    [Fact]
    public void TheWholeBoxStackMovesIntoANewBagStack()
    {
        Stock(Ore, -1, -1, 10);
        Assert.True(m_Save.PropBoxToBag(Ore, 10));
        Assert.Equal((-1, 10, -1), Counts(Ore));
    }

    /// <summary>
    /// Moving 4 takes 2 from the cache and 2 from the bag. A request for 9 is cut to the 5 carried,
    /// and the result is true only when nothing carried remains. Emptied stacks stay at 0 on the
    /// carried side.
    /// </summary>
    [Theory]
    [InlineData(2, 3, -1, 4, 4, 0, 1, 4, false)]
    [InlineData(2, 3, 1, 9, 5, 0, 0, 6, true)]
    [InlineData(-1, 3, -1, 3, 3, -1, 0, 3, true)]
    [InlineData(2, -1, -1, 1, 1, 1, -1, 1, false)]
    [InlineData(2, 3, 1, -2, -2, 2, 3, 1, false)]
    public void BagToBoxTakesTheCacheFirstAndNeverMakesItems(int cache, int bag, int box, int count, int max,
        int afterCache, int afterBag, int afterBox, bool usedUp)
    {
        Stock(Ore, cache, bag, box);
        // The total over all stores is taken before the move, so items lost or doubled on the way
        // would show.
        int before = m_Save.GetPropCount(Ore);
        Assert.Equal(max, m_Save.PropBagToBoxMaxCount(Ore, count));

        Assert.Equal(usedUp, m_Save.PropBagToBox(Ore, count));

        Assert.Equal((afterCache, afterBag, afterBox), Counts(Ore));
        Assert.Equal(before, m_Save.GetPropCount(Ore));
    }

    [Fact]
    public void ALoadedListWithOneIdTwiceKeepsOneStackOfBothCounts()
    {
        // The two ore stacks merge into the first one. The entry with id -1 stays in its place
        // with index -1, and the potion gets index 2, its position after the merge.
        Box.Props = [new() { Id = Ore, Count = 2 }, new() { Id = -1, Count = 9 }, new() { Id = Ore, Count = 3 }, new() { Id = Potion, Count = 1 }];
        Box.InitPropDic();
        m_Save.SavePropData();

        var loaded = NewManager().m_PropSaveData;

        Assert.Equal(5, loaded.PropDic[Ore].Count);
        Assert.Equal([(0, Ore, 5), (-1, -1, 9), (2, Potion, 1)], loaded.Props.Select(p => (p.Index, p.Id, p.Count)));
        // Loading once more must give 5 again, so merging does not add the counts a second time.
        Assert.Equal(5, NewManager().GetPropCount(Ore));
    }

    [Fact]
    public void TheBagRefusesAnItemTheTableLacks()
    {
        // Adding to the bag needs the item's maximum from the table, so an unknown id throws; the
        // box accepts the same id.
        Assert.Throws<KeyNotFoundException>(() => Bag.AddProps(4242, 1));
        Assert.NotNull(Box.AddProps(4242, 1));
    }
}
