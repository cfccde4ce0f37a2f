namespace Hunt.Game.Data.Save;

/// <summary>One stack of an item in the box, the bag or the bag cache.</summary>
public sealed class PropData
{
    public int Index = -1;
    public int Id;
    public int Count;
}
