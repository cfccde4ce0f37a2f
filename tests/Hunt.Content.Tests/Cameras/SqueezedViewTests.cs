using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Content.Scenes;
using Hunt.Content.Tests.City;
using Hunt.Content.Tests.World;
using Hunt.Engine;
using Hunt.Engine.Assets;
using Hunt.Game.Characters.Cameras;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Cameras;

/// <summary>
/// Where the world squeezes the view against the hunter (her back to the mission board, behind the
/// storage chest, in a town corner, in a dungeon corner), the shipped free look and death camera
/// rise over her and look down at her from where she shows, never through the still world.
/// </summary>
public sealed class SqueezedViewTests
{
    private const float TargetHeight = 1.45f;
    private const float HunterRadius = 0.3f;

    /// <summary>Where she stands in the city and the heading that puts the thing behind her between her and the camera's ring.</summary>
    public static TheoryData<string, float, float, float> CitySpots => new()
    {
        { "back to the mission board", CityScene.BoardPosition.X + 0.6f, CityScene.BoardPosition.Z + 0.35f, 0f },
        { "behind the storage chest", CityScene.BoxPosition.X, CityScene.BoxPosition.Z + 0.85f, 0f },
        { "north-west corner of the town wall", -19.1f, 19.1f, 135f },
    };

    [Theory]
    [MemberData(nameof(CitySpots))]
    public void InTheCityASqueezedViewRisesOverHerHead(string what, float x, float z, float heading)
    {
        using var city = new CityHarness();
        AssertRisesOverHer(city.Engine, what, new Vector3(x, TargetHeight, z), heading);
    }

