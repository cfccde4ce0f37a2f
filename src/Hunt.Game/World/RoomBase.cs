using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

/// <summary>
/// One placed room of the dungeon (or the city's single room): its doors in template order, its
/// trigger box on the room layer, its monster, boss and prop points, where it hangs in the room
/// tree (the parent's door that leads in, the rooms behind its own doors) and who is inside.
/// Generation and the member's rebuild live in the Generation part, dressing in the Props part.
/// </summary>
public partial class RoomBase : Component, ITriggerListener
{
    public int m_CurrentRoomIndex;
    public int m_CurrentLayer;
    public bool m_IsMainRoom;
    public int m_MainDoorIndex = -1;
    public string m_MapName = "";
    public Transform? m_MapUIPoint;
    public Transform? m_EnterPoint;
    public Transform? m_RoomPropPointParent;
    public Transform? m_RoomPropParent;
    public DoorBase[] m_Doors = [];
    public BoxCollider? m_BoxCollider;
    public MonsterPoint[] m_MonsterPoints = [];
    public MonsterPoint[] m_BossPoints = [];
    public DoorBase? m_LastRoomDoor;
    public List<Monster> m_InitMonsters = [];
    public List<Monster> m_Monsters = [];
    public List<Character> m_Characters = [];
    public Dictionary<int, RoomBase?> m_NextRooms = [];
    public bool m_NeedHide;
    public bool m_LastHide;

    /// <summary>The room this one hangs from; none for the start room.</summary>
    public RoomBase? ParentRoom => m_LastRoomDoor?.m_Room;

    /// <summary>The rooms behind this room's open doors, in door order.</summary>
    public IEnumerable<RoomBase> ChildRooms =>
        m_NextRooms.OrderBy(e => e.Key).Select(e => e.Value).Where(r => r.IsAlive())!;

    protected override void Start()
    {
        InitRoomProp();
        InitReflectionProbe();
    }

    public int GetLifeMonsterCount() => m_Monsters.Count(m => m.IsAlive() && !m.m_IsDie);

    /// <summary>Whether every way in and out is shut: the entry door and every own door closed. Never for the start room.</summary>
    public bool IsAllDoorClose() =>
        m_LastRoomDoor is { } entry && !(entry.m_DoorModel?.m_Has ?? false) && m_Doors.All(d => !(d.m_DoorModel?.m_Has ?? false));

    public void OnTriggerEnter(Collider other)
    {
        if (MapController.Instance is not { } map)
        {
            return;
        }
        var body = other.GameObject;
        if (body.CompareTag(MapLayers.PlayerRootTag) || body.CompareTag(MapLayers.PlayerRootNetTag))
        {
            if (body.GetComponentInParent<Character>() is { } character)
            {
                map.CharacterEntered(this, other, character, body.CompareTag(MapLayers.PlayerRootTag));
            }
        }
        else if (body.CompareTag(MapLayers.MonsterRootTag) && body.GetComponentInParent<Monster>() is { } monster)
        {
            map.MonsterEntered(this, other, monster);
        }
    }

    public void HideRoom(bool isSender)
    {
        if (m_LastHide)
        {
            return;
        }
        m_LastHide = true;
        if (isSender && ActorController.Instance is { } actors)
        {
            foreach (var monster in m_Monsters)
            {
                actors.HideMonsterForRoom(monster);
            }
        }
        GameObject.SetActive(false);
    }

    public void ShowRoom(bool isSender)
    {
        if (!m_LastHide)
        {
            return;
        }
        m_LastHide = false;
        GameObject.SetActive(true);
        if (isSender && ActorController.Instance is { } actors)
        {
            foreach (var monster in m_Monsters)
            {
                actors.ShowMonsterForRoom(monster);
            }
        }
    }

    /// <summary>Gives every door its index and owner, none of them leading anywhere yet.</summary>
    private void ResetDoors(bool closeAll)
    {
        for (int i = 0; i < m_Doors.Length; i++)
        {
            var door = m_Doors[i];
            door.m_Index = i;
            door.m_IsMain = false;
            door.m_Room = this;
            if (closeAll)
            {
                door.SetCanOpen(false);
                m_NextRooms[i] = null;
            }
        }
    }
}
