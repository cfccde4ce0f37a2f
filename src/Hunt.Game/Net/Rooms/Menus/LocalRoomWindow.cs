using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;

namespace Hunt.Game.Net.Rooms.Menus;

/// <summary>
/// The room list: while open it searches the local network once a second and shows one row per
/// answering room (host name and uid, welcome message, players and limit); a room that stops
/// answering loses its row. A row joins its room unless the count is unreadable or the room is full.
/// </summary>
public class LocalRoomWindow : WindowBase
{
    public const string RowTemplate = "JoinRoomButton";
    public const string WrongCountText = "错误的房间人数";
    public const string WrongCountHint = "如果反复出现此错误请反馈官方";
    public const string JoinFailedText = "加入房间失败";
    public const string FullText = "超出最大玩家数量";

    public float m_DeltaTime = 1f;
    public float m_CurrentTime = 1f;
    public CustomScrollRect? m_ScrollRect;
    public Transform? m_Content;
    public CustomButton? m_BackLastButton;
    public Label? m_Status;
    public Dictionary<SavedRoomSubJson, GameObject> m_Buttons = [];
    private RoomJoin? m_Join;

    private static string Translate(string text) => DataService.Instance?.GetLanguage(text) ?? text;

    public override void Init(GameObject? parentWindow)
    {
        base.Init(parentWindow);
        var session = NetClientService.Session;
        session.m_RoomSearchList.Clear();
        session.m_RoomSearchArr.Clear();
        foreach (var row in m_Buttons.Values)
            UIServices.Current.Give(row, "");
        m_Buttons.Clear();
        m_CurrentTime = m_DeltaTime;
        m_Content = m_ScrollRect?.m_Content?.Transform ?? m_Content;
        if (m_BackLastButton is not null)
            m_BackLastButton.onUp = BackToParent;
        m_Join = new RoomJoin(m_Status);
        RoomNetApp.app?.Open(RoomOptions.Current.DiscoveryAddress);
    }

    public override void BackToParent()
    {
        if (m_Join is { IsWaiting: true })
            return;
        base.BackToParent();
    }

    protected override void Update()
    {
        if (m_CurrentTime > m_DeltaTime)
        {
            m_CurrentTime = 0f;
            RoomNetApp.app?.ReqRoomList();
            Refresh();
        }
        m_CurrentTime += Time.DeltaTime;
    }

    /// <summary>One row per listed room, in the order they were found; rows of rooms no longer listed go back to the pool.</summary>
    public void Refresh()
    {
        var rooms = NetClientService.Session.m_RoomSearchArr;
        foreach (var gone in m_Buttons.Keys.Where(r => !rooms.Contains(r)).ToList())
        {
            if (m_Buttons.Remove(gone, out var row) && row.IsAlive())
                UIServices.Current.Give(row, "");
        }
        foreach (var room in rooms)
        {
            if (!m_Buttons.TryGetValue(room, out var row) || !row.IsAlive())
            {
                if (UIServices.Current.GetGameObject("ui", RowTemplate) is not { } template)
                    return;
                row = UIServices.Current.Take(RowTemplate, template, m_Content, true);
                m_Buttons[room] = row;
            }
            if (row.GetComponent<CustomButton>() is { } button)
                button.onUp = () => Join(room);
            SetText(row, "PlayerName", room.PlayerName);
            SetText(row, "PlayerID", room.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetText(row, "Message", RoomSaveData.Shown(room.Message));
            SetText(row, "Count", room.Count);
        }
    }

    private static void SetText(GameObject row, string name, string text)
    {
        if (row.Transform.Find(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }

    /// <summary>Joins a listed room: refused with a dialog when its count cannot be read or it is full.</summary>
    public void Join(SavedRoomSubJson room)
    {
        if (m_Join is null || m_Join.IsWaiting)
            return;
        if (!RoomListReply.TryCount(room.Count, out int players, out int limit))
        {
            TipWindow.CreateOKTipWindow(Translate(WrongCountText) + ":\n" + Translate(WrongCountHint));
            Log.Error(WrongCountText + ":" + room.Count);
            return;
        }
        if (players >= limit)
        {
            TipWindow.CreateOKTipWindow(Translate(JoinFailedText) + ":\n" + Translate(FullText));
            return;
        }
        m_Join.Join(room.RoomIP, room.Port);
    }
}
