using Hunt.Game.Data;
using Hunt.Game.Hud;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class GuidanceMarkerTests
{
    private static List<RoomBase> MainPath(MapController map) =>
        [.. map.m_Rooms.Where(r => r.m_IsMainRoom).OrderBy(r => r.m_CurrentLayer)];

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, -1)]
    [InlineData(false, false, 1)]
    public void TheMarkerPointsAtTheFirstShutDoorOnTheWayDown(bool firstOpen, bool secondOpen, int expectedRoom)
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", MissionKind.CrusadeMission, 6);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var path = MainPath(map);
        path[1].m_LastRoomDoor!.m_DoorModel!.m_Has = firstOpen;
        path[2].m_LastRoomDoor!.m_DoorModel!.m_Has = secondOpen;

        var marker = map.CheckMovePath(path[2], path[0]);

        Assert.Equal(expectedRoom < 0 ? null : path[expectedRoom].m_LastRoomDoor!.Transform, marker);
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
        var markers = new Hunt.Engine.GameObject("SceneTargetWindow").AddComponent<SceneTargetUI>();

        map.m_PlayerRoom = path[0];
        map.RefreshMonsterPath();
        Assert.Same(path[1].m_LastRoomDoor!.Transform, markers.m_MonsterTarget.m_Target);

        map.m_PlayerRoom = path[2];
        map.RefreshMonsterPath();
        Assert.Null(markers.m_MonsterTarget.m_Target);

        monster.m_IsDie = true;
        map.m_PlayerRoom = path[0];
        map.RefreshMonsterPath();
        Assert.Null(markers.m_MonsterTarget.m_Target);
    }
}
