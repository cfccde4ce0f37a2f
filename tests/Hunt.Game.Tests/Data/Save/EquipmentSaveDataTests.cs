/*
 * Checks owned weapons and clothes: how pieces get ids, how they gain experience, and how their
 * values grow with level. New pieces draw from one shared id counter and enter one index, while
 * the weapon and cloth lists hold only those added as listed. A loaded record rebuilds that index
 * with InitUUID, which rejects a repeated id.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

public sealed class EquipmentSaveDataTests : SaveTestBase
{
    private readonly EquipmentSaveData m_Owned = new();

    [Fact]
    public void NewPiecesTakeTheCounterAndOnlyListedOnesJoinTheList()
    {
        var first = m_Owned.AddWeaponDataAtId(1001, true);
        // Passing false keeps the piece out of WeaponEDs, but it still uses up an id and can be
        // found through the index.
        var unlisted = m_Owned.AddWeaponDataAtId(1002, false);
        var cloth = m_Owned.AddClothDataAtId(2001, true);

        Assert.Equal((10000, 1001, 1, 0), (first.UUID, first.Id, first.Level, first.Exp));
        Assert.Equal(10001, unlisted.UUID);
        Assert.Equal(10002, cloth.UUID);
        Assert.Equal(10003, m_Owned.UUIDs);
        Assert.Equal([first], m_Owned.WeaponEDs);
        Assert.Equal([cloth], m_Owned.ClothEDs);
        Assert.Same(unlisted, m_Owned.GetDataAtUUID(10001));
    }

    [Fact]
    public void RemovingAPieceTakesItFromListAndIndexAndKeepsTheCounter()
    {
        var weapon = m_Owned.AddWeaponDataAtId(1001, true);
        var cloth = m_Owned.AddClothDataAtId(2001, true);

        m_Owned.RemoveWeaponAtUUID(weapon.UUID);
        m_Owned.RemoveClothAtUUID(cloth.UUID);

        Assert.Empty(m_Owned.WeaponEDs);
        Assert.Empty(m_Owned.ClothEDs);
        Assert.Null(m_Owned.GetDataAtUUID(weapon.UUID));
        // The ids 10000 and 10001 were removed but are not handed out again; the counter only
        // moves on.
        Assert.Equal(10002, m_Owned.AddWeaponDataAtId(1001, true).UUID);
    }

    [Fact]
    public void ARecordWithOneUUIDTwiceFailsTheIndex()
    {
        // The ids clash between a weapon and a piece of clothing, which shows that uniqueness
        // holds across both lists.
        m_Owned.WeaponEDs.Add(new EquipmentData(10000, 1001));
        m_Owned.ClothEDs.Add(new EquipmentData(10000, 2001));
        Assert.Throws<InvalidDataException>(m_Owned.InitUUID);
    }

    /// <summary>
    /// A level costs 50 times the level squared. From level 1, 300 points pay 50 and then 200,
    /// which leaves 50 at level 3. Reaching level 30 keeps the rest of 10, but a gain made at level
    /// 30 clears the experience, and a negative gain changes nothing.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 50 * 29 * 29 + 10, 1, 30, 10)]
    [InlineData(30, 7, 500, 0, 30, 0)]
    [InlineData(1, 0, 300, 2, 3, 50)]
    [InlineData(1, 0, -100, 0, 1, 0)]
    public void PieceExperienceStopsAtLevelThirty(int level, int exp, int add, int levels, int afterLevel, int afterExp)
    {
        var piece = new EquipmentData(1, 1001) { Level = level, Exp = exp };
        Assert.Equal(levels, piece.AddExp(add, 50));
        Assert.Equal((afterLevel, afterExp), (piece.Level, piece.Exp));
    }

    [Fact]
    public void APieceAtLevelThirtyLosesItsRestAtTheNextGain()
    {
        // The first gain ends at level 30 with 10 points over; the second adds nothing and wipes
        // them.
        var piece = new EquipmentData(1, 1001) { Level = 29 };
        piece.AddExp(50 * 29 * 29 + 10, 50);

        Assert.Equal(0, piece.AddExp(1, 50));
        Assert.Equal(0, piece.Exp);
    }

    [Fact]
    public void ABrokenCurveRaisesNoLevel()
    {
        // With a factor of 0 each level would cost nothing, so no level may be raised; the points
        // are still stored.
        var piece = new EquipmentData(1, 1001);
        Assert.Equal(0, piece.AddExp(100, 0));
        Assert.Equal((1, 100), (piece.Level, piece.Exp));
    }

    /// <summary>
    /// At level 3 the need is 50 times 9, or 450. Level 30 is the last one and reports 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(3, 450)]
    [InlineData(1, 50)]
    public void TheNextLevelNeedsMaxTimesLevelSquared(int level, int need)
    {
        Assert.Equal(need, new EquipmentData(1, 1001) { Level = level }.GetMaxExp(ExpSubJson.WeaponId));
    }

    [Fact]
    public void AttackAndArmourGrowFromTheTableValueAtLevelOne()
    {
        Tables.m_WeaponBaseData = new() { [1001] = new WeaponBaseSubJson { Id = 1001, Attack = 100, AttackAddition = 5 } };
        Tables.m_ClothData = new() { [2001] = new ClothSubJson { Id = 2001, Armor = 10, ArmorAddition = 2 } };

        // Growth counts the levels above the first: 100 + 29 * 5 = 245 at level 30, and 10 + 2 * 2
        // = 14 at level 3.
        Assert.Equal(100f, new EquipmentData(1, 1001).GetAttack());
        Assert.Equal(245f, new EquipmentData(1, 1001) { Level = 30 }.GetAttack());
        Assert.Equal(14f, new EquipmentData(2, 2001) { Level = 3 }.GetArmor());
    }
}