    public static TheoryData<string, int> Kits => new()
    {
        { "GameScene_Ruins", MissionKind.CrusadeMission },
        { "GameScene_Cavern", MissionKind.LeaveMission2 },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void InADungeonCornerASqueezedViewRisesOverHerHead(string scene, int type)
    {
        using var dungeon = new DungeonFixture(scene, type, seed: 2);
        dungeon.Map.CreateSceneRoom();
        Rig(Hunt.Engine.Engine.Current);
        dungeon.Step(2);
        // Into a corner on a diagonal, touching both walls (her half-width off each), the camera's ring beyond it,
        // open above her (under a wall fire there is nowhere to rise to).
        var (corner, heading) = dungeon.Map.m_Rooms
            .Where(r => r.m_BoxCollider is not null)
            .Select(r => Floor(r.Transform.TransformPoint(r.m_BoxCollider!.Center)))
            .OfType<Vector3>()
            .SelectMany(centre => new[] { 45f, 135f, -135f, -45f }.Select(angle => (Place: Corner(centre, angle), Heading: angle > 0f ? angle - 180f : angle + 180f)))
            .First(c => c.Place is { } place && Squeezed(place, c.Heading)
                && !Physics.SphereCast(place, FreeCamera.Instance!.m_FreeLook!.Collision!.Radius, Vectors.Up, out _, 3f, MapLayers.StaticWorld, QueryTriggers.Ignore));
        AssertRisesOverHer(Hunt.Engine.Engine.Current, $"{scene} corner", corner!.Value, heading);
    }

    [Theory]
    [MemberData(nameof(CitySpots))]
    public void TheDeathCameraOverAHunterWithHerBackToSomethingLooksDownAtHerNotIntoTheFloor(string what, float x, float z, float heading)
    {
        using var city = new CityHarness();
        var hunter = new GameObject("Hunter").Transform;
        hunter.Position = new Vector3(x, 0f, z);
        // The camera stands behind her: she faces away from what squeezes her back.
        hunter.Rotation = Rotations.AngleAxis(heading, Vectors.Up);
        var death = GameObject.Instantiate(TemplateRegistry.Build(EndScreens.DeathCameraTemplate, EndScreens.DeathCameraTemplate), hunter);
        var aim = death.Transform.Find("Aim")!;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        city.Step(60);

        Vector3 camera = brain.Transform.Position;
        Assert.Same(death.GetComponent<VirtualCamera>(), brain.ActiveCamera);
        Assert.False(CameraCollision.SegmentBlocked(aim.Position, camera, MapLayers.StaticWorld), $"{what}: {camera}");
        Assert.True(camera.Y > aim.Position.Y + 1f && Vector3.Distance(camera, aim.Position) > CameraRigTemplates.SqueezeDistance - 0.3f, $"{what}: {camera} over {aim.Position}");
        AssertInView(what, aim.Position);
    }

    private static void AssertRisesOverHer(Hunt.Engine.Engine engine, string what, Vector3 place, float heading)
    {
        Rig(engine);
        var target = new GameObject("CameraTarget").Transform;
        target.Position = place;
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        freeLook.Follow = target;
        freeLook.LookAt = target;
        freeLook.XAxis.Value = heading;
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        Assert.True(Squeezed(place, heading), $"{what} is not squeezed");

        foreach (float y in new[] { 0.3f, 0.6f })
        {
            freeLook.YAxis.Value = y;
            engine.Step(60);
            Vector3 camera = brain.Transform.Position;
            Assert.False(CameraCollision.SegmentBlocked(place, camera, MapLayers.StaticWorld), $"{what} y {y}: {camera}");
            Assert.True(camera.Y > place.Y + 0.5f, $"{what} y {y}: {camera} is not over {place}");
            Assert.True(Vector3.Distance(camera, place) > CloseCameraHide.ShowDistance, $"{what} y {y}: {camera} hides her");
            AssertInView(what, place);
        }
    }

    /// <summary>The shipped rig, unless the scene (the booted city) has one.</summary>
    private static void Rig(Hunt.Engine.Engine engine)
    {
        if (FreeCamera.Instance is null)
        {
            CameraRigTemplates.Register();
            engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
            GameObject.Instantiate(TemplateRegistry.Build("MixCamera", "MixCamera"));
        }
    }

    /// <summary>Straight back toward the rig's ring there is less room than a view needs.</summary>
    private static bool Squeezed(Vector3 place, float heading)
    {
        FreeLookCamera freeLook = FreeCamera.Instance!.m_FreeLook!;
        freeLook.XAxis.Value = heading;
        Vector3 ring = freeLook.PositionAround(place);
        return Physics.SphereCast(place, freeLook.Collision!.Radius, Vector3.Normalize(ring - place), out RaycastHit behind, Vector3.Distance(place, ring), MapLayers.StaticWorld, QueryTriggers.Ignore)
            && behind.Distance < CameraRigTemplates.SqueezeDistance;
    }

    private static Vector3? Corner(Vector3 centre, float angle)
    {
        var diagonal = Vector3.Transform(Vector3.UnitZ, Rotations.AngleAxis(angle, Vectors.Up));
        return Physics.Raycast(centre, diagonal, out RaycastHit wall, 30f, MapLayers.StaticWorld, QueryTriggers.Ignore)
            ? Floor(wall.Point - diagonal * HunterRadius * MathF.Sqrt(2f), above: 0f)
            : null;
    }

    /// <summary>The camera target over the floor below a point (looked for from <paramref name="above"/> over it), or none without one.</summary>
    private static Vector3? Floor(Vector3 point, float above = 3f) =>
        Physics.Raycast(point with { Y = point.Y + above }, -Vector3.UnitY, out RaycastHit floor, 20f, MapLayers.StaticWorld, QueryTriggers.Ignore)
            ? floor.Point + new Vector3(0f, TargetHeight, 0f)
            : null;

    private static void AssertInView(string what, Vector3 point)
    {
        var camera = Camera.Main!;
        Vector3 viewport = camera.WorldToViewportPoint(point);
        Assert.True(viewport is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.8f, Z: > 0f }, $"{what}: {point} at {viewport}");
    }
}
