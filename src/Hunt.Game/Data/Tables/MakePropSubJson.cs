namespace Hunt.Game.Data.Tables;

/// <summary>One item recipe of the "MakeProp" table; an empty unlock list unlocks nothing.</summary>
public sealed class MakePropSubJson
{
    public int Id;
    public int[] CheckPropIds = [];
    public int[] NeedPropIds = [];
    public int[] NeedPropCounts = [];
    public int Money;
    public float SuccessRate;
    public int MakedId;
    public int NeedMin;

    public MakePropSubJson Clone()
    {
        var copy = (MakePropSubJson)MemberwiseClone();
        copy.CheckPropIds = (int[])CheckPropIds.Clone();
        copy.NeedPropIds = (int[])NeedPropIds.Clone();
        copy.NeedPropCounts = (int[])NeedPropCounts.Clone();
        return copy;
    }
}
