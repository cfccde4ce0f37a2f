using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// Plans the main path as data only: one room per layer after the start room, each attached to a
/// door of the previous one, doors tried nearest-first around a random door and candidates
/// nearest-first around a random candidate, backing up one step when a room cannot be continued.
/// Backing up is capped, so a start room whose templates cannot fit ends in a failure instead of
/// an endless search. Only the accepted plan is placed (by <see cref="RoomBase.CreateMainRooms"/>).
/// </summary>
public sealed class MainPathPlan
{
    /// <summary>Most steps undone before the plan gives up.</summary>
    public const int MaxBacktracks = 512;

    private readonly CanInstanceRoomsInfo m_Info;
    private readonly Func<int, int, int> m_Range;

    /// <summary>One accepted step: the candidate offset and door counter it succeeded at, the candidate and the door of the previous room.</summary>
    public readonly record struct Step(int Offset, int DoorCounter, int Candidate, int Door);

    public MainPathPlan(CanInstanceRoomsInfo info, Func<int, int, int>? range = null)
    {
        m_Info = info;
        m_Range = range ?? GameRandom.Range;
    }

    /// <summary>Planned rooms, entry 0 the start room; placements in their Position and Rotation.</summary>
    public List<RoomPrefSubInfoJsonData> Rooms { get; } = [];

    public List<Step> Steps { get; } = [];

    public int Backtracks { get; private set; }

    /// <summary>The candidate range of main-path step <paramref name="layer"/>.</summary>
    public (int Start, int End) RangeOf(int layer, int mainRoomLayer, int specialLayer, int missionType, bool hasBoss)
    {
        if (layer >= mainRoomLayer)
        {
            return MissionKind.IsLeave(missionType) ? m_Info.Leave : m_Info.End;
        }
        if (layer != specialLayer)
        {
            return m_Info.Normal;
        }
        return missionType switch
        {
            MissionKind.OccupyMission => m_Info.Occupy,
            MissionKind.GuardMission => m_Info.Guard,
            _ => hasBoss ? m_Info.Boss : m_Info.Normal,
        };
    }

    /// <summary>Plans steps 0 to <paramref name="mainRoomLayer"/> from <paramref name="start"/>; false when the path cannot be completed.</summary>
    public bool Build(RoomPrefSubInfoJsonData start, int mainRoomLayer, int specialLayer, int missionType, bool hasBoss)
    {
        Rooms.Clear();
        Steps.Clear();
        Backtracks = 0;
        Rooms.Add(start.Clone());
        int layer = 0, c = 0, d = 0;
        while (layer <= mainRoomLayer)
        {
            var range = RangeOf(layer, mainRoomLayer, specialLayer, missionType, hasBoss);
            if (TryStep(Rooms[layer], range, c, d, out var step, out var placed))
            {
                Steps.Add(step);
                Rooms.Add(placed);
                layer++;
                c = d = 0;
                continue;
            }
            if (layer == 0 || ++Backtracks > MaxBacktracks)
            {
                return false;
            }
            Rooms.RemoveAt(layer);
            layer--;
            (c, d) = (Steps[layer].Offset, Steps[layer].DoorCounter);
            Steps.RemoveAt(layer);
        }
        return true;
    }

    private bool TryStep(RoomPrefSubInfoJsonData from, (int Start, int End) range, int c, int d, out Step step, out RoomPrefSubInfoJsonData placed)
    {
        step = default;
        placed = null!;
        int doors = from.DoorPrefSubInfoJsonDatas.Count;
        if (range.Start >= range.End || doors == 0)
        {
            return false;
        }
        int f = m_Range(0, doors);
        int g = m_Range(range.Start, range.End);
        for (int i = d; ; i++)
        {
            int lower = f - i, upper = f + i + 1;
            if (lower >= 0 && c < range.End && Sweep(from, lower, i, g, c, range, out step, out placed))
            {
                return true;
            }
            if (upper < doors && c < range.End && Sweep(from, upper, i, g, c, range, out step, out placed))
            {
                return true;
            }
            if (upper >= doors && lower < 0)
            {
                return false;
            }
        }
    }

    private bool Sweep(RoomPrefSubInfoJsonData from, int door, int i, int g, int c, (int Start, int End) range, out Step step, out RoomPrefSubInfoJsonData placed)
    {
        for (int k = c; k < range.End; k++)
        {
            int below = g - k, above = g + 1 + k;
            if (below < range.Start && above >= range.End)
            {
                break;
            }
            if (below >= range.Start && Fits(from, door, below, out placed))
            {
                step = new Step(k, i, below, door);
                return true;
            }
            if (above < range.End && Fits(from, door, above, out placed))
            {
                step = new Step(k, i, above, door);
                return true;
            }
        }
        step = default;
        placed = null!;
        return false;
    }

    private bool Fits(RoomPrefSubInfoJsonData from, int door, int candidate, out RoomPrefSubInfoJsonData placed)
    {
        var info = m_Info.m_CurrentCanInstanceRooms[candidate];
        var doorInfo = from.DoorPrefSubInfoJsonDatas[door];
        var rotation = from.Rotation * doorInfo.LocalRotation;
        var doorPosition = from.Position + Vector3.Transform(doorInfo.LocalPosition, from.Rotation);
        var box = RoomBox.AtDoor(doorPosition, rotation, info.Center, info.Size, info.EnterLocalPosition);
        foreach (var room in Rooms)
        {
            if (box.Overlaps(RoomBox.Of(room.Position, room.Rotation, room.Center, room.Size)))
            {
                placed = null!;
                return false;
            }
        }
        placed = info.Clone();
        placed.Rotation = rotation;
        placed.Position = doorPosition - Vector3.Transform(info.EnterLocalPosition, rotation);
        return true;
    }
}
