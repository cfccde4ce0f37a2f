/*
 * Checks monsters, their skills and the hit-zone damage tables. Monster rows point to skills,
 * hit-zone rows and dropped props, while skill rows point to one another. The last part works
 * across tables: it derives from the attack and weapon rows how long the reduction arrays must be,
 * then measures each MeatQuality row against that.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    private void CheckMonsters()
    {
        var s = m_Set;
        // MeatQuality ids are needed only in this method, so they have no shared set.
        var meatIds = s.MeatQuality.Attribute.Select(r => r.Id).ToHashSet();
        foreach (var (r, i) in s.MonsterBase.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            const string t = "MonsterBase";
            NotEmpty(t, row, "ModelName", r.ModelName);
            Text(t, row, "NameId", r.NameId);
            Positive(t, row, "ModelScale", r.ModelScale);
            Positive(t, row, "MaxHealthy", r.MaxHealthy);
            Positive(t, row, "MaxEndurance", r.MaxEndurance);
            Positive(t, row, "MaxState", r.MaxState);
            Refs(t, row, "NormalSkillDataID", r.NormalSkillDataID, m_SkillIds, "MonsterSkill");
            Refs(t, row, "NormalFlySkillDataID", r.NormalFlySkillDataID, m_SkillIds, "MonsterSkill");
            Refs(t, row, "NormalShootSkillDataID", r.NormalShootSkillDataID, m_SkillIds, "MonsterSkill");
            Refs(t, row, "CrazySkillDataID", r.CrazySkillDataID, m_SkillIds, "MonsterSkill");
            Refs(t, row, "CrazyFlySkillDataID", r.CrazyFlySkillDataID, m_SkillIds, "MonsterSkill");
            Refs(t, row, "CrazyShootSkillDataID", r.CrazyShootSkillDataID, m_SkillIds, "MonsterSkill");
            // Of the six skill lists only this one must hold an entry; the other five may be
            // empty.
            AtLeast(t, row, "NormalSkillDataID", r.NormalSkillDataID.Length, 1);
            // The length must match exactly, because each position stands for one hit zone. The
            // ids themselves are checked next, so a list can fail on both counts.
            if (r.MeatQualityDataID.Length != MonsterBaseSubJson.HitZoneCount)
            {
                Fail(t, row, "MeatQualityDataID",
                    $"needs {MonsterBaseSubJson.HitZoneCount} entries, one per hit zone, has {r.MeatQualityDataID.Length}");
            }
            Refs(t, row, "MeatQualityDataID", r.MeatQualityDataID, meatIds, "MeatQuality");
            Refs(t, row, "PeelingMonsterProps", r.PeelingMonsterProps, m_PropIds, "Prop");
            // Props and weights pair by index here and in the defeat lists below; a weight of 0
            // passes, a negative one fails.
            SameLength(t, row, "PeelingMonsterPropWeights", r.PeelingMonsterPropWeights.Length,
                "PeelingMonsterProps", r.PeelingMonsterProps.Length);
            AllAtLeast(t, row, "PeelingMonsterPropWeights", r.PeelingMonsterPropWeights, 0);
            Refs(t, row, "DefeatMonsterProps", r.DefeatMonsterProps, m_PropIds, "Prop");
            SameLength(t, row, "DefeatMonsterPropWeights", r.DefeatMonsterPropWeights.Length,
                "DefeatMonsterProps", r.DefeatMonsterProps.Length);
            AllAtLeast(t, row, "DefeatMonsterPropWeights", r.DefeatMonsterPropWeights, 0);
            // An AttackTimeMax of -1 turns the comparison off. Otherwise min 5 with max 3 fails,
            // and equal values pass.
            if (r.AttackTimeMax != -1 && r.AttackTimeMin > r.AttackTimeMax)
            {
                Fail(t, row, "AttackTimeMin", $"is {r.AttackTimeMin}, above AttackTimeMax {r.AttackTimeMax}");
            }
        }
        foreach (var (r, i) in s.MonsterSkill.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            // Each weight change belongs to the skill id at the same index, so both arrays need
            // one length.
            SameLength("MonsterSkill", row, "NextWeightChange", r.NextWeightChange.Length,
                "NextWeightChangeId", r.NextWeightChangeId.Length);
            Refs("MonsterSkill", row, "NextWeightChangeId", r.NextWeightChangeId, m_SkillIds, "MonsterSkill");
            // Compares the count without repeats to the full count: [7, 8, 7] has 2 distinct ids
            // out of 3 and fails.
            if (r.NextWeightChangeId.Distinct().Count() != r.NextWeightChangeId.Length)
            {
                Fail("MonsterSkill", row, "NextWeightChangeId", "names a skill more than once");
            }
            Refs("MonsterSkill", row, "ResetCDAtID", r.ResetCDAtID, m_SkillIds, "MonsterSkill");
            AtLeast("MonsterSkill", row, "Weight", r.Weight, 0);
        }
        // Types are used as indexes, so the needed length is the highest type plus one: types 0, 1
        // and 3 need 4 entries, although only three occur. DefaultIfEmpty covers a table without
        // rows, where Max would throw, and gives 0.
        int attackTypes = s.AttackData.Attribute.Select(r => r.AttackType + 1).DefaultIfEmpty(0).Max();
        // Counts the types that weapons really use and not the rows of the WeaponType table, so a
        // type without a weapon doesn't lengthen the arrays.
        int weaponTypes = s.WeaponBase.Attribute.Select(r => r.WeaponType + 1).DefaultIfEmpty(0).Max();
        foreach (var (r, i) in s.MeatQuality.Attribute.Select((r, i) => (r, i)))
        {
            string row = Row(i, r.Id);
            // Only a shorter array fails, here and for the weapon types below; surplus entries are
            // accepted.
            if (r.GetHitTypeReduction.Length < attackTypes)
            {
                Fail("MeatQuality", row, "GetHitTypeReduction",
                    $"needs {attackTypes} entries, one per attack type in AttackData, has {r.GetHitTypeReduction.Length}");
            }
            if (r.WeaponTypeReduction.Length < weaponTypes)
            {
                Fail("MeatQuality", row, "WeaponTypeReduction",
                    $"needs {weaponTypes} entries, one per weapon type in WeaponBase, has {r.WeaponTypeReduction.Length}");
            }
        }
    }
}
