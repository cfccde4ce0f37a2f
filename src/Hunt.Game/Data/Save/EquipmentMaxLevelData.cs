namespace Hunt.Game.Data.Save;

/// <summary>The highest level that any piece of one weapon or armour table id has reached while equipped.</summary>
public sealed class EquipmentMaxLevelData
{
    public int Id = -1;
    public int MaxLevel = 1;
}
