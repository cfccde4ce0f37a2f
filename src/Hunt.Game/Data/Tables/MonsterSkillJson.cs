/*
 * Holds the skill rows; the map shares these row objects, not copies.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MonsterSkillJson
{
    public List<MonsterSkillSubJson> Attribute = [];

    public Dictionary<int, MonsterSkillSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
