/*
 * Holds the weapon types, indexed by their WeaponType number; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class WeaponTypeJson
{
    public List<WeaponTypeSubJson> Attribute = [];

    public Dictionary<int, WeaponTypeSubJson> ToWeaponTypeDictionary() =>
        TableMaps.ToDictionary(Attribute, r => r.WeaponType);
}
