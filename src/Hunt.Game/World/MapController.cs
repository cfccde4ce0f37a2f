using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Characters;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>
/// The single map manager of a city or mission scene, on "OnGame" (added by the game controller):
/// builds the dungeon (<see cref="CreateSceneRoom"/> on a solo player or the leader,
/// <see cref="CreateSceneRoomForData"/> on a member), bakes its walkable surface, keeps the
/// placed rooms and doors, the monster and boss points by capacity, the rooms the objectives
/// name, and works out the guidance markers. Play-time bookkeeping lives in the Rooms part,
/// markers in the Paths part, catch groups in the Catch part.
/// </summary>
public partial class MapController : Component
{
    public const string NoLayoutError = "当前没有网路地图数据，检查是否加载时等待了主机进程:ReqMapData";
    public const string GenerationFailedError = "地图生成失败";
    public const string BadLayoutError = "收到的地图数据无效";

    public static MapController? Instance { get => PerEngine<MapController>.Value; private set => PerEngine<MapController>.Value = value; }

    private static readonly EngineSlot<MapNetData?> s_MapNetData = new(() => null);
    public static MapNetData? m_MapNetData { get => s_MapNetData.Value; set => s_MapNetData.Value = value; }

    /// <summary>Where the room-template row of a scene comes from: the data service's room table.</summary>
    public static Func<string, RoomPrefSubJsonData?> RoomRowLookup { get; set; } =
        scene => DataService.Instance?.m_RoomPrefData.GetValueOrDefault(scene);

    public GameObject? m_MapCatchGroup;
    public GameObject? m_MapCatchPointCache;
    public Transform? m_BirthPoint;
    public RoomBase? m_PlayerRoom;
    public RoomBase? m_TargetRoom;
    public RoomBase? m_LeaveRoom;
    public List<DoorBase> m_Doors = [];
    public List<RoomBase> m_Rooms = [];
    public List<RoomPrefSubInfoJsonData> m_RoomPrefSubInfoJsonDatas = [];
    public Dictionary<int, List<MonsterPoint>> m_MonsterPoints = [];
    public Dictionary<int, List<MonsterPoint>> m_BossPoints = [];
    public int m_MaxMonsterCount;
    public int m_MaxBossCount;
    public MapDataSubJson? m_MapData;
    public Dictionary<Collider, RoomBase> m_CharacterOnRooms = [];
    public Dictionary<Collider, RoomBase> m_MonsterOnRooms = [];
    public Dictionary<Monster, RoomBase> m_InitMonsterToRooms = [];
    public bool m_InitMap;
    public RoomPrefSubJsonData? m_CurrentRoomPrefSubJsonData;
    public CanInstanceRoomsInfo? m_CanInstanceRoomsInfo;

    /// <summary>The mission type the dungeon is built for when no mission is current (a scene opened on its own).</summary>
    public int m_DefaultMissionType = MissionKind.CrusadeMission;

    /// <summary>The current mission's type, which picks the special and last rooms and the door locks.</summary>
    public int MissionType => MissionState.Current?.m_CurrentMissionData?.TypeId ?? m_DefaultMissionType;

    /// <summary>The map is the city's single room rather than a dungeon.</summary>
    public bool m_IsCity;

    /// <summary>The scene object the main path hangs under.</summary>
    public Transform? StaticRoom => GameObject.Find("StaticRoom")?.Transform;

