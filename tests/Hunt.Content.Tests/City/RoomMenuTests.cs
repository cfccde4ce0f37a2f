/*
 * Runs the room host, the client and the room menu in one process and checks what the player sees
 * at each turn. The constructor clears leftover static network objects and sets the room options
 * before it builds the harness, and Dispose puts the options back last. CreateRoom is the shared
 * start for tests that host: it makes a room and waits for the city to reload, which destroys the
 * room point, so the point is looked up again afterwards. Until waits for work that depends on
 * real sockets, while Step is used where a count of frames is enough.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;

namespace Hunt.Content.Tests.City;

/// <summary>
/// The room point of the shipped city with the real host on loopback: creating a room waits for the
/// host and reloads the city as its host, the room list finds it by broadcast on 127.255.255.255,
/// the team panel shows the lobby, a join nobody answers times out, and a closed connection says so.
/// </summary>
public sealed class RoomMenuTests : IDisposable
{
    private readonly RoomOptions m_Options;
    private readonly CityHarness m_City;

    public RoomMenuTests()
    {
        // Kept before the static is replaced, so that Dispose can restore it.
        m_Options = RoomOptions.Current;
        // Earlier city tests leave their networking behind with their engine; this one starts clean.
        OrvNetApp.app?.destroy();
        Hunt.Game.Net.Rooms.Host.ServerApp.m_App?.Destroy();
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        NetClientService.Instance = null;
        // The options are set before the harness exists, so that nothing in the city starts with
        // the old port. A port found at run time avoids a clash with another program.
        RoomOptions.Current = new RoomOptions { RoomPort = FreeUdpPort(), DiscoveryAddress = "127.255.255.255", PlayerName = "Ana" };
        m_City = new CityHarness();
    }

    public void Dispose()
    {
        CityTips.CloseAll();
        // Only some tests leave a net object, hence the check. It is destroyed at once, while the
        // engine is still there.
        if (GameObject.Find(NetComponents.ObjectName) is { } net)
            GameObject.DestroyImmediate(net);
        m_City.Dispose();
        RoomOptions.Current = m_Options;
    }

    /// <summary>
    /// Binding to port 0 lets the system pick an unused port, which is read before the probe closes
    /// and releases it. The join test also uses this to get an address where nobody listens.
    /// </summary>
    private static int FreeUdpPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Any, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>
    /// Looked up on each use, because a reload of the city replaces the object and a kept reference
    /// is dead afterwards.
    /// </summary>
    private static NetReqItem Point => GameObject.Find("NetTerminal")!.Transform.Find("Point")!.GetComponent<NetReqItem>()!;

    private static string Translate(string text) => DataService.Instance!.GetLanguage(text);

    /// <summary>
    /// Steps the engine until the condition holds. It gives up only when more than 3000 frames and
    /// more than 30 seconds have both passed, so a slow machine still gets its frames and a fast
    /// one its time.
    /// </summary>
    private void Until(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !done(); frame++)
        {
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "timed out");
            m_City.Engine.Step();
            // Gives the network real time to deliver between frames; without it, frames could run
            // far ahead of the sockets.
            Thread.Sleep(1);
        }
    }

    private NetReqItem OpenMenu()
    {
        var point = Point;
        point.Submit();
        m_City.Step(30);
        Assert.NotNull(point.m_NetReqWindow);
        return point;
    }

    /// <summary>
    /// Names the active buttons in child order, so the comparisons check the order as well as the
    /// choice.
    /// </summary>
    private static string[] Offered(NetReqItem point)
    {
        var group = point.m_NetReqWindow!.Transform.Find(CityWindows.ButtonGroup)!;
        return [.. Enumerable.Range(0, group.ChildCount).Select(group.GetChild).Where(b => b.GameObject.ActiveSelf).Select(b => b.GameObject.Name)];
    }

    private static Label Status(GameObject window) => window.Transform.FindDeep("Status")!.GetComponent<Label>()!;

    private void CreateRoom()
    {
        var point = OpenMenu();
        Assert.Equal(["CreateRoom", "OpenLocalRoom", "JoinAddress", "RoomSet"], Offered(point));
        point.CreateRoom();
        Assert.Equal(Translate(RoomJoin.WaitingText), Status(point.m_NetReqWindow!).Text);
        // The city is already the active scene before the reload, so the scene name alone would
        // pass at once. The old point being gone shows that the reload has happened, and the
        // loading flag that it is over.
        Until(() => !point.IsAlive() && SceneManager.ActiveScene.Name == SceneIds.City && !LoadingService.Instance!.m_IsLoading);
        m_City.Step(30);
        Assert.True(NetServerService.Instance!.IsConnected());
        Assert.True(NetClientService.Session.IsJoined());
        Assert.True(SceneInteractionBase.m_CanUse);
    }

    [Fact]
    public void A_created_room_is_hosted_found_by_the_room_list_and_shows_its_lobby_on_the_team_panel()
    {
        CreateRoom();
        var point = OpenMenu();
        // While hosting, the menu offers closing the room in place of creating or joining one.
        Assert.Equal(["RoomSet", "CloseServer"], Offered(point));

        // The test hides the menu itself before opening a sub-window; BackToParent shows it again.
        point.m_NetReqWindow!.SetActive(false);
        var list = (LocalRoomWindow)CityWindows.OpenSubWindow(NetReqItem.LocalRoomTemplate, point.m_NetReqWindow)!;
        // The room answers a broadcast, so its row turns up some frames after the window opens.
        Until(() => list.m_Buttons.Count == 1);
        var row = list.m_Buttons.Values.Single();
        string Text(string name) => row.Transform.Find(name)!.GetComponent<Label>()!.Text;
        // The host is the only player, out of the default limit of 16.
        Assert.Equal(("Ana", "1/16"), (Text("PlayerName"), Text("Count")));
        // The default welcome travels as its source text and reads in the player's language.
        Assert.Equal(RoomSaveData.DefaultMessage, SaveDataManager.Instance!.m_RoomSaveData.Message);
        Assert.Equal("Welcome to my room", Text("Message"));
        list.BackToParent();
        Assert.True(point.m_NetReqWindow.ActiveSelf);
        point.CloseMenu();

        var game = GameController.Instance!;
        int own = NetClientService.Session.PlayerEId;
        var mission = DataService.Instance!.m_MissionData[1001];
        game.m_CurrentMissionData = mission.Clone();
        // The two lists run in parallel: the own player has 0, 99 has 0 and 98 has 2. The own
        // player is also the main player and reads as ready despite the 0, 99 reads as not ready,
        // and 98 as playing.
        game.SetCurrentNetMissionSubData(new MissionNetSubData
        {
            UUID = 3, MissionId = 1001, MainPlayerEId = own, AllPlayerEId = [own, 99, 98], AllPlayerReadyInfo = [0, 0, 2],
        });
        var team = TeamContent.Instance!;
        Assert.True(team.GameObject.ActiveSelf);
        string[] Row(int eid) =>
            [team.m_Elements[eid].Find("Name")!.GetComponent<Label>()!.Text, team.m_Elements[eid].Find("Ready")!.GetComponent<Label>()!.Text];
        Assert.Equal(["Ana", " " + Translate(TeamContent.ReadyText)], Row(own));
        // No name is known for 99 and 98, so their ids stand in its place.
        Assert.Equal(["99", " " + Translate(TeamContent.NotReadyText)], Row(99));
        Assert.Equal(["98", " " + Translate(TeamContent.PlayingText)], Row(98));
        Assert.Equal(Hunt.Game.Core.UI.UICommon.StringToColor(TeamContent.NotReadyColor), team.m_Elements[99].Find("Ready")!.GetComponent<Label>()!.Color);
        Assert.Equal("3/" + mission.MaxPlayerCount, team.m_TeamCount!.Text);
        Assert.Equal(DataService.Instance.GetLanguage(mission.NameId), team.m_MissionName!.Text);

        team.OnMissionButton();
        // The count is 1: only 99 is not ready. The main player and the one already playing are
        // left out.
        Assert.Equal(Translate(TeamContent.NotReadyPromptStart) + "1" + Translate(TeamContent.NotReadyPromptEnd), CityTips.Last().m_TipText!.Text);
        CityTips.CloseAll();
    }

    [Fact]
    public void Closing_the_own_room_from_the_menu_ends_the_host_says_the_connection_is_gone_and_OK_brings_the_city_back()
    {
        CreateRoom();
        // A lobby is set so that the null check after the reload shows that it has been cleared.
        GameController.Instance!.m_CurrentMissionNetSubData = new MissionNetSubData { UUID = 3 };
        var point = OpenMenu();

        CityWindows.Button(point.m_NetReqWindow!, CityWindows.ButtonGroup + "/CloseServer")!.onUp!();

        // No step lies between the press and these checks, so the host and the client must both be
        // down when the button returns.
        Assert.False(NetServerService.Instance!.IsConnected());
        Assert.False(NetClientService.Session.IsConnected());
        Assert.False(point.m_Open);
        var tip = CityTips.Last();
        Assert.Equal(Translate("与主机断开连接"), tip.m_TipText!.Text);
        tip.m_OKButton!.onUp!();
        // OK starts another reload of the city, so the same three conditions apply as when a room
        // is created.
        Until(() => !point.IsAlive() && SceneManager.ActiveScene.Name == SceneIds.City && !LoadingService.Instance!.m_IsLoading);
        Assert.Null(GameController.Instance!.m_CurrentMissionNetSubData);
        m_City.Step(30);
        Assert.Equal(["CreateRoom", "OpenLocalRoom", "JoinAddress", "RoomSet"], Offered(OpenMenu()));
    }

    /// <summary>
    /// The time-out and the unreadable counts write errors to the log, which are expected here.
    /// </summary>
    [AllowLoggedError("timeout!")]
    [AllowLoggedError("error!")]
    [AllowLoggedError("错误的房间人数:")]
    [Fact]
    public void A_join_nobody_answers_waits_then_times_out_and_refused_rooms_and_addresses_say_why()
    {
        var point = OpenMenu();
        point.m_NetReqWindow!.SetActive(false);
        var byAddress = (JoinAddressWindow)CityWindows.OpenSubWindow(NetReqItem.JoinAddressTemplate, point.m_NetReqWindow)!;
        // An address without a port is refused straight away, before any waiting starts.
        byAddress.m_Address!.Text = "127.0.0.1";
        byAddress.Join();
        Assert.Equal(Translate(JoinAddressWindow.WrongAddressText), CityTips.Last().m_TipText!.Text);
        CityTips.CloseAll();

        byAddress.m_Address.Text = "127.0.0.1:" + FreeUdpPort();
        byAddress.Join();
        Assert.Equal(Translate(RoomJoin.WaitingText), byAddress.m_Status!.Text);
        // One second in, the join must still be waiting, neither joined nor given up.
        m_City.Step(60);
        Assert.False(NetClientService.Session.IsJoined());
        Assert.Equal(Translate(RoomJoin.WaitingText), byAddress.m_Status.Text);
        // Another full time-out on top of that second puts the total safely past the limit.
        m_City.Step((int)(RoomJoin.TimeOutSeconds * 60));
        Assert.Equal("", byAddress.m_Status.Text);
        Assert.Equal(Translate(RoomJoin.TimeOutText), CityTips.Last().m_TipText!.Text);
        Assert.False(NetClientService.Session.IsConnected());
        // A failed join leaves the city and the address window as they are, so the player can try
        // again.
        Assert.True(point.IsAlive() && byAddress.GameObject.ActiveSelf);
        CityTips.CloseAll();
        byAddress.BackToParent();

        // BackToParent has just shown the menu again, so it is hidden once more for the next
        // window.
        point.m_NetReqWindow.SetActive(false);
        var list = (LocalRoomWindow)CityWindows.OpenSubWindow(NetReqItem.LocalRoomTemplate, point.m_NetReqWindow)!;
        // "3/3" is a full room, "x/3" has no number before the slash, and "3" has no slash at all.
        // The last two share one message.
        foreach (var (count, tip) in new[]
        {
            ("3/3", Translate(LocalRoomWindow.JoinFailedText) + ":\n" + Translate(LocalRoomWindow.FullText)),
            ("x/3", Translate(LocalRoomWindow.WrongCountText) + ":\n" + Translate(LocalRoomWindow.WrongCountHint)),
            ("3", Translate(LocalRoomWindow.WrongCountText) + ":\n" + Translate(LocalRoomWindow.WrongCountHint)),
        })
        {
            list.Join(new SavedRoomSubJson { Count = count, RoomIP = "127.0.0.1", Port = 9 });
            Assert.Equal(tip, CityTips.Last().m_TipText!.Text);
            CityTips.CloseAll();
        }
        // The status is still empty, so none of the three refusals got as far as waiting for a
        // host.
        Assert.Equal("", list.m_Status!.Text);
    }

    [Fact]
    public void Room_settings_apply_a_whole_number_and_save_it_reset_is_live_only_and_a_word_is_refused()
    {
        var point = OpenMenu();
        point.m_NetReqWindow!.SetActive(false);
        var settings = (RoomSetWindow)CityWindows.OpenSubWindow(NetReqItem.RoomSetTemplate, point.m_NetReqWindow)!;
        var room = SaveDataManager.Instance!.m_RoomSaveData;
        Assert.Equal(room.MaxPlayer.ToString(), settings.m_Count!.Text);

        settings.m_Count.Text = "four";
        settings.ApplyButton();
        Assert.Equal(Translate(RoomSetWindow.NotANumberText), CityTips.Last().m_TipText!.Text);
        // A refused word leaves the old limit in place.
        Assert.Equal(RoomSaveData.DefaultMaxPlayer, room.MaxPlayer);
        CityTips.CloseAll();

        // Zero is a whole number, so it is accepted and stored as 0.
        settings.m_Count.Text = "0";
        settings.m_Message!.Text = "hello";
        settings.ApplyButton();
        Assert.Equal((0, "hello"), (room.MaxPlayer, room.Message));
        Assert.True(point.m_NetReqWindow.ActiveSelf);
        // The file is read after applying and compared at the end: reset changes the record in
        // memory and the fields, but must not write.
        string saved = File.ReadAllText(Path.Combine(m_City.SaveFolder, nameof(RoomSaveData) + ".io"));

        point.m_NetReqWindow.SetActive(false);
        // Applying closed the settings and returned to the menu, so the window is opened anew.
        settings = (RoomSetWindow)CityWindows.OpenSubWindow(NetReqItem.RoomSetTemplate, point.m_NetReqWindow)!;
        settings.ResetButton();
        Assert.Equal((RoomSaveData.DefaultMaxPlayer, RoomSaveData.DefaultMessage), (room.MaxPlayer, room.Message));
        Assert.Equal("16", settings.m_Count!.Text);
        Assert.Equal("Welcome to my room", settings.m_Message!.Text);
        settings.m_Message.Text = "Welcome to my room";
        // The field shows the translated welcome, and Stored turns it back into the source text.
        // An unchanged default thus stays translatable for players in other languages.
        Assert.Equal(RoomSaveData.DefaultMessage, RoomSaveData.Stored(settings.m_Message.Text));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(m_City.SaveFolder, nameof(RoomSaveData) + ".io")));
    }
}
