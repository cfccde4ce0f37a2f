namespace Hunt.Game.Data.Tables;

/// <summary>
/// One weapon type ("WeaponType"), keyed by its type number: attack list, sharpness and charge
/// multipliers, animation prefix. Owns the hunter-side attack formula of a hit.
/// </summary>
public sealed class WeaponTypeSubJson
{
    /// <summary>Bonus on the charge multiplier when the hunter was struck during the check window.</summary>
    public const float StruckFocusBonus = 0.75f;

    public const float CriticalMultiple = 1.5f;

    public int WeaponType;
    public float[] FocusMultiple = [];
    public int[] FocusSharpnessLevel = [];
    public float[] SharpnessAttackAddition = [];
    public int[] AttackDataId = [];
    public string TypeName = "";
    public int NameId;

    /// <summary>
    /// Multiplier of a sharpness level: clamped to 1 … the array's length, raised by the charge's
    /// sharpness bonus when <paramref name="chargeLevel"/> is 0 or more, and clamped again so a
    /// short array never indexes past its end.
    /// </summary>
    public float GetSharpnessAttackAddition(int sharpnessLevel, int chargeLevel)
    {
        int count = SharpnessAttackAddition.Length;
        int level = Math.Clamp(sharpnessLevel, 1, count);
        if (chargeLevel >= 0)
        {
            level = Math.Min(level + FocusSharpnessLevel[ClampCharge(chargeLevel, FocusSharpnessLevel.Length)], count);
        }
        return SharpnessAttackAddition[level - 1];
    }

    /// <summary>Charge multiplier at <paramref name="chargeLevel"/>, with the bonus of a hunter struck while charging.</summary>
    public float GetFocusMultiple(int chargeLevel, bool struckInCheckWindow) =>
        FocusMultiple[ClampCharge(chargeLevel, FocusMultiple.Length)] + (struckInCheckWindow ? StruckFocusBonus : 0f);

    /// <summary>
    /// Health damage of a hit before the hit zone's reduction. <paramref name="chargeLevel"/> is −1
    /// for an attack that is not charged.
    /// </summary>
    public float GetHitAttack(float weaponAttack, AttackDataSubJson attack, int sharpnessLevel, int chargeLevel,
        bool struckInCheckWindow, bool critical)
    {
        float value = weaponAttack * attack.AttackMultiple;
        if (chargeLevel >= 0)
        {
            value *= GetFocusMultiple(chargeLevel, struckInCheckWindow);
        }
        value *= GetSharpnessAttackAddition(sharpnessLevel, chargeLevel);
        return critical ? value * CriticalMultiple : value;
    }

    public WeaponTypeSubJson Clone()
    {
        var copy = (WeaponTypeSubJson)MemberwiseClone();
        copy.FocusMultiple = (float[])FocusMultiple.Clone();
        copy.FocusSharpnessLevel = (int[])FocusSharpnessLevel.Clone();
        copy.SharpnessAttackAddition = (float[])SharpnessAttackAddition.Clone();
        copy.AttackDataId = (int[])AttackDataId.Clone();
        return copy;
    }

    private static int ClampCharge(int chargeLevel, int count) => Math.Clamp(chargeLevel, 0, count - 1);
}
