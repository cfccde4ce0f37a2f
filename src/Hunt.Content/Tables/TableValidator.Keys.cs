/*
 * Checks that rows can be found by key: no table may use a key twice, and the rows the game asks
 * for by a fixed id must be present. The first pass reads the rows themselves, because the
 * validator's id sets have already merged duplicates. The second needs only presence, so it turns
 * ids into a set and reports the required ones that are not in it.
 */
using Hunt.Game.Data;

namespace Hunt.Content.Tables;

public sealed partial class TableValidator
{
    /// <summary>
    /// The key selector passed for each table is the column that has to be unique; the last
    /// argument is only the name shown in the fault. Most tables use Id, but RoomPrefs is keyed by
    /// SceneName and WeaponType by its own WeaponType column.
    /// </summary>
    private void CheckKeys()
    {
        var s = m_Set;
        Unique("RoomPrefs", s.RoomPrefs.Attribute, r => r.SceneName, "SceneName");
        Unique("MonsterBase", s.MonsterBase.Attribute, r => r.Id, "Id");
        Unique("MeatQuality", s.MeatQuality.Attribute, r => r.Id, "Id");
        Unique("MonsterSkill", s.MonsterSkill.Attribute, r => r.Id, "Id");
        Unique("CharacterBase", s.CharacterBase.Attribute, r => r.Id, "Id");
        Unique("WeaponBase", s.WeaponBase.Attribute, r => r.Id, "Id");
        Unique("AttackData", s.AttackData.Attribute, r => r.Id, "Id");
        Unique("WeaponType", s.WeaponType.Attribute, r => r.WeaponType, "WeaponType");
        Unique("Cloth", s.Cloth.Attribute, r => r.Id, "Id");
        Unique("Prop", s.Prop.Attribute, r => r.Id, "Id");
        Unique("MapData", s.MapData.Attribute, r => r.Id, "Id");
        Unique("Mission", s.Mission.Attribute, r => r.Id, "Id");
        Unique("Shortcut", s.Shortcut.Attribute, r => r.Id, "Id");
        Unique("ClothShop", s.ClothShop.Attribute, r => r.Id, "Id");
        Unique("WeaponShop", s.WeaponShop.Attribute, r => r.Id, "Id");
        Unique("PropShop", s.PropShop.Attribute, r => r.Id, "Id");
        Unique("MakeCloth", s.MakeCloth.Attribute, r => r.Id, "Id");
        Unique("MakeWeapon", s.MakeWeapon.Attribute, r => r.Id, "Id");
        Unique("MakeProp", s.MakeProp.Attribute, r => r.Id, "Id");
        Unique("Exp", s.Exp.Attribute, r => r.Id, "Id");
        Unique("Language", s.Language.Attribute, r => r.Id, "Id");
        // Language is checked a second time on its Chinese text, so two rows with different ids
        // but the same text still fail.
        Unique("Language", s.Language.Attribute, r => r.ChineseSimplified, "ChineseSimplified");
    }

    /// <summary>The rows the game names by id: start-up, the new player, the city and the default wheel.</summary>
    private void CheckRequiredRows()
    {
        // The ids here mirror what the game expects, so a row dropped from a table on purpose also
        // has to leave this list.
        var s = m_Set;
        Require("CharacterBase", s.CharacterBase.Attribute.Select(r => r.Id), [1001]);
        Require("WeaponBase", m_WeaponIds, [1001]);
        Require("Cloth", m_ClothIds, [10001, 10003]);
        // The starter bag is read from the save code, so a prop added there becomes required
        // without a change here.
        Require("Prop", m_PropIds, [10001, 10002, 10003, .. SaveDataManager.StarterBag.Select(b => b.Id)]);
        Require("Shortcut", s.Shortcut.Attribute.Select(r => r.Id), [1001, 1002, 1003, 1004]);
        Require("WeaponType", s.WeaponType.Attribute.Select(r => r.WeaponType), [(int)Game.Data.Tables.WeaponType.GreatSword]);
        Require("Mission", s.Mission.Attribute.Select(r => r.Id), [1001]);
        Require("MapData", s.MapData.Attribute.Select(r => r.Id), [MapDataSubJson.CityMapId]);
        Require("WeaponShop", s.WeaponShop.Attribute.Select(r => r.Id), [1001]);
        Require("ClothShop", s.ClothShop.Attribute.Select(r => r.Id), [1001]);
        Require("PropShop", s.PropShop.Attribute.Select(r => r.Id), [1001]);
        Require("Exp", s.Exp.Attribute.Select(r => r.Id), [ExpSubJson.PlayerId, ExpSubJson.WeaponId, ExpSubJson.ArmorId]);
        Require("Language", m_TextIds, [1030, 1031, 1032, 1033, 1037, 1054, 1055, 1056, 1057, 1058, 1059]);
    }

    /// <summary>
    /// Extra ids are ignored; with ids {1001, 1005} and required [1001, 1002], only 1002 is
    /// reported.
    /// </summary>
    private void Require(string table, IEnumerable<int> ids, int[] required)
    {
        var present = ids.ToHashSet();
        foreach (int id in required)
        {
            if (!present.Contains(id))
            {
                // Row and field stay null, since an absent row has no position to point at.
                Fail(table, null, null, $"the game needs a row with key {id}");
            }
        }
    }
}
