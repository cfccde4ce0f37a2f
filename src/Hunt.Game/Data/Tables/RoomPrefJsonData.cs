/*
 * Holds the room templates per map scene, indexed by case-sensitive SceneName; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class RoomPrefJsonData
{
    public List<RoomPrefSubJsonData> Attribute = [];

    public Dictionary<string, RoomPrefSubJsonData> ToSceneNameDictionary() =>
        TableMaps.ToDictionary(Attribute, r => r.SceneName);
}
