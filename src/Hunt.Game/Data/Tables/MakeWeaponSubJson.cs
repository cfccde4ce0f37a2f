namespace Hunt.Game.Data.Tables;

/// <summary>One weapon recipe of the "MakeWeapon" table; an empty unlock list means always unlocked.</summary>
public sealed class MakeWeaponSubJson
{
    public int Id;
    public int[] CheckPropIds = [];
    public int[] NeedPropIds = [];
    public int[] NeedPropCounts = [];
    public int Money;
    public int MakedId;
    public int NeedMin;

    public MakeWeaponSubJson Clone()
    {
        var copy = (MakeWeaponSubJson)MemberwiseClone();
        copy.CheckPropIds = (int[])CheckPropIds.Clone();
        copy.NeedPropIds = (int[])NeedPropIds.Clone();
        copy.NeedPropCounts = (int[])NeedPropCounts.Clone();
        return copy;
    }
}
