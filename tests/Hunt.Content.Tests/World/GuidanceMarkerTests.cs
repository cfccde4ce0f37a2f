/*
 * Checks which door the map guides the player to. CheckMovePath takes the target room first and
 * the room she stands in second, and returns the transform of the next door; RefreshMonsterPath
 * puts such a door on the monster marker. Each test builds a dungeon from a fixed seed and then
 * sets door or monster state by hand.
 */
using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class GuidanceMarkerTests
{
    /// <summary>
    /// Sorted by layer, the list runs from the start room onward, so path[1].m_LastRoomDoor is the
    /// door between path[0] and path[1].
    /// </summary>
    private static List<RoomBase> MainPath(MapController map) =>
        [.. map.m_Rooms.Where(r => r.m_IsMainRoom).OrderBy(r => r.m_CurrentLayer)];

    // A door stands open while anyone is near it; the marker still shows the next doorway, never one rooms further on.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheMarkerPointsAtTheNextDoorOnTheWayOpenOrShut(bool firstOpen, bool secondOpen)
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", MissionKind.CrusadeMission, 6);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var path = MainPath(map);
        path[1].m_LastRoomDoor!.m_DoorModel!.m_Has = firstOpen;
        path[2].m_LastRoomDoor!.m_DoorModel!.m_Has = secondOpen;

        // One door serves both directions: going back from path[2] the answer is the door into
        // path[2], going forward from path[0] it is the door into path[1]. Standing in the target
        // room gives null.
        Assert.Same(path[1].m_LastRoomDoor!.Transform, map.CheckMovePath(path[2], path[0]));
        Assert.Same(path[2].m_LastRoomDoor!.Transform, map.CheckMovePath(path[0], path[2]));
        Assert.Null(map.CheckMovePath(path[2], path[2]));
    }

    // In every dungeon of the table, from any room toward any other, the marker's door is a door of
    // the room she stands in, with every door of the dungeon standing open.
    [Theory]
    [InlineData("GameScene_Ruins", MissionKind.CrusadeMission, 1)]
    [InlineData("GameScene_Ruins", MissionKind.CrusadeMission, 3)]
    [InlineData("GameScene_Ruins", MissionKind.CrusadeMission, 7)]
    [InlineData("GameScene_Ruins", MissionKind.LeaveMission, 11)]
    [InlineData("GameScene_Cavern", MissionKind.CrusadeMission2, 4)]
    [InlineData("GameScene_Volcano", MissionKind.CrusadeMission, 9)]
    [InlineData("GameScene_Fort", MissionKind.GuardMission, 5)]
    public void FromAnyRoomTheMarkerLeadsThroughADoorOfThatRoom(string scene, int type, int seed)
    {
        using var dungeon = new DungeonFixture(scene, type, seed);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        foreach (var door in map.m_Doors)
        {
            door.m_DoorModel!.m_Has = true;
        }
        foreach (var from in map.m_Rooms)
        {
            // The door a room was entered by belongs to the room before it, so it is added here.
            // The start room has none and adds a null, which is why the marker is checked for null
            // first.
            var own = from.m_Doors.Select(d => d.Transform).Append(from.m_LastRoomDoor?.Transform).ToList();
            foreach (var to in map.m_Rooms.Where(r => r != from))
            {
                var marker = map.CheckMovePath(to, from);
                Assert.True(marker is not null && own.Contains(marker), $"seed {seed}: from {from.m_MapName} to {to.m_MapName} the marker is at {marker?.Position}");
            }
        }
    }

    [Fact]
    public void TheMonsterMarkerLeadsToTheNearestRoomWithLivingMonstersAndHidesInsideOne()
    {
        using var dungeon = new DungeonFixture("GameScene_Cavern", MissionKind.CrusadeMission, 8);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var path = MainPath(map);
        var monster = StillMonster.At(1001, path[2].Transform.Position);
        path[2].m_Monsters.Add(monster);
        // The marker component has to exist before RefreshMonsterPath runs, since its target is
        // what the test reads.
        var markers = new Hunt.Engine.Core.GameObject("SceneTargetWindow").AddComponent<SceneTargetUI>();

        map.m_PlayerRoom = path[0];
        map.RefreshMonsterPath();
        Assert.Same(path[1].m_LastRoomDoor!.Transform, markers.m_MonsterTarget.m_Target);

        map.m_PlayerRoom = path[2];
        map.RefreshMonsterPath();
        Assert.Null(markers.m_MonsterTarget.m_Target);

        // The dead monster stays in the room's list, so the marker must go by its state and not by
        // the list being empty.
        monster.m_IsDie = true;
        map.m_PlayerRoom = path[0];
        map.RefreshMonsterPath();
        Assert.Null(markers.m_MonsterTarget.m_Target);
    }
}
