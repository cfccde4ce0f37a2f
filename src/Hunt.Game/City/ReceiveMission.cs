/*
 * Drives the mission board from the player's interaction to a taken or cancelled mission. Submit
 * either asks about cancelling the current mission or opens the menu, from which the star panel
 * leads to a list, a list row to SelectMission, and the take button to ReceiveMissionButton. CutIn
 * and CutOut bracket the visit: camera, player control and cursor changed by the first must be put
 * back on the way out. m_Open and m_OpenTip keep a second board or dialog from opening, and
 * m_MainReceiveMissionWindow holds the menu that the list windows return to.
 */
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.City;

/// <summary>
/// The mission board. With a mission taken it offers to cancel it; otherwise its menu opens the
/// star panel (one button per star count of the receivable missions), the mission list of a star
/// count with the chosen mission's details and take button, the room's lobby list while connected,
/// and the fortune charms (ReceiveMission.Fortune.cs). Taking goes through the session service.
/// </summary>
public partial class ReceiveMission : SceneInteractionBase
{
    public const string MenuTemplate = "MainReceiveMissionWindow_FreeVersion";
    public const string ListTemplate = "ReceiveMissionWindow";
    public const string NetListTemplate = "ReceiveNetMissionWindow";
    public const string MissionButtonTemplate = "MissionButton";
    public const string StarPanel = "MissionStarPanel";
    public const string Sound = "fanye_s";
    /// <summary>
    /// PlaceByStar looks for neighbours from this star count down to 0, so a button with a higher
    /// count is not found as a neighbour.
    /// </summary>
    public const int MaxMissionStar = 10;
    public const string EmptyListError = "任务列表为空";
    // The time limit's unit: a bare "20" reads as anything.
    public const string MinutesUnit = "分钟";

    /// <summary>
    /// Set while the menu or a list is up and makes Submit return at once; leaving, taking and
    /// joining clear it.
    /// </summary>
    public bool m_Open;
    /// <summary>
    /// Shared by the cancel prompt and the full lobby tip, so that neither is stacked on an open
    /// one.
    /// </summary>
    public bool m_OpenTip;
    public GameObject? m_MainReceiveMissionWindow;
    public ReceiveMissionWindow? m_ReceiveNetMissionWindow;
    /// <summary>
    /// The enabled state each menu button had before the star panel switched it off, kept for
    /// CloseMissionStarPanel to restore.
    /// </summary>
    public Dictionary<CustomButton, bool> m_InitCustomButtonState = [];

    public static ReceiveMission? Instance { get => PerEngine<ReceiveMission>.Value; private set => PerEngine<ReceiveMission>.Value = value; }

    private static DataService? Data => DataService.Instance;

    private static string Translate(string text) => Data?.GetLanguage(text) ?? text;

    private static string Text(int id) => Data?.GetLanguage(id) ?? "";

    public override void Submit()
    {
        if (m_Open)
        {
            return;
        }
        var game = MissionState.Current;
        if (game?.m_CurrentMissionData is { } taken)
        {
            if (!m_OpenTip)
            {
                OpenCancelPrompt(taken);
            }
            return;
        }
        // The menu is taken before CutIn, so a missing template returns with the player still in
        // control and m_Open still false.
        var menu = CityWindows.Take(MenuTemplate);
        if (menu is null)
        {
            return;
        }
        CutIn();
        m_Open = true;
        m_MainReceiveMissionWindow = menu;
        CityWindows.Bind(menu, CityWindows.BackButton, () => BackButton(menu));
        CityWindows.Bind(menu, CityWindows.ButtonGroup + "/ReceiveMissionWindow", OpenMissionLocalStarPanel);
        if (CityWindows.Button(menu, CityWindows.ButtonGroup + "/ReceiveNetMissionWindow") is { } net)
        {
            // The connection is read once, as the menu opens; a change while it is up shows only
            // after reopening. The empty handler replaces one that a reused menu could still
            // carry.
            bool connected = NetClientService.Session.IsConnected();
            net.SetEnable(connected);
            net.onUp = connected
                ? () =>
                {
                    menu.SetActive(false);
                    OpenReceiveNetMissionWindow();
                }
                : static () => { };
        }
        CityWindows.Bind(menu, CityWindows.ButtonGroup + "/UseFortuneWindow", OpenUseFortunePanel);
    }

