namespace Hunt.Game.Data.Tables;

/// <summary>
/// One mission of the mission board ("Mission"): kind, map, objectives, limits and rewards. The
/// game controller keeps a clone as the current mission; nothing writes to either.
/// </summary>
public sealed class MissionSubJson
{
    public int Id;
    public int TypeId;
    public int NameId;
    public int DescribeId;
    public int Star;
    public int MapId;
    public int LastMissionId;
    public int MonsterRebirthTime;
    public int MaxDeathCount;
    public int[] CollectionId_1 = [];
    public int[] CollectionCount_1 = [];
    public int[] CrusadeId_1 = [];
    public int[] CrusadeCount_1 = [];
    public int[] CollectionId_2 = [];
    public int[] CollectionCount_2 = [];
    public int[] CrusadeId_2 = [];
    public int[] CrusadeCount_2 = [];
    public int MaxPlayerCount;
    public int Time;
    public int Money;
    public int[] PropIds = [];
    public int[] PropCounts = [];
    public int Exp;

    /// <summary>Money taken off the share for each death (integer division by the death limit).</summary>
    public int GetDeathPenalty() => Money / MaxDeathCount;

    /// <summary>Seconds after which the mission clock fails the mission.</summary>
    public int GetTimeLimitSeconds() => Time * 60;

    public MissionSubJson Clone()
    {
        var copy = (MissionSubJson)MemberwiseClone();
        copy.CollectionId_1 = (int[])CollectionId_1.Clone();
        copy.CollectionCount_1 = (int[])CollectionCount_1.Clone();
        copy.CrusadeId_1 = (int[])CrusadeId_1.Clone();
        copy.CrusadeCount_1 = (int[])CrusadeCount_1.Clone();
        copy.CollectionId_2 = (int[])CollectionId_2.Clone();
        copy.CollectionCount_2 = (int[])CollectionCount_2.Clone();
        copy.CrusadeId_2 = (int[])CrusadeId_2.Clone();
        copy.CrusadeCount_2 = (int[])CrusadeCount_2.Clone();
        copy.PropIds = (int[])PropIds.Clone();
        copy.PropCounts = (int[])PropCounts.Clone();
        return copy;
    }
}
