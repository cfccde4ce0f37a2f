/*
 * Holds the monster kinds and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MonsterBaseJson
{
    public List<MonsterBaseSubJson> Attribute = [];

    public Dictionary<int, MonsterBaseSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