    /// <summary>
    /// Back works in two steps: with the star panel showing, it closes only the panel and the menu
    /// stays; otherwise it leaves the board and returns the menu.
    /// </summary>
    public void BackButton(GameObject window)
    {
        if (window.Transform.Find(StarPanel) is { } panel && panel.GameObject.ActiveSelf)
        {
            CloseMissionStarPanel();
            return;
        }
        m_Open = false;
        CutOut();
        CityWindows.Give(window);
        m_MainReceiveMissionWindow = null;
    }

    public void OpenMissionLocalStarPanel()
    {
        // A panel already showing stops the method here. A second pass would record the
        // switched-off buttons as their initial state and add the star buttons again.
        if (m_MainReceiveMissionWindow is not { } menu || menu.Transform.Find(StarPanel) is not { } panel || panel.GameObject.ActiveSelf)
        {
            return;
        }
        if (menu.Transform.Find(CityWindows.ButtonGroup) is { } group)
        {
            foreach (var button in group.GameObject.GetComponentsInChildren<CustomButton>())
            {
                // Saving the old state before switching off matters for the lobby button: if it
                // was off for want of a connection, it comes back off.
                if (button.GameObject.ActiveInHierarchy)
                {
                    m_InitCustomButtonState[button] = button.m_Enable;
                    button.SetEnable(false);
                }
            }
        }
        panel.GameObject.SetActive(true);
        var stars = new Dictionary<int, Transform>();
        // One button per distinct star count: missions of 3, 1 and 3 stars give two buttons, with
        // the 1 placed before the 3.
        foreach (var mission in ReceivableMissions())
        {
            if (stars.ContainsKey(mission.Star))
            {
                continue;
            }
            var button = TakeMissionButton(panel);
            if (button is null)
            {
                continue;
            }
            int star = mission.Star;
            // A string cannot be built with a negative repeat count, so a negative star count
            // gives an empty label instead of an exception.
            SetLabel(button, new string('★', Math.Max(0, star)));
            button.onClick = () =>
            {
                menu.SetActive(false);
                OpenReceiveMissionWindow(star);
            };
            PlaceByStar(button.Transform, star, stars);
            stars[star] = button.Transform;
        }
    }

    public void CloseMissionStarPanel()
    {
        if (m_MainReceiveMissionWindow?.Transform.Find(StarPanel) is { } panel)
        {
            // Goes from the last child to the first, so that a child leaving the panel does not
            // shift the indices still to be visited.
            for (int i = panel.ChildCount - 1; i >= 0; i--)
            {
                var child = panel.GetChild(i).GameObject;
                UIServices.Current.Give(child, child.Name);
            }
            panel.GameObject.SetActive(false);
        }
        foreach (var (button, enabled) in m_InitCustomButtonState)
        {
            // A recorded button may have been destroyed since, so only live ones are restored.
            if (button.IsAlive())
            {
                button.SetEnable(enabled);
            }
        }
    }

    /// <summary>
    /// Lists the receivable missions with exactly this star count and selects the first. Returns
    /// null when the window cannot be opened; a list without matches still opens, and the error is
    /// only logged.
    /// </summary>
    public ReceiveMissionWindow? OpenReceiveMissionWindow(int starCount)
    {
        m_Open = true;
        var window = OpenList(ListTemplate);
        if (window is null)
        {
            return null;
        }
        bool any = false;
        foreach (var mission in ReceivableMissions())
        {
            if (mission.Star != starCount)
            {
                continue;
            }
            int id = mission.Id;
            void Take()
            {
                // Must come before ReceiveMissionButton, which clears m_MainReceiveMissionWindow;
                // after that the star panel could no longer be found to empty it and return its
                // buttons.
                CloseMissionStarPanel();
                ReceiveMissionButton(id, window);
            }
            AddListEntry(window, Text(mission.NameId), () => SelectMission(id, window, Take), select: !any);
            any = true;
        }
        ScrollToStart(window);
        if (!any)
        {
            Log.Error(EmptyListError);
        }
        return window;
    }

