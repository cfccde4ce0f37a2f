/*
 * Holds the armour recipes and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MakeClothJson
{
    public List<MakeClothSubJson> Attribute = [];

    public Dictionary<int, MakeClothSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
