/*
 * Checks the built town in two settings: the city loaded through a harness, and the start menu
 * scene built alone in a headless world. Both tests walk the same table of points, the first for
 * their parts and a model beside them, the second for whether the menu camera sees them. Both end
 * in one shared check that the town uses few renderers and real textures.
 */
using System.Numerics;
using Hunt.Content.Scenes;
using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Hud;
using Hunt.Game.Tests.World;
using Hunt.Game.World;

namespace Hunt.Content.Tests.Scenes;

/// <summary>The city as the game loads it and the start menu's view over it: named points, and a town drawn in few textured batches.</summary>
public sealed class TownScenesTests
{
    /// <summary>
    /// Name, x and z of each point, with y taken as 0. Positions are compared exactly, so moving a
    /// point in the city means changing its row here.
    /// </summary>
    public static TheoryData<string, float, float> CityPoints => new()
    {
        { "MissionBoard", -4f, 4f }, { "ChangeMap", 4f, 6f }, { "Bed", -9f, 6.5f }, { "StorageBox", -13f, 2f },
        { "ShopCounter", 9f, 6.5f }, { "Smithy", 13f, 2f }, { "NetTerminal", 2.5f, 1.5f },
    };

    [Fact]
    public void TheCityKeepsEveryPointWithItsPartsAndShowsAModelAtEach()
    {
        using var city = new CityHarness();
        var interaction = GameObject.Find(TitleMask.SceneInteractionName)!;
        var town = GameObject.Find("Town")!;
        // These positions are compared with world coordinates without applying a transform, so the
        // check relies on the town's meshes being built in world space.
        var vertices = town.GetComponentsInChildren<MeshFilter>().SelectMany(f => f.Mesh!.Positions).ToList();

        foreach (var (name, x, z) in CityPoints.Select(row => ((string)row[0], (float)row[1], (float)row[2])))
        {
            var point = GameObject.Find(name)!;
            Assert.Same(interaction.Transform, point.Transform.Parent);
            Assert.Equal(new Vector3(x, 0f, z), point.Transform.Position);
            Assert.NotNull(point.Transform.Find(TitleMask.TitleName));
            Assert.NotNull(point.Transform.Find(SceneInteractionBase.CameraPointName)!.GetComponent<VirtualCamera>());
            Assert.True(point.Transform.Find("Point")!.GetComponent<BoxCollider>()!.IsTrigger);
            // Something stands there to look at: the point's model rises a metre or more at its place.
            Assert.Contains(vertices, v => MathF.Abs(v.X - x) < 1.5f && MathF.Abs(v.Z - z) < 1.5f && v.Y > 1f);
        }
        Assert.Equal(MapLayers.RoomSceneCollider, GameObject.Find("CityRoom")!.Layer);
        Assert.NotNull(GameObject.Find(MapController.MapCatchName)!.Transform.Find(MapController.CatchGroupName(0)));
        AssertTexturedInFewBatches(town);
    }

    [Fact]
    public void TheStartMenuLooksOverTheTownUnderTheSky()
    {
        using var world = new HeadlessWorld();
        // Render settings are static; clearing them first means a sky found below was set by the
        // menu scene.
        RenderSettings.Reset();
        StartMenuScene.Build(SceneManager.ActiveScene);

        Assert.NotNull(GameObject.Find("Canvas")!.Transform.Find("Start"));
        Assert.NotNull(RenderSettings.Sky);
        var camera = Camera.Main!;
        var view = Frustum.Of(camera, 16f / 9f);
        foreach (var (name, x, z) in CityPoints.Select(row => ((string)row[0], (float)row[1], (float)row[2])))
        {
            // A box 0.2 wide, one metre above the ground, stands for the point. Touching the view
            // is enough, and whatever hides it is not considered.
            var at = new Vector3(x, 1f, z);
            Assert.True(view.Intersects(new Bounds(at - Vector3.One * 0.1f, at + Vector3.One * 0.1f)), $"the view misses the {name}");
        }
        AssertTexturedInFewBatches(GameObject.Find("Town")!);
    }

    private static void AssertTexturedInFewBatches(GameObject town)
    {
        var renderers = town.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.InRange(renderers.Count, 5, 60);
        foreach (var renderer in renderers.Where(r => r.Material!.Lit))
        {
            var texture = renderer.Material!.Texture;
            Assert.NotNull(texture);
            // Take stops at the 41st distinct pixel, so a rich texture is not counted to the end.
            Assert.True(texture.Pixels.Distinct().Take(41).Count() > 40, $"{renderer.GameObject.Name} is one flat colour");
        }
        Assert.Contains(renderers, r => !r.Material!.Lit);
    }
}
