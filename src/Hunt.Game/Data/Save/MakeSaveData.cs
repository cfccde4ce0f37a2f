namespace Hunt.Game.Data.Save;

/// <summary>
/// The unlocked recipes ("MakeSaveData.io"), one list per recipe table, in unlock order. The
/// crafting windows add a recipe once, when they first find it unlockable; nothing removes one.
/// </summary>
public sealed class MakeSaveData
{
    public List<int> WeaponMakes = [];
    public List<int> ClothMakes = [];
    public List<int> PropMakes = [];
}
