namespace Hunt.Game.Data.Tables;

/// <summary>
/// One kind of hit zone ("MeatQuality"): the sharpness a blade needs and how the zone reduces
/// health, status and stamina damage by attack type and weapon type.
/// </summary>
public sealed class MeatQualitySubJson
{
    public int Id;
    public int NeedSharpnessLevel;
    public int[] GetHitTypeReduction = [];
    public float HealthyReduction;
    public float StateReduction;
    public float EnduranceReduction;
    public float[] WeaponTypeReduction = [];
    public int WeaponDeLevel;

    public float ReduceHealthDamage(float attack, int weaponType, int attackType) =>
        attack / ((HealthyReduction * WeaponTypeReduction[weaponType] + GetHitTypeReduction[attackType]) * 0.5f + 1f);

    public float ReduceStateDamage(float damage, int weaponType, int attackType) =>
        damage / ((StateReduction * WeaponTypeReduction[weaponType] + GetHitTypeReduction[attackType]) * 0.5f + 1f);

    /// <summary>Stamina damage; attack types 0 and 1 add 1.5 and 0.5, the type reductions take no part.</summary>
    public float ReduceEnduranceDamage(float damage, int weaponType, int attackType)
    {
        float typeAddition = attackType switch
        {
            0 => 1.5f,
            1 => 0.5f,
            _ => 0f,
        };
        return damage / ((EnduranceReduction * WeaponTypeReduction[weaponType] + typeAddition) * 0.5f + 1f);
    }

    public MeatQualitySubJson Clone()
    {
        var copy = (MeatQualitySubJson)MemberwiseClone();
        copy.GetHitTypeReduction = (int[])GetHitTypeReduction.Clone();
        copy.WeaponTypeReduction = (float[])WeaponTypeReduction.Clone();
        return copy;
    }
}
