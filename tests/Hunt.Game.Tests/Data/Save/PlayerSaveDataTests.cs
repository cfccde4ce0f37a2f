/*
 * Checks the rules of the player record: experience for equipped pieces and the player, charm
 * points, money, armour slots and the highest-level index. Experience enters through AddExp,
 * raises the equipped pieces, and turns their level gains into player experience, whose level
 * gains are the return value. The tests equip through EquipWeapon and WearCloth, which put the
 * very object owned by the equipment record into the player's slot. Where other numbers are
 * needed, SetExp has to run before AddExp.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class PlayerSaveDataTests : SaveTestBase
{
    private readonly SaveDataManager m_Save;

    public PlayerSaveDataTests()
    {
        m_Save = NewManager();
    }

    private PlayerSaveData Player => m_Save.m_PlayerSaveData;

    /// <summary>
    /// The slot receives the owned object itself and not a copy, so later checks can read the piece
    /// from either side.
    /// </summary>
    private EquipmentData EquipWeapon(int id, int level = 1)
    {
        var piece = m_Save.m_EquipmentSaveData.AddWeaponDataAtId(id, true);
        piece.Level = level;
        Player.WeaponED = piece;
        return piece;
    }

    private EquipmentData WearCloth(int id, int slot, int level = 1)
    {
        var piece = m_Save.m_EquipmentSaveData.AddClothDataAtId(id, true);
        piece.Level = level;
        // Index 5 needs six slots. Without this call a new player's shorter list would throw on
        // the assignment below.
        Player.UpdateTypeCount(5);
        Player.ClothED[slot] = piece;
        return piece;
    }

    [Fact]
    public void TheWorkedExampleRaisesTheWeaponTwoLevelsAndGivesThePlayerEighty()
    {
        var weapon = EquipWeapon(1001);

        int levels = Player.AddExp(300);

        // The return value counts player levels, not piece levels: the weapon gains two here and
        // the result is still 0.
        Assert.Equal(0, levels);
        // Reaching level 3 uses 250 of the 300 experience and leaves 50. The two levels gained are
        // worth 40 each to the player, hence the 80 checked below.
        Assert.Equal((3, 50), (weapon.Level, weapon.Exp));
        Assert.Equal(3, Player.WeaponMaxLevelDics[1001].MaxLevel);
        Assert.Equal([(1001, 3)], Player.WeaponMaxLevels.Select(e => (e.Id, e.MaxLevel)));
        Assert.Equal((1, 80), (Player.Level, Player.Exp));
        Assert.Same(weapon, m_Save.m_EquipmentSaveData.GetDataAtUUID(weapon.UUID));
    }

    [Fact]
    public void NothingEquippedChangesNothing()
    {
        Assert.Equal(0, Player.AddExp(1000));
        Assert.Equal((1, 0), (Player.Level, Player.Exp));
        Assert.Empty(Player.WeaponMaxLevels);
    }

    [Fact]
    public void TwoPiecesAddBothSharesBeforeThePlayerLevelIsChecked()
    {
        // Each piece receives the full 50 and gains one level, which pays 60 for the weapon and 40
        // for the armour. Only the sum of 100 meets the player's need, so a check after the first
        // share alone would give no level.
        SetExp(player: 100, weapon: 50, armor: 50, weaponShare: 60, armorShare: 40);
        EquipWeapon(1001);
        WearCloth(2001, slot: 1);

        int levels = Player.AddExp(50);

        Assert.Equal(1, levels);
        Assert.Equal((2, 0), (Player.Level, Player.Exp));
        Assert.Equal(2, Player.ClothMaxLevelDics[2001].MaxLevel);
    }

    [Fact]
    public void APieceBelowItsTableIdsHighestLevelEarnsThePlayerNothing()
    {
        Player.WeaponMaxLevels.Add(new EquipmentMaxLevelData { Id = 1001, MaxLevel = 5 });
        // The list is what the test fills, while the lookup goes through the dictionary, so the
        // index has to be rebuilt after the list changes.
        Player.InitMaxLevel();
        var weapon = EquipWeapon(1001);

        Player.AddExp(300);

        Assert.Equal(3, weapon.Level);
        Assert.Equal(5, Player.WeaponMaxLevelDics[1001].MaxLevel);
        // The weapon climbs from 1 to 3, but level 5 was already reached with this id. Only levels
        // above that record pay the player, so a fresh copy of a known weapon yields nothing.
        Assert.Equal(0, Player.Exp);
    }

    [Fact]
    public void SeveralPlayerLevelsInOneCallKeepTheRemainder()
    {
        // The needs grow with the square of the level: the weapon pays 50 and then 200 out of 300,
        // and its two levels at a share of 100 give 200.
        SetExp(player: 10, weapon: 50, armor: 50, weaponShare: 100, armorShare: 0);
        EquipWeapon(1001);

        int levels = Player.AddExp(300);

        // 200 player experience: 10 for level 2, 40 for level 3, 90 for level 4, 60 left.
        Assert.Equal(3, levels);
        Assert.Equal((4, 60), (Player.Level, Player.Exp));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ABrokenPlayerRowEndsTheLevelLoop(int max)
    {
        // With a need of zero or less, subtracting it would never bring the experience below the
        // need, so the loop must stop by itself. The 80 earned (two weapon levels at 40) is kept
        // and the level stays 1.
        SetExp(player: max, weapon: 50, armor: 50, weaponShare: 40, armorShare: 0);
        EquipWeapon(1001);

        Assert.Equal(0, Player.AddExp(300));
        Assert.Equal((1, 80), (Player.Level, Player.Exp));
    }

    [Fact]
    public void ExperienceOfAnEquippedPieceSurvivesTakingItOffAndARestart()
    {
        var weapon = EquipWeapon(1001);
        Player.AddExp(300);
        // Overwriting the slot drops only the player's reference. The progress survives because it
        // was written to the object that the equipment record owns.
        Player.WeaponED = new EquipmentData();
        m_Save.SaveAllData();

        var reloaded = NewManager().m_EquipmentSaveData.WeaponEDs.Single();

        Assert.Equal((weapon.UUID, 3, 50), (reloaded.UUID, reloaded.Level, reloaded.Exp));
    }

    [Fact]
    public void AnEquippedCloneHandsItsGainToTheOwnedPiece()
    {
        var owned = m_Save.m_EquipmentSaveData.AddWeaponDataAtId(1001, true);
        // The slot now holds a separate object, so the gain reaches the owned piece only if AddExp
        // carries it over.
        Player.WeaponED = owned.Clone();

        Player.AddExp(300);

        Assert.Equal((3, 50), (owned.Level, owned.Exp));
    }

    [Fact]
    public void AnOlderSaveWhoseSlotIsAheadOfItsOwnedPieceKeepsTheSlotsProgressInOneObject()
    {
        var owned = m_Save.m_EquipmentSaveData.AddWeaponDataAtId(1001, true);
        Player.WeaponED = owned.Clone();
        // The slot stands at level 7 with 12 experience while the owned piece is still at level 1.
        // After loading, the slot's values must win, and slot, list and UUID lookup must share one
        // object again.
        Player.WeaponED.Level = 7;
        Player.WeaponED.Exp = 12;
        m_Save.SaveAllData();

        var loaded = NewManager();

        var piece = loaded.m_EquipmentSaveData.WeaponEDs.Single();
        Assert.Same(piece, loaded.m_PlayerSaveData.WeaponED);
        Assert.Same(piece, loaded.m_EquipmentSaveData.GetDataAtUUID(owned.UUID));
        Assert.Equal((7, 12), (piece.Level, piece.Exp));
    }

    /// <summary>
    /// A fortune costs 20 points and a smelt costs 10. With 19 points the fortune is refused and
    /// takes nothing, while the smelt leaves 9.
    /// </summary>
    [Theory]
    [InlineData(19, false, 19, true, 9)]
    [InlineData(20, true, 0, true, 10)]
    [InlineData(160, true, 140, true, 150)]
    [InlineData(9, false, 9, false, 9)]
    public void CharmPointsArePaidOnlyWhenThereAreEnough(int points, bool fortune, int afterFortune, bool smelt, int afterSmelt)
    {
        Player.FortuneCount = points;
        Assert.Equal(fortune, Player.HasFortuneCount());
        Assert.Equal(fortune, Player.DecreaseFortune());
        Assert.Equal(afterFortune, Player.FortuneCount);

        // The fortune may have taken points, so the count is set again to test the smelt from the
        // same start.
        Player.FortuneCount = points;
        Assert.Equal(smelt, Player.HasSmeltCount());
        Assert.Equal(smelt, Player.DecreaseSmelt());
        Assert.Equal(afterSmelt, Player.FortuneCount);
    }

    /// <summary>
    /// The cap is 160: 150 plus 50 stops there instead of reaching 200. A negative add leaves the
    /// count as it was.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 160)]
    [InlineData(10, 5, 15)]
    [InlineData(10, -30, 10)]
    public void CharmPointsAreCappedAndNeverTakenByANegativeAdd(int points, int add, int expected)
    {
        Player.FortuneCount = points;
        Assert.Equal(expected, Player.AddFortuneCount(add));
        Assert.Equal(expected, Player.FortuneCount);
    }

    /// <summary>
    /// A sum past the int range stays at int.MaxValue instead of wrapping to a negative amount, and
    /// taking 130 from 100 ends at 0. Negative counts do nothing in either direction.
    /// </summary>
    [Theory]
    [InlineData(100, "add", 50, 150)]
    [InlineData(100, "add", -50, 100)]
    [InlineData(100, "add", int.MaxValue, int.MaxValue)]
    [InlineData(100, "decrease", 30, 70)]
    [InlineData(100, "decrease", 130, 0)]
    [InlineData(100, "decrease", -30, 100)]
    public void MoneyNeverGoesBelowZeroNorGrowsFromANegativeCount(int money, string operation, int count, int expected)
    {
        Player.Money = money;
        if (operation == "add")
        {
            Player.AddMoney(count);
        }
        else
        {
            Player.DecreaseMoney(count);
        }
        Assert.Equal(expected, Player.Money);
    }

    /// <summary>
    /// Kind n needs n + 1 slots, so kind 5 gives six. A longer list is never cut: eight slots stay
    /// eight.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 6)]
    [InlineData(5, 5, 6)]
    [InlineData(6, 5, 6)]
    [InlineData(8, 5, 8)]
    [InlineData(0, 4, 5)]
    public void ArmourSlotsAreAppendedUpToTheAskedKind(int before, int clothType, int after)
    {
        Player.ClothED = [.. Enumerable.Range(0, before).Select(_ => new EquipmentData())];
        Player.UpdateTypeCount(clothType);
        Assert.Equal(after, Player.ClothED.Count);
        // An empty slot is a piece with UUID and Id of -1, no experience and level 1, never null.
        Assert.All(Player.ClothED, p => Assert.Equal((-1, -1, 0, 1), (p.UUID, p.Id, p.Exp, p.Level)));
    }

    [Fact]
    public void EquippedChecksGrowTheSlotsAndLookAtEverySlot()
    {
        // Asking about kind 4 is not a pure read: it grows the list to five slots before it
        // answers.
        Assert.False(Player.IsEquipedCloth(4));
        Assert.Equal(5, Player.ClothED.Count);
        Assert.False(Player.IsEquipedWeapon());

        var cloth = WearCloth(2001, slot: 3);
        var weapon = EquipWeapon(1001);

        Assert.True(Player.IsEquipedCloth(3));
        Assert.True(Player.IsEquipedWeapon());
        Assert.True(Player.IsEquiped(cloth.UUID));
        Assert.True(Player.IsEquiped(weapon.UUID));
        Assert.False(Player.IsEquiped(99999));
    }

    [Fact]
    public void AMaxLevelListWithOneIdTwiceFailsTheIndex()
    {
        Player.ClothMaxLevels = [new() { Id = 5 }, new() { Id = 5 }];
        // A repeated id is reported as bad data instead of letting one of the two entries win
        // silently.
        Assert.Throws<InvalidDataException>(Player.InitMaxLevel);
    }
}
