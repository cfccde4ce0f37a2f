using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The city's team panel: the taken mission's name on its mission button, one row per team member
/// with a ready state, and the count against the mission's player limit. Solo it shows the player's
/// own row (-1); in a room the members of the lobby. The game controller and the session service add,
/// refresh and remove rows; while it is shown the level panel is hidden.
/// </summary>
public class TeamContent : Component
{
    public const string ElementTemplate = "TeamElement_City";
    public const string ReadyText = "已准备";
    public const string NotReadyText = "未准备";
    public const string PlayingText = "游戏中";
    public const string ReadyColor = "#00FF07";
    public const string NotReadyColor = "#E2AE56";
    public const string NotReadyPromptStart = "当前还有";
    public const string NotReadyPromptEnd = "人未准备,是否确认出发";

    public static TeamContent? Instance { get => PerEngine<TeamContent>.Value; private set => PerEngine<TeamContent>.Value = value; }

    public CustomButton? m_MissionButton;
    public Label? m_MissionName;
    public Transform? m_ElementParent;
    public Label? m_TeamCount;
    public Dictionary<int, Transform> m_Elements = [];

    protected override void Awake()
    {
        Instance = this;
        m_MissionButton = Transform.Find("MissionButton")?.GetComponent<CustomButton>();
        m_MissionName = Transform.Find("MissionButton/MissionName")?.GetComponent<Label>();
        m_ElementParent = Transform.Find("TeamContent");
        m_TeamCount = Transform.Find("TeamContent/TeamInfo_City/Count")?.GetComponent<Label>();
    }

    protected override void Start()
    {
        if (m_MissionButton is not null)
            m_MissionButton.onUp = OnMissionButton;
        if (m_Elements.Count == 0)
            GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    private static string Translate(int id) => DataService.Instance?.GetLanguage(id) ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetElement(int eid)
    {
        GameObject.SetActive(true);
        if (!m_Elements.ContainsKey(eid))
            m_Elements[eid] = TakeRow();
        RefreshMission(eid);
    }

    /// <summary>A pooled row; without the template a bare node, so the rows still count the members.</summary>
    private Transform TakeRow()
    {
        var parent = m_ElementParent ?? Transform;
        if (UIServices.Current.GetGameObject("ui", ElementTemplate) is { } template)
            return UIServices.Current.Take(ElementTemplate, template, parent, true).Transform;
        Log.Warning($"UI template \"{ElementTemplate}\" is missing");
        var row = new GameObject(ElementTemplate);
        row.Transform.SetParent(parent, false);
        return row.Transform;
    }

    public void RemoveElement(int eid)
    {
        if (m_Elements.Remove(eid, out var row))
            Give(row);
        RefreshMissionInfo();
    }

    public void SetNull()
    {
        foreach (var row in m_Elements.Values)
            Give(row);
        m_Elements.Clear();
        Registered<ILevelPanel>.Live?.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }

    private static void Give(Transform row)
    {
        if (row.IsAlive())
            UIServices.Current.Give(row.GameObject, "");
    }

    public void RefreshMissionInfo()
    {
        if (MissionState.Current?.m_CurrentMissionData is not { } mission)
            return;
        Registered<ILevelPanel>.Live?.GameObject.SetActive(false);
        m_TeamCount?.Transform.Parent?.SetAsLastSibling();
        if (m_MissionName is not null)
            m_MissionName.Text = Translate(mission.NameId);
        if (m_TeamCount is not null)
            m_TeamCount.Text = m_Elements.Count + "/" + mission.MaxPlayerCount;
    }

    public void RefreshMission(int eid)
    {
        RefreshMissionInfo();
        if (!m_Elements.TryGetValue(eid, out var row))
            return;
        string name = eid == -1
            ? SaveDataManager.Instance?.m_PlayerSaveData.PlayerName ?? ""
            : NetClientService.Session.UserName(eid) ?? eid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (row.Find("Name")?.GetComponent<Label>() is { } nameLabel)
            nameLabel.Text = name;
        var (text, color) = ReadyState(eid);
        if (row.Find("Ready")?.GetComponent<Label>() is { } ready)
        {
            ready.Text = " " + Translate(text);
            ready.Color = UICommon.StringToColor(color);
        }
    }

    /// <summary>The ready text and colour of a row: the own solo row and the leader are ready; a member shows its lobby state.</summary>
    public static (string Text, string Color) ReadyState(int eid)
    {
        if (eid == -1 || MissionState.Current?.m_CurrentMissionNetSubData is not { } lobby || lobby.MainPlayerEId == eid)
            return (ReadyText, ReadyColor);
        int index = lobby.AllPlayerEId.IndexOf(eid);
        sbyte state = index >= 0 && index < lobby.AllPlayerReadyInfo.Count ? lobby.AllPlayerReadyInfo[index] : (sbyte)1;
        return state switch
        {
            0 => (NotReadyText, NotReadyColor),
            2 => (PlayingText, ReadyColor),
            _ => (ReadyText, ReadyColor),
        };
    }

    /// <summary>Sets off: a leader with members not ready confirms first; anyone else asks the game controller to start.</summary>
    public void OnMissionButton()
    {
        if (m_Elements.Count == 0 || MissionState.Current is not { } game)
            return;
        if (game.m_CurrentMissionNetSubData is { } lobby && lobby.MainPlayerEId == NetClientService.Session.PlayerEId)
        {
            int waiting = -1 + lobby.AllPlayerReadyInfo.Count(s => s == 0);
            if (waiting >= 1)
            {
                TipWindow.CreateNormalTipWindow(
                    Translate(NotReadyPromptStart) + waiting.ToString(System.Globalization.CultureInfo.InvariantCulture) + Translate(NotReadyPromptEnd),
                    game.ReqStartMission);
                return;
            }
        }
        game.ReqStartMission();
    }
}
