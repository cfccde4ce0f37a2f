using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// A mission map scene "GameScene_&lt;x&gt;": its light (a low dusk sun and the kit's sky as the
/// ambient light its rooms are baked under), "StaticRoom" (the
/// main path hangs under it), "NavMesh" (the walkable surface baked over the placed rooms),
/// "MapCatch" with catch group 0 in the start room, and "RoomPrefs" holding the templates of the
/// map's room kit; the dungeon itself is built at run time by the map entry, each placed room
/// bringing its own light map.
/// </summary>
public static class MissionScene
{
    public static readonly Color DuskSun = new(0.78f, 0.74f, 0.86f);
    public const float DuskSunIntensity = 0.6f;

    public static void Build(Scene scene) => Build(scene.Name);

    public static void Build(string sceneName)
    {
        var kit = MapKits.Find(sceneName);
        LightmapSettings.Reset();
        SceneParts.Sun();
        // The rooms are baked under the kit's own sky, so the ambient follows it.
        if (kit is not null)
        {
            RenderSettings.AmbientColor = kit.Palette.Sky;
        }
        if (GameObject.Find(BloodEffect.LightName)?.GetComponent<Light>() is { } sun)
        {
            sun.Color = DuskSun;
            sun.Intensity = DuskSunIntensity;
        }
        _ = new GameObject("StaticRoom");
        new GameObject("NavMesh").AddComponent<NavigationSurface>();
        CatchGroups();
        if (kit is not null)
        {
            Templates(kit);
        }
        SceneParts.Canvas();
        if (SmokeFight.IsRequested)
        {
            new GameObject(nameof(SmokeFight)).AddComponent<SmokeFight>();
        }
    }

    private static void Templates(MapKit kit)
    {
        var builder = new RoomTemplateBuilder(kit.Palette);
        var prefs = new GameObject(nameof(RoomPrefs)).AddComponent<RoomPrefs>();
        foreach (var spec in kit.Rooms)
        {
            prefs.Rooms.Add(builder.Build(spec));
            prefs.RoomsNames.Add(spec.Name);
        }
        prefs.Index();
    }

    private static void CatchGroups()
    {
        var catchRoot = new GameObject(MapController.MapCatchName);
        var group = new GameObject(MapController.CatchGroupName(0));
        group.Transform.SetParent(catchRoot.Transform, false);
        var area = group.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = 8f;
        foreach (var (x, z) in new[] { (0f, -2f), (-6f, 4f), (6f, 4f), (0f, 7f) })
        {
            var point = new GameObject("Point");
            point.Transform.SetParent(group.Transform, false);
            point.Transform.LocalPosition = new Vector3(x, 0f, z);
        }
    }
}
