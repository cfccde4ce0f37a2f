/*
 * Compares built room templates with the table rows their specs produce, and checks that a mission
 * scene's templates end with their owner. The first test builds each room of a kit and matches its
 * trigger box, layer, doors and spawn points against the row or spec. The second builds a whole
 * mission scene and destroys the object that holds the room prefabs.
 */
using Hunt.Content.Rooms;
using Hunt.Engine;
using Hunt.Game.World;

using Hunt.Game.Tests.World;

namespace Hunt.Content.Tests.World;

public sealed class RoomTemplateTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();


    public void Dispose() => m_World.Dispose();

    public static TheoryData<string> Scenes => [.. MapKits.All.Select(k => k.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTemplateStandsWhereItsTableRowSays(string scene)
    {
        var kit = MapKits.Find(scene)!;
        var builder = new RoomTemplateBuilder(kit.Palette);
        foreach (var spec in kit.Rooms)
        {
            var row = spec.Row();
            var room = builder.Build(spec).GetComponent<RoomBase>()!;

            Assert.Equal(row.Center, room.m_BoxCollider!.Center);
            Assert.Equal(row.Size, room.m_BoxCollider.Size);
            Assert.True(room.m_BoxCollider.IsTrigger);
            Assert.Equal(MapLayers.RoomSceneCollider, room.GameObject.Layer);
            Assert.Equal(row.DoorPrefSubInfoJsonDatas.Count, room.m_Doors.Length);
            // Doors are matched by index, so the template must keep the row's order as well as its
            // positions.
            for (int d = 0; d < room.m_Doors.Length; d++)
            {
                Assert.Equal(row.DoorPrefSubInfoJsonDatas[d].LocalPosition, room.m_Doors[d].Transform.LocalPosition);
                // A dot product near 1 means equal rotations within rounding. A negated quaternion
                // would turn the door the same way but give -1 and fail.
                Assert.True(System.Numerics.Quaternion.Dot(row.DoorPrefSubInfoJsonDatas[d].LocalRotation, room.m_Doors[d].Transform.LocalRotation) > 0.9999f);
                Assert.Same(room.m_Doors[d].m_DoorModel!.m_SelfModel!.Transform.Parent, room.m_Doors[d].m_DoorModel!.Transform);
            }
            // Checked in both directions: start rooms must have a birth point and other rooms must
            // not.
            Assert.Equal(spec.Kind == RoomKind.Start, room.Transform.Find("BirthPoint") is not null);
            // Compares total capacity, not the number of points.
            Assert.Equal(spec.MonsterPoints.Sum(p => p.Capacity), room.m_MonsterPoints.Sum(p => p.m_MaxCount));
        }
    }

    [Fact]
    public void AMissionScenesTemplatesGoWithIt()
    {
        Hunt.Content.Scenes.MissionScene.Build("GameScene_Fort");
        var prefs = RoomPrefs.Instance!;
        // Copied to a list, and the door prefab fetched, before the owner is destroyed, because
        // neither could be reached through it afterwards.
        var templates = prefs.Rooms.ToList();
        var door = templates.SelectMany(t => t.GetComponentsInChildren<DoorModel>(true)).First().m_Prefab!;

        GameObject.DestroyImmediate(prefs.GameObject);

        Assert.All(templates, t => Assert.False(t.IsAlive()));
        Assert.False(door.IsAlive());
        Assert.Null(RoomPrefs.Instance);
    }
}
