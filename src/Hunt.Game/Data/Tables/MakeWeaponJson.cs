/*
 * Holds the weapon recipes and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MakeWeaponJson
{
    public List<MakeWeaponSubJson> Attribute = [];

    public Dictionary<int, MakeWeaponSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
