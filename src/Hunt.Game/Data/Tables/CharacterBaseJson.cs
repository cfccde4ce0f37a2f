/*
 * Keeps the hunter-kind rows in a list and indexes them by Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class CharacterBaseJson
{
    public List<CharacterBaseSubJson> Attribute = [];

    public Dictionary<int, CharacterBaseSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
