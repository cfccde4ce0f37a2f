using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Content.Tests.World;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Cameras;

/// <summary>
/// The shipped camera rig in a built dungeon of every room kit: with its target where a hunter
/// stands against each wall, in the corners and in each doorway, turned all round and up and down,
/// the view never has the still world between target and camera; in the open it is back on its ring
/// within a second.
/// </summary>
public sealed class CameraInTheDungeonTests
{
    private const float TargetHeight = 1.45f;
    private const float HunterRadius = 0.3f;

    public static TheoryData<string, int> Kits => new()
    {
        { "GameScene_Ruins", MissionKind.CrusadeMission },
        { "GameScene_Cavern", MissionKind.LeaveMission2 },
        { "GameScene_Volcano", MissionKind.CrusadeMission },
        { "GameScene_Fort", MissionKind.GuardMission },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void AgainstWallsInCornersAndDoorwaysTheViewNeverEntersTheWorldAndReturnsToItsRingInTheOpen(string scene, int type)
    {
        using var dungeon = new DungeonFixture(scene, type, seed: 2);
        dungeon.Map.CreateSceneRoom();
        Hunt.Engine.Engine.Current.AddSystem(new InputSystem(new ScriptedInputBackend()));
        CameraRigTemplates.Register();
        GameObject.Instantiate(TemplateRegistry.Build("MixCamera", "MixCamera"));
        var target = new GameObject("CameraTarget").Transform;
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        freeLook.Follow = target;
        freeLook.LookAt = target;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        dungeon.Step(2);

        var blocked = new List<string>();
        int places = 0, returned = 0;
        foreach (var room in dungeon.Map.m_Rooms)
        {
            if (Floor(RoomCentre(room)) is not { } centre)
            {
                continue;
            }
            foreach (var (what, place) in Places(room, centre))
            {
                places++;
                target.Position = place;
                foreach (float y in new[] { 0f, 0.5f, 1f })
                {
                    for (float heading = -180f; heading < 180f; heading += 30f)
                    {
                        freeLook.XAxis.Value = heading;
                        freeLook.YAxis.Value = y;
                        dungeon.Step(1);
                        if (CameraCollision.SegmentBlocked(target.Position, brain.Transform.Position, MapLayers.StaticWorld))
                        {
                            blocked.Add($"{room.m_MapName} {what} at {place} heading {heading} y {y}: camera {brain.Transform.Position}");
                        }
                    }
                }
            }
            // Pulled in by the last wall, then in the room's middle: back on the ring within a second where the ring is clear.
            target.Position = centre;
            Vector3 wanted = freeLook.PositionAround(centre);
            if (!Physics.SphereCast(centre, freeLook.Collision!.Radius, Vector3.Normalize(wanted - centre), out _, Vector3.Distance(wanted, centre) + 0.05f, MapLayers.StaticWorld, QueryTriggers.Ignore)
                && !Physics.Raycast(centre, Vector3.Normalize(wanted - centre), Vector3.Distance(wanted, centre) + 0.3f, MapLayers.StaticWorld, QueryTriggers.Ignore))
            {
                dungeon.Step(60);
                Assert.True(Vector3.Distance(wanted, brain.Transform.Position) < 0.01f, $"{room.m_MapName}: {brain.Transform.Position} against {wanted}");
                returned++;
            }
        }

        Assert.True(places > 20, $"{places} places");
        Assert.True(returned > 0);
        Assert.True(blocked.Count == 0, $"{blocked.Count} blocked views, the first: {string.Join("\n", blocked.Take(5))}");
    }

    private static Vector3 RoomCentre(RoomBase room) =>
        room.m_BoxCollider is { } box ? room.Transform.TransformPoint(box.Center) : room.Transform.Position;

    /// <summary>The camera target over the floor below a point, or none without one.</summary>
    private static Vector3? Floor(Vector3 point) =>
        Physics.Raycast(point with { Y = point.Y + 3f }, -Vector3.UnitY, out RaycastHit floor, 20f, MapLayers.StaticWorld, QueryTriggers.Ignore)
            ? floor.Point + new Vector3(0f, TargetHeight, 0f)
            : null;

    /// <summary>Where a hunter stands in a room: against the wall in eight directions from its middle (the diagonals run into corners) and in each doorway.</summary>
    private static IEnumerable<(string What, Vector3 Place)> Places(RoomBase room, Vector3 centre)
    {
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            if (Physics.Raycast(centre, direction, out RaycastHit wall, 30f, MapLayers.StaticWorld, QueryTriggers.Ignore)
                && Floor(wall.Point - direction * HunterRadius) is { } place)
            {
                yield return (i % 2 == 0 ? $"wall {i}" : $"corner {i}", place);
            }
        }
        foreach (var door in room.m_Doors)
        {
            Vector3 inward = centre - door.Transform.Position;
            inward.Y = 0f;
            if (inward.LengthSquared() < 1e-4f)
            {
                continue;
            }
            inward = Vector3.Normalize(inward);
            foreach (float step in new[] { 0.6f, 1.2f })
            {
                if (Floor(door.Transform.Position + inward * step) is { } place)
                {
                    yield return ($"doorway {door.m_Index} +{step}", place);
                }
            }
        }
    }
}
