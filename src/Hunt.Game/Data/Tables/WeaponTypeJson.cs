namespace Hunt.Game.Data;

public sealed class WeaponTypeJson
{
    public List<WeaponTypeSubJson> Attribute = [];

    public Dictionary<int, WeaponTypeSubJson> ToWeaponTypeDictionary() =>
        TableMaps.ToDictionary(Attribute, r => r.WeaponType);
}
