/*
 * Checks the generated rooms of each map kit for walkability, dressing, baked light, textures and
 * mesh count, and the flicker of fires. The theories take a scene name from the kit table, look up
 * its kit and build from the kit's palette and room specs, so a new kit is covered without a new
 * test. The walk test needs a real instance in the headless world, since it bakes a navigation
 * surface; the others read templates, dressing or materials directly. Two helpers turn a floor
 * position into lightmap brightness and a pair of colours into a distance.
 */
using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Content.Rooms.Surfaces;
using Hunt.Engine;
using Hunt.Game.World;

using Hunt.Game.Tests.World;

namespace Hunt.Content.Tests.World;

public sealed class RoomLookTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    public static TheoryData<string> Scenes => [.. MapKits.All.Select(k => k.SceneName)];

    /// <summary>
    /// Bakes navigation for one room at a time and asks for a path from the entry to each door and
    /// point. Failures are gathered over the whole kit, so one run names them together.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryRoomStaysWalkableFromWhereTheHunterComesInToEveryDoorAndPoint(string scene)
    {
        var kit = MapKits.Find(scene)!;
        var builder = new RoomTemplateBuilder(kit.Palette);
        var problems = new List<string>();
        // Handed to each path query as its output buffer; the test reads only the returned status.
        var corners = new List<Vector3>();
        foreach (var spec in kit.Rooms)
        {
            var room = GameObject.Instantiate(builder.Build(spec));
            new GameObject("NavMesh").AddComponent<NavigationSurface>().CollectLayers = new LayerMask(MapLayers.BakedLayers);
            GameObject.Find("NavMesh")!.GetComponent<NavigationSurface>()!.Bake();
            // The start room is entered from a fixed spot, other rooms from 1.5 units along z past
            // their entry position.
            Vector3 from = spec.Kind == RoomKind.Start ? new Vector3(0f, 0f, -2f) : spec.EnterLocalPosition + new Vector3(0f, 0f, 1.5f);
            // A door's target is drawn back 1.2 units against the door's own forward axis: an
            // unrotated door at z 10 is tested at z 8.8. Monster and boss points are flattened to
            // the floor, and prop points are two-dimensional, so their Y serves as z.
            var targets = spec.Doors.Select(d => ("door " + d, spec.DoorPosition(d) - Vector3.Transform(Vector3.UnitZ, RoomSpec.DoorRotation(d)) * 1.2f))
                .Concat(spec.MonsterPoints.Concat(spec.BossPoints).Select(p => ("point " + p, new Vector3(p.X, 0f, p.Z))))
                .Concat(spec.PropPoints.Select(p => ("prop point " + p, new Vector3(p.X, 0f, p.Y))));
            foreach (var (what, target) in targets)
            {
                if (NavigationSystem.Current.CalculatePath(from, target, 1f, corners) != NavPathStatus.Complete)
                {
                    problems.Add($"{spec.Name}: no way to the {what}");
                }
            }
            // Both objects must be gone before the next pass: the surface is looked up by name,
            // and a leftover room would be baked together with the next one.
            GameObject.DestroyImmediate(room);
            GameObject.DestroyImmediate(GameObject.Find("NavMesh")!);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheDressingKeepsOffDoorwaysPointsAndObjectivesAndItsFiresStayFew(string scene)
    {
        var kit = MapKits.Find(scene)!;
        foreach (var spec in kit.Rooms)
        {
            var dressing = new RoomDressing(spec, kit.Palette);
            var clearance = new RoomClearance(spec);

            Assert.NotEmpty(dressing.Pieces);
            // Standing stones are exempt from the clearance rule; other pieces must be clear over
            // their whole radius, not just at their centre.
            Assert.All(dressing.Pieces.Where(p => p.Kind != "StandingStone"), p => Assert.True(clearance.IsClear(p.At, p.Radius), $"{spec.Name}: {p.Kind} at {p.At}"));
            Assert.InRange(dressing.Lights.Count, 4, RoomDressing.MaxLights);
            Assert.All(dressing.Lights, l => Assert.True(MathF.Abs(l.Position.X) < spec.Width / 2f && MathF.Abs(l.Position.Z) < spec.Depth / 2f, $"{spec.Name}: a fire outside the room"));
        }
    }

    /// <summary>
    /// Compares three samples of the boss room's baked lightmap: near a fire, on open floor, and
    /// close to a wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheBakedFloorIsWarmBesideAFireAndDarkerWhereItMeetsTheWalls(string scene)
    {
        var kit = MapKits.Find(scene)!;
        var spec = kit.Rooms.First(r => r.Kind == RoomKind.Boss);
        var template = new RoomTemplateBuilder(kit.Palette).Build(spec);
        var data = template.GetComponent<PrefabLightmapData>()!;
        var floor = data.m_RendererList.Select(r => r.renderer!).Single(r => r.GameObject.Name == "Floor").GetComponent<MeshFilter>()!.Mesh!;
        var map = data.m_LightmapTexs.Single();
        // Relies on a new dressing for the same spec and palette placing its fires where the
        // template was baked with them.
        var fire = new RoomDressing(spec, kit.Palette).Lights[0].Position;

        // Scaling by 0.9 moves the sample a tenth of the way towards the room's centre, so a fire
        // at x 10 is sampled at x 9.
        float besideFire = Brightness(map, floor, fire.X * 0.9f, fire.Z * 0.9f);
        float open = Brightness(map, floor, 0f, -2f);
        // Lies 0.1 units in from the wall's thickness: with a depth of 20 and a thickness of 0.5,
        // z is -9.4.
        float underWall = Brightness(map, floor, -spec.Width / 4f, -(spec.Depth / 2f - RoomSpec.WallThickness - 0.1f));

        Assert.True(besideFire > open * 1.15f, $"{spec.Name}: beside a fire {besideFire}, open floor {open}");
        Assert.True(underWall < open, $"{spec.Name}: at the wall {underWall}, open floor {open}");
        Assert.All(floor.Uvs2, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
    }

    /// <summary>
    /// A seam shows as a jump between opposite edges that is far larger than the usual step between
    /// neighbouring pixels, so the test compares the two.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySurfaceOfAKitTilesWithoutASeamAndIsNotOneColour(string scene)
    {
        var materials = KitMaterials.For(MapKits.Find(scene)!.Palette);
        foreach (var material in new[] { materials.Floor, materials.Wall, materials.Trim, materials.Door, materials.Props })
        {
            var texture = material.Texture!;
            Assert.True(texture.Pixels.Distinct().Count() > 40, $"{material.Name} has few colours");
            float inside = 0f, across = 0f;
            for (int y = 0; y < texture.Height; y++)
            {
                for (int x = 0; x < texture.Width - 1; x++)
                {
                    inside += Difference(texture.GetPixel32(x, y), texture.GetPixel32(x + 1, y));
                }
                across += Difference(texture.GetPixel32(texture.Width - 1, y), texture.GetPixel32(0, y));
            }
            // Leaves the mean step per column boundary, summed over the rows, which is the same
            // scale as the edge sum. In a texture 4 wide, an inner total of 90 over 3 boundaries
            // gives 30, so the edge sum must stay below 75.
            inside /= texture.Width - 1;
            float down = Enumerable.Range(0, texture.Width).Sum(x => Difference(texture.GetPixel32(x, texture.Height - 1), texture.GetPixel32(x, 0)));
            // Averages down each column before summing over the columns, which puts it on the same
            // scale as the top-to-bottom sum.
            float vertical = Enumerable.Range(0, texture.Width).Sum(x => Enumerable.Range(0, texture.Height - 1).Average(y => Difference(texture.GetPixel32(x, y), texture.GetPixel32(x, y + 1))));
            Assert.True(across < inside * 2.5f, $"{material.Name}: a seam between its right and left edges ({across} against {inside})");
            Assert.True(down < vertical * 2.5f, $"{material.Name}: a seam between its top and bottom edges ({down} against {vertical})");
        }
    }

    [Fact]
    public void ARoomIsDrawnInAHandfulOfIndexedMeshesHoweverMuchItIsDressed()
    {
        foreach (var kit in MapKits.All)
        {
            var builder = new RoomTemplateBuilder(kit.Palette);
            foreach (var spec in kit.Rooms)
            {
                var renderers = builder.Build(spec).GetComponentsInChildren<MeshRenderer>(true);
                // The upper bound grows by three renderers per door: a room with two doors may
                // have 6 to 15, inactive ones included.
                Assert.InRange(renderers.Length, 6, 6 + 3 * spec.Doors.Count + 3);
                // 65,536 vertices is the most that 16-bit indices can address.
                Assert.All(renderers, r => Assert.InRange(r.Filter!.Mesh!.VertexCount, 1, ushort.MaxValue + 1));
            }
        }
    }

    /// <summary>
    /// With a rest intensity of 2 and a depth of 0.25, the light must stay within 2 ± 0.5. The 300
    /// samples cover times 0 to 14.95, and only the seed is set differently on the second fire.
    /// </summary>
    [Fact]
    public void AFireWaversAboutItsRestIntensityEachAtItsOwnPace()
    {
        var first = new GameObject("Fire").AddComponent<FlickeringLight>();
        first.m_Intensity = 2f;
        first.m_Depth = 0.25f;
        var second = new GameObject("Fire").AddComponent<FlickeringLight>();
        second.m_Intensity = 2f;
        second.m_Depth = 0.25f;
        second.m_Seed = 7;
        var a = Enumerable.Range(0, 300).Select(i => first.IntensityAt(i * 0.05f)).ToList();
        var b = Enumerable.Range(0, 300).Select(i => second.IntensityAt(i * 0.05f)).ToList();

        Assert.All(a.Concat(b), v => Assert.InRange(v, 1.5f, 2.5f));
        Assert.True(a.Max() - a.Min() > 0.3f, "the fire hardly moves");
        // The fires may cross now and then, so only more than 100 of the 300 samples have to
        // differ noticeably.
        Assert.True(a.Zip(b).Count(p => MathF.Abs(p.First - p.Second) > 0.05f) > 100, "two fires pulse together");
    }

    /// <summary>
    /// Finds the lightmap texel under a floor position and returns the sum of its three channels,
    /// which is good for comparison only.
    /// </summary>
    private static float Brightness(Texture2D map, Mesh floor, float x, float z)
    {
        // Corners 1 and 3 must be the neighbours of corner 0, with edges at right angles, because
        // each projection below is taken alone as a fraction of its edge.
        Vector3 origin = floor.Positions[0], along = floor.Positions[1] - origin, across = floor.Positions[3] - origin, p = new Vector3(x, 0f, z) - origin;
        float s = Vector3.Dot(p, along) / along.LengthSquared(), t = Vector3.Dot(p, across) / across.LengthSquared();
        // Carries the same fractions over to the lightmap coordinates: 0.5 and 0.5 land in the
        // middle of the floor's patch.
        var uv = floor.Uvs2[0] + (floor.Uvs2[1] - floor.Uvs2[0]) * s + (floor.Uvs2[3] - floor.Uvs2[0]) * t;
        var c = map.GetPixel((int)(uv.X * map.Width), (int)(uv.Y * map.Height));
        return c.R + c.G + c.B;
    }

    private static float Difference(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
