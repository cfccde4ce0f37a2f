using Hunt.Engine;

namespace Hunt.Game.World;

public partial class MapController
{
    public void RefreshMonsterPath() => Registered<IGuidanceMarkers>.Live?.SetMonsterPosition(CheckNearlyMonsterPath(m_PlayerRoom));

    public void RefreshTargetPath() =>
        Registered<IGuidanceMarkers>.Live?.SetMapTargetPosition(m_TargetRoom is { } target && m_PlayerRoom is { } current ? CheckMovePath(target, current) : null);

    public void RefreshLeavePath()
    {
        if (m_LeaveRoom is not { } leave || leave.m_LastRoomDoor is { m_MissionCanOpen: false })
        {
            return;
        }
        Registered<IGuidanceMarkers>.Live?.SetMapLeavePosition(m_PlayerRoom is { } current ? CheckMovePath(leave, current) : null);
    }

    /// <summary>
    /// The next doorway on the way from <paramref name="current"/> up to where the two rooms' chains
    /// meet and down to <paramref name="target"/>: the door out of the room she is in. It is so
    /// whether that door stands open or not: a door swings open while anyone (she, or a monster)
    /// is near it, and skipping it would point through the walls at a door rooms further on.
    /// </summary>
    public Transform? CheckMovePath(RoomBase target, RoomBase current)
    {
        if (target == current)
        {
            return null;
        }
        var up = Ancestry(current);
        var down = Ancestry(target);
        for (int i = 0; i < up.Count; i++)
        {
            int j = down.IndexOf(up[i]);
            if (j < 0)
            {
                continue;
            }
            var next = i > 0 ? up[0] : j > 0 ? down[j - 1] : null;
            return next?.m_LastRoomDoor?.Transform;
        }
        return null;
    }

    /// <summary>The door toward the nearest room with living monsters, searched level by level outward from <paramref name="current"/>.</summary>
    public Transform? CheckNearlyMonsterPath(RoomBase? current)
    {
        if (current is null || current.GetLifeMonsterCount() > 0)
        {
            return null;
        }
        var target = FindNearlyMonsterRoom(current);
        return target is null ? null : CheckMovePath(target, current);
    }

    private static RoomBase? FindNearlyMonsterRoom(RoomBase current)
    {
        if (current.ParentRoom is { } parent && parent.GetLifeMonsterCount() > 0)
        {
            return parent;
        }
        var level = new List<RoomBase>();
        foreach (var child in current.ChildRooms)
        {
            if (child.GetLifeMonsterCount() > 0)
            {
                return child;
            }
            level.Add(child);
        }
        var from = current;
        while (true)
        {
            var next = new List<RoomBase>();
            if (from.ParentRoom is { } up)
            {
                foreach (var sibling in up.ChildRooms.Where(r => r != from))
                {
                    if (sibling.GetLifeMonsterCount() > 0)
                    {
                        return sibling;
                    }
                    next.Add(sibling);
                }
                from = up;
            }
            else if (level.Count == 0)
            {
                return null;
            }
            foreach (var room in level)
            {
                foreach (var child in room.ChildRooms)
                {
                    if (child.GetLifeMonsterCount() > 0)
                    {
                        return child;
                    }
                    next.Add(child);
                }
            }
            if (next.Count == 0 && from.ParentRoom is null)
            {
                return null;
            }
            level = next;
        }
    }

    private static List<RoomBase> Ancestry(RoomBase room)
    {
        var chain = new List<RoomBase>();
        for (RoomBase? r = room; r is not null && !chain.Contains(r); r = r.ParentRoom)
        {
            chain.Add(r);
        }
        return chain;
    }
}
