/*
 * Plays one monster through a whole lobby: the client application acts as leader, a bare peer as
 * member, and the host passes messages between them. The steps build on each other: the lobby uuid
 * comes first, then the member's join, both scene changes, the monster's creation and the loader's
 * scene id, and only then does the led entity send. The bodies the member receives are read field
 * by field and fed to a second entity, which must end up with the same values. Host, application
 * and peer all advance inside HostWorld.pump, on the test thread.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Core;
using Hunt.Game.Flow;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using Hunt.Game.World;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// The leader's monster entity on the game's client application, in its lobby's scene on a real
/// loopback host: what it sends reaches the member in the bodies a mirrored monster entity reads, and
/// its events go as normal or animation events by who sends them.
/// </summary>
public sealed class MonsterMirrorTests : IDisposable
{
    /// <summary>
    /// Allows four players for whatever mission id is asked, so mission 1001 has room for both the
    /// leader and the member.
    /// </summary>
    private readonly HostWorld _world = new(kcp: true, configure: s => s.missionMaxPlayers = _ => 4);
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());

    public MonsterMirrorTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        _engine.Step();
    }

    private LoadingService? _loading;
    /// <summary>
    /// Read while the test object is built, before the test swaps the static factory, so Dispose
    /// can put the earlier one back.
    /// </summary>
    private readonly Func<ILoadingOverlay> _overlayBefore = FlowSeams.CreateOverlay;

    public void Dispose()
    {
        // Stays null when the test fails before the loader exists; otherwise the loader goes while
        // its engine is still there.
        if (_loading.IsAlive())
            GameObject.DestroyImmediate(_loading.GameObject);
        FlowSeams.CreateOverlay = _overlayBefore;
        _engine.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The callback must write the fields in the order the host reads them, since the bundle
    /// carries only the message id and the raw values.
    /// </summary>
    private static void send(OrvNetApp app, string message, Action<Bundle> body)
    {
        var bundle = Bundle.createObject();
        bundle.newMessage(Messages.messages[message]);
        body(bundle);
        bundle.send(app.networkInterface());
    }

    [Fact]
    public void What_the_leaders_monster_sends_is_what_the_members_mirror_takes()
    {
        var app = _world.joinClient();
        var (member, memberId) = _world.loggedIn(2, "member");
        send(app, "Server_ReqMissionUUID", b =>
        {
            b.writeInt32(app.playerEId);
            b.writeInt32(1001);
        });
        // The leader asked, yet the wait is on the member: the host tells it of the new lobby too,
        // and that is where the test takes the uuid from.
        Assert.True(_world.pump(() => member.count("Client_OnSendMissionUUID") == 1));
        // Offset 4 skips the integer at the head of the body; the lobby's text length is read at 4
        // and its text from 8.
        var uuid = LobbyRoom.lobbyOf(member.got.Single(m => m.name == "Client_OnSendMissionUUID").body, 4).UUID;
        member.send(HostFrames.frame("Server_ReqJoinMission", b =>
        {
            b.writeInt32(memberId);
            b.writeInt8(uuid);
        }));
        // Nothing is pumped between these requests; the wait for the monster's creation below
        // carries them all through the host.
        send(app, "Server_EntityChangeScene", b =>
        {
            b.writeInt32(app.playerEId);
            b.writeInt8(uuid);
        });
        member.send(HostFrames.frame("Server_EntityChangeScene", b =>
        {
            b.writeInt32(memberId);
            b.writeInt8(uuid);
        }));
        send(app, "Server_OnCreateMonsterEntity", b =>
        {
            b.writeInt8(uuid);
            b.writeInt32(1001);
            b.writeInt32(0);
            b.writeVector3(Vector3.One);
        });
        Assert.True(_world.pump(() => member.count("Client_OnCreateMonsterEntity") == 1), "the member never heard of the monster");
        // The loader is only here for its scene id: its overlay is the stand-in, not the UI template this test has none of.
        FlowSeams.CreateOverlay = Hunt.Game.Tests.Core.Support.StandInLoadingOverlay.Create;
        _loading = new GameObject("loading").AddComponent<LoadingService>();
        _loading.m_SceneId = uuid;
        // Only this entity is marked as controlled; it shares id 0 and monster id 1001 with the
        // creation request and with the mirror.
        var led = new MonsterEntity { id = 0, IsControlled = true, m_MonsterId = 1001 };

        led.SendState(new Vector3(4, 0, 5), Vector3.UnitX, 0.5f);
        led.SendEvent("NetCurrentNormalSkillData", 1);
        led.SendEvent("Shoot", 2);
        // Counts of exactly one make a duplicate fail as surely as a loss, because the wait then
        // runs out.
        Assert.True(_world.pump(() => member.count("Client_UpdateMonsterState") == 1 && member.count("Client_MonsterNormalEvent") == 1
            && member.count("Client_MonsterAnimationEvent") == 1), "the member heard nothing of the monster");

        var mirror = new MonsterEntity { id = 0, m_MonsterId = 1001 };
        var state = body(member, "Client_UpdateMonsterState");
        Assert.Equal(0, state.readInt32());
        var time = state.readFloat();
        Assert.True(time > 0, "no game time in the state");
        // Arguments are evaluated left to right, so the seven reads follow the wire: 4, 0, 5 for
        // the position, 1, 0, 0 for the forward vector, 0.5 for the turn.
        mirror.UpdateState(time, state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat());
        Assert.Equal((new Vector3(4, 0, 5), Vector3.UnitX, 0.5f), (mirror.m_SynchronizePosition, mirror.m_SynchronizeForward, mirror.m_AnimationTurn));
        // The integer 1 travels as the text "1" beside its type, so the value is compared as a
        // string.
        Assert.Equal(("NetCurrentNormalSkillData", NetEventData.Integer, "1"), eventOf(member, "Client_MonsterNormalEvent"));
        Assert.Equal(("Shoot", NetEventData.Integer, "2"), eventOf(member, "Client_MonsterAnimationEvent"));
    }

    /// <summary>
    /// Single throws unless the peer got that message exactly once.
    /// </summary>
    private static NetStream body(RawPeer peer, string message)
    {
        var stream = new NetStream();
        stream.append(peer.got.Single(m => m.name == message).body);
        return stream;
    }

    /// <summary>
    /// Checks the leading entity id, 0 for the only monster here, before it parses the event text
    /// that follows.
    /// </summary>
    private static (string, int, string) eventOf(RawPeer peer, string message)
    {
        var stream = body(peer, message);
        Assert.Equal(0, stream.readInt32());
        var e = NetEventData.Parse(stream.readUnicode())!;
        return (e.Key, e.ValueType, e.Value);
    }
}
