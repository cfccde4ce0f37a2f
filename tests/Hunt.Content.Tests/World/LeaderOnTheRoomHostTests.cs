using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hunt.Content.Scenes;
using Hunt.Engine;
using Hunt.Engine.UI;
using Hunt.Game.City;
using Hunt.Game.Core;
using Hunt.Game.Data;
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
public sealed class LeaderOnTheRoomHostTests : IClassFixture<BuiltPackage>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string m_Folder = Directory.CreateTempSubdirectory("hunt-leader").FullName;
    private readonly RoomOptions m_Options = RoomOptions.Current;
    private readonly Hunt.Engine.Engine m_Engine;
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
        AppFolders.Persistent = Path.Combine(m_Folder, "data");
        Directory.CreateDirectory(AppFolders.Persistent);
        AppFolders.Packaged = package.Folder;
        DeviceInfo.SystemLanguage = "en";
        m_Engine = new Hunt.Engine.Engine(new HeadlessPlatform(Frame));
        Hunt.Engine.Engine.Current = m_Engine;
        m_Engine.AddSystem(new InputSystem(new ScriptedInputBackend()));
        m_Engine.AddSystem(new UISystem());
        NetworkTimeGet.Settings = new TrustedClockSettings { Url = "http://127.0.0.1:9/" };
        GameScenes.Register();
        SceneManager.LoadSceneAsync(BootScene.Name);
        WaitFor(SceneIds.StartMenu);
        GameObject.FindFirst<StartMenuUI>()!.StartGame();
        WaitFor(SceneIds.City);
        Step(30);
        StarterMission.TakeAndSetOff();
        WaitFor(GameScenes.MissionScenes[0]);
        Step(30);

        Assert.True(NetServerService.Instance!.StartServer());
        Session.JoinRoom(1, 5, "Ana", "127.0.0.1", NetServerService.Instance.Port);
        Until(Session.IsJoined, "the game never joined its own room");
        (m_Member, m_MemberEId) = LogIn(2, "Bo");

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
        foreach (var root in SceneManager.ActiveScene.RootObjects
            .Append(LoadingService.Instance?.GameObject).Append((LoadingService.Overlay as Component)?.GameObject)
            .Append(GameObject.Find(NetComponents.ObjectName)))
        {
            if (root.IsAlive())
            {
                GameObject.DestroyImmediate(root);
            }
        }
        m_Engine.Dispose();
        RoomOptions.Current = m_Options;
        Log.CloseFile();
        Directory.Delete(m_Folder, recursive: true);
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
        fallen.Die();
        fallen.DestroyMonster();
        m_Member.got.Clear();

        Until(() => Heard("Client_MonsterSendRebirth").Count == 1 && entity.m_Monster is { m_IsDie: false }, "the rebirth never reached the member");

        Assert.Equal([entity.id], Heard("Client_MonsterSendRebirth").Select(b => BitConverter.ToInt32(b)));
        Assert.Equal([entity.id], Heard("Client_OnCreateMonsterEntity").Select(b => BitConverter.ToInt32(b, 4)));
        Assert.Contains(entity.m_Monster, Actors.m_Monsters);
        Assert.True(entity.IsControlled);
    }

    [Fact]
    public void AMemberWhoArrivesHearsWhatTheLeadersHunterIsPlayingThoughItHasNotChanged()
    {
        var hunter = Actors.m_Player!;
        Assert.True(hunter.m_Entity is { IsControlled: true }, "the hunter has no entity of its own");
        Step(30);
        var playing = hunter.m_CharacterAnimator!.m_Animator!.GetCurrentStateInfo(0).FullPathHash;
        m_Member.got.Clear();

        EnterTheLobbyScene();

        Until(() => Heard("Client_UpdateAnimation").Any(b => BitConverter.ToInt32(b) == Session.PlayerEId && b[4] == 0), "the member heard no animation");
        Assert.Equal(playing, BitConverter.ToInt32(Heard("Client_UpdateAnimation").First(b => BitConverter.ToInt32(b) == Session.PlayerEId && b[4] == 0), 5));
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

    private void Send(string message, Action<Hunt.Net.Streams.MemoryStream> body) => m_Member.send(HostFrames.frame(message, body));

    private (RawPeer peer, int eid) LogIn(ulong uuid, string name)
    {
        var peer = new RawPeer(true, NetServerService.Instance!.Port);
        Until(() => peer.conv != 0, "no hello answer", peer);
        peer.send(HostFrames.frame("Server_hello", b =>
        {
            b.writeString("2.4.4");
            b.writeString("0.1.0");
            b.writeBlob([]);
        }));
        Until(() => peer.count("Client_onHelloCB") == 1, "no hello callback", peer);
        peer.send(HostFrames.frame("Server_login", b =>
        {
            b.writeUint64(uuid);
            b.writeBlob(Encoding.UTF8.GetBytes(name));
            b.writeInt32(0);
        }));
        Until(() => peer.count("Client_onCreatedProxies") == 1, "no own entity", peer);
        return (peer, BitConverter.ToInt32(peer.got.First(m => m.name == "Client_onCreatedProxies").body, 8));
    }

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
            m_Engine.Step();
            (peer ?? m_Member)?.poll();
            Thread.Sleep(1);
        }
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            m_Engine.Step();
            m_Member?.poll();
        }
    }

    private void WaitFor(string scene)
    {
        var clock = Stopwatch.StartNew();
        for (int frame = 0; !(SceneManager.ActiveScene.Name == scene && LoadingService.Instance is { m_IsLoading: false }); frame++)
        {
            Assert.False(frame > 3000 && clock.Elapsed > TimeSpan.FromSeconds(30), "not at " + scene);
            m_Engine.Step();
        }
    }
}
