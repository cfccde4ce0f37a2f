/*
 * Puts a kinematic hunter into the first room of a generated ruins dungeon and moves him to its
 * main door and back, checking which of the door's two models is active. The mission type and an
 * optional guard decide whether the door may open: only the guarded LeaveMission row expects it to
 * stay shut until the guard is reported dead.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class DoorTests
{
    [AllowLoggedError("资源包无法打开: \"sceneprop\"")]
    [Theory]
    [InlineData(MissionKind.CrusadeMission, false, true)]
    [InlineData(MissionKind.CrusadeMission, true, true)]
    [InlineData(MissionKind.LeaveMission, false, true)]
    [InlineData(MissionKind.LeaveMission, true, false)]
    public void ADoorSwingsOpenWhileTheHunterIsNearAndShutsBehindHimUnlessItIsSealed(int type, bool guarded, bool opens)
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", type, 12);
        var map = dungeon.Map;
        map.CreateSceneRoom();
        var start = map.m_Rooms[0];
        var guard = guarded ? StillMonster.At(1001, start.Transform.Position + new Vector3(4f, 0f, 0f)) : null;
        dungeon.Step();
        var actors = map.GameObject.AddComponent<ActorController>();
        var player = new GameObject("Hunter") { Tag = MapLayers.PlayerRootTag }.AddComponent<Character>();
        player.GameObject.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 0.9f, 0f);
        player.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        actors.m_Player = player;
        var door = start.m_Doors.First(d => d.m_IsMain);
        // Doors that can't open are collected up front, to show later that the hunter's approach
        // opens none of them.
        var shut = start.m_Doors.Where(d => !d.m_CanOpen).ToList();
        var model = door.m_DoorModel!;
        dungeon.Step(2);
        Assert.NotNull(model.m_ShowModel);
        Assert.False(model.m_ShowModel!.GameObject.ActiveSelf);

        // Two units from the door on the side opposite its forward direction.
        player.Transform.Position = door.Transform.Position - door.Transform.Forward * 2f;
        dungeon.Step(3);
        Assert.Equal(opens, model.m_Has);
        Assert.Equal(opens, model.m_ShowModel.GameObject.ActiveSelf);
        Assert.Equal(!opens, model.m_SelfModel!.ActiveSelf);
        Assert.All(shut, d => Assert.False(d.m_DoorModel!.m_Has));

        if (guard is not null)
        {
            Assert.Contains(guard, start.m_InitMonsters);
            // The guard is marked dead and the map told by hand. The hunter hasn't moved, so a
            // sealed door must now open for him where he stands.
            guard.m_IsDie = true;
            map.CheckDoorMissionCanOpen(guard);
            dungeon.Step(2);
            Assert.True(model.m_Has);
        }
        // Back at the room's origin, with 60 steps for the door to shut again.
        player.Transform.Position = start.Transform.Position;
        dungeon.Step(60);
        Assert.False(model.m_Has);
        Assert.False(model.m_ShowModel.GameObject.ActiveSelf);
        Assert.True(model.m_SelfModel.ActiveSelf);
    }
}
