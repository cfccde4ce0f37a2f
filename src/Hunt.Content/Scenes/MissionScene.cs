using System.Numerics;
using Hunt.Engine;

namespace Hunt.Content.Scenes;

/// <summary>A mission map scene "GameScene_&lt;x&gt;": its ground and light; the dungeon is built at run time by the map entry.</summary>
public static class MissionScene
{
    public static void Build(Scene scene)
    {
        SceneParts.Sun(new Color(0.22f, 0.22f, 0.28f));
        var floor = SceneParts.Shape("StaticRoom", Mesh.Plane(60, 60), Vector3.Zero, new Color(0.32f, 0.3f, 0.28f));
        var solid = new GameObject("Floor");
        solid.Transform.SetParent(floor.Transform, false);
        solid.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        SceneParts.Canvas();
        if (SmokeFight.IsRequested)
        {
            new GameObject(nameof(SmokeFight)).AddComponent<SmokeFight>();
        }
    }
}
