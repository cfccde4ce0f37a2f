/*
 * Lists the armour shops and builds a lookup by shop Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class ClothShopJson
{
    public List<ClothShopSubJson> Attribute = [];

    public Dictionary<int, ClothShopSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
