/*
 * Holds the missions and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MissionJson
{
    public List<MissionSubJson> Attribute = [];

    public Dictionary<int, MissionSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
