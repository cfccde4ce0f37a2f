using System.Numerics;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Game.World;

namespace Hunt.Game.Hud;

/// <summary>
/// The mission HUD on the character-state panel: the player's name and weapon icon, health and the
/// floating stamina bar, the target rows by key, the time dial, one health row per other player and
/// the end countdown object. The game controller, the UI root and the characters call into it.
/// </summary>
public class StateMissionUI : Component, IStatePanel
{
    public const string MissionTipTemplate = "MissionTip";
    public const string OtherStateTemplate = "OtherStateElement";
    public const float StaminaFollowSpeed = 5f;
    public static readonly string[] TargetKeys = ["Crusade1", "Crusade2", "Collection1", "Collection2"];

    private static readonly SceneInstance<StateMissionUI> s_instance = new();

    /// <summary>The live HUD; one of a scene that has gone reads as none.</summary>
    public static StateMissionUI? Instance => s_instance.Live;

    public Transform? m_OtherPlayerContent;
    public Label? m_PlayerName;
    public Image? m_WeaponIcon;
    public HealthyUI? m_Healthy;
    public ValuesUI? m_Endurance;
    public CustomScrollRect? m_Missions;
    public Image? m_TimeFill;
    public Transform? m_TimePointer;
    public GameObject? m_EndTime;
    public Dictionary<int, ValuesUI> m_OtherPlayerDic = [];

    /// <summary>The four target lists of a mission row with their count lists, in the order the rows are built.</summary>
    public static IEnumerable<(string Key, int[] Ids, int[] Counts)> TargetLists(MissionSubJson mission)
    {
        yield return (TargetKeys[0], mission.CrusadeId_1, mission.CrusadeCount_1);
        yield return (TargetKeys[1], mission.CrusadeId_2, mission.CrusadeCount_2);
        yield return (TargetKeys[2], mission.CollectionId_1, mission.CollectionCount_1);
        yield return (TargetKeys[3], mission.CollectionId_2, mission.CollectionCount_2);
    }

