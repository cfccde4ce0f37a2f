/*
 * Holds the item recipes and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MakePropJson
{
    public List<MakePropSubJson> Attribute = [];

    public Dictionary<int, MakePropSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
