/*
 * Holds the shortcut entries and indexes them by Id; duplicates throw.
 */
namespace Hunt.Game.Data.Tables;

public sealed class ShortcutJson
{
    public List<ShortcutSubJson> Attribute = [];

    public Dictionary<int, ShortcutSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
