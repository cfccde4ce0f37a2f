/*
 * Checks the arithmetic on rows of the data tables: growth by level, damage against a hit zone,
 * charge and sharpness bonuses, hit stop, experience, money and mission kinds. The theories build
 * a row with just the columns a formula reads and compare the result with a value worked out by
 * hand. Two static rows, a hit zone and a weapon type, are shared between cases, so the code under
 * test must leave them unchanged.
 */
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Tables;

public class TableFormulaTests
{
    /// <summary>
    /// Level 1 is the base value, so growth counts from level - 1: at level 30, 100 + 5 * 29 = 245.
    /// </summary>
    [Theory]
    [InlineData(100f, 5f, 1, 100f)]
    [InlineData(100f, 5f, 30, 245f)]
    [InlineData(80f, 0f, 12, 80f)]
    public void WeaponAttackGrowsByLevel(float attack, float addition, int level, float expected) =>
        Assert.Equal(expected, new WeaponBaseSubJson { Attack = attack, AttackAddition = addition }.GetAttackAtLevel(level));

    [Theory]
    [InlineData(10f, 2f, 1, 10f)]
    [InlineData(10f, 2f, 5, 18f)]
    public void ArmourGrowsByLevel(float armor, float addition, int level, float expected) =>
        Assert.Equal(expected, new ClothSubJson { Armor = armor, ArmorAddition = addition }.GetArmorAtLevel(level));

    /// <summary>
    /// The roll is compared strictly below rate * 100. At 0.25, rolls 0 to 24 are critical and 25
    /// is not, so a rate of 0 fails even on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0f, 99, false)]
    [InlineData(1f, 99, true)]
    [InlineData(0.25f, 24, true)]
    [InlineData(0.25f, 25, false)]
    public void CriticalHitsFollowTheRate(float rate, int roll, bool critical) =>
        Assert.Equal(critical, new WeaponBaseSubJson { CriticalRate = rate }.IsCritical(roll));

    private static readonly MeatQualitySubJson s_Zone = new()
    {
        HealthyReduction = 1f,
        StateReduction = 2f,
        EnduranceReduction = 0.5f,
        GetHitTypeReduction = [0, 2, 4],
        WeaponTypeReduction = [2f],
    };

    /// <summary>
    /// Health and status divide the damage by the zone's own reduction plus the mean of the attack
    /// and weapon entries: for attack type 1 the mean is (2 + 2) / 2 = 2, giving 100 / (1 + 2) and
    /// 100 / (2 + 2). Stamina runs the other way: its divisor falls from 2.25 to 1.5 as the attack
    /// entry rises, so more stamina is lost.
    /// </summary>
    [Theory]
    // attack type, health, status, stamina
    [InlineData(0, 50f, 1f / 3f * 100f, 100f / 2.25f)]
    [InlineData(1, 100f / 3f, 25f, 100f / 1.75f)]
    [InlineData(2, 25f, 100f / 5f, 100f / 1.5f)]
    public void HitZonesReduceDamageByAttackAndWeaponType(int attackType, float health, float state, float endurance)
    {
        Assert.Equal(health, s_Zone.ReduceHealthDamage(100f, 0, attackType), 3);
        Assert.Equal(state, s_Zone.ReduceStateDamage(100f, 0, attackType), 3);
        Assert.Equal(endurance, s_Zone.ReduceEnduranceDamage(100f, 0, attackType), 3);
    }

    private static readonly WeaponTypeSubJson s_GreatSword = new()
    {
        FocusMultiple = [1f, 1.2f, 1.5f, 2f],
        FocusSharpnessLevel = [0, 1, 1, 2],
        SharpnessAttackAddition = [0.5f, 0.75f, 1f, 1.05f, 1.2f, 1.32f],
    };

    /// <summary>
    /// Levels count from 1, so level 3 without a charge reads entry 2, which is 1. Charge 3 adds 2
    /// levels: 3 + 2 = 5 reads entry 4, 1.2. A sum above 6 stays on the last entry, and charge 7,
    /// past the end of the four-entry charge table, must not raise.
    /// </summary>
    [Theory]
    [InlineData(-3, -1, 0.5f)]
    [InlineData(0, -1, 0.5f)]
    [InlineData(3, -1, 1f)]
    [InlineData(9, -1, 1.32f)]
    [InlineData(3, 3, 1.2f)]
    [InlineData(6, 0, 1.32f)]
    [InlineData(6, 3, 1.32f)]
    [InlineData(5, 1, 1.32f)]
    [InlineData(4, 7, 1.32f)]
    public void SharpnessBonusIsClampedBeforeAndAfterTheChargeBonus(int level, int charge, float expected) =>
        Assert.Equal(expected, s_GreatSword.GetSharpnessAttackAddition(level, charge));

