/*
 * Fills the panel's labels from the current MissionState and the DataService tables. Start looks
 * the labels and the button up by child path, fills them once and only then sets m_Init; after
 * that OnEnable refills them. CheckExitMissionButton does the full fill and handles three cases:
 * no mission, a mission taken, and a mission under way on a known map. In the last case it leaves
 * the progress text to RefreshStateForLeaveType, which can also be called alone to refresh just
 * that line. A child that is not found leaves its field null, and the fill skips it.
 */
using System.Globalization;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Hud;

/// <summary>
/// The mission tab of the settings panel: the taken mission's name, description, money and
/// monsters, during the mission its progress and map, and the button that gives it up; fixed texts
/// without a mission. Rebuilt each time it is shown.
/// </summary>
public class MissionInfoWindow : Component
{
    /// <summary>
    /// Text ids for GetLanguage. The two map ids also serve while a mission is taken but not under
    /// way.
    /// </summary>
    public const int NoMissionTitle = 1030;
    public const int NoMissionDescribe = 1031;
    public const int NoMapTitle = 1032;
    public const int NoMapDescribe = 1033;

    /// <summary>
    /// True once Start has found the labels; an OnEnable that runs earlier has nothing to fill and
    /// does nothing.
    /// </summary>
    public bool m_Init;
    public CustomButton? m_ExitMissionButton;
    public Label? m_MissionTitle;
    public Label? m_MissionMoney;
    public Label? m_MissionProp;
    public Label? m_MissionMonster;
    public Label? m_MissionProgress;
    public Label? m_MissionDescribe;
    public Label? m_MapTitle;
    public Label? m_MapDescribe;

    private static DataService? Data => DataService.Instance;

