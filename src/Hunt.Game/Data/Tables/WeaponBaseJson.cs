/*
 * Holds the weapons and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class WeaponBaseJson
{
    public List<WeaponBaseSubJson> Attribute = [];

    public Dictionary<int, WeaponBaseSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
