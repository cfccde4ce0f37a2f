/*
 * Holds the item shops and indexes them by unique Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class PropShopJson
{
    public List<PropShopSubJson> Attribute = [];

    public Dictionary<int, PropShopSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