    public void CheckExitMissionButton()
    {
        var game = MissionState.Current;
        // A missing data service ends here too; the lookups below then give null, which Set writes
        // as empty text.
        if (Data is not { } data || game?.m_CurrentMissionData is not { } mission)
        {
            ShowRow(m_MissionMoney, false);
            ShowRow(m_MissionMonster, false);
            ShowRow(m_MissionProgress, false);
            Set(m_MissionTitle, Data?.GetLanguage(NoMissionTitle));
            Set(m_MissionDescribe, Data?.GetLanguage(NoMissionDescribe));
            Set(m_MapTitle, Data?.GetLanguage(NoMapTitle));
            Set(m_MapDescribe, Data?.GetLanguage(NoMapDescribe));
            m_ExitMissionButton?.GameObject.SetActive(false);
            return;
        }
        ShowRow(m_MissionMoney, true);
        ShowRow(m_MissionMonster, true);
        Set(m_MissionTitle, data.GetLanguage(mission.NameId));
        Set(m_MissionDescribe, data.GetLanguage(mission.DescribeId));
        Set(m_MissionMoney, mission.Money.ToString(CultureInfo.InvariantCulture));
        // Null when the table has no row for the map id; the monster text is then empty and the
        // map labels take the fixed texts, even during the mission.
        var map = data.m_MapData.GetValueOrDefault(mission.MapId);
        Set(m_MissionMonster, map is null ? "" : MonsterNames(data, map));
        if (game.m_OnMission && map is not null)
        {
            ShowRow(m_MissionProgress, true);
            RefreshStateForLeaveType();
            Set(m_MapTitle, data.GetLanguage(map.NameId));
            Set(m_MapDescribe, data.GetLanguage(map.DescribeId));
        }
        else
        {
            ShowRow(m_MissionProgress, false);
            Set(m_MapTitle, data.GetLanguage(NoMapTitle));
            Set(m_MapDescribe, data.GetLanguage(NoMapDescribe));
        }
        m_ExitMissionButton?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Rewrites the progress text only and leaves the row's visibility as it is. Without data or a
    /// mission the old text stays.
    /// </summary>
    public void RefreshStateForLeaveType()
    {
        if (Data is not { } data || MissionState.Current is not { m_CurrentMissionData: { } mission } game)
        {
            return;
        }
        Set(m_MissionProgress, mission.TypeId switch
        {
            1055 or 1059 => data.GetLanguage("前往撤离点以完成探索"),
            1056 => data.GetLanguage("守卫目标"),
            1057 => data.GetLanguage("占领区域"),
            _ => TargetLine(data, mission, game),
        });
    }

    /// <summary>The map's monster names, bosses first, each name once.</summary>
    public static string MonsterNames(DataService data, MapDataSubJson map)
    {
        // Holds name ids, not monster ids, so different monsters sharing a name are listed once.
        // With boss 7 and monsters 8 and 9, where 9 shares 7's name id, the result is the names of
        // 7 and 8. Ids without a row are skipped.
        var seen = new HashSet<int>();
        var names = new List<string>();
        foreach (int id in map.SpawnBossIds.Concat(map.SpawnMonsterIds))
        {
            if (data.m_MonsterBaseData.TryGetValue(id, out var row) && seen.Add(row.NameId))
            {
                names.Add(data.GetLanguage(row.NameId));
            }
        }
        return string.Join(",", names);
    }

    protected override void Start()
    {
        m_ExitMissionButton = Transform.Find("ExitMission")?.GetComponent<CustomButton>();
        if (m_ExitMissionButton is not null)
        {
            m_ExitMissionButton.onUp = AskToAbandon;
        }
        m_MissionTitle = Text("TextGroup/MissionTitle");
        m_MissionMoney = Text("TextGroup/MissionMoney/Content");
        m_MissionProp = Text("TextGroup/MissionProp/Content");
        m_MissionMonster = Text("TextGroup/MissionMonster/Content");
        m_MissionProgress = Text("TextGroup/MissionProgress/Content");
        m_MissionDescribe = Text("TextGroup/MissionDescribe/Content");
        m_MapTitle = Text("TextGroup/MapTitle");
        m_MapDescribe = Text("TextGroup/MapDescribe/Content");
        CheckExitMissionButton();
        m_Init = true;
    }

    protected override void OnEnable()
    {
        if (m_Init)
        {
            CheckExitMissionButton();
        }
    }

    /// <summary>Giving a mission up is asked first: in its map it fails the mission.</summary>
    private static void AskToAbandon()
    {
        // The state is read at the click, so the prompt gets the mission held at that moment, and
        // without one nothing happens. The cancel call is handed over as a callback, not made
        // here.
        if (MissionState.Current is { m_CurrentMissionData: { } mission } game)
        {
            MissionCancelPrompt.Ask(mission, game.m_OnMission, static () => NetClientService.Session.CancelMission(), null);
        }
    }

    /// <summary>
    /// Collection targets come first: a mission that has both kinds shows only those. With neither,
    /// the line is empty.
    /// </summary>
    private static string TargetLine(DataService data, MissionSubJson mission, MissionState game)
    {
        if (mission.CollectionId_1.Length > 0)
        {
            return data.GetLanguage("当前采集:") + Entries(mission.CollectionId_1, mission.CollectionCount_1, game.m_CollectProp,
                id => data.m_PropData.TryGetValue(id, out var prop) ? data.GetLanguage(prop.NameId) : "");
        }
        if (mission.CrusadeId_1.Length > 0)
        {
            return data.GetLanguage("当前讨伐:") + Entries(mission.CrusadeId_1, mission.CrusadeCount_1, game.m_CrusadeMonster,
                id => data.m_MonsterBaseData.TryGetValue(id, out var monster) ? data.GetLanguage(monster.NameId) : "");
        }
        return "";
    }

    /// <summary>
    /// Pairs ids with counts by index; a missing count or progress reads as 0. Ids 5 and 6 named A
    /// and B, counts [3] and progress 2 for id 5 give "A 2/3,B 0/0".
    /// </summary>
    private static string Entries(int[] ids, int[] counts, Dictionary<int, int> done, Func<int, string> name) =>
        string.Join(",", ids.Select((id, i) => name(id) + " " + done.GetValueOrDefault(id) + "/" + (i < counts.Length ? counts[i] : 0)));

    private Label? Text(string path) => Transform.Find(path)?.GetComponent<Label>();

    /// <summary>
    /// Switches the label's parent, so whatever else sits in that row hides with it.
    /// </summary>
    private static void ShowRow(Label? content, bool shown) => content?.Transform.Parent?.GameObject.SetActive(shown);

    /// <summary>
    /// Null text clears the label, so no earlier mission's text remains.
    /// </summary>
    private static void Set(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}
