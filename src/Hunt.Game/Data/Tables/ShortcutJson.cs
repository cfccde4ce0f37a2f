namespace Hunt.Game.Data;

public sealed class ShortcutJson
{
    public List<ShortcutSubJson> Attribute = [];

    public Dictionary<int, ShortcutSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
