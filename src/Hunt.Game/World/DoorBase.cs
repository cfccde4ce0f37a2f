using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;

namespace Hunt.Game.World;

/// <summary>
/// One door of a room template, at the door's pose in the room: whether a room lies behind it
/// (<see cref="m_CanOpen"/>), whether it leads along the main path, and the mission lock of the
/// exit missions with its seal effect. Places the room behind it during generation and rebuild.
/// </summary>
public class DoorBase : Component
{
    public const string SealEffect = "FengYIn";

    public RoomBase? m_Room;
    public int m_Index;
    public bool m_IsMain;
    public bool m_CanOpen;
    public bool m_MissionCanOpen = true;
    public DoorModel? m_DoorModel;
    public GameObject? m_FengYin;

    protected override void Awake()
    {
        MapController.Instance?.m_Doors.Add(this);
        if (m_DoorModel is { } model)
        {
            model.m_DoorBase = this;
        }
    }

    protected override void OnDestroy() => MapController.Instance?.m_Doors.Remove(this);

    /// <summary>Whether a room lies behind the door; the model follows (a closed door never opens and its doorway is walled).</summary>
    public void SetCanOpen(bool canOpen)
    {
        m_CanOpen = canOpen;
        m_DoorModel?.SetCanUsed(canOpen);
    }

    /// <summary>A room behind this door: an ordinary one from a main room that does not lead on, else a dead end or (one time in three) none.</summary>
    public RoomBase? CreateNextRoom()
    {
        SetCanOpen(true);
        var info = MapController.Instance!.m_CanInstanceRoomsInfo!;
        (int Start, int End) range;
        if (m_Room is { m_IsMainRoom: true, m_MainDoorIndex: -1 })
        {
            range = info.Normal;
        }
        else
        {
            if (GameRandom.Range(0, 3) == 0)
            {
                SetCanOpen(false);
                return null;
            }
            range = info.End;
        }
        return PlaceFrom(range);
    }

    /// <summary>A dead end behind this door, or none when no dead end fits.</summary>
    public RoomBase? CreateEndRoom()
    {
        SetCanOpen(true);
        return PlaceFrom(MapController.Instance!.m_CanInstanceRoomsInfo!.End);
    }

    /// <summary>Whether the candidate's box, entered at this door, keeps clear of every placed room's box.</summary>
    public bool CheckRoomToPosition(Vector3 roomBoxCenter, Vector3 roomBoxSize, Vector3 roomEnterLocalPosition, Vector3 currentDoorPosition, Quaternion currentDoorPointRotation)
    {
        var box = RoomBox.AtDoor(currentDoorPosition, currentDoorPointRotation, roomBoxCenter, roomBoxSize, roomEnterLocalPosition);
        foreach (var room in MapController.Instance!.m_Rooms)
        {
            if (room.m_BoxCollider is { } collider
                && box.Overlaps(RoomBox.Of(room.Transform.Position, room.Transform.Rotation, collider.Center, collider.Size)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>On a member: places the recorded template behind this door, as the leader did, without a box test.</summary>
    public RoomBase? CreateNextRoomForNet(MapRoomNetData roomNetData)
    {
        SetCanOpen(true);
        m_IsMain = roomNetData.IsMain;
        var map = MapController.Instance!;
        var info = map.m_CanInstanceRoomsInfo!.m_CurrentCanInstanceRooms[roomNetData.RoomIndex];
        var room = Place(map, info, roomNetData.RoomIndex, null);
        if (room is not null)
        {
            room.m_IsMainRoom = roomNetData.IsMain;
        }
        return room;
    }

    /// <summary>Unlocks the door once its room is cleared: the seal goes and the map icons turn green.</summary>
    public void SetMissionCanOpen()
    {
        if (!m_CanOpen || m_MissionCanOpen)
        {
            return;
        }
        m_MissionCanOpen = true;
        if (m_FengYin.IsAlive())
        {
            GameObject.Destroy(m_FengYin);
        }
        m_FengYin = null;
        Core.UI.MapViewBase.SetDoorOpen(this);
    }

    /// <summary>Shows the seal on a closed or locked door, making it on first use.</summary>
    public void CantOpenEffect()
    {
        if (m_FengYin.IsAlive())
        {
            m_FengYin.SetActive(true);
            return;
        }
        var point = m_DoorModel?.m_FengYinPoint ?? Transform;
        m_FengYin = FlowSeams.Services.Instantiate("effects", SealEffect, Transform);
        m_FengYin.Transform.SetPositionAndRotation(point.Position, point.Rotation);
    }

    private RoomBase? PlaceFrom((int Start, int End) range)
    {
        var map = MapController.Instance!;
        var candidates = map.m_CanInstanceRoomsInfo!.m_CurrentCanInstanceRooms;
        if (candidates.Count == 0 || range.Start >= range.End)
        {
            SetCanOpen(false);
            return null;
        }
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        int first = GameRandom.Range(range.Start, range.End);
        foreach (int index in Enumerable.Range(range.Start, first - range.Start + 1).Reverse().Concat(Enumerable.Range(first + 1, range.End - first - 1)))
        {
            var info = candidates[index];
            if (CheckRoomToPosition(info.Center, info.Size, info.EnterLocalPosition, position, rotation))
            {
                var room = Place(map, info, index, null);
                if (room is not null)
                {
                    map.m_Rooms.Add(room);
                    return room;
                }
            }
        }
        SetCanOpen(false);
        return null;
    }

    private RoomBase? Place(MapController map, Data.Tables.RoomPrefSubInfoJsonData info, int index, Transform? parent)
    {
        var rotation = Transform.Rotation;
        var room = map.InstantiateRoom(info.RoomName, Transform.Position - Vector3.Transform(info.EnterLocalPosition, rotation), rotation, parent);
        if (room is null)
        {
            return null;
        }
        room.m_CurrentRoomIndex = index;
        room.m_LastRoomDoor = this;
        return room;
    }
}
