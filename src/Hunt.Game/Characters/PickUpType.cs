namespace Hunt.Game.Characters;

/// <summary>What lies in the hunter's reach: nothing, a dead monster's part to carve, or a dropped item.</summary>
public enum PickUpType
{
    Null = 0,
    DeathMonster = 1,
    DropItem = 2,
}
