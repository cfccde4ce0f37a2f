/*
 * Holds the map rows and indexes them by unique Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MapDataJson
{
    public List<MapDataSubJson> Attribute = [];

    public Dictionary<int, MapDataSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
