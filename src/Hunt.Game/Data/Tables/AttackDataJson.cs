/*
 * Holds the attack rows as a list and maps them by Id.
 */
namespace Hunt.Game.Data.Tables;

public sealed class AttackDataJson
{
    public List<AttackDataSubJson> Attribute = [];

    public Dictionary<int, AttackDataSubJson> ToIdDictionary() => TableMaps.ToDictionary(Attribute, r => r.Id);
}
