namespace Hunt.Game.Data.Tables;

/// <summary>
/// The mission kinds by <see cref="MissionSubJson.TypeId"/>; the two numbers of one kind behave
/// alike and differ only in the title text they name.
/// </summary>
public static class MissionKind
{
    public const int CrusadeMission = 1054;
    public const int LeaveMission = 1055;
    public const int GuardMission = 1056;
    public const int OccupyMission = 1057;
    public const int CrusadeMission2 = 1058;
    public const int LeaveMission2 = 1059;

    public static bool IsKnown(int typeId) => typeId is >= CrusadeMission and <= LeaveMission2;

    public static bool IsCrusade(int typeId) => typeId is CrusadeMission or CrusadeMission2;

    public static bool IsLeave(int typeId) => typeId is LeaveMission or LeaveMission2;

    /// <summary>Whether kills count towards success.</summary>
    public static bool KillsCount(int typeId) => typeId is not (LeaveMission or GuardMission or OccupyMission or LeaveMission2);
}
