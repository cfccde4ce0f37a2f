/*
 * Carries one armour recipe as plain fields, with a copy that shares no array with its source.
 */
namespace Hunt.Game.Data.Tables;

/// <summary>One armour recipe of the "MakeCloth" table; recipes of one group unlock together.</summary>
public sealed class MakeClothSubJson
{
    public int Id;
    public int[] CheckPropIds = [];
    public int[] NeedPropIds = [];
    public int[] NeedPropCounts = [];
    public int Money;
    public int MakedId;
    public int NeedMin;
    public int MakedGroup;
    public bool CanCheck;

    public MakeClothSubJson Clone()
    {
        var copy = (MakeClothSubJson)MemberwiseClone();
        // MemberwiseClone copies only array references, so without these clones a write through
        // the copy would change this row.
        copy.CheckPropIds = (int[])CheckPropIds.Clone();
        copy.NeedPropIds = (int[])NeedPropIds.Clone();
        copy.NeedPropCounts = (int[])NeedPropCounts.Clone();
        return copy;
    }
}
