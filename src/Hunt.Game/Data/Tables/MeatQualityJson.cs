/*
 * Holds the hit-zone rows and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class MeatQualityJson
{
    public List<MeatQualitySubJson> Attribute = [];

    public Dictionary<int, MeatQualitySubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
