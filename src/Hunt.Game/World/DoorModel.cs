using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.World;

/// <summary>
/// The model of one door: the static closed leaves shown while shut (their collider on the door
/// layer, which the walkable surface is not baked from), the animated copy made at start and
/// shown while open, and the wall that fills the doorway of a door with no room behind it.
/// Opens while a character or monster root is within <see cref="OpenRadius"/>.
/// </summary>
public class DoorModel : Component
{
    public const float OpenRadius = 3f;
    public const float WatchDistance = 30f;

    private readonly Collider[] m_Nearby = new Collider[16];

    public Transform? m_FengYinPoint;
    public int m_CheckLayer = -1;
    public GameObject? m_Prefab;
    public GameObject? m_SelfModel;
    public GameObject? m_Blocker;
    public bool m_CanUsed = true;
    public ShowDoor? m_ShowModel;
    public bool m_Has;
    public DoorBase? m_DoorBase;

    public void SetCanUsed(bool canUsed)
    {
        m_CanUsed = canUsed;
        m_Blocker?.SetActive(!canUsed);
    }

    protected override void Start()
    {
        if (m_Prefab is null || m_SelfModel is null)
        {
            return;
        }
        var copy = GameObject.Instantiate(m_Prefab, m_SelfModel.Transform.Position, m_SelfModel.Transform.Rotation, Transform);
        m_ShowModel = copy.GetComponent<ShowDoor>() ?? copy.AddComponent<ShowDoor>();
        SetLightMap(m_SelfModel, copy);
        m_ShowModel.m_HideDoor = m_SelfModel;
        copy.SetActive(false);
    }

    /// <summary>
    /// The animated copy is made at run time, so it has no baked lighting of its own: each of its
    /// renderers takes the light map of the static renderer at the same place. Models that do not
    /// match piece for piece keep the copy's own lighting.
    /// </summary>
    public static void SetLightMap(GameObject from, GameObject to)
    {
        var source = from.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var target = to.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (source.Length != target.Length)
        {
            Log.Warning(from.Name + "----" + to.Name + " :   门模型数不一致");
            return;
        }
        for (int i = 0; i < source.Length; i++)
        {
            target[i].LightmapIndex = source[i].LightmapIndex;
            target[i].LightmapScaleOffset = source[i].LightmapScaleOffset;
        }
    }

    protected override void Update()
    {
        if (!m_CanUsed || m_DoorBase is { m_MissionCanOpen: false })
        {
            return;
        }
        int type = MissionState.Current?.m_CurrentMissionData?.TypeId ?? 0;
        if (type is not (MissionKind.GuardMission or MissionKind.OccupyMission))
        {
            var player = ActorController.Instance?.m_Player;
            if (!player.IsAlive() || System.Numerics.Vector3.Distance(player.Transform.Position, Transform.Position) > WatchDistance)
            {
                return;
            }
        }
        bool has = AnyBodyNear();
        if (has == m_Has)
        {
            return;
        }
        m_Has = has;
        if (m_ShowModel is { } shown)
        {
            if (has)
            {
                m_SelfModel?.SetActive(false);
                shown.GameObject.SetActive(true);
            }
            shown.IsOpen = has;
        }
        else
        {
            m_SelfModel?.SetActive(!has);
        }
        if (MapController.Instance is { } map)
        {
            map.RefreshMonsterPath();
            map.RefreshTargetPath();
            map.RefreshLeavePath();
        }
    }

    private bool AnyBodyNear()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, OpenRadius, m_Nearby, m_CheckLayer);
        for (int i = 0; i < count; i++)
        {
            var body = m_Nearby[i].GameObject;
            if (body.CompareTag(MapLayers.PlayerRootTag) || body.CompareTag(MapLayers.PlayerRootNetTag) || body.CompareTag(MapLayers.MonsterRootTag))
            {
                return true;
            }
        }
        return false;
    }
}
