using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// What a layout tree for one map may hold, from the map's room-template row and map row: the
/// start rooms by name and the candidates with their door counts, the deepest record and the most
/// rooms generation can produce, and the longest text a peer may send.
/// </summary>
public sealed class MapTreeRules
{
    public const int MaxTextLength = 64 * 1024;

    public required IReadOnlyDictionary<string, int> StartRoomDoors { get; init; }

    public required IReadOnlyList<int> CandidateDoors { get; init; }

    /// <summary>Candidate range of the dead ends, which may pass the room bound.</summary>
    public required (int Start, int End) EndRooms { get; init; }

    /// <summary>Deepest record below the root.</summary>
    public required int MaxDepth { get; init; }

    /// <summary>Most rooms that are not dead ends.</summary>
    public required int MaxRooms { get; init; }

    public static MapTreeRules For(RoomPrefSubJsonData rooms, MapDataSubJson map)
    {
        var info = new CanInstanceRoomsInfo(rooms);
        int mostDoors = info.m_CurrentCanInstanceRooms.Concat(rooms.StartRooms).Select(r => r.DoorPrefSubInfoJsonDatas.Count).DefaultIfEmpty(0).Max();
        var starts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var start in rooms.StartRooms)
        {
            starts.TryAdd(start.RoomName, start.DoorPrefSubInfoJsonDatas.Count);
        }
        int mainPath = Math.Max(0, map.MainRoomLayer) + 2;
        return new MapTreeRules
        {
            StartRoomDoors = starts,
            CandidateDoors = [.. info.m_CurrentCanInstanceRooms.Select(r => r.DoorPrefSubInfoJsonDatas.Count)],
            EndRooms = (info.m_EndRoomStart, info.m_EndRoomEnd),
            MaxDepth = mainPath + 1,
            // a branch room fills all its doors at once, so the bound can be passed by one room's doors
            MaxRooms = Math.Max(map.RoomCountMax, 0) + mainPath + mostDoors,
        };
    }
}
