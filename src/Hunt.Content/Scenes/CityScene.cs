using System.Numerics;
using Hunt.Engine;
using Hunt.Game.City;
using Hunt.Game.Core;

namespace Hunt.Content.Scenes;

/// <summary>
/// The city "City_1": a square with houses, the mission board and the departure point, each an
/// interaction point with its trigger, its title and a camera point "CamP" beside it, and the
/// "Canvas" that the city's UI root goes on.
/// </summary>
public static class CityScene
{
    public const string Name = "City_1";
    public static readonly Vector3 BoardPosition = new(-4f, 0f, 4f);
    public static readonly Vector3 DeparturePosition = new(4f, 0f, 6f);
    public static readonly Vector3 BedPosition = new(-9f, 0f, 6.5f);
    public static readonly Vector3 BoxPosition = new(-13f, 0f, 2f);
    public static readonly Vector3 ShopPosition = new(9f, 0f, 6.5f);
    public static readonly Vector3 SmithyPosition = new(13f, 0f, 2f);

    public static void Build(Scene scene)
    {
        SceneParts.Sun(new Color(0.3f, 0.3f, 0.34f));
        SceneParts.Shape("Ground", Mesh.Plane(40, 40), Vector3.Zero, new Color(0.55f, 0.5f, 0.4f));
        House("House_1", new Vector3(-9f, 0f, 10f), new Color(0.7f, 0.45f, 0.3f));
        House("House_2", new Vector3(0f, 0f, 13f), new Color(0.6f, 0.55f, 0.45f));
        House("House_3", new Vector3(9f, 0f, 10f), new Color(0.45f, 0.5f, 0.65f));
        Point<ReceiveMission>("MissionBoard", "任务板", "接受任务", BoardPosition, new Color(0.55f, 0.35f, 0.2f));
        Point<ChangeMap>("ChangeMap", "出发", "出发", DeparturePosition, new Color(0.3f, 0.55f, 0.7f));
        CityServicePoints();
        SceneParts.Canvas();
    }

    /// <summary>The bed, storage box, shop counter and smithy along the square, and the team panel.</summary>
    private static void CityServicePoints()
    {
        Point<Bed>("Bed", "床", "床", BedPosition, new Color(0.65f, 0.3f, 0.35f));
        Point<Box>("StorageBox", "储物箱", "储物箱", BoxPosition, new Color(0.5f, 0.38f, 0.22f));
        Point<Shop>("ShopCounter", "商店", "商店", ShopPosition, new Color(0.35f, 0.6f, 0.4f));
        Point<MakeEquipment>("Smithy", "铁匠铺", "铁匠铺", SmithyPosition, new Color(0.4f, 0.4f, 0.45f));
        new GameObject("TeamContent").AddComponent<Hunt.Game.Net.Rooms.TeamContent>();
    }

    private static void House(string name, Vector3 position, Color color)
    {
        var house = SceneParts.Shape(name, Mesh.Box(new Vector3(5f, 4f, 4f)), position + new Vector3(0f, 2f, 0f), color);
        SceneParts.Shape("Roof", Mesh.Box(new Vector3(5.6f, 0.6f, 4.6f)), new Vector3(0f, 2.3f, 0f), new Color(0.35f, 0.2f, 0.18f), house.Transform);
    }

    private static void Point<T>(string name, string interactionName, string interactionType, Vector3 position, Color color)
        where T : SceneInteractionBase
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        SceneParts.Shape("Model", Mesh.Box(new Vector3(1.6f, 2f, 0.4f)), new Vector3(0f, 1f, 0f), color, root.Transform);
        var trigger = new GameObject("Point");
        trigger.Transform.SetParent(root.Transform, false);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 2f, 3f);
        volume.Center = new Vector3(0f, 1f, -1.5f);
        var point = trigger.AddComponent<T>();
        point.m_InteractionName = interactionName;
        point.m_InteractionType = interactionType;
        point.m_ShowIcon = true;
        var camP = new GameObject(SceneInteractionBase.CameraPointName);
        camP.Transform.SetParent(root.Transform, false);
        camP.Transform.LocalPosition = new Vector3(0f, 2f, -4f);
        camP.Transform.LookAt(position + new Vector3(0f, 1f, 0f));
        camP.AddComponent<Camera>();
        camP.SetActive(false);
    }
}
