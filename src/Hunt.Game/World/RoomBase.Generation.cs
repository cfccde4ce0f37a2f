/*
 * Lays out the rooms of a map as a tree and records that tree so it can be rebuilt elsewhere.
 * CreateMainRooms plans and places the main path from the start room, then hands the leftover
 * doors to CreateNextRooms, which recurses until the layer or room limit turns growth into dead
 * ends. Both fill MapRoomNetData nodes in which OpenDoorIndex[i] is the door leading to
 * OpenRooms[i]. CreateNextRoomsForData walks such a record to place the same rooms, so the two
 * lists must stay in step.
 */
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

public partial class RoomBase
{
    /// <summary>The weighted middle layer of the main path that holds the special room: layer n has weight n; 0 for a path without middle layers.</summary>
    public static int RandomSpRoomLayer(int maxLayer)
    {
        if (maxLayer < 2)
        {
            return 0;
        }
        // For maxLayer 4 the list is 1, 2, 3, serving as both layers and weights, so layer 3 is
        // drawn three times in six and the last layer, 4, is never drawn.
        var layers = Enumerable.Range(1, maxLayer - 1).ToList();
        return layers[CustomMath.RandomIndexAtWeight(layers)];
    }

    /// <summary>
    /// On the start room: plans the main path, places it, then grows branches and dead ends from
    /// the doors it left free, writing the layout tree into <paramref name="roomNetData"/>.
    /// False when the path could not be planned (nothing beyond the start room is placed then).
    /// </summary>
    public bool CreateMainRooms(RoomPrefSubInfoJsonData startRoomInfo, int minRoomLayer, int roomCountMax, MapRoomNetData roomNetData)
    {
        Log.Debug("CreateNextMain");
        var map = MapController.Instance!;
        GameObject.SetActive(true);
        roomNetData.RoomIndex = m_CurrentRoomIndex;
        // The plan starts from this info, so it must carry the start room's real placement before
        // Build runs.
        startRoomInfo.Position = Transform.Position;
        startRoomInfo.Rotation = Transform.Rotation;
        ResetDoors(closeAll: false);
        var info = map.m_CanInstanceRoomsInfo!;
        if (info.m_CurrentCanInstanceRooms.Count == 0)
        {
            Log.Error("特殊错误：生成时房间列表为空");
            // Returns true although only the start room stands, so the caller cannot tell this
            // case from success by the result.
            return true;
        }
        int type = map.MissionType;
        int special = RandomSpRoomLayer(minRoomLayer);
        var plan = new MainPathPlan(info);
        // Missing map data makes the last argument false, since a null length is not greater than
        // 0.
        if (!plan.Build(startRoomInfo, minRoomLayer, special, type, map.m_MapData?.SpawnBossIds.Length > 0))
        {
            return false;
        }
        var mainRooms = new List<RoomBase>();
        var records = new List<MapRoomNetData>();
        var record = roomNetData;
        for (int k = 0; k < plan.Rooms.Count; k++)
        {
            var planned = plan.Rooms[k];
            RoomBase? room = this;
            if (k > 0)
            {
                room = map.InstantiateRoom(planned.RoomName, planned.Position, planned.Rotation, map.StaticRoom);
                if (room is null)
                {
                    // Unlike a failed plan, this exit can come after earlier rooms of the path
                    // were already added to map.m_Rooms.
                    return false;
                }
                room.GameObject.SetActive(true);
                // Steps[k - 1] describes the move from room k − 1 to room k: Candidate is the new
                // room's index, Door the door it is reached through.
                room.m_CurrentRoomIndex = plan.Steps[k - 1].Candidate;
            }
            room.m_CurrentLayer = k;
            room.m_IsMainRoom = true;
            record.IsMain = true;
            record.RoomIndex = room.m_CurrentRoomIndex;
            if (k > 0)
            {
                var previous = mainRooms[k - 1];
                int entry = plan.Steps[k - 1].Door;
                previous.m_NextRooms[entry] = room;
                room.m_LastRoomDoor = previous.m_Doors[entry];
                map.m_Rooms.Add(room);
            }
            mainRooms.Add(room);
            records.Add(record);
            if (k < plan.Rooms.Count - 1)
            {
                room.ResetDoors(closeAll: false);
                // Gives each door an empty entry; the next pass fills the forward one, and those
                // still empty are offered to branches later.
                for (int i = 0; i < room.m_Doors.Length; i++)
                {
                    room.m_NextRooms[i] = null;
                }
                int forward = plan.Steps[k].Door;
                var door = room.m_Doors[forward];
                door.m_IsMain = true;
                door.SetCanOpen(true);
                var child = new MapRoomNetData();
                record.OpenDoorIndex.Add(forward);
                record.OpenRooms.Add(child);
                // Moves down the tree, so the next pass writes its room into the child just linked
                // here.
                record = child;
                m_MainDoorIndex = forward;
            }
        }
        if (MissionKind.IsLeave(type))
        {
            map.m_LeaveRoom = mainRooms[^1];
        }
        else if (type is MissionKind.GuardMission or MissionKind.OccupyMission && special != 0)
        {
            map.m_LeaveRoom = mainRooms[special + 1];
        }
        // Branches start only once the whole main path is placed, so its rooms already count
        // toward roomCountMax in CreateNextRooms.
        for (int k = 0; k < mainRooms.Count; k++)
        {
            var room = mainRooms[k];
            for (int i = 0; i < room.m_Doors.Length; i++)
            {
                // The last main room skipped the reset above, so a door may have no entry at all;
                // that counts as free too.
                if (room.m_NextRooms.TryGetValue(i, out var behind) && behind is not null)
                {
                    continue;
                }
                var door = room.m_Doors[i];
                door.m_IsMain = false;
                door.SetCanOpen(false);
                if (door.CreateNextRoom() is not { } branch)
                {
                    continue;
                }
                var child = new MapRoomNetData();
                records[k].OpenDoorIndex.Add(i);
                records[k].OpenRooms.Add(child);
                room.m_NextRooms[i] = branch;
                branch.m_IsMainRoom = false;
                // Branches start one layer further on than their distance from the start. With
                // minRoomLayer 4, a branch off room 1 gets layer 3 and may grow once more, while
                // one off room 2 gets layer 4 and only receives dead ends.
                branch.CreateNextRooms(k + 2, minRoomLayer, roomCountMax, child);
            }
        }
        return true;
    }

