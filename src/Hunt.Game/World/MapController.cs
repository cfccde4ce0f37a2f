using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;

namespace Hunt.Game.World;

/// <summary>
/// Stand-in for the dungeon map controller on "OnGame" until the mission-world subsystem lands:
/// the current map row, a birth point, the stored layout, and the dungeon and monster operations
/// the game flow calls, which only note the request.
/// </summary>
public class MapController : Component
{
    public static MapController? Instance { get; private set; }

    public static MapNetData? m_MapNetData;

    public MapDataSubJson? m_MapData;
    public Transform m_BirthPoint = null!;

    protected override void Awake()
    {
        Instance = this;
        m_BirthPoint = new GameObject("BirthPoint").Transform;
        m_BirthPoint.SetParent(Transform, false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void CreateSceneRoom()
    {
        m_MapNetData = new MapNetData { MapId = m_MapData?.Id ?? 0 };
        SeamLog.Record("MapController.CreateSceneRoom");
    }

    public void CreateSceneRoomForData() => SeamLog.Record("MapController.CreateSceneRoomForData");

    public void SpawnAllRoomMonsters(bool isMainNet) => SeamLog.Record("MapController.SpawnAllRoomMonsters:" + isMainNet);

    public void CheckDoorMissionCanOpen(Monster monster) => SeamLog.Record("MapController.CheckDoorMissionCanOpen");

    public void RefreshMonsterPath() => SeamLog.Record("MapController.RefreshMonsterPath");
}
