/*
 * Checks the values of the character, attack, weapon type and experience tables, which the reader
 * has only checked for shape. CheckCombat walks the rows of each and reports through shared
 * helpers with table, row and column. The attack rows are indexed by Id before the weapon types
 * are visited, because those refer to attacks and CheckSharpnessReach needs their sharpness
 * offsets.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    private void CheckCombat()
    {
        var s = m_Set;
        foreach (var (r, i) in s.CharacterBase.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            NotEmpty("CharacterBase", row, "ModelName", r.ModelName);
            Positive("CharacterBase", row, "MaxHealthy", r.MaxHealthy);
            Positive("CharacterBase", row, "MaxEndurance", r.MaxEndurance);
        }
        foreach (var (r, i) in s.AttackData.Attribute.Select((r, i) => (r, i)))
        {
            AtLeast("AttackData", Row(i, r.Id), "AttackType", r.AttackType, 0);
        }
        // Grouping first lets a repeated Id through, with its first row winning; ToDictionary
        // directly on the rows would throw on the duplicate.
        var attacks = s.AttackData.Attribute.GroupBy(r => r.Id).ToDictionary(g => g.Key, g => g.First());
        var attackIds = attacks.Keys.ToHashSet();
        foreach (var (r, i) in s.WeaponType.Attribute.Select((r, i) => (r, i)))
        {
            string row = $"row #{i + 1} (WeaponType {r.WeaponType})";
            const string t = "WeaponType";
            Text(t, row, "NameId", r.NameId);
            // The name is compared only when the number is a defined enum value, since an
            // undefined one has no name to compare with.
            if (Enum.IsDefined((WeaponType)r.WeaponType) && r.TypeName != ((WeaponType)r.WeaponType).ToString())
            {
                Fail(t, row, "TypeName", $"\"{r.TypeName}\" must be \"{(WeaponType)r.WeaponType}\", the animation prefix of this type");
            }
            if (r.FocusMultiple.Length != ChargeLevels)
            {
                Fail(t, row, "FocusMultiple", $"needs {ChargeLevels} entries, one per charge level, has {r.FocusMultiple.Length}");
            }
            if (r.FocusSharpnessLevel.Length != ChargeLevels)
            {
                Fail(t, row, "FocusSharpnessLevel", $"needs {ChargeLevels} entries, one per charge level, has {r.FocusSharpnessLevel.Length}");
            }
            AtLeast(t, row, "AttackDataId", r.AttackDataId.Length, 1);
            Refs(t, row, "AttackDataId", r.AttackDataId, attackIds, "AttackData");
            CheckSharpnessReach(row, r, attacks);
        }
        foreach (var (r, i) in s.Exp.Attribute.Select((r, i) => (r, i)))
        {
            Positive("Exp", Row(i, r.Id), "Max", r.Max);
        }
    }

    /// <summary>
    /// The sharpness bonus array must hold the highest level a charged attack reaches: the most
    /// sharpness levels of a weapon of this type plus the highest attack offset, clamped to the
    /// array, plus the largest charge bonus.
    /// </summary>
    private void CheckSharpnessReach(string row, WeaponTypeSubJson type, Dictionary<int, AttackDataSubJson> attacks)
    {
        int length = type.SharpnessAttackAddition.Length;
        // Must return here: Math.Clamp below throws when its upper bound, the length, is less than
        // 1.
        if (length == 0)
        {
            Fail("WeaponType", row, "SharpnessAttackAddition", "needs at least one entry");
            return;
        }
        var weapons = m_Set.WeaponBase.Attribute.Where(w => w.WeaponType == type.WeaponType).ToList();
        // With no weapon of this type there is no level to reach, and MaxBy would return null.
        if (weapons.Count == 0)
        {
            return;
        }
        var widest = weapons.MaxBy(w => w.Sharpness.Length)!;
        // Ids without an attack row are skipped so the lookup cannot throw; Refs is given the same
        // ids to check. DefaultIfEmpty keeps Max from throwing when none remain.
        int offset = type.AttackDataId.Where(attacks.ContainsKey).Select(id => attacks[id].SharpnessLevel).DefaultIfEmpty(0).Max();
        int charge = type.FocusSharpnessLevel.DefaultIfEmpty(0).Max();
        // With 5 sharpness levels, an offset of 1, a charge of 2 and 7 entries, this is 6 + 2 = 8,
        // one too many. The clamp caps the first part at the length, so only a charge bonus can
        // push the total past it; a negative one counts as 0.
        int highest = Math.Clamp(widest.Sharpness.Length + offset, 1, length) + Math.Max(charge, 0);
        if (highest > length)
        {
            Fail("WeaponType", row, "SharpnessAttackAddition",
                $"needs {highest} entries: weapon {widest.Id} has {widest.Sharpness.Length} sharpness levels, attacks add up to {offset} and a charge up to {charge}; has {length}");
        }
    }
}
