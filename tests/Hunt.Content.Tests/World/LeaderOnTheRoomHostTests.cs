using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hunt.Content.Scenes;
using Hunt.Content.Tests.City;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Core.UI;
using Hunt.Game.Data;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Game.World;
using Hunt.Net.Kcp;

namespace Hunt.Content.Tests.World;

/// <summary>
/// The shipped game leads a mission on the room host it runs itself, over loopback KCP, with a bare
/// member in its lobby: what the member hears of the defence waves, a rebirth and the leader's
/// hunter is what the leader's own monsters and hunter do.
/// </summary>
[Collection(WallClockBudgets.Name)]
public sealed class LeaderOnTheRoomHostTests : IClassFixture<BuiltPackage>, IDisposable
{
    private readonly RoomOptions m_Options = RoomOptions.Current;
    private readonly StarterMissionRun m_Run;
    private readonly RawPeer m_Member;
    private readonly int m_MemberEId;
    private readonly sbyte m_Lobby;

    public LeaderOnTheRoomHostTests(BuiltPackage package)
    {
        // Earlier tests leave their networking behind with their engine; this one starts clean.
        OrvNetApp.app?.destroy();
        ServerApp.m_App?.Destroy();
        RoomNetApp.app?.destroy();
        RoomNetApp.clear();
        NetClientService.Instance = null;
        RoomOptions.Current = new RoomOptions { RoomPort = FreeUdpPort(), DiscoveryAddress = "127.255.255.255", PlayerName = "Ana" };
        m_Run = new StarterMissionRun(package, "hunt-leader");

        Assert.True(NetServerService.Instance!.StartServer());
        Session.JoinRoom(1, 5, "Ana", "127.0.0.1", NetServerService.Instance.Port);
        Until(Session.IsJoined, "the game never joined its own room");
        m_Member = new RawPeer(true, NetServerService.Instance.Port);
        m_MemberEId = m_Member.logIn(2, "Bo", done => Until(done, "the host did not answer the member's login"));

        Session.AddMissionUUID(StarterMission.Id);
        Until(() => Game.m_CurrentMissionNetSubData is not null, "no lobby");
        m_Lobby = Game.m_CurrentMissionNetSubData!.UUID;
        LoadingService.Instance!.m_SceneId = m_Lobby;
        Session.ChangeScene(m_Lobby);
        Send("Server_ReqJoinMission", b =>
        {
            b.writeInt32(m_MemberEId);
            b.writeInt8(m_Lobby);
        });
        Until(() => Game.m_CurrentMissionNetSubData!.AllPlayerEId.Contains(m_MemberEId), "the member never joined the lobby");
    }

    private static NetClientService Session => NetClientService.Instance!;

    private static GameController Game => GameController.Instance!;

    private static ActorController Actors => ActorController.Instance!;

    public void Dispose()
    {
        m_Member.Dispose();
        m_Run.Dispose();
        RoomOptions.Current = m_Options;
    }

    [Fact]
    public void TheMemberHearsOfEveryWaveMonsterAndOfARebirth()
    {
        EnterTheLobbyScene();
        var guard = DataService.Instance!.m_MissionData.Values.First(m => m.TypeId == MissionKind.GuardMission).Clone();
        guard.MonsterRebirthTime = 3;
        Game.m_CurrentMissionData = guard;
        // The dungeon's own monsters (placed before the room opened) would fill the wave's five places.
        foreach (var monster in Actors.m_Monsters.ToList())
        {
            Actors.DropUnplacedMonster(monster);
        }
        // A defence mission never switches rooms off; the hunting mission the dungeon was made for did.
        foreach (var shut in MapController.Instance!.m_Rooms)
        {
            shut.ShowRoom(true);
        }
        int before = Actors.m_Monsters.Count;
        Actors.m_GameSpawnMonsterWaveEnd = false;

        Until(() => Actors.m_Monsters.Count - before == 3 && Heard("Client_OnCreateMonsterEntity").Count == 3, "the wave never reached the member");

        var wave = Actors.m_Monsters.Skip(before).ToList();
        Assert.All(wave, m => Assert.True(m.m_Entity is { IsControlled: true } e && Session.m_MonsterEntity[e.id] == e, "a wave monster without its entity"));
        Assert.Equal(
            wave.Select(m => (m.m_MonsterData.Id, m.m_Entity!.id, m.m_Entity.m_InitPosition.X, m.m_Entity.m_InitPosition.Z)).Order(),
            Heard("Client_OnCreateMonsterEntity").Select(b => (BitConverter.ToInt32(b), BitConverter.ToInt32(b, 4), BitConverter.ToSingle(b, 8), BitConverter.ToSingle(b, 16))).Order());

        var rebirth = DataService.Instance.m_MissionData[StarterMission.Id].Clone();
        rebirth.MonsterRebirthTime = 1;
        Game.m_CurrentMissionData = rebirth;
        var fallen = wave[0];
        var entity = fallen.m_Entity!;
        var room = Actors.m_MonsterInfos[Actors.m_Monsters.IndexOf(fallen)].m_RoomBase!;
        // The others rest, so none roams to a door of the room and holds it open, which would keep it from coming back.
        foreach (var other in wave.Skip(1))
        {
            other.m_UseAI = false;
        }
        fallen.Die();
        fallen.DestroyMonster();
        // Nobody is near: the room is switched off when the monster comes back, and stays so (the room check holds off).
        Actors.m_CheckAndHideMonsterTime = float.NegativeInfinity;
        room.HideRoom(true);
        m_Member.got.Clear();

        Until(() => Of("Client_MonsterSendRebirth", entity.id).Count == 1 && entity.m_Monster is { m_IsDie: false } && Of("Client_MonsterGameObjectActive", entity.id).Count == 1,
            "the rebirth never reached the member");

        var reborn = entity.m_Monster!;
        Assert.Single(Of("Client_OnCreateMonsterEntity", entity.id, at: 4));
        Assert.True(entity.IsControlled);
        Assert.Same(room, Actors.m_MonsterInfos[Actors.m_Monsters.IndexOf(reborn)].m_RoomBase);
        Assert.False(reborn.GameObject.ActiveSelf, "born in a switched-off room, yet shown");
        Assert.Equal(0, Of("Client_MonsterGameObjectActive", entity.id).Single()[4]);

        room.ShowRoom(true);
        Until(() => Of("Client_MonsterGameObjectActive", entity.id).Count == 2, "the member never heard it shown");
        Assert.True(reborn.GameObject.ActiveSelf);
        Assert.Equal(1, Of("Client_MonsterGameObjectActive", entity.id)[1][4]);
    }

