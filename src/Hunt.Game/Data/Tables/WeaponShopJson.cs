/*
 * Holds the weapon shops and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class WeaponShopJson
{
    public List<WeaponShopSubJson> Attribute = [];

    public Dictionary<int, WeaponShopSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
