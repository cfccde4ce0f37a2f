using System.Text.Json.Serialization;

namespace Hunt.Game.Data.Save;

/// <summary>
/// One owned weapon or armour piece: instance id, table row, level and experience. The player
/// record's equipped slots hold the very objects of the owned lists, so experience gained while
/// equipped is kept by the owned piece.
/// </summary>
public sealed class EquipmentData
{
    public const int MaxLevel = 30;

    public int UUID = -1;
    public int Id = -1;
    public int Exp;
    public int Level = 1;

    public EquipmentData()
    {
    }

    public EquipmentData(int uuid, int id)
    {
        UUID = uuid;
        Id = id;
    }

    [JsonIgnore]
    public bool IsEmpty => UUID == -1;

    public EquipmentData Clone() => new() { UUID = UUID, Id = Id, Exp = Exp, Level = Level };

    /// <summary>Attack of the weapon row <see cref="Id"/> at this level.</summary>
    public float GetAttack() => SaveTables.Current.m_WeaponBaseData[Id].GetAttackAtLevel(Level);

    /// <summary>Armour of the cloth row <see cref="Id"/> at this level.</summary>
    public float GetArmor() => SaveTables.Current.m_ClothData[Id].GetArmorAtLevel(Level);

    /// <summary>Experience for the next level on experience row <paramref name="EDType"/> (2 weapon, 3 armour); 0 at the top level.</summary>
    public int GetMaxExp(int EDType) => Level >= MaxLevel ? 0 : SaveTables.Current.m_ExpData[EDType].GetNeedExp(Level);

    /// <summary>
    /// Adds experience and raises the level up to 30; returns the levels gained. At the top level
    /// the experience is cleared. A requirement of 0 or less (a broken row) raises no level.
    /// </summary>
    public int AddExp(int exp, int baseMaxExp)
    {
        if (Level >= MaxLevel)
        {
            Exp = 0;
            return 0;
        }
        if (exp > 0)
        {
            Exp = SaturatingMath.Add(Exp, exp);
        }
        int levels = 0;
        while (Level < MaxLevel)
        {
            long need = (long)baseMaxExp * Level * Level;
            if (need <= 0 || Exp < need)
            {
                break;
            }
            Exp -= (int)need;
            Level++;
            levels++;
        }
        return levels;
    }

    /// <summary>Takes the level and experience of another object of the same piece.</summary>
    public void CopyProgressFrom(EquipmentData other)
    {
        Exp = other.Exp;
        Level = other.Level;
    }
}
