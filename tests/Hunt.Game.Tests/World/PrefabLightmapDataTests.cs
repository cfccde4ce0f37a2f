/*
 * Checks that rooms placed from a template bring their baked lighting with them: lightmap entries
 * in the scene's shared list, and pictures and colours on their reflection probes. Template builds
 * a room with one floor and one lightmap, and instantiating it applies the stored data to the
 * copy. LightmapSettings is static, so it is reset both before and after each test.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Game.Tests.World;

public sealed class PrefabLightmapDataTests : IDisposable
{
    private readonly HeadlessWorld m_World = new();

    public PrefabLightmapDataTests() => LightmapSettings.Reset();

    public void Dispose()
    {
        LightmapSettings.Reset();
        m_World.Dispose();
    }

    private static GameObject Template(string name, Texture2D lightmap)
    {
        var root = GameObject.CreateTemplate(name);
        var floor = new GameObject("Floor");
        floor.Transform.SetParent(root.Transform, false);
        var renderer = floor.AddComponent<MeshRenderer>();
        var data = root.AddComponent<PrefabLightmapData>();
        data.m_LightmapTexs.Add(lightmap);
        // The entry points at the template's own renderer, so placing a room has to redirect it to
        // the copy's floor.
        data.m_RendererList.Add(new RendererInfo { renderer = renderer, lightingIndex = 0, lightmapOffsetScale = new Vector4(0.5f, 0.5f, 0.25f, 0f) });
        return root;
    }

    [Fact]
    public void PlacedRoomsSharingALightmapUseOneSceneEntryAndCanSwitchItOff()
    {
        var shared = new Texture2D(4, 4, "Lightmap_A");
        var own = new Texture2D(4, 4, "Lightmap_B");
        var first = GameObject.Instantiate(Template("RoomA", shared));
        var second = GameObject.Instantiate(Template("RoomB", shared));
        var third = GameObject.Instantiate(Template("RoomC", own));

        // Three rooms make two entries, because RoomA and RoomB share a texture; their floors both
        // use index 0 and RoomC's uses 1. The templates themselves add nothing to the list.
        Assert.Equal([shared, own], LightmapSettings.Lightmaps);
        var renderers = new[] { first, second, third }.Select(r => r.Transform.Find("Floor")!.GetComponent<MeshRenderer>()!).ToList();
        Assert.Equal([0, 0, 1], renderers.Select(r => r.LightmapIndex));
        Assert.All(renderers, r => Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0f), r.LightmapScaleOffset));
        // Shows that the copy's data refers to the copy's own renderer and not to the template's.
        Assert.Same(renderers[0], first.GetComponent<PrefabLightmapData>()!.m_RendererList[0].renderer);
        Assert.Equal(1, PrefabLightmapData.LightmapIndexOf(own));

        // Switching off sets the renderer's index to -1, and switching on again must find the same
        // entry, 1, without adding another.
        third.GetComponent<PrefabLightmapData>()!.SetLightmap(false);
        Assert.Equal(-1, renderers[2].LightmapIndex);
        third.GetComponent<PrefabLightmapData>()!.SetLightmap(true);
        Assert.Equal(1, renderers[2].LightmapIndex);
    }

    [Fact]
    public void APlacedRoomsProbesTakeTheirBakedPicturesAndBackgroundColours()
    {
        var template = Template("RoomA", new Texture2D(4, 4, "Lightmap_A"));
        var data = template.GetComponent<PrefabLightmapData>()!;
        var pictures = new[] { new Texture2D(8, 4, "Reflection_0"), new Texture2D(8, 4, "Reflection_1") };
        data.m_ReflectionTexs.AddRange(pictures);
        // The picture indexes run against the list order: the hall, listed first, uses picture 1
        // and the door picture 0. A probe matched by its place in the list would therefore get the
        // wrong picture.
        foreach (var (name, colour, index) in new[] { ("ProbeHall", new Color(0.1f, 0.2f, 0.3f), 1), ("ProbeDoor", new Color(0.4f, 0.5f, 0.6f), 0) })
        {
            var node = new GameObject(name);
            node.Transform.SetParent(template.Transform, false);
            data.m_ReflectionInfos.Add(new ReflectionInfo { reflection = node.AddComponent<ReflectionProbe>(), backgroundColor = colour, reflectionTexIndex = index });
        }

        var room = GameObject.Instantiate(template);

        var hall = room.Transform.Find("ProbeHall")!.GetComponent<ReflectionProbe>()!;
        var door = room.Transform.Find("ProbeDoor")!.GetComponent<ReflectionProbe>()!;
        Assert.Equal((new Color(0.1f, 0.2f, 0.3f), pictures[1]), (hall.BackgroundColor, hall.BakedTexture));
        Assert.Equal((new Color(0.4f, 0.5f, 0.6f), pictures[0]), (door.BackgroundColor, door.BakedTexture));
        // Only the placed copy is lit; the template's probe must stay without a picture.
        Assert.Null(template.Transform.Find("ProbeHall")!.GetComponent<ReflectionProbe>()!.BakedTexture);
    }
}
