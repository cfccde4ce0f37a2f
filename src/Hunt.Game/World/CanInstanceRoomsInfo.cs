using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// The candidate templates of one map scene: every list of the room-template row but the start
/// rooms, joined as Normal, End, Boss, Leave, Occupy, Guard, with one half-open range per kind.
/// A template's position here is what the layout tree records.
/// </summary>
public sealed class CanInstanceRoomsInfo
{
    public List<RoomPrefSubInfoJsonData> m_CurrentCanInstanceRooms = [];
    public int m_NormalRoomStart, m_NormalRoomEnd;
    public int m_EndRoomStart, m_EndRoomEnd;
    public int m_BossRoomStart, m_BossRoomEnd;
    public int m_LeaveRoomStart, m_LeaveRoomEnd;
    public int m_OccupyRoomStart, m_OccupyRoomEnd;
    public int m_GuardRoomStart, m_GuardRoomEnd;

    public CanInstanceRoomsInfo(RoomPrefSubJsonData row)
    {
        (m_NormalRoomStart, m_NormalRoomEnd) = Append(row.NormalRooms);
        (m_EndRoomStart, m_EndRoomEnd) = Append(row.EndRooms);
        (m_BossRoomStart, m_BossRoomEnd) = Append(row.BossRooms);
        (m_LeaveRoomStart, m_LeaveRoomEnd) = Append(row.LeaveRooms);
        (m_OccupyRoomStart, m_OccupyRoomEnd) = Append(row.OccupyRooms);
        (m_GuardRoomStart, m_GuardRoomEnd) = Append(row.GuardRooms);
    }

    public (int Start, int End) Normal => (m_NormalRoomStart, m_NormalRoomEnd);

    public (int Start, int End) End => (m_EndRoomStart, m_EndRoomEnd);

    public (int Start, int End) Boss => (m_BossRoomStart, m_BossRoomEnd);

    public (int Start, int End) Leave => (m_LeaveRoomStart, m_LeaveRoomEnd);

    public (int Start, int End) Occupy => (m_OccupyRoomStart, m_OccupyRoomEnd);

    public (int Start, int End) Guard => (m_GuardRoomStart, m_GuardRoomEnd);

    /// <summary>The kind of the candidate at <paramref name="index"/>, by its range.</summary>
    public RoomKind KindOf(int index) =>
        index < m_NormalRoomEnd ? RoomKind.Normal
        : index < m_EndRoomEnd ? RoomKind.End
        : index < m_BossRoomEnd ? RoomKind.Boss
        : index < m_LeaveRoomEnd ? RoomKind.Leave
        : index < m_OccupyRoomEnd ? RoomKind.Occupy
        : RoomKind.Guard;

    private (int Start, int End) Append(List<RoomPrefSubInfoJsonData> rooms)
    {
        int start = m_CurrentCanInstanceRooms.Count;
        m_CurrentCanInstanceRooms.AddRange(rooms);
        return (start, m_CurrentCanInstanceRooms.Count);
    }
}
