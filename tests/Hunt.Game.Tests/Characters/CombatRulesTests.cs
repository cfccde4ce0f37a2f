/*
 * Checks the arithmetic of a hit by calling the rules directly, without stepping an engine, so
 * each row stands alone. Blade wear changes a WeaponSharpness list in place, and the attack value
 * is built from a weapon type's tables and one attack's data. The armour, flinch, rumble and sound
 * rules are static calls that need no set-up.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Characters;

/// <summary>The hit arithmetic: blade wear, armour, flinch direction, the attack value's table and the rumble lengths.</summary>
public sealed class CombatRulesTests
{
    /// <summary>
    /// An emptied level stays in the list as 0 until the next hit, which removes it and wears the
    /// level below. From 50, 30, 20, hit 20 leaves 50, 30, 0 and hit 21 leaves 50, 29. After 100
    /// hits only the first level is left at 0, and further hits change nothing.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 50f, 30f, 0f })]
    [InlineData(21, new[] { 50f, 29f })]
    [InlineData(100, new[] { 0f })]
    [InlineData(130, new[] { 0f })]
    [InlineData(0, new[] { 50f, 30f, 20f })]
    public void WearTakesFromTheHighestLevelAndNeverRemovesTheFirst(int hits, float[] left)
    {
        var blade = new WeaponSharpness();
        blade.m_Sharpness.AddRange([50f, 30f, 20f]);
        for (var i = 0; i < hits; i++)
        {
            blade.Dcrease(1f);
        }
        Assert.Equal(left, blade.m_Sharpness);
    }

    /// <summary>
    /// The window row gives 25, half of the 50 that the same armour leaves outside the window. Zero
    /// damage stays 0 and does not turn negative under armour.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, false, 100f)]
    [InlineData(100f, 50f, false, 50f)]
    [InlineData(100f, 50f, true, 25f)]
    [InlineData(0f, 50f, false, 0f)]
    public void ArmourReducesDamageAndTheReleaseWindowHalvesIt(float damage, float armour, bool window, float expected) =>
        Assert.Equal(expected, Hunt.Game.Characters.Character.ArmourReduced(damage, armour, window), 3);

    /// <summary>
    /// Forward is +Z and right is +X here. In the mixed row the forward share of 0.8 outweighs the
    /// 0.6 to the right, so the answer is Fwd.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Fwd")]
    [InlineData(-1f, 0f, "Lt")]
    [InlineData(1f, 0f, "Rt")]
    [InlineData(0f, -1f, "Bwd")]
    [InlineData(0.6f, 0.8f, "Fwd")]
    public void AFlinchTakesTheDirectionOfTheAttacker(float x, float z, string expected) =>
        Assert.Equal(expected, Hunt.Game.Characters.Character.FlinchDirection(Vector3.UnitZ, Vector3.UnitX, new Vector3(x, 0f, z)));

    /// <summary>Attack 40 × multiplier 1, great-sword table: sharpness index from the levels left, charge multiplier and bonus, critical 1.5.</summary>
    [Theory]
    [InlineData(0, 3, -1, false, false, 40f)]
    [InlineData(0, 1, -1, false, false, 20f)]
    [InlineData(-1, 1, -1, false, false, 20f)]
    [InlineData(0, 3, 0, false, false, 40f)]
    [InlineData(0, 3, 2, false, false, 40f * 1.5f * 1.05f)]
    [InlineData(0, 3, 2, true, false, 40f * 2.25f * 1.05f)]
    [InlineData(0, 3, 3, false, true, 40f * 2f * 1.2f * 1.5f)]
    [InlineData(0, 8, 3, false, false, 40f * 2f * 1.5f)]
    public void TheAttackValueFollowsTheSharpnessChargeAndCriticalTables(int attackSharpness, int levelsLeft, int charge, bool struck, bool critical, float expected)
    {
        // Three levels left give index 2, factor 1.0. Charge 2 multiplies by 1.5 and moves the
        // index up by 1 to the factor 1.05, so 40 becomes 63; a struck charge applies 1.5 once
        // more. Charge -1 means no charge factor or index bonus.
        var type = new WeaponTypeSubJson
        {
            FocusMultiple = [1.0f, 1.2f, 1.5f, 2.0f],
            FocusSharpnessLevel = [0, 0, 1, 2],
            SharpnessAttackAddition = [0.5f, 0.75f, 1.0f, 1.05f, 1.2f, 1.32f, 1.4f, 1.5f],
        };
        // The index stays within the table at both ends: -1 with one level left still gives 0.5,
        // and eight levels with charge 3 still give 1.5.
        var attack = new AttackDataSubJson { AttackMultiple = 1f, SharpnessLevel = attackSharpness };
        Assert.Equal(expected, type.GetHitAttack(40f, attack, attack.GetSharpnessLevel(levelsLeft), charge, struck, critical), 3);
    }

    /// <summary>
    /// A value outside the named patterns gives length 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(VibrateType.Half, 10)]
    [InlineData(VibrateType.Half_2, 25)]
    [InlineData(VibrateType.Middle, 100)]
    [InlineData((VibrateType)7, 0)]
    public void EachRumblePatternHasItsLength(VibrateType type, long milliseconds) => Assert.Equal(milliseconds, VibrateBase.Milliseconds(type));

    /// <summary>
    /// The picker returns its lower bound, which fixes the random choice: swing_03 becomes
    /// swing_01. A name without digits, or with 00, gives null.
    /// </summary>
    [Theory]
    [InlineData("swing_03", "swing_01")]
    [InlineData("swing", null)]
    [InlineData("swing_00", null)]
    public void ARandomSoundNeedsTwoDigits(string audio, string? expected) => Assert.Equal(expected, CharacterAnimator.RandomVariant(audio, (min, _) => min));
}
