using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Content.Models;
using Hunt.Engine;
using Hunt.Engine.Animation;
using Hunt.Game.Characters;
using Hunt.Game.City;
using Hunt.Content.UI;
using Hunt.Game.Core;
using Hunt.Game.Hud;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Content.Scenes;

/// <summary>
/// The city "City_1": a square with houses, the mission board and the departure point, each an
/// interaction point with its trigger, its title and a camera point "CamP" beside it, the single
/// "CityRoom" with catch group 0 (the birth point at the square's middle), the room point, the
/// "Canvas" that the city's UI root goes on with the team panel, and the rewarded ads' service.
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
    public static readonly Vector3 RoomPointPosition = new(2.5f, 0f, 1.5f);

    public static void Build(Scene scene)
    {
        SceneParts.Sun(new Color(0.3f, 0.3f, 0.34f));
        SceneParts.Shape("Ground", Mesh.Plane(40, 40), Vector3.Zero, new Color(0.55f, 0.5f, 0.4f));
        Solid(new GameObject("GroundCollider"), new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        TownWall();
        ClimbingYard();
        House("House_1", new Vector3(-9f, 0f, 10f), new Color(0.7f, 0.45f, 0.3f));
        House("House_2", new Vector3(0f, 0f, 13f), new Color(0.6f, 0.55f, 0.45f));
        House("House_3", new Vector3(9f, 0f, 10f), new Color(0.45f, 0.5f, 0.65f));
        Point<ReceiveMission>("MissionBoard", "任务板", "接受任务", BoardPosition, new Color(0.55f, 0.35f, 0.2f));
        Point<ChangeMap>("ChangeMap", "出发", "出发", DeparturePosition, new Color(0.3f, 0.55f, 0.7f));
        CityServicePoints();
        CityRoom();
        DisplayHunter(new Vector3(6.5f, 0f, 9f));
        var canvas = SceneParts.Canvas();
        RoomWindowTemplates.BuildTeamPanel(canvas);
        if (SmokeFight.IsRequested)
        {
            new GameObject(nameof(SmokeFight)).AddComponent<SmokeFight>();
        }
        new GameObject(nameof(AdsGroupService)).AddComponent<AdsGroupService>();
        if (UnattendedMission.MissionId is not null)
        {
            canvas.AddComponent<UnattendedMission>();
        }
    }

    /// <summary>The city's single room (the square) and catch group 0, whose first point is where characters appear.</summary>
    private static void CityRoom()
    {
        var room = new GameObject("CityRoom") { Layer = MapLayers.RoomSceneCollider };
        var box = room.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(40f, 8f, 40f);
        box.Center = new Vector3(0f, 4f, 0f);
        var city = room.AddComponent<RoomBase>();
        city.m_BoxCollider = box;
        city.m_MapName = Name;
        var catchRoot = new GameObject(MapController.MapCatchName);
        var group = new GameObject(MapController.CatchGroupName(0));
        group.Transform.SetParent(catchRoot.Transform, false);
        group.AddComponent<SphereCollider>().IsTrigger = true;
        var birth = new GameObject("BirthPoint");
        birth.Transform.SetParent(group.Transform, false);
    }

    /// <summary>
    /// Blocks to climb west of the square: a half-metre and a one-metre ledge, a terrace with three
    /// steps up to it, and a two-metre tower behind the one-metre ledge, climbed from it and fallen from.
    /// </summary>
    private static void ClimbingYard()
    {
        var stone = new Color(0.62f, 0.6f, 0.56f);
        Block("Ledge_05m", new Vector3(-9f, 0f, -4f), new Vector3(2f, 0.6f, 2f), stone);
        Block("Ledge_1m", new Vector3(-12f, 0f, -4f), new Vector3(2f, 1f, 2f), new Color(0.55f, 0.52f, 0.5f));
        Block("Tower", new Vector3(-12f, 0f, -6.25f), new Vector3(2f, 2f, 2.5f), new Color(0.5f, 0.47f, 0.45f));
        Block("Terrace", new Vector3(-6f, 0f, -11f), new Vector3(3f, 0.6f, 2f), stone);
        for (int i = 0; i < 3; i++)
        {
            Block("Step_" + (i + 1), new Vector3(-6f, 0f, -8.5f - 0.6f * i), new Vector3(3f, 0.15f * (i + 1), 0.6f), stone);
        }
    }

    /// <summary>A wall round the square, too high to climb, so nobody walks off the edge of the ground.</summary>
    private static void TownWall()
    {
        var color = new Color(0.5f, 0.42f, 0.36f);
        const float half = 20f;
        Block("Wall_N", new Vector3(0f, 0f, half), new Vector3(2f * half + 1f, 3f, 1f), color);
        Block("Wall_S", new Vector3(0f, 0f, -half), new Vector3(2f * half + 1f, 3f, 1f), color);
        Block("Wall_E", new Vector3(half, 0f, 0f), new Vector3(1f, 3f, 2f * half + 1f), color);
        Block("Wall_W", new Vector3(-half, 0f, 0f), new Vector3(1f, 3f, 2f * half + 1f), color);
    }

    /// <summary>A solid box standing on the ground at <paramref name="foot"/>.</summary>
    private static void Block(string name, Vector3 foot, Vector3 size, Color color)
    {
        var centre = foot + new Vector3(0f, size.Y / 2f, 0f);
        Solid(SceneParts.Shape(name, Mesh.Box(size), centre, color).GameObject, centre, size);
    }

    private static void Solid(GameObject shape, Vector3 centre, Vector3 size)
    {
        shape.Transform.Position = centre;
        shape.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The bed, storage box, shop counter and smithy along the square, and the room point.</summary>
    private static void CityServicePoints()
    {
        Point<Bed>("Bed", "床", "床", BedPosition, new Color(0.65f, 0.3f, 0.35f));
        Point<Box>("StorageBox", "储物箱", "储物箱", BoxPosition, new Color(0.5f, 0.38f, 0.22f));
        Point<Shop>("ShopCounter", "商店", "商店", ShopPosition, new Color(0.35f, 0.6f, 0.4f));
        Point<MakeEquipment>("Smithy", "铁匠铺", "铁匠铺", SmithyPosition, new Color(0.4f, 0.4f, 0.45f));
        Point<NetReqItem>("NetTerminal", "联机终端", "联机终端", RoomPointPosition, new Color(0.3f, 0.45f, 0.6f));
    }

    /// <summary>A hunter in front of the blue house showing off the suit of cloth rows 10020 on.</summary>
    private static void DisplayHunter(Vector3 position)
    {
        var root = new GameObject("ShowCharacter");
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, 200f, 0f);
        var model = FlowSeams.Services.Instantiate(CharacterTemplate.Bundle, HunterModel.ModelName, root.Transform);
        if (model.GetComponent<ModelClips>() is { } clips && CharacterControllers.For(HunterModel.ModelName, clips.Clips) is { } controller)
        {
            model.AddComponent<Animator>().Controller = controller;
        }
        root.AddComponent<ShowCharacterPose>();
        root.AddComponent<WindSpringBone>();
    }

    private static void House(string name, Vector3 position, Color color)
    {
        var house = SceneParts.Shape(name, Mesh.Box(new Vector3(5f, 4f, 4f)), position + new Vector3(0f, 2f, 0f), color);
        house.GameObject.AddComponent<BoxCollider>().Size = new Vector3(5f, 4f, 4f);
        SceneParts.Shape("Roof", Mesh.Box(new Vector3(5.6f, 0.6f, 4.6f)), new Vector3(0f, 2.3f, 0f), new Color(0.35f, 0.2f, 0.18f), house.Transform);
    }

    /// <summary>The parent of the interaction points, where the scene information bar finds their titles.</summary>
    private static Transform SceneInteraction() =>
        (GameObject.Find(TitleMask.SceneInteractionName) ?? new GameObject(TitleMask.SceneInteractionName)).Transform;

    private static void Point<T>(string name, string interactionName, string interactionType, Vector3 position, Color color)
        where T : SceneInteractionBase
    {
        var root = new GameObject(name);
        root.Transform.SetParent(SceneInteraction(), false);
        root.Transform.Position = position;
        new GameObject(TitleMask.TitleName).Transform.SetParent(root.Transform, false);
        root.Transform.Find(TitleMask.TitleName)!.LocalPosition = new Vector3(0f, 2.6f, 0f);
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
        // A virtual camera: the main camera's brain blends or cuts to it when the point switches it on.
        camP.AddComponent<VirtualCamera>().Priority = CameraRigTemplates.CutCameraPriority;
        camP.SetActive(false);
    }
}
