namespace Hunt.Game.Net.Rooms;

/// <summary>Stand-in for a player's equipment record of the session messages until the rooms subsystem lands: weapon id and armour ids by slot (-1 none).</summary>
public sealed class EquipmentNetData
{
    public int WeaponId = -1;
    public List<int> ClothId = [];
}
