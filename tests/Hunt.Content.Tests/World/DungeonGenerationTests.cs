/*
 * Builds whole dungeons from the shipped tables in a headless engine and checks them as a room
 * tree, as boxes in space and as a walkable nav mesh. Each test makes a DungeonFixture, which
 * seeds the random source and resets the static map state, then runs CreateSceneRoom and reads the
 * rooms from the map controller. A member instead takes the leader's tree text through
 * ReceiveMapData and builds with CreateSceneRoomForData. The network map data and the room row
 * lookup are static, so one fixture must be disposed before the next is made.
 */
using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Engine;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.World;

public sealed class DungeonGenerationTests
{
    /// <summary>
    /// The mission type decides which last room and which special room are expected. Eight rows
    /// with twelve seeds each make 96 dungeons.
    /// </summary>
    public static TheoryData<string, int> MapsAndKinds => new()
    {
        { "GameScene_Ruins", MissionKind.CrusadeMission },
        { "GameScene_Ruins", MissionKind.LeaveMission },
        { "GameScene_Cavern", MissionKind.LeaveMission2 },
        { "GameScene_Cavern", MissionKind.CrusadeMission2 },
        { "GameScene_Volcano", MissionKind.CrusadeMission },
        { "GameScene_Volcano", MissionKind.LeaveMission },
        { "GameScene_Fort", MissionKind.GuardMission },
        { "GameScene_Fort", MissionKind.OccupyMission },
    };

    [Theory]
    [MemberData(nameof(MapsAndKinds))]
    public void EverySeedBuildsACompleteWalkableDungeonWithoutOverlaps(string scene, int type)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var dungeon = new DungeonFixture(scene, type, seed);
            var map = dungeon.Map;
            var row = DungeonFixture.MapRow(scene);
            map.CreateSceneRoom();

            Assert.True(map.m_InitMap, $"seed {seed}");
            var main = map.m_Rooms.Where(r => r.m_IsMainRoom).ToList();
            // With a MainRoomLayer of 4 there must be six main rooms, and exactly one of them in
            // layer 5, the last.
            Assert.Equal(row.MainRoomLayer + 2, main.Count);
            var last = main.Single(r => r.m_CurrentLayer == row.MainRoomLayer + 1);
            Assert.Equal(MissionKind.IsLeave(type) ? RoomKind.Leave : RoomKind.End, dungeon.KindOf(last));
            // A map row without boss ids gives null, and the special room check is then skipped;
            // the cast is what makes the whole switch nullable.
            var special = type switch
            {
                MissionKind.GuardMission => RoomKind.Guard,
                MissionKind.OccupyMission => RoomKind.Occupy,
                _ => row.SpawnBossIds.Length > 0 ? RoomKind.Boss : (RoomKind?)null,
            };
            if (special is { } kind)
            {
                // The first check counts over the whole dungeon, so a second special room on a
                // side branch fails too; the next one puts the single room on the main path.
                Assert.Single(map.m_Rooms, r => dungeon.KindOf(r) == kind);
                Assert.Contains(main, r => dungeon.KindOf(r) == kind);
            }
            if (MissionKind.IsLeave(type) || special is RoomKind.Guard or RoomKind.Occupy)
            {
                Assert.NotNull(map.m_LeaveRoom);
            }
            var rules = MapTreeRules.For(map.m_CurrentRoomPrefSubJsonData!, row);
            // Dead ends stay out of the count. A leave mission's last main room is of kind Leave
            // and counts, while otherwise it is an End and does not: a MainRoomLayer of 4 gives at
            // least 6 or 5.
            Assert.InRange(map.m_Rooms.Count(r => dungeon.KindOf(r) != RoomKind.End), row.MainRoomLayer + (MissionKind.IsLeave(type) ? 2 : 1), rules.MaxRooms);

