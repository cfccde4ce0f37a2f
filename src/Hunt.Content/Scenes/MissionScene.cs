using System.Numerics;
using Hunt.Content.Rooms;
using Hunt.Engine;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// A mission map scene "GameScene_&lt;x&gt;": its light, "StaticRoom" (the main path hangs under
/// it), "NavMesh" (the walkable surface baked over the placed rooms), "MapCatch" with catch group 0
/// in the start room, and "RoomPrefs" holding the templates of the map's room kit; the dungeon
/// itself is built at run time by the map entry.
/// </summary>
public static class MissionScene
{
    public static void Build(Scene scene) => Build(scene.Name);

    public static void Build(string sceneName)
    {
        SceneParts.Sun();
        _ = new GameObject("StaticRoom");
        new GameObject("NavMesh").AddComponent<NavigationSurface>();
        CatchGroups();
        if (MapKits.Find(sceneName) is { } kit)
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
