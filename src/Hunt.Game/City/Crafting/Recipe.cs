using Hunt.Game.Data;

namespace Hunt.Game.City.Crafting;

/// <summary>
/// What the crafting windows need of a row of any of the three recipe tables: its check items,
/// materials, money, product and the level the product asks of the player (0 for items).
/// </summary>
public sealed record Recipe(int Id, int Type, int[] CheckPropIds, int[] NeedPropIds, int[] NeedPropCounts, int Money, int MakedId, int LevelLimit)
{
    public static Recipe Weapon(MakeWeaponSubJson sj, DataService tables) =>
        new(sj.Id, CurrentMakeSubSaveData.WeaponType, sj.CheckPropIds, sj.NeedPropIds, sj.NeedPropCounts, sj.Money, sj.MakedId,
            tables.m_WeaponBaseData[sj.MakedId].CharacterLevelLimit);

    public static Recipe Cloth(MakeClothSubJson sj, DataService tables) =>
        new(sj.Id, CurrentMakeSubSaveData.ClothType, sj.CheckPropIds, sj.NeedPropIds, sj.NeedPropCounts, sj.Money, sj.MakedId,
            tables.m_ClothData[sj.MakedId].CharacterLevelLimit);

    public static Recipe Prop(MakePropSubJson sj) =>
        new(sj.Id, CurrentMakeSubSaveData.PropType, sj.CheckPropIds, sj.NeedPropIds, sj.NeedPropCounts, sj.Money, sj.MakedId, 0);
}