    /// <summary>The dial's fill and its hand's turn about the screen's axis: a full turn at a full dial.</summary>
    public void SetTime(float fill)
    {
        if (m_TimeFill is not null)
        {
            m_TimeFill.FillAmount = fill;
        }
        if (m_TimePointer is not null)
        {
            m_TimePointer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fill * MathF.Tau);
        }
    }

    /// <summary>
    /// A target row's text: the monster's (or, for collection rows, the item's) name, then the
    /// count done of the count asked; a row without a named table entry shows its key.
    /// </summary>
    public static string TargetText(string key, int id, int done, int count)
    {
        var data = DataService.Instance;
        int nameId = key.StartsWith("Collection", StringComparison.Ordinal)
            ? data?.m_PropData.GetValueOrDefault(id)?.NameId ?? 0
            : data?.m_MonsterBaseData.GetValueOrDefault(id)?.NameId ?? 0;
        string name = nameId != 0 && data is not null ? data.GetLanguage(nameId) : "";
        return $"{(name.Length > 0 ? name : key + id)} : {done}/{count}";
    }

    public void SetMission(string key, string content)
    {
        if (m_Missions?.GetContent(key)?.GetComponent<Label>() is { } label)
        {
            label.Text = content;
        }
    }

    public void InitWeaponIcon()
    {
        if (m_WeaponIcon is null)
        {
            return;
        }
        var weapon = SaveDataManager.Instance?.m_PlayerSaveData.WeaponED;
        if (weapon is null || weapon.UUID == -1 || DataService.Instance?.m_WeaponBaseData.GetValueOrDefault(weapon.Id) is not { } row)
        {
            m_WeaponIcon.GameObject.SetActive(false);
            return;
        }
        m_WeaponIcon.GameObject.SetActive(true);
        SetIcon(m_WeaponIcon, (int)row.WeaponType);
    }

    public void AddOtherPlayerState(int eid, string playerName, int weaponType)
    {
        if (m_OtherPlayerDic.ContainsKey(eid))
        {
            Log.Error("已存在的玩家id:" + eid);
            return;
        }
        if (UIServices.Current.GetGameObject("ui", OtherStateTemplate) is not { } template)
        {
            Log.Warning($"UI template \"{OtherStateTemplate}\" is missing");
            return;
        }
        var row = UIServices.Current.Take(OtherStateTemplate, template, m_OtherPlayerContent ?? Transform, true);
        if (row.Transform.Find("Name")?.GetComponent<Label>() is { } name)
        {
            name.Text = playerName;
        }
        if (row.Transform.Find("Healthy")?.GetComponent<ValuesUI>() is not { } bar)
        {
            UIServices.Current.Give(row, OtherStateTemplate);
            return;
        }
        m_OtherPlayerDic[eid] = bar;
        SetOtherPlayerWeapom(eid, weaponType);
    }

    public void SetOtherPlayerWeapom(int eid, int weaponType)
    {
        if (!m_OtherPlayerDic.TryGetValue(eid, out var bar))
        {
            Log.Error("错误的玩家id:" + eid);
            return;
        }
        if (bar.Transform.Parent?.Find("Icon")?.GetComponent<Image>() is not { } icon)
        {
            return;
        }
        icon.GameObject.SetActive(weaponType != -1);
        if (weaponType != -1)
        {
            SetIcon(icon, weaponType);
        }
    }

    public void SetOtherPlayerHealthy(int eid, float healthyRate)
    {
        if (!m_OtherPlayerDic.TryGetValue(eid, out var bar))
        {
            Log.Error("错误的玩家id:" + eid);
            return;
        }
        if (bar.m_Current is not null)
        {
            bar.m_Current.FillAmount = healthyRate;
        }
    }

    public void RemoveOtherPlayerState(int eid)
    {
        if (!m_OtherPlayerDic.Remove(eid, out var bar))
        {
            Log.Error("不存在的玩家id:" + eid);
            return;
        }
        if (bar.Transform.Parent is { } row)
        {
            UIServices.Current.Give(row.GameObject, OtherStateTemplate);
        }
    }

    /// <summary>
    /// The floating stamina bar's next place: a step of deltaTime × 5 of the way, never past the
    /// target, so a long frame cannot throw it beyond the player.
    /// </summary>
    public static Vector3 StaminaStep(Vector3 from, Vector3 to, float deltaTime) =>
        Vector3.Lerp(from, to, Math.Clamp(deltaTime * StaminaFollowSpeed, 0f, 1f));

    HealthyUI? IStatePanel.HealthyBar => m_Healthy;

    ValuesUI? IStatePanel.EnduranceBar => m_Endurance;

    protected override void Awake()
    {
        s_instance.Set(this);
        Registered<IStatePanel>.Register(this);
    }

    protected override void Start()
    {
        SetTime(0f);
        if (m_PlayerName is not null && SaveDataManager.Instance is { } save)
        {
            m_PlayerName.Text = save.m_PlayerSaveData.PlayerName;
        }
        InitWeaponIcon();
        if (CurrentMission() is { } mission)
        {
            BuildTargetRows(mission);
        }
    }

    protected override void Update()
    {
        if (MissionState.Current is { m_CurrentMissionData: { } mission } state)
        {
            SetTime(mission.Time > 0 ? state.m_CurrentMissionTime / (mission.Time * 60f) : 0f);
        }
    }

    protected override void LateUpdate()
    {
        if (m_Endurance is not { } bar)
        {
            return;
        }
        var shown = bar.GameObject.ActiveSelf;
        if (bar.m_Current is null || bar.m_Current.FillAmount >= 1f)
        {
            if (shown)
            {
                bar.GameObject.SetActive(false);
            }
            return;
        }
        if (StaminaPoint() is not { } target)
        {
            return;
        }
        if (!shown)
        {
            bar.Transform.Position = target;
            bar.GameObject.SetActive(true);
        }
        bar.Transform.Position = StaminaStep(bar.Transform.Position, target, Time.DeltaTime);
    }

    private static MissionSubJson? CurrentMission() => MissionState.Current?.m_CurrentMissionData;

    private void BuildTargetRows(MissionSubJson mission)
    {
        if (m_Missions?.m_Content is not { } content || UIServices.Current.GetGameObject("ui", MissionTipTemplate) is not { } template)
        {
            return;
        }
        foreach (var (key, ids, counts) in TargetLists(mission))
        {
            for (int i = 0; i < ids.Length; i++)
            {
                var row = UIServices.Current.Take(MissionTipTemplate, template, content.Transform, true);
                string rowKey = key + ids[i];
                if (row.GetComponent<Label>() is { } label)
                {
                    label.Text = TargetText(key, ids[i], 0, i < counts.Length ? counts[i] : 0);
                }
                m_Missions.AddContent(rowKey, row);
            }
        }
    }

    // 1.5 above the player and 0.5 to the camera's left, as a point of the root's canvas.
    private static Vector3? StaminaPoint()
    {
        var player = ActorController.Instance?.m_Player;
        var camera = Camera.Main;
        if (!player.IsAlive() || camera is null || UIManager.Base?.m_Canvas is not { } canvas)
        {
            return null;
        }
        var world = player!.Transform.Position + Vector3.UnitY * 1.5f - camera.Transform.Right * 0.5f;
        return UICommon.WorldToUIPosition(camera, canvas, world);
    }

    private static void SetIcon(Image image, int weaponType)
    {
        var name = Enum.GetName(typeof(WeaponType), weaponType) ?? weaponType.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (HudPanels.Picture(name) is { } picture)
        {
            image.Sprite = picture;
        }
    }
}
