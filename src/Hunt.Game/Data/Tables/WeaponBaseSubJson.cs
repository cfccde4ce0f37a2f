namespace Hunt.Game.Data.Tables;

/// <summary>One weapon of the weapon table ("WeaponBase").</summary>
public sealed class WeaponBaseSubJson
{
    public int Id;
    public string ModelName = "";
    public int NameId;
    public string Color = "";
    public int Rare;
    public int WeaponType;
    public float Attack;
    public float[] Sharpness = [];
    public float CriticalRate;
    public int BuyMoney;
    public int SellMoney;
    public float AttackAddition;
    public int CharacterLevelLimit;

    /// <summary>Attack at <paramref name="level"/>: the level-1 attack plus the gain of each further level.</summary>
    public float GetAttackAtLevel(int level) => Attack + AttackAddition * (level - 1);

    /// <summary>Whether a hit is critical for a random whole number <paramref name="roll"/> from 0 to 99.</summary>
    public bool IsCritical(int roll) => CriticalRate * 100f > roll;

    public WeaponBaseSubJson Clone()
    {
        var copy = (WeaponBaseSubJson)MemberwiseClone();
        copy.Sharpness = (float[])Sharpness.Clone();
        return copy;
    }
}
