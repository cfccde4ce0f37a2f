/*
 * Holds the experience curves and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class ExpJson
{
    public List<ExpSubJson> Attribute = [];

    public Dictionary<int, ExpSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
