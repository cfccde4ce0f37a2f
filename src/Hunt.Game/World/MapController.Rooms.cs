using Hunt.Engine;
using Hunt.Game.Characters;

namespace Hunt.Game.World;

public partial class MapController
{
    /// <summary>Steps up and down the room tree that stay shown around every room with a character.</summary>
    public const int ShowSteps = 2;

    // Filled and emptied within one check of the rooms.
    [NotCopied] private readonly List<Collider> m_GoneBodies = [];

    public void CharacterEntered(RoomBase room, Collider body, Character character, bool isLocalPlayer)
    {
        if (m_CharacterOnRooms.TryGetValue(body, out var last) && last.IsAlive())
        {
            last.m_Characters.Remove(character);
        }
        if (!room.m_Characters.Contains(character))
        {
            room.m_Characters.Add(character);
        }
        CheckDoorMissionCanOpen(room);
        m_CharacterOnRooms[body] = room;
        if (isLocalPlayer)
        {
            bool first = m_PlayerRoom is null;
            m_PlayerRoom = room;
            if (first)
            {
                RefreshMonsterPath();
            }
        }
    }

    public void MonsterEntered(RoomBase room, Collider body, Monster monster)
    {
        if (!room.m_Monsters.Contains(monster))
        {
            room.m_Monsters.Add(monster);
        }
        if (m_MonsterOnRooms.TryGetValue(body, out var last) && last != room && last.IsAlive())
        {
            last.m_Monsters.Remove(monster);
        }
        else
        {
            RefreshMonsterPath();
        }
        if (!monster.m_IsDie && !m_InitMonsterToRooms.ContainsKey(monster) && !room.m_InitMonsters.Contains(monster))
        {
            m_InitMonsterToRooms[monster] = room;
            room.m_InitMonsters.Add(monster);
        }
        m_MonsterOnRooms[body] = room;
    }

    /// <summary>Drops characters whose objects are gone (a remote player who left) from every room list and body record.</summary>
    public void DropLeftCharacters()
    {
        foreach (var room in m_Rooms)
        {
            room.m_Characters.RemoveAll(c => !c.IsAlive());
        }
        foreach (var body in m_CharacterOnRooms.Keys)
        {
            if (!body.IsAlive())
            {
                m_GoneBodies.Add(body);
            }
        }
        foreach (var body in m_GoneBodies)
        {
            m_CharacterOnRooms.Remove(body);
        }
        m_GoneBodies.Clear();
    }

    /// <summary>Unlocks a room's doors once it holds no first monsters.</summary>
    public void CheckDoorMissionCanOpen(RoomBase roomBase)
    {
        if (roomBase.m_InitMonsters.Count > 0)
        {
            return;
        }
        foreach (var door in roomBase.m_Doors)
        {
            door.SetMissionCanOpen();
        }
    }

    /// <summary>A monster died in an exit mission: its first room loses it, and unlocks when that was the last.</summary>
    public void CheckDoorMissionCanOpen(Monster monster)
    {
        if (!m_InitMonsterToRooms.TryGetValue(monster, out var room))
        {
            Log.Error("未知错误，检测不到怪物的初始生成房间");
            return;
        }
        if (!room.m_InitMonsters.Remove(monster))
        {
            Log.Error("未知错误，房间初始怪物检测不到");
        }
        CheckDoorMissionCanOpen(room);
        RefreshLeavePath();
    }

    /// <summary>Shows the rooms within <see cref="ShowSteps"/> steps up or down the tree of a room with a character and hides the rest; the start room always shows.</summary>
    public void CheckAndHideMoreRoom(bool isSender)
    {
        DropLeftCharacters();
        foreach (var room in m_Rooms)
        {
            room.m_NeedHide = true;
        }
        // Marked only after every room was reset: a room before an occupied one in the list may be shown by it.
        foreach (var room in m_Rooms)
        {
            if (room.m_Characters.Count > 0)
            {
                room.m_NeedHide = false;
                CheckHideLastRoom(room, ShowSteps);
                CheckHideNextRoom(room, ShowSteps);
            }
        }
        for (int i = 0; i < m_Rooms.Count; i++)
        {
            var room = m_Rooms[i];
            if (i > 0 && room.m_NeedHide)
            {
                room.HideRoom(isSender);
            }
            else
            {
                room.ShowRoom(isSender);
            }
        }
    }

    private static void CheckHideLastRoom(RoomBase room, int steps)
    {
        for (var up = room.ParentRoom; up is not null && steps > 0; up = up.ParentRoom, steps--)
        {
            up.m_NeedHide = false;
        }
    }

    private static void CheckHideNextRoom(RoomBase room, int steps)
    {
        if (steps <= 0)
        {
            return;
        }
        foreach (var child in room.m_NextRooms.Values)
        {
            if (child.IsAlive())
            {
                child.m_NeedHide = false;
                CheckHideNextRoom(child, steps - 1);
            }
        }
    }
}
