/*
 * Holds the items and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class PropJson
{
    public List<PropSubJson> Attribute = [];

    public Dictionary<int, PropSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
