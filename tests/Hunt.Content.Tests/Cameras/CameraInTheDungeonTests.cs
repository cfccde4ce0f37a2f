/*
 * Drives the free look camera through generated dungeon rooms and uses physics queries to see
 * whether world geometry cuts the line from target to camera. FreeLookIn places the rooms, builds
 * the rig and gives it a bare transform to follow. The tests then move that transform, write the
 * axis values directly, step the dungeon and read where the brain's transform ended up.
 * RoomCentre, Floor and Places turn room geometry into target positions, and a spot with no floor
 * under it is skipped. Blocked views are collected and asserted at the end, so one run can report
 * several.
 */
using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Content.Tests.World;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters;
using Hunt.Game.Data;
using Hunt.Game.World;
using Hunt.Game.World.Monsters;

namespace Hunt.Content.Tests.Cameras;

/// <summary>
/// The shipped camera rig in a built dungeon of every room kit: with its target where a hunter
/// stands against each wall, in the corners and in each doorway, turned all round and up and down,
/// the view never has the still world between target and camera; in the open it is back on its ring
/// within a second.
/// </summary>
public sealed class CameraInTheDungeonTests
{
    /// <summary>
    /// Added by Floor to the ground it hits, so a floor at height 2 puts the target at 3.45.
    /// </summary>
    private const float TargetHeight = 1.45f;
    /// <summary>
    /// How far Places pulls a standing place back from the wall hit, measured along the ray.
    /// </summary>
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
        var (target, freeLook, brain) = FreeLookIn(dungeon);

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
                    // Twelve headings at three heights make 36 views per place. The loop stops
                    // short of 180 because that is the same heading as -180.
                    for (float heading = -180f; heading < 180f; heading += 30f)
                    {
                        freeLook.XAxis.Value = heading;
                        freeLook.YAxis.Value = y;
                        // The view jumps by up to a full ring height or 30 degrees and gets a
                        // single frame, so the collision must hold at once and not after some
                        // settling.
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
            // The axes are still as the loops above left them, so the room is tested for one
            // direction: the last view tried.
            Vector3 wanted = freeLook.PositionAround(centre);
            // A room counts only if its ring position is clear, since otherwise the camera is
            // right to stay pulled in. The sphere has the camera's collision radius and the ray
            // reaches further: with the ring 5 away, they cover 5.05 and 5.3.
            if (!Physics.SphereCast(centre, freeLook.Collision!.Radius, Vector3.Normalize(wanted - centre), out _, Vector3.Distance(wanted, centre) + 0.05f, MapLayers.StaticWorld, QueryTriggers.Ignore)
                && !Physics.Raycast(centre, Vector3.Normalize(wanted - centre), Vector3.Distance(wanted, centre) + 0.3f, MapLayers.StaticWorld, QueryTriggers.Ignore))
            {
                dungeon.Step(60);
                Assert.True(Vector3.Distance(wanted, brain.Transform.Position) < 0.01f, $"{room.m_MapName}: {brain.Transform.Position} against {wanted}");
                returned++;
            }
        }