    /// <summary>Grows a branch from this placed room: ordinary rooms while the layer and the room count allow, else dead ends on every door.</summary>
    public void CreateNextRooms(int newRoomLayer, int minRoomLayer, int roomCountMax, MapRoomNetData roomNetData)
    {
        Log.Debug("CreateNext");
        var map = MapController.Instance!;
        GameObject.SetActive(true);
        roomNetData.RoomIndex = m_CurrentRoomIndex;
        ResetDoors(closeAll: false);
        m_CurrentLayer = newRoomLayer;
        // Decided once for the whole room, not per door: with 19 rooms of 20 allowed, each door
        // still tries to place one.
        bool grow = newRoomLayer < minRoomLayer && map.m_Rooms.Count < roomCountMax;
        if (grow)
        {
            m_NextRooms.Clear();
            m_MainDoorIndex = -1;
        }
        // All direct neighbours are placed before any of them recurses, so the first door's branch
        // cannot grow deep before the other doors have had their turn.
        for (int i = 0; i < m_Doors.Length; i++)
        {
            var next = grow ? m_Doors[i].CreateNextRoom() : m_Doors[i].CreateEndRoom();
            if (next is null)
            {
                m_Doors[i].SetCanOpen(false);
            }
            m_NextRooms[i] = next;
        }
        for (int i = 0; i < m_Doors.Length; i++)
        {
            if (m_NextRooms[i] is not { } next)
            {
                continue;
            }
            var child = new MapRoomNetData { RoomIndex = next.m_CurrentRoomIndex };
            roomNetData.OpenDoorIndex.Add(i);
            roomNetData.OpenRooms.Add(child);
            next.m_IsMainRoom = false;
            if (grow)
            {
                next.CreateNextRooms(newRoomLayer + 1, minRoomLayer, roomCountMax, child);
            }
            else
            {
                // A dead end gets its layer and is shown but not recursed into, which ends the
                // branch.
                next.m_CurrentLayer = newRoomLayer + 1;
                next.GameObject.SetActive(true);
            }
        }
        if (!grow)
        {
            Log.Debug("关闭所有门或生成死胡同");
        }
    }

    /// <summary>On a member: rebuilds the rooms behind this room's doors from a checked layout record, depth first, without a random draw.</summary>
    public void CreateNextRoomsForData(int newRoomLayer, MapRoomNetData roomNetData)
    {
        var map = MapController.Instance!;
        GameObject.SetActive(true);
        m_CurrentLayer = newRoomLayer;
        ResetDoors(closeAll: true);
        for (int i = 0; i < roomNetData.OpenDoorIndex.Count; i++)
        {
            int index = roomNetData.OpenDoorIndex[i];
            var door = m_Doors[index];
            // A room that cannot be placed is skipped together with everything recorded behind it.
            if (door.CreateNextRoomForNet(roomNetData.OpenRooms[i]) is not { } room)
            {
                continue;
            }
            room.CreateNextRoomsForData(newRoomLayer + 1, roomNetData.OpenRooms[i]);
            m_NextRooms[index] = room;
            room.m_LastRoomDoor = door;
            // Added after the recursion, so deeper rooms enter map.m_Rooms first: for a chain A,
            // B, C built from A, the order is C, then B.
            map.m_Rooms.Add(room);
        }
    }
}
