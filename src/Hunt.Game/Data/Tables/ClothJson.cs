/*
 * Lists the armour pieces and builds their lookup by Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class ClothJson
{
    public List<ClothSubJson> Attribute = [];

    public Dictionary<int, ClothSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