        // Without these two checks, a dungeon that offered no places or no clear ring would pass
        // with nothing tested.
        Assert.True(places > 20, $"{places} places");
        Assert.True(returned > 0);
        Assert.True(blocked.Count == 0, $"{blocked.Count} blocked views, the first: {string.Join("\n", blocked.Take(5))}");
    }

    [Fact]
    public void WallFiresAndOpenDoorLeavesStopTheViewButNotTheHunter()
    {
        using var dungeon = new DungeonFixture("GameScene_Ruins", MissionKind.CrusadeMission, seed: 2);
        var (target, freeLook, brain) = FreeLookIn(dungeon);
        // Doors are opened by setting their state directly: the model at rest is hidden, and the
        // show model is activated and marked open.
        foreach (var door in dungeon.Map.m_Doors.Where(d => d.m_CanOpen))
        {
            var model = door.m_DoorModel!;
            model.m_SelfModel!.SetActive(false);
            model.m_ShowModel!.GameObject.SetActive(true);
            model.m_ShowModel.IsOpen = true;
        }
        // Blocker bounds are read after these frames, so a part that moves as the door opens is
        // measured where it has come to.
        dungeon.Step(60);

        // Counts, by object name, the views in which a blocker really lay across the line, while
        // the list below collects those the camera got wrong.
        var seen = new Dictionary<string, int>();
        var entered = new List<string>();
        foreach (var blocker in GameObject.FindAll<BoxCollider>().Where(b => b.GameObject.Layer == MapLayers.ViewBlocker))
        {
            Vector3 middle = blocker.Bounds.Center;
            // Stand a hunter's reach off the blocker toward her room's middle, then turn the view until the blocker lies between.
            var room = dungeon.Map.m_Rooms.OrderBy(r => Vector3.Distance(RoomCentre(r), middle)).First();
            Vector3 inward = RoomCentre(room) - middle;
            inward.Y = 0f;
            Vector3 place = middle + Vector3.Normalize(inward) * 1.2f;
            if (Floor(place) is not { } standing)
            {
                continue;
            }
            target.Position = standing;
            for (float heading = -180f; heading < 180f; heading += 15f)
            {
                foreach (float y in new[] { 0.5f, 1f })
                {
                    freeLook.XAxis.Value = heading;
                    freeLook.YAxis.Value = y;
                    Vector3 wanted = freeLook.PositionAround(standing);
                    // PositionAround gives the ring position without a step, so views this blocker
                    // does not cross cost no frame. Another blocker standing nearer also skips the
                    // view, because the hit must be this very collider. The layer is an index here
                    // and is shifted into a mask, whereas StaticWorld is passed as a mask already.
                    if (!Physics.Raycast(standing, Vector3.Normalize(wanted - standing), out RaycastHit across, Vector3.Distance(standing, wanted), 1 << MapLayers.ViewBlocker, QueryTriggers.Ignore)
                        || across.Collider != blocker)
                    {
                        continue;
                    }
                    dungeon.Step(1);
                    seen[blocker.GameObject.Name] = seen.GetValueOrDefault(blocker.GameObject.Name) + 1;
                    if (CameraCollision.SegmentBlocked(standing, brain.Transform.Position, MapLayers.StaticWorld))
                    {
                        entered.Add($"{blocker.GameObject.Name} at {middle}: camera {brain.Transform.Position} from {standing}");
                    }
                }
            }
        }

        // Both kinds must have been met at least once; otherwise an empty failure list would prove
        // nothing about them.
        Assert.True(seen.GetValueOrDefault("Fire") > 0 && seen.GetValueOrDefault("Board") > 0, string.Join(", ", seen));
        Assert.True(entered.Count == 0, string.Join("\n", entered.Take(5)));
        // The other half of the rule: these layers must ignore the blocker layer, or a fire or an
        // open leaf would stop bodies as well as the view.
        foreach (int mover in new[] { CharacterLayers.PlayerRoot, CharacterLayers.PlayerGetHit, CharacterLayers.MonsterRoot, MonsterLayers.MonsterBullet, 0 })
        {
            Assert.True(Physics.GetIgnoreLayerCollision(mover, MapLayers.ViewBlocker), $"layer {mover} meets what only stops the view");
        }
    }

    /// <summary>The dungeon's rooms placed and the shipped camera rig following a bare target in it.</summary>
    private static (Transform Target, FreeLookCamera FreeLook, CameraBrain Brain) FreeLookIn(DungeonFixture dungeon)
    {
        // Rooms come first, then the input system and the template registration, and only then the
        // rig that is built from them. FreeCamera.Instance and Camera.Main are read with no step
        // in between, so they depend on the rig having been instantiated by then.
        dungeon.Map.CreateSceneRoom();
        Hunt.Engine.Engine.Current.AddSystem(new InputSystem(new ScriptedInputBackend()));
        CameraRigTemplates.Register();
        GameObject.Instantiate(TemplateRegistry.Build("MixCamera", "MixCamera"));
        var target = new GameObject("CameraTarget").Transform;
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        freeLook.Follow = target;
        freeLook.LookAt = target;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        // Two frames let the rig take up its new target before a test reads the camera.
        dungeon.Step(2);
        return (target, freeLook, brain);
    }

    /// <summary>
    /// The collider's centre is in the room's local space and has to be transformed; a room without
    /// a collider falls back to its pivot.
    /// </summary>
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
            // Steps of 45 degrees from +Z: i = 0 gives (0, 0, 1), and i = 1 gives about (0.71, 0,
            // 0.71). Even numbers therefore run along the world axes and odd ones along the
            // diagonals.
            float angle = i * MathF.PI / 4f;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // The ray starts at target height, because the centre came from Floor. Pulling back
            // along a diagonal leaves less room than along an axis: 0.3 along the ray is about
            // 0.21 from a wall square to the axes.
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
            // A door practically above or below the centre, within 0.01 units on the floor plan,
            // has no inward direction, and normalising a zero vector would give NaN.
            if (inward.LengthSquared() < 1e-4f)
            {
                continue;
            }
            inward = Vector3.Normalize(inward);
            // Two depths are tried, one close to the door and one a stride into the room.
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