    /// <summary>
    /// Fills the details for both the local and the lobby list; the caller's startButton decides
    /// whether the button takes or joins. An unknown id leaves the window as it was.
    /// </summary>
    public void SelectMission(int id, ReceiveMissionWindow window, Action startButton)
    {
        if (Data is not { } data || !data.m_MissionData.TryGetValue(id, out var mission))
        {
            return;
        }
        // The row already shown, pressed again (Enter on it), leads on to its take button.
        bool again = window.m_ShownMissionId == id;
        // Stored only after the comparison above; the other way round, every press would count as
        // a repeat.
        window.m_ShownMissionId = id;
        // A mission whose map has no row still shows its other details, with address and monsters
        // blank.
        var map = data.m_MapData.GetValueOrDefault(mission.MapId);
        Set(window.m_TitleText, Text(mission.TypeId));
        Set(window.m_NameText, Text(mission.NameId));
        Set(window.m_DescribeText, Text(mission.DescribeId));
        Set(window.m_MoneyText, mission.Money.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(window.m_AddressText, map is null ? "" : Text(map.NameId));
        Set(window.m_TimeText, mission.Time.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Translate(MinutesUnit));
        Set(window.m_MonsterText, map is null ? "" : MonsterNames(data, map));
        if (window.m_ReceiveButton is { } receive)
        {
            receive.SetEnable(true);
            receive.onUp = startButton;
            // Opening a list already selects its first row, so the player's first press on that
            // row counts as the repeat and moves the focus. Another mission's row needs two
            // presses.
            if (again)
            {
                UISystem.Active?.Navigator.Focus(receive.GameObject);
            }
        }
    }

    /// <summary>
    /// Ends the visit: clears the guards so Submit works again, gives back control, hands the
    /// mission id to the session and returns both the list and the menu.
    /// </summary>
    public void ReceiveMissionButton(int id, ReceiveMissionWindow window)
    {
        m_Open = false;
        m_OpenTip = false;
        CutOut();
        NetClientService.Session.AddMissionUUID(id);
        CityWindows.Give(window.GameObject);
        CityWindows.Give(m_MainReceiveMissionWindow);
        m_MainReceiveMissionWindow = null;
    }

    /// <summary>The board's names of a map's monsters: bosses, a "," when there are any, then the others.</summary>
    public static string MonsterNames(DataService data, MapDataSubJson map)
    {
        string Names(int[] ids) => string.Join(",", ids.Select(id => data.m_MonsterBaseData.TryGetValue(id, out var row) ? data.GetLanguage(row.NameId) : ""));
        string bosses = Names(map.SpawnBossIds);
        // Boss A with monsters B and C gives "A,B,C"; without bosses the result is "B,C", with no
        // leading comma.
        return (bosses.Length > 0 ? bosses + "," : "") + Names(map.SpawnMonsterIds);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the shared instance only if it is still this board, so a board that registered
        // later keeps its place.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void OpenCancelPrompt(MissionSubJson taken)
    {
        // The common ending of both answers: it releases m_OpenTip, so Submit can ask again, and
        // returns control and camera to the player.
        void Leave()
        {
            m_OpenTip = false;
            SetPlayerControl(true);
            ResetCamPosition(false);
        }
        // The cut hides the UI root, which resets a dialog already open: it comes first.
        CutIn();
        var tip = MissionCancelPrompt.Ask(taken, inMap: false, () =>
        {
            UIManager.GameFlow.CursorSet(false);
            Leave();
            NetClientService.Session.CancelMission();
        }, Leave);
        // No dialog means no answer would ever call Leave, so the cut is undone here and m_OpenTip
        // stays false.
        if (tip is null)
        {
            CutOut();
            return;
        }
        m_OpenTip = true;
    }

    private void CutIn()
    {
        SetCamPosition(false);
        SetPlayerControl(false);
        UIManager.GameFlow.CursorSet(true);
        UIServices.Current.Play2D(Sound);
    }

    private void CutOut()
    {
        UIManager.GameFlow.CursorSet(false);
        SetPlayerControl(true);
        ResetCamPosition(false);
    }

    /// <summary>
    /// Takes a list window and readies it for new rows. If the template or its component is
    /// missing, whatever was taken goes back and the menu is shown again, because the callers'
    /// buttons have already hidden it.
    /// </summary>
    private ReceiveMissionWindow? OpenList(string template)
    {
        var go = CityWindows.Take(template);
        var window = go?.GetComponent<ReceiveMissionWindow>();
        if (window is null)
        {
            CityWindows.Give(go);
            m_MainReceiveMissionWindow?.SetActive(true);
            return null;
        }
        // Also resets the shown mission to -1; otherwise a reused window could treat its first
        // automatic selection as a repeated press.
        window.ClearDetails();
        window.Init(m_MainReceiveMissionWindow);
        return window;
    }

    private static CustomButton? TakeMissionButton(Transform parent)
    {
        var template = UIServices.Current.GetGameObject(CityWindows.Bundle, MissionButtonTemplate);
        if (template is null)
        {
            Log.Warning($"UI template \"{MissionButtonTemplate}\" is missing");
            return null;
        }
        return UIServices.Current.Take(MissionButtonTemplate, template, parent, true).GetComponent<CustomButton>();
    }

    /// <summary>
    /// Adds one row, or nothing if the list has no content or the button template is missing. With
    /// select set, it runs the row's action at once, so the details fill without a press.
    /// </summary>
    private static void AddListEntry(ReceiveMissionWindow window, string label, Action choose, bool select)
    {
        if (window.m_ScrollRect?.m_Content is not { } content || TakeMissionButton(content.Transform) is not { } button)
        {
            return;
        }
        SetLabel(button, label);
        button.onClick = choose;
        if (select)
        {
            choose();
        }
    }

    private static void ScrollToStart(ReceiveMissionWindow window)
    {
        if (window.m_ScrollRect?.m_ScrollRect is { } scroll)
        {
            scroll.NormalizedPosition = new System.Numerics.Vector2(1f, 1f);
        }
    }

    /// <summary>Moves a new star button before the button of the smallest star count above its own, for counts up to 10.</summary>
    private static void PlaceByStar(Transform button, int star, Dictionary<int, Transform> stars)
    {
        Transform? before = null;
        // Counts down and lets each match overwrite the last, so the nearest larger star wins:
        // with 2, 5 and 9 present, a new 4 meets 9, then 5, and goes before 5. With nothing
        // larger, the button stays where it is.
        for (int s = MaxMissionStar; s >= 0; s--)
        {
            if (s > star && stars.TryGetValue(s, out var other))
            {
                before = other;
            }
        }
        if (before is not null)
        {
            button.SiblingIndex = Math.Max(0, before.SiblingIndex);
        }
    }

    /// <summary>
    /// Yields missions in the order of the saved ids, skipping ids without a data row; without a
    /// save or data it yields nothing.
    /// </summary>
    private static IEnumerable<MissionSubJson> ReceivableMissions()
    {
        if (SaveDataManager.Instance is not { } save || Data is not { } data)
        {
            yield break;
        }
        foreach (int id in save.m_MissionSaveData.CanReceiveMission)
        {
            if (data.m_MissionData.TryGetValue(id, out var mission))
            {
                yield return mission;
            }
        }
    }

    /// <summary>Labels a pooled list button; its text child is found afresh, as the copy may not have cached it.</summary>
    private static void SetLabel(CustomButton button, string text) => Set(button.GetComponentInChildren<Label>(true), text);

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