    protected override void Awake()
    {
        MapLayers.Name();
        m_InitMap = false;
        Instance = this;
        Registered<IHunterMap>.Register(this);
        m_MapCatchGroup = GameObject.Find(MapCatchName);
        if (TeamContent.Instance.IsAlive() && GameObject.Find("CityRoom")?.GetComponent<RoomBase>() is { } city)
        {
            m_Rooms = [city];
            m_IsCity = true;
            m_BirthPoint = GetCatchBirth(0);
            m_InitMap = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Builds a new dungeon from a drawn start room; a path that cannot be completed sends the player back to the city.</summary>
    public void CreateSceneRoom()
    {
        m_Rooms.Clear();
        m_MapNetData = new MapNetData();
        if (!TakeRoomRow())
        {
            return;
        }
        var row = m_CurrentRoomPrefSubJsonData!;
        if (row.StartRooms.Count == 0)
        {
            Log.Error("地图没有起始房间:" + row.SceneName);
            return;
        }
        var startInfo = row.StartRooms[GameRandom.Range(0, row.StartRooms.Count)];
        if (InstantiateRoom(startInfo.RoomName, Vector3.Zero, Quaternion.Identity, StaticRoom) is not { } start)
        {
            return;
        }
        start.Transform.LocalPosition = Vector3.Zero;
        m_MapNetData.EnterRoomName = startInfo.RoomName;
        m_BirthPoint = start.Transform.Find("BirthPoint") ?? start.Transform;
        m_Rooms.Add(start);
        start.m_IsMainRoom = true;
        var map = m_MapData ?? new MapDataSubJson();
        if (!start.CreateMainRooms(startInfo, map.MainRoomLayer, map.RoomCountMax, m_MapNetData.MapRooms))
        {
            Fail(GenerationFailedError + ":" + row.SceneName);
            return;
        }
        BakeNavMesh();
        IndexMonsterPoints();
        DoorMissionCanOpenInit();
        m_InitMap = true;
    }

    /// <summary>On a member: rebuilds the leader's dungeon from the held layout tree, checked whole first; a bad tree sends the member back to the city.</summary>
    public void CreateSceneRoomForData()
    {
        if (m_MapNetData is not { } tree)
        {
            Log.Error(NoLayoutError);
            return;
        }
        m_Rooms.Clear();
        if (!TakeRoomRow())
        {
            return;
        }
        var rules = MapTreeRules.For(m_CurrentRoomPrefSubJsonData!, m_MapData ?? new MapDataSubJson());
        if (!MapNetDataText.Check(tree, rules, out string error))
        {
            m_MapNetData = null;
            Fail(BadLayoutError + ":" + error);
            return;
        }
        var start = InstantiateRoom(tree.EnterRoomName, Vector3.Zero, Quaternion.Identity, StaticRoom);
        if (start is null)
        {
            return;
        }
        m_BirthPoint = start.Transform.Find("BirthPoint") ?? start.Transform;
        m_Rooms.Add(start);
        start.m_IsMainRoom = true;
        start.CreateNextRoomsForData(0, tree.MapRooms);
        BakeNavMesh();
        DoorMissionCanOpenInit();
        m_InitMap = true;
    }

    /// <summary>Takes a received layout text: ignored while a tree is held; refused (and the reason logged) when it does not fit this map.</summary>
    public static bool ReceiveMapData(string text, RoomPrefSubJsonData rooms, MapDataSubJson map, out string error)
    {
        if (m_MapNetData is not null)
        {
            error = "a layout is already held";
            return false;
        }
        if (!MapNetDataText.TryRead(text, MapTreeRules.For(rooms, map), out var tree, out error))
        {
            Log.Error(BadLayoutError + ":" + error);
            return false;
        }
        m_MapNetData = tree;
        return true;
    }

    public void RefreshCanInstanceRooms() => m_CanInstanceRoomsInfo = new CanInstanceRoomsInfo(m_CurrentRoomPrefSubJsonData!);

    /// <summary>Bakes the walkable surface of "NavMesh" over the placed rooms.</summary>
    public void BakeNavMesh()
    {
        if (GameObject.Find("NavMesh")?.GetComponent<NavigationSurface>() is { } surface)
        {
            surface.CollectLayers = new LayerMask(MapLayers.BakedLayers);
            surface.Bake();
        }
    }

    public void DoorMissionCanOpenInit()
    {
        bool locked = MissionKind.IsLeave(MissionType);
        foreach (var door in m_Doors)
        {
            door.m_MissionCanOpen = !locked;
        }
    }

    /// <summary>A placed copy of the named room template, or none (logged) when the scene has no such template.</summary>
    public RoomBase? InstantiateRoom(string name, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (RoomPrefs.Instance is not { } prefs || !prefs.m_NameToRooms.TryGetValue(name, out var template))
        {
            Log.Error("房间模板不存在:" + name);
            return null;
        }
        var copy = GameObject.Instantiate(template, position, rotation, parent);
        return copy.GetComponent<RoomBase>();
    }

    private bool TakeRoomRow()
    {
        string scene = m_MapData?.MapName ?? "";
        if (RoomRowLookup(scene) is not { } row)
        {
            Log.Error("没有房间模板数据:" + scene);
            return false;
        }
        m_CurrentRoomPrefSubJsonData = row;
        RefreshCanInstanceRooms();
        return true;
    }

    private void IndexMonsterPoints()
    {
        m_MonsterPoints.Clear();
        m_BossPoints.Clear();
        foreach (var room in m_Rooms)
        {
            foreach (var point in room.m_MonsterPoints)
            {
                m_MaxMonsterCount = Add(m_MonsterPoints, point, m_MaxMonsterCount);
            }
            foreach (var point in room.m_BossPoints)
            {
                m_MaxBossCount = Add(m_BossPoints, point, m_MaxBossCount);
            }
        }
    }

    private static int Add(Dictionary<int, List<MonsterPoint>> points, MonsterPoint point, int max)
    {
        if (!points.TryGetValue(point.m_MaxCount, out var list))
        {
            points[point.m_MaxCount] = list = [];
        }
        list.Add(point);
        return Math.Max(max, point.m_MaxCount);
    }

    /// <summary>A dungeon that cannot stand: logged, the player told, and the mission left once the load is over.</summary>
    private void Fail(string message)
    {
        Log.Error(message);
        m_InitMap = false;
        WorldEvents.Current?.MapFailure();
    }
}