    [Fact]
    public void AMemberWhoArrivesHearsWhatTheLeadersHunterIsPlayingThoughItHasNotChanged()
    {
        var hunter = Actors.m_Player!;
        // The host hands the hunter its entity a few frames after the mission scene is up.
        Until(() => hunter.m_Entity is { IsControlled: true }, "the hunter has no entity of its own");
        Step(30);
        var playing = hunter.m_CharacterAnimator!.m_Animator!.GetCurrentStateInfo(0).FullPathHash;
        m_Member.got.Clear();

        EnterTheLobbyScene();

        Until(() => Heard("Client_UpdateAnimation").Any(b => BitConverter.ToInt32(b) == Session.PlayerEId && b[4] == 0), "the member heard no animation");
        Assert.Equal(playing, BitConverter.ToInt32(Heard("Client_UpdateAnimation").First(b => BitConverter.ToInt32(b) == Session.PlayerEId && b[4] == 0), 5));
    }

    /// <summary>
    /// The host forgets the lobby with the win: from then on the leader's monsters and mission clock
    /// send nothing, so the host refuses nothing through the end countdown.
    /// </summary>
    [Fact]
    public void AfterAWinTheLeaderSendsNothingTheHostMustRefuse()
    {
        using var log = new Hunt.Game.Tests.Data.Support.LogCapture();
        EnterTheLobbyScene();
        // The dungeon's own monsters were placed before the room opened; this one the leader leads.
        Session.CreateMonsterEntity(1001, Session.m_MonsterEntity.Count, true, Actors.m_Player!.Transform.Position + new System.Numerics.Vector3(3f, 0f, 0f), true);
        Until(() => Heard("Client_UpdateMonsterState").Count > 0, "the member heard no monster of the leader's");

        Session.SendSuccessMission(m_Lobby);
        Until(() => Game.m_MissionResult == MissionResult.Success, "the win never came back from the host");
        m_Member.got.Clear();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(2.5))
        {
            Step(1);
            Thread.Sleep(1);
        }

        Assert.Empty(Heard("Client_UpdateMonsterState"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("refused", StringComparison.Ordinal) || l.Contains("不存在该任务", StringComparison.Ordinal));
    }

    /// <summary>KCP has no goodbye: the game learns through its heartbeat (shortened here) that the host is gone.</summary>
    [AllowLoggedError("sendTick: Receive appTick timeout!")]
    [Fact]
    public void AHostThatGoesAwayIsToldAndARequestMadeAfterwardsShowsTheConnectionLostPanel()
    {
        OrvNetApp.app!.getInitArgs().serverHeartbeatTick = 1;
        var panel = GameObject.Find(UIManager.CanvasName)!.Transform.Find(ConnectionLostPanel.PanelName)!.GameObject;
        Assert.False(panel.ActiveSelf);

        NetServerService.Instance!.CloseServer();

        Until(() => !Session.IsConnected(), "the game never noticed the host had gone");
        var tip = CityTips.Last();
        Assert.Equal(DataService.Instance!.GetLanguage("与主机断开连接"), tip.m_TipText!.Text);
        Assert.False(panel.ActiveSelf);
        Session.ReqMapData();
        Assert.True(panel.ActiveSelf, "the request went nowhere without a word");

        tip.m_OKButton!.onUp!();
        m_Run.WaitFor(SceneIds.City);
        Assert.Null(Game.m_CurrentMissionNetSubData);
        CityTips.CloseAll();
    }

    /// <summary>The member enters the lobby's scene; the leader makes its hunter there.</summary>
    private void EnterTheLobbyScene()
    {
        Send("Server_EntityChangeScene", b =>
        {
            b.writeInt32(m_MemberEId);
            b.writeInt8(m_Lobby);
        });
        Until(() => OrvNetApp.app!.findEntity(m_MemberEId) is { inWorld: true }, "the member's hunter never entered the leader's world");
    }

    private List<byte[]> Heard(string message) => m_Member.got.Where(m => m.name == message).Select(m => m.body).ToList();

    /// <summary>What the member heard of one monster: the bodies whose entity id (at <paramref name="at"/>) is <paramref name="eid"/>.</summary>
    private List<byte[]> Of(string message, int eid, int at = 0) => Heard(message).Where(b => BitConverter.ToInt32(b, at) == eid).ToList();

    private void Send(string message, Action<Hunt.Net.Streams.MemoryStream> body) => m_Member.send(HostFrames.frame(message, body));

    private static int FreeUdpPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>Steps the game (its host and client run in its physics steps) and reads the member, in real time so KCP's clock moves.</summary>
    private void Until(Func<bool> done, string what, RawPeer? peer = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.False(clock.Elapsed > TimeSpan.FromSeconds(30), what);
            m_Run.Engine.Step();
            (peer ?? m_Member)?.poll();
            Thread.Sleep(1);
        }
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_Run.Engine.Step();
            m_Member?.poll();
        }
    }
}
