using Hunt.Game.City.Crafting;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.City;

/// <summary>Unlocks, the craftable count and the level gate over materials held in bag and box.</summary>
public sealed class CraftingRulesTests
{
    private const int Ore = 1;
    private const int Bone = 2;

    private static Func<int, int> Held(int ore, int bone) => id => id == Ore ? ore : id == Bone ? bone : 0;

    [Theory]
    [InlineData(10, 100, 30, 2, 5, 0, 0, 2)] // 3 by money, then 2 by the material
    [InlineData(1, 100, 0, 5, 5, 0, 0, 1)] // no money asked: never limited by it
    [InlineData(1, 29, 30, 1, 9, 0, 0, 0)] // money short of one
    [InlineData(int.MaxValue, int.MaxValue, 1000, 1, int.MaxValue, 0, 0, 2147483)] // wide products: limited, not wrapped
    [InlineData(int.MaxValue, int.MaxValue, 0, 3, 7, 0, 0, 2)] // the material product in 64 bits
    [InlineData(4, 100, 10, 2, 8, 1, 3, 3)] // second material limits further
    [InlineData(4, 100, 10, 2, 8, 1, 0, 0)] // second material missing
    [InlineData(0, 100, 10, 2, 8, 0, 0, 0)] // asking for none
    public void TheCraftableCountIsWhatMoneyAndEveryMaterialPayFor(int count, int money, int price, int oreNeed, int ore, int boneNeed, int bone, int expected)
    {
        var recipe = new Recipe(1, CurrentMakeSubSaveData.PropType, [], boneNeed > 0 ? [Ore, Bone] : [Ore], boneNeed > 0 ? [oreNeed, boneNeed] : [oreNeed], price, 1, 0);

        Assert.Equal(expected, CraftingRules.LimitCount(count, recipe, money, Held(ore, bone)));
    }

    [Fact]
    public void AMaterialOfNeedZeroNeverLimits()
    {
        var recipe = new Recipe(1, CurrentMakeSubSaveData.PropType, [], [Ore, Bone], [0, 1], 0, 1, 0);

        Assert.Equal(3, CraftingRules.LimitCount(3, recipe, 0, Held(0, 3)));
    }

    [Theory]
    [InlineData(new int[0], 0, 0, true, false)] // no check items: weapons unlocked, items never
    [InlineData(new[] { Ore }, 0, 0, false, false)]
    [InlineData(new[] { Ore }, 1, 0, true, true)] // one owned (bag or box alike: the owned count)
    [InlineData(new[] { Ore, Bone }, 0, 1, true, true)] // any one of them
    public void WeaponAndItemRecipesUnlockByOwningAnyCheckItem(int[] check, int ore, int bone, bool weapon, bool item)
    {
        var weapons = new List<int>();
        var props = new List<int>();

        CraftingRules.UnlockWeapons(weapons, [new MakeWeaponSubJson { Id = 7, CheckPropIds = check }], Held(ore, bone));
        CraftingRules.UnlockProps(props, [new MakePropSubJson { Id = 7, CheckPropIds = check }], Held(ore, bone));

        Assert.Equal(weapon, weapons.Contains(7));
        Assert.Equal(item, props.Contains(7));
    }

    [Fact]
    public void AnUnlockIsKeptOnceAndForGood()
    {
        var unlocked = new List<int> { 5 };
        var row = new MakeWeaponSubJson { Id = 5, CheckPropIds = [Ore] };

        Assert.False(CraftingRules.UnlockWeapons(unlocked, [row], Held(1, 0)));
        Assert.False(CraftingRules.UnlockWeapons(unlocked, [row], Held(0, 0)));

        Assert.Equal([5], unlocked);
    }

    [Theory]
    [InlineData(true, 1, new[] { 10, 11, 12 })] // a marked row unlocks its whole group in group order
    [InlineData(false, 1, new int[0])] // unmarked rows are never tested
    [InlineData(true, 0, new int[0])]
    public void ArmourUnlocksByMarkedRowsAndWholeGroups(bool canCheck, int ore, int[] expected)
    {
        var rows = new[]
        {
            new MakeClothSubJson { Id = 11, MakedGroup = 3, CanCheck = canCheck, CheckPropIds = [Ore] },
            new MakeClothSubJson { Id = 10, MakedGroup = 3, CheckPropIds = [Ore] },
            new MakeClothSubJson { Id = 20, MakedGroup = 4, CheckPropIds = [Ore] },
        };
        var groups = new Dictionary<int, List<int>> { [3] = [10, 11, 12], [4] = [20] };
        var unlocked = new List<int>();

        CraftingRules.UnlockCloths(unlocked, rows, groups, Held(ore, 0));

        Assert.Equal(expected, unlocked);
    }
}
