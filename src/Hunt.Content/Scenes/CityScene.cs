using System.Numerics;
using Hunt.Content.Cameras;
using Hunt.Content.Models;
using Hunt.Content.Scenes.Town;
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
/// The city "City_1": a walled hunters' town (<see cref="CityScenery"/>: houses, cobbled square,
/// props, lamps and the points' models) with the solid parts of its plan, the mission board, the departure gate, the bed, the storage box, the shop
/// counter, the smithy and the network terminal, each an interaction point with its trigger, its title and a camera point "CamP" beside it, the single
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
        SceneParts.Sun();
        CityScenery.Build();
        Solid(new GameObject("GroundCollider"), new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        TownWall();
        foreach (var (name, foot, size) in CityLayout.Blocks)
        {
            Solid(new GameObject(name), foot + new Vector3(0f, size.Y / 2f, 0f), size);
        }
        foreach (var house in CityLayout.Houses)
        {
            bool across = MathF.Abs(house.At.Yaw % 180f) > 45f;
            var size = across ? new Vector3(house.Size.Z, house.Size.Y, house.Size.X) : house.Size;
            Solid(new GameObject(house.Name), house.At.Foot + new Vector3(0f, size.Y / 2f, 0f), size);
        }
        Props();
        Dressing();
        Point<ReceiveMission>("MissionBoard", "任务板", "接受任务", BoardPosition, new Vector3(2.2f, 2.6f, 0.3f));
        Point<ChangeMap>("ChangeMap", "出发", "出发", DeparturePosition, null);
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

    /// <summary>The colliders of the wall round the square, too high to climb, so nobody walks off the edge of the ground.</summary>
    private static void TownWall()
    {
        const float half = CityLayout.Half, height = CityLayout.WallHeight;
        Solid(new GameObject("Wall_N"), new Vector3(0f, height / 2f, half), new Vector3(2f * half + 1f, height, 1f));
        Solid(new GameObject("Wall_S"), new Vector3(0f, height / 2f, -half), new Vector3(2f * half + 1f, height, 1f));
        Solid(new GameObject("Wall_E"), new Vector3(half, height / 2f, 0f), new Vector3(1f, height, 2f * half + 1f));
        Solid(new GameObject("Wall_W"), new Vector3(-half, height / 2f, 0f), new Vector3(1f, height, 2f * half + 1f));
    }

    /// <summary>The solid props: goods to climb, lamp posts and tree trunks.</summary>
    private static void Props()
    {
        var root = new GameObject("Props").Transform;
        foreach (var (foot, barrel) in CityLayout.Goods)
        {
            var size = barrel ? new Vector3(0.8f, 0.9f, 0.8f) : new Vector3(0.8f);
            Solid(Child(root, barrel ? "Barrel" : "Crate"), foot + new Vector3(0f, size.Y / 2f, 0f), size);
        }
        foreach (var lamp in CityLayout.Lamps)
        {
            Solid(Child(root, "Lamp"), lamp + new Vector3(0f, TownProps.LampHeight / 2f, 0f), new Vector3(0.4f, TownProps.LampHeight, 0.4f));
        }
        foreach (var (foot, scale) in CityLayout.Trees)
        {
            Solid(Child(root, "Tree"), foot + new Vector3(0f, 1.5f, 0f), new Vector3(0.45f * scale, 3f, 0.45f * scale));
        }
    }

    /// <summary>Colliders for the points' dressing and the smithy's shed, which the camera and the hunter would pass through.</summary>
    private static void Dressing()
    {
        var root = new GameObject("Dressing").Transform;
        foreach (var (position, pieces) in new[]
        {
            (DeparturePosition, PointModels.GatePillars),
            (BedPosition, PointModels.BedPosts.Concat(PointModels.BedCanopy)),
            (SmithyPosition, PointModels.Forge),
            (RoomPointPosition, PointModels.TerminalPosts),
        })
        {
            foreach (var piece in pieces)
            {
                var shape = Child(root, "Dressing");
                shape.Transform.Rotation = Rotations.Euler(0f, piece.Yaw, 0f);
                Solid(shape, position + piece.Centre, piece.Size);
            }
        }
        foreach (var (centre, size) in CityLayout.ShedPosts)
        {
            Solid(Child(root, "Shed"), centre, size);
        }
        // A hand higher than the half wall, out of climbing reach: a wall 30 cm thick is no place to stand.
        var (wall, wallSize) = CityLayout.ShedWall;
        Solid(Child(root, "Shed"), wall + new Vector3(0f, 0.05f, 0f), wallSize + new Vector3(0f, 0.1f, 0f));
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }

    private static void Solid(GameObject shape, Vector3 centre, Vector3 size)
    {
        shape.Transform.Position = centre;
        shape.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The bed, storage box, shop counter and smithy along the square, and the room point.</summary>
    private static void CityServicePoints()
    {
        Point<Bed>("Bed", "床", "床", BedPosition, new Vector3(2.1f, 0.6f, 1.1f));
        // The chest's and the forge's solids stand above the hunter's highest climb, so she stops at them rather than standing on them.
        Point<Box>("StorageBox", "储物箱", "储物箱", BoxPosition, new Vector3(1.3f, 1.5f, 0.8f));
        Point<Shop>("ShopCounter", "商店", "商店", ShopPosition, new Vector3(2.6f, 1.1f, 0.8f));
        Point<MakeEquipment>("Smithy", "铁匠铺", "铁匠铺", SmithyPosition, new Vector3(3f, 1.5f, 1.2f));
        Point<NetReqItem>("NetTerminal", "联机终端", "联机终端", RoomPointPosition, new Vector3(0.9f, 1.3f, 0.9f));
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

    /// <summary>The parent of the interaction points, where the scene information bar finds their titles.</summary>
    private static Transform SceneInteraction() =>
        (GameObject.Find(TitleMask.SceneInteractionName) ?? new GameObject(TitleMask.SceneInteractionName)).Transform;

    /// <summary>An interaction point (its model is part of <see cref="CityScenery"/>): a solid box of <paramref name="solid"/> behind where the player stands, the trigger, the title and the camera point.</summary>
    private static void Point<T>(string name, string interactionName, string interactionType, Vector3 position, Vector3? solid)
        where T : SceneInteractionBase
    {
        var root = new GameObject(name);
        root.Transform.SetParent(SceneInteraction(), false);
        root.Transform.Position = position;
        new GameObject(TitleMask.TitleName).Transform.SetParent(root.Transform, false);
        root.Transform.Find(TitleMask.TitleName)!.LocalPosition = new Vector3(0f, 2.6f, 0f);
        if (solid is { } size)
        {
            var body = Child(root.Transform, "Model");
            Solid(body, position + new Vector3(0f, size.Y / 2f, size.Z / 2f - 0.3f), size);
        }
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