    /// <summary>
    /// Being struck adds 0.75 to the charge multiple instead of scaling it: 1.5 becomes 2.25 and 2
    /// becomes 2.75. The sharpness factor includes the charge's own levels, so level 3 with charge
    /// 2 uses 1.05, the entry of level 4.
    /// </summary>
    [Theory]
    // sharpness level, charge (-1 none), struck, critical, expected health attack
    [InlineData(3, -1, false, false, 100f * 0.8f * 1f)]
    [InlineData(3, -1, false, true, 100f * 0.8f * 1f * 1.5f)]
    [InlineData(3, 2, false, false, 100f * 0.8f * 1.5f * 1.05f)]
    [InlineData(3, 2, true, false, 100f * 0.8f * 2.25f * 1.05f)]
    [InlineData(6, 3, true, true, 100f * 0.8f * 2.75f * 1.32f * 1.5f)]
    public void AHitIsBuiltFromAttackChargeSharpnessAndCritical(int level, int charge, bool struck, bool critical, float expected)
    {
        var attack = new AttackDataSubJson { AttackMultiple = 0.8f };

        Assert.Equal(expected, s_GreatSword.GetHitAttack(100f, attack, level, charge, struck, critical), 3);
    }

    [Theory]
    [InlineData(0.1f, 0.05f, 0, 0.1f)]
    [InlineData(0.1f, 0.05f, 2, 0.2f)]
    [InlineData(0.2f, 0.1f, 3, 0.5f)]
    public void HitStopGrowsWithTheChargeLevel(float pause, float atForce, int charge, float expected) =>
        Assert.Equal(expected, new AttackDataSubJson { PauseTime = pause, PauseTimeAtForce = atForce }.GetPauseTime(charge), 4);

    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(3, 5, 0)]
    public void HitStopLevelIsTheBodyLevelAboveTheZone(int body, int need, int expected) =>
        Assert.Equal(expected, new MonsterBaseSubJson { BodySharpnessLevel = body }
            .GetHitStopLevel(new MeatQualitySubJson { NeedSharpnessLevel = need }));

    /// <summary>
    /// The last row would overflow an int at four times the maximum; the result has to saturate
    /// instead of wrapping to a negative need.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 90)]
    [InlineData(10, 1, 10)]
    [InlineData(1, 30, 900)]
    [InlineData(int.MaxValue, 2, int.MaxValue)]
    public void ExperienceNeededIsMaxTimesLevelSquared(int max, int level, int expected) =>
        Assert.Equal(expected, new ExpSubJson { Max = max }.GetNeedExp(level));

    [Theory]
    [InlineData(1f, 3f, 0f)]
    [InlineData(2f, 3f, 3f)]
    public void SkillRangesGrowWithTheModelScale(float scale, float baseSize, float growth) =>
        Assert.Equal(growth, new MonsterBaseSubJson { ModelScale = scale, BaseSize = baseSize }.GetSkillDistanceGrowth());

    /// <summary>
    /// The growth is linear on the base value, 50 per knock-down; compounding would give 225 as the
    /// third value.
    /// </summary>
    [Fact]
    public void TheStatusMaximumGrowsByHalfAfterEachKnockDown() =>
        Assert.Equal([100f, 150f, 200f], Enumerable.Range(0, 3).Select(n => new MonsterBaseSubJson { MaxState = 100f }.GetMaxStateAfter(n)));

    /// <summary>
    /// Integer division drops the remainder, so three deaths cost 999 of 1000.
    /// </summary>
    [Theory]
    [InlineData(1000, 3, 333)]
    [InlineData(1000, 1, 1000)]
    public void EachDeathCostsTheMoneyDividedByTheDeathLimit(int money, int deaths, int penalty) =>
        Assert.Equal(penalty, new MissionSubJson { Money = money, MaxDeathCount = deaths }.GetDeathPenalty());

    /// <summary>
    /// Ids 1055 to 1057 lie between two that qualify, so a range check in place of exact ids would
    /// break these rows.
    /// </summary>
    [Theory]
    [InlineData(1054, true, true)]
    [InlineData(1058, true, true)]
    [InlineData(1055, false, false)]
    [InlineData(1059, false, false)]
    [InlineData(1056, false, false)]
    [InlineData(1057, false, false)]
    public void MissionKinds(int typeId, bool crusade, bool killsCount)
    {
        Assert.Equal(crusade, MissionKind.IsCrusade(typeId));
        Assert.Equal(killsCount, MissionKind.KillsCount(typeId));
    }
}