            for (int a = 0; a < map.m_Rooms.Count; a++)
            {
                // Starting at a + 1 compares each pair once and no room with itself.
                for (int b = a + 1; b < map.m_Rooms.Count; b++)
                {
                    Assert.False(DungeonFixture.BoxOf(map.m_Rooms[a]).Overlaps(DungeonFixture.BoxOf(map.m_Rooms[b])),
                        $"seed {seed}: {map.m_Rooms[a].m_MapName} overlaps {map.m_Rooms[b].m_MapName}");
                }
            }
            foreach (var room in map.m_Rooms)
            {
                foreach (var door in room.m_Doors)
                {
                    // Next rooms are keyed by door index; a missing key gives null, meaning
                    // nothing was built behind that door, so it must be shut and its blocker
                    // shown.
                    var behind = room.m_NextRooms.GetValueOrDefault(door.m_Index);
                    Assert.Equal(behind is not null, door.m_CanOpen);
                    Assert.Equal(!door.m_CanOpen, door.m_DoorModel!.m_Blocker!.ActiveSelf);
                    if (behind is not null)
                    {
                        Assert.Same(door, behind.m_LastRoomDoor);
                        // The door must sit at the entrance of the room behind it: the middle of
                        // that room's back face, moved out by the inset. A box 20 deep puts it at
                        // local z = -10 - BoxInset.
                        Assert.True(Vector3.Distance(door.Transform.Position, behind.Transform.TransformPoint(new Vector3(0f, 0f, -behind.m_BoxCollider!.Size.Z / 2f - RoomSpec.BoxInset))) < 0.01f);
                    }
                }
            }
            // Side rooms right off the start must be dead ends, and any other side room may be
            // followed only by dead ends, so side branches stay short.
            Assert.All(map.m_Rooms[0].ChildRooms.Where(r => !r.m_IsMainRoom), r => Assert.Equal(RoomKind.End, dungeon.KindOf(r)));
            Assert.All(map.m_Rooms.Where(r => !r.m_IsMainRoom).SelectMany(r => r.ChildRooms), r => Assert.Equal(RoomKind.End, dungeon.KindOf(r)));
            var corners = new List<Vector3>();
            var birth = map.m_BirthPoint!.Position;
            foreach (var room in map.m_Rooms)
            {
                // Only a complete path from the birth point passes; a partial one counts as
                // unreachable.
                var status = NavigationSystem.Current.CalculatePath(birth, room.Transform.TransformPoint(new Vector3(0f, 0f, 1f)), 3f, corners);
                Assert.True(status == NavPathStatus.Complete, $"seed {seed}: {room.m_MapName} unreachable ({status})");
            }
        }
    }

    [Theory]
    [InlineData("GameScene_Volcano", MissionKind.CrusadeMission, 5)]
    [InlineData("GameScene_Ruins", MissionKind.LeaveMission, 9)]
    public void TheSameSeedBuildsTheSameDungeonAndAMemberRebuildsItFromTheTreeText(string scene, int type, int seed)
    {
        List<string> first;
        string text;
        using (var leader = new DungeonFixture(scene, type, seed))
        {
            leader.Map.CreateSceneRoom();
            first = leader.Signature();
            // The text must be taken inside this block, because disposing the fixture clears the
            // static map data.
            text = MapNetDataText.Write(MapController.m_MapNetData!);
        }
        using (var again = new DungeonFixture(scene, type, seed))
        {
            again.Map.CreateSceneRoom();
            Assert.Equal(first, again.Signature());
            Assert.Equal(text, MapNetDataText.Write(MapController.m_MapNetData!));
        }
        // Another seed (5 becomes 1005) shows that the member's layout comes from the text and not
        // from its own random numbers.
        using var member = new DungeonFixture(scene, type, seed + 1000);
        var row = member.Map.m_MapData!;
        Assert.True(MapController.ReceiveMapData(text, DungeonFixture.Tables.RoomPrefs.Attribute.Single(r => r.SceneName == scene), row, out string error), error);
        member.Map.CreateSceneRoomForData();

        Assert.True(member.Map.m_InitMap);
        Assert.Equal(first, member.Signature());
        Assert.Same(member.Map.m_Rooms[0], member.Map.m_Rooms.Single(r => r.m_LastRoomDoor is null));
        // In a leave mission no usable door waits for the mission; in the others at least one
        // does.
        Assert.Equal(MissionKind.IsLeave(type), member.Map.m_Doors.Where(d => d.m_CanOpen).All(d => !d.m_MissionCanOpen));
    }

    [AllowLoggedError("地图生成失败:GameScene_Ruins")]
    [Fact]
    public void APathWhoseLastRoomNeverFitsEndsInAClearFailureInsteadOfSearchingForever()
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", MissionKind.CrusadeMission, 3);
        var kit = MapKits.Find("GameScene_Ruins")!;
        var huge = kit.Find("Ruins_DeadEnd")!.Row();
        // This footprint is meant to fit nowhere, so the only end room on offer can never be
        // placed.
        huge.Size = new Vector3(500f, 4f, 500f);
        var row = new RoomPrefSubJsonData
        {
            SceneName = "GameScene_Ruins",
            StartRooms = [kit.Find("Ruins_Start")!.Row()],
            NormalRooms = [kit.Find("Ruins_Corridor")!.Row()],
            EndRooms = [huge],
        };
        // The fixture's constructor sets its own lookup, so this must come after it; Dispose puts
        // the default back.
        MapController.RoomRowLookup = _ => row;
        var errors = new List<string>();
        void Note(LogLevel level, string line) => errors.Add(line);
        using (new FlowLog(Note))
        {
            dungeon.Map.CreateSceneRoom();
        }

        Assert.False(dungeon.Map.m_InitMap);
        Assert.Contains(errors, l => l.Contains(MapController.GenerationFailedError));
        Assert.Single(dungeon.Map.m_Rooms);
    }
}
