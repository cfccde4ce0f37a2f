/*
 * Plays through the map controller's room rules without walking anyone: the tests build a dungeon
 * from a scene, mission kind and seed, create its rooms, and report entries by calling the
 * controller themselves. Room visibility changes only when the hide check is called after an
 * entry, and mission doors react to entries and to reported deaths. Expected visibility comes from
 * a separate count of steps along the rooms' parent links.
 */
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class RoomPlayTests
{
    /// <summary>
    /// Builds a character with the tagged body on a child object, and returns both because the
    /// controller takes the collider and the character separately.
    /// </summary>
    private static (Character Character, Collider Body) Hunter()
    {
        var character = new GameObject("Hunter").AddComponent<Character>();
        var root = new GameObject(MapLayers.PlayerRootTag) { Tag = MapLayers.PlayerRootTag };
        root.Transform.SetParent(character.Transform, false);
        return (character, root.AddComponent<CapsuleCollider>());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void RoomsMoreThanTwoStepsFromEveryCharacterSwitchOffAndBackOn(int seed)
    {
        using var dungeon = new DungeonFixture("GameScene_Volcano", MissionKind.CrusadeMission, seed);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var (hunter, body) = Hunter();
        // The deepest main room, which puts as many rooms as possible out of reach of the start.
        var last = map.m_Rooms.Where(r => r.m_IsMainRoom).MaxBy(r => r.m_CurrentLayer)!;

        map.CharacterEntered(last, body, hunter, isLocalPlayer: true);
        map.CheckAndHideMoreRoom(false);

        foreach (var room in map.m_Rooms)
        {
            bool near = Steps(room, last) <= MapController.ShowSteps;
            // The first room is the exception: it must stay on even when it is too far away.
            Assert.Equal(room != map.m_Rooms[0] && !near, !room.GameObject.ActiveSelf);
        }
        map.CharacterEntered(map.m_Rooms[0], body, hunter, isLocalPlayer: true);
        map.CheckAndHideMoreRoom(false);

        // No exit was reported, so entering another room must itself take the character out of the
        // old one.
        Assert.Empty(last.m_Characters);
        foreach (var room in map.m_Rooms)
        {
            Assert.Equal(Steps(room, map.m_Rooms[0]) <= MapController.ShowSteps, room.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Follows two rooms of one mission: the start room has no monsters and opens on entry, while
    /// the second holds two and opens only after both are dead.
    /// </summary>
    [Fact]
    public void ExitMissionDoorsOpenWhenTheRoomsFirstMonstersDieOrOnEntryWhenItHasNone()
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", MissionKind.LeaveMission, 4);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var start = map.m_Rooms[0];
        var second = start.ChildRooms.First(r => r.m_IsMainRoom);
        Assert.All(map.m_Doors.Where(d => d.m_CanOpen), d => Assert.False(d.m_MissionCanOpen));
        var (hunter, body) = Hunter();

        map.CharacterEntered(start, body, hunter, isLocalPlayer: true);
        Assert.All(start.m_Doors.Where(d => d.m_CanOpen), d => Assert.True(d.m_MissionCanOpen));
        // Doors that cannot open at all must not be released by the mission either.
        Assert.All(start.m_Doors.Where(d => !d.m_CanOpen), d => Assert.False(d.m_MissionCanOpen));

        var monsters = new[] { 0, 1 }.Select(_ => StillMonster.At(1001, second.Transform.Position)).ToList();
        // The monsters are registered before the hunter enters; otherwise the room would count as
        // empty and its doors would open on entry.
        foreach (var monster in monsters)
        {
            map.MonsterEntered(second, monster.GetComponentInChildren<Collider>()!, monster);
        }
        map.CharacterEntered(second, body, hunter, isLocalPlayer: true);
        Assert.All(second.m_Doors.Where(d => d.m_CanOpen), d => Assert.False(d.m_MissionCanOpen));

        // The death flag is set before the check, which is told of one monster at a time. After
        // the first death one monster still lives, so the doors stay shut.
        monsters[0].m_IsDie = true;
        map.CheckDoorMissionCanOpen(monsters[0]);
        Assert.All(second.m_Doors.Where(d => d.m_CanOpen), d => Assert.False(d.m_MissionCanOpen));
        monsters[1].m_IsDie = true;
        map.CheckDoorMissionCanOpen(monsters[1]);
        Assert.All(second.m_Doors.Where(d => d.m_CanOpen), d => Assert.True(d.m_MissionCanOpen));
    }

    [Fact]
    public void ARemotePlayerWhoLeavesIsDroppedFromItsRoomAndNoLongerKeepsRoomsShown()
    {
        using var dungeon = new DungeonFixture("GameScene_Cavern", MissionKind.CrusadeMission, 2);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var far = map.m_Rooms.Where(r => r.m_IsMainRoom).MaxBy(r => r.m_CurrentLayer)!;
        var (remote, body) = Hunter();
        map.CharacterEntered(far, body, remote, isLocalPlayer: false);
        map.CheckAndHideMoreRoom(false);
        // Proves that the remote player alone keeps the distant room shown, without which the
        // final check would mean little.
        Assert.True(far.GameObject.ActiveSelf);

        // The character is destroyed with no exit reported, so the next hide check has to notice
        // and forget it.
        GameObject.DestroyImmediate(remote.GameObject);
        map.CheckAndHideMoreRoom(false);

        Assert.Empty(far.m_Characters);
        Assert.Empty(map.m_CharacterOnRooms);
        Assert.False(far.GameObject.ActiveSelf);
        // The only entry was made with isLocalPlayer false, so no room was ever recorded as the
        // local player's.
        Assert.Null(map.m_PlayerRoom);
    }

    /// <summary>
    /// Counts parent links between two rooms when one is an ancestor of the other, trying both
    /// directions: a room and its grandparent are 2 apart. Rooms on separate branches give
    /// int.MaxValue, so two children of one parent count as far from each other and are expected to
    /// be hidden.
    /// </summary>
    private static int Steps(RoomBase room, RoomBase from)
    {
        int up = 0;
        for (RoomBase? r = room; r is not null; r = r.ParentRoom, up++)
        {
            if (r == from)
            {
                return up;
            }
        }
        up = 0;
        for (RoomBase? r = from; r is not null; r = r.ParentRoom, up++)
        {
            if (r == room)
            {
                return up;
            }
        }
        return int.MaxValue;
    }
}
