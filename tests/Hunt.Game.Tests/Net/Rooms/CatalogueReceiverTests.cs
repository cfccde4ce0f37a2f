/*
 * Feeds hand-written message bodies straight to the client's receivers and checks which calls come
 * out. The constructor fills the client and session with recording doubles that all append to one
 * shared list, _seen, so the order and number of calls can be compared in one assertion. Most
 * cases are rows of s_rows, each with a message name, a body writer and the expected records. Two
 * cases stand apart, because one needs a map layout set beforehand and the other checks the log.
 */
using System.Numerics;
using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Entities;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Handlers;
using Hunt.Game.Tests.Data;
using Hunt.Game.Tests.Net.Client.Support;
using Hunt.Game.World;
using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms;

/// <summary>
/// The clients' handling of the game messages, fed raw bodies: player 42 is a mirrored character;
/// monster 0 is driven by another peer, monster 1 here, monster 2 has no body yet. Every row says what
/// the receivers do with one message; an unknown entity, a layer outside 0 and 1, a driven monster's
/// animation, a body that has not finished its set-up and a number that is not finite do nothing.
/// </summary>
public sealed class CatalogueReceiverTests : IDisposable
{
    /// <summary>
    /// The same number serves as the mirrored character's entity id and as the id of the peer that
    /// asks in position and layout requests.
    /// </summary>
    private const int Player = 42;

    private readonly ClientTestContext _context = new();
    private readonly Hunt.Engine.Engine _engine = new(new HeadlessPlatform());
    private readonly List<string> _seen = [];
    private readonly LogCapture _logged = new();
    private readonly OrvNetApp _app;

    /// <summary>
    /// Sits on a target object and records which named event reached it, prefixed with the object's
    /// name, so a row can tell the body's object from the animation driver's.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string>? seen;

        /// <summary>
        /// Events arrive as a name in JSON, so both methods are registered by name before any probe
        /// exists. Die takes no value and Shoot takes an int: the value "3" sent with type 1 ends
        /// up as "Shoot 3".
        /// </summary>
        static Probe() => MethodTable.For<Probe>()
            .Add("Die", p => p.seen!.Add(p.GameObject.Name + " Die"))
            .Add<int>("Shoot", (p, i) => p.seen!.Add(p.GameObject.Name + " Shoot " + i));
    }

    private static GameObject target(string name, List<string> seen)
    {
        var go = new GameObject(name);
        go.AddComponent<Probe>().seen = seen;
        return go;
    }

    /// <summary>
    /// Stands in the entity table as player 42 and records each call with its arguments, so a field
    /// read in the wrong order shows up as different text.
    /// </summary>
    private sealed class Mirror(List<string> seen) : AccountBase, INetCharacterMirror
    {
        public string NetCharacterEquipmentData { get; set; } = "";

        public void GetCharacterEquipmentData(string json) => seen.Add("player dressed " + json);

        public GameObject? NormalEventObject { get; init; }

        public GameObject? AnimationEventObject { get; init; }

        public override void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn) =>
            seen.Add($"player state {time} {px} {py} {pz} {fx} {fy} {fz} {animTurn}");

        public override void UpdateAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration) =>
            seen.Add($"player animation {layer} {animationState} {normalizedTime} {transitionDuration}");
    }

    /// <summary>
    /// Names IMonsterEntity again although it derives from MonsterEntity, so that calls through the
    /// interface reach the members declared here, including those that hide the base's with new.
    /// Calls made through the base type still reach the base's versions of the hidden ones.
    /// </summary>
    private sealed class Monster(List<string> seen, int n, bool controlled, bool body) : MonsterEntity, IMonsterEntity
    {
        public new int MonsterId => 5;

        Vector3 IMonsterEntity.m_InitPosition => Vector3.Zero;

        /// <summary>
        /// Decides two rows in opposite ways: a monster driven here ignores an incoming animation
        /// but answers a position request, and one driven elsewhere does the reverse.
        /// </summary>
        bool IMonsterEntity.IsControlled => controlled;

        public new GameObject? NormalEventObject { get; init; }

        public new GameObject? AnimationEventObject { get; init; }

        /// <summary>
        /// False only for monster 2. A named event for it is then dropped, although its event
        /// object is present, while an animation is still passed on.
        /// </summary>
        public override bool IsInited() => body;

        /// <summary>
        /// Records only the time and the x coordinate; the player's row is the one that checks the
        /// full list of state fields.
        /// </summary>
        public override void UpdateState(float time, float px, float py, float pz, float fx, float fy, float fz, float animTurn) => seen.Add($"monster {n} state {time} {px}");

        public override void UpdateAnimation(sbyte layer, int animationState, float normalizedTime, float transitionDuration) => seen.Add($"monster {n} animation {layer}");

        public new void ClientSetActive(bool active) => seen.Add($"monster {n} active {active}");

        public override void SendSynchronizePosition(int eid) => seen.Add($"monster {n} position to {eid}");

        public override void ForceSetSynchronizePosition(Vector3 position) => seen.Add($"monster {n} moved to {position.X} {position.Y} {position.Z}");

        void INetWorldEntity.enterWorld() => seen.Add($"monster {n} enters");
    }

    /// <summary>
    /// Replaces the session's creation and layout sending with records, so these rows show what was
    /// asked for without a monster being built or a layout sent.
    /// </summary>
    private sealed class Session(List<string> seen) : NetClientService
    {
        public override void CreateMonsterEntity(int monsterId, int eid, bool isControlled, Vector3 initPosition, bool isSend) =>
            seen.Add($"create {monsterId} {eid} {isControlled} {initPosition.X} {isSend}");

        public override void SendOneMapData(int eid) => seen.Add("layout to " + eid);
    }

    /// <summary>
    /// The engine becomes current before target builds any game object, and the handlers are
    /// installed before a test looks up a message. The session is published last, when its three
    /// monsters are in place.
    /// </summary>
    public CatalogueReceiverTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        RoomHandlers.install();
        _app = new OrvNetApp(ClientTestContext.args(kcp: false));
        _app.entities[Player] = new Mirror(_seen) { NormalEventObject = target("player", _seen), AnimationEventObject = target("player driver", _seen) };
        var session = new Session(_seen);
        session.m_MonsterEntity[0] = new Monster(_seen, 0, controlled: false, body: true) { NormalEventObject = target("monster", _seen), AnimationEventObject = target("monster driver", _seen) };
        // Has no event objects, since the rows use this monster only for an animation and a
        // position request.
        session.m_MonsterEntity[1] = new Monster(_seen, 1, controlled: true, body: true);
        session.m_MonsterEntity[2] = new Monster(_seen, 2, controlled: false, body: false) { NormalEventObject = target("bodiless", _seen) };
        NetClientService.Instance = session;
    }

    /// <summary>
    /// The session and the map layout are static, so they are cleared here; otherwise a later test
    /// would meet this one's monsters, or a layout where it expects none.
    /// </summary>
    public void Dispose()
    {
        NetClientService.Instance = null;
        MapController.m_MapNetData = null;
        _engine.Dispose();
        _context.Dispose();
        _logged.Dispose();
    }

    /// <summary>
    /// The defaults describe an event without an argument, which is what the parameterless Die
    /// needs.
    /// </summary>
    private static string eventJson(string key, int type = NetEventData.NoValue, string value = "") => new NetEventData { Key = key, ValueType = type, Value = value }.ToJson();

    /// <summary>
    /// Writes the id, time, position, facing and turn in the order the receiver reads them. With x
    /// = 1 the player's record reads 3.5, then 1 2 3, then 0 0 1, then 0.25. Passing NaN as x
    /// spoils one coordinate and leaves the rest valid.
    /// </summary>
    private static Action<NetStream> state(int eid, float x = 1) => b =>
    {
        b.writeInt32(eid);
        b.writeFloat(3.5f);
        b.writeVector3(new Vector3(x, 2, 3));
        b.writeVector3(Vector3.UnitZ);
        b.writeFloat(0.25f);
    };

    /// <summary>
    /// The layer is a single signed byte between two ints, so changing its width would shift
    /// everything after it.
    /// </summary>
    private static Action<NetStream> animation(int eid, sbyte layer) => b =>
    {
        b.writeInt32(eid);
        b.writeInt8(layer);
        b.writeInt32(77);
        b.writeFloat(0.5f);
        b.writeFloat(0.1f);
    };

    /// <summary>
    /// Writes bare ints. Two of them make a position request, the asking player first and then the
    /// monster; a single 0 also serves as a monster state that ends after its id.
    /// </summary>
    private static Action<NetStream> ids(params int[] values) => b =>
    {
        foreach (var v in values)
            b.writeInt32(v);
    };

    private static Action<NetStream> withEvent(int eid, string json) => b =>
    {
        b.writeInt32(eid);
        b.writeUnicode(json);
    };

    /// <summary>
    /// Keyed by a readable case name, and only that name travels through the theory data. An empty
    /// list of records means that the message must have no visible effect.
    /// </summary>
    private static readonly Dictionary<string, (string message, Action<NetStream> body, string[] seen)> s_rows = new()
    {
        ["a player's state"] = ("Client_UpdateState", state(Player), ["player state 3.5 1 2 3 0 0 1 0.25"]),
        ["a player's state with a position that is not finite"] = ("Client_UpdateState", state(Player, float.NaN), []),
        ["an unknown player's state"] = ("Client_UpdateState", state(7), []),
        ["a player's animation"] = ("Client_UpdateAnimation", animation(Player, 1), ["player animation 1 77 0.5 0.1"]),
        ["a player's animation on layer 2"] = ("Client_UpdateAnimation", animation(Player, 2), []),
        ["a player's equipment"] = ("Client_GetChararcterEquipmentData", withEvent(Player, "{\"WeaponId\":3}"), ["player dressed {\"WeaponId\":3}"]),
        ["a player's named event"] = ("Client_CharacterNormalEvent", withEvent(Player, eventJson("Die")), ["player Die"]),
        ["a player's animation event"] = ("Client_CharacterAnimationEvent", withEvent(Player, eventJson("Shoot", 1, "3")), ["player driver Shoot 3"]),
        ["a monster's state"] = ("Client_UpdateMonsterState", state(0), ["monster 0 state 3.5 1"]),
        ["an unknown monster's state"] = ("Client_UpdateMonsterState", state(9), []),
        ["a monster's animation"] = ("Client_UpdateMonsterAnimation", animation(0, 0), ["monster 0 animation 0"]),
        ["the animation of a monster driven here"] = ("Client_UpdateMonsterAnimation", animation(1, 0), []),
        ["the animation of a monster whose copy is not made yet"] = ("Client_UpdateMonsterAnimation", animation(2, 0), ["monster 2 animation 0"]),
        ["a monster's named event"] = ("Client_MonsterNormalEvent", withEvent(0, eventJson("Die")), ["monster Die"]),
        ["a monster's animation event"] = ("Client_MonsterAnimationEvent", withEvent(0, eventJson("Shoot", 1, "1")), ["monster driver Shoot 1"]),
        ["an event for a monster without a body"] = ("Client_MonsterNormalEvent", withEvent(2, eventJson("Die")), []),
        ["a position request for a monster driven here"] = ("Client_ReqMonsterSynchronizePosition", ids(Player, 1), ["monster 1 position to 42"]),
        ["a position request for a monster driven elsewhere"] = ("Client_ReqMonsterSynchronizePosition", ids(Player, 0), []),
        ["a monster's position"] = ("Client_SendMonsterSynchronizePosition", b =>
        {
            // No asking player comes first here: the client's form of this message starts with the
            // monster's id.
            b.writeInt32(0);
            b.writeVector3(new Vector3(4, 5, 6));
        }, ["monster 0 moved to 4 5 6"]),
        ["a monster made by the leader"] = ("Client_OnCreateMonsterEntity", b =>
        {
            // The row number 5 comes before the entity id 3. The two False values in the record
            // are not in the body: the receiver makes a monster that is not driven here and does
            // not announce it again.
            b.writeInt32(5);
            b.writeInt32(3);
            b.writeVector3(new Vector3(8, 0, 0));
        }, ["create 5 3 False 8 False"]),
        ["a monster shown"] = ("Client_MonsterGameObjectActive", b =>
        {
            // The flag is one byte, and 1 shows the monster.
            b.writeInt32(0);
            b.writeInt8(1);
        }, ["monster 0 active True"]),
        ["a monster hidden"] = ("Client_MonsterGameObjectActive", b =>
        {
            // The value 7 still hides the monster, so the flag is not read as "anything but zero".
            b.writeInt32(0);
            b.writeInt8(7);
        }, ["monster 0 active False"]),
        ["a monster's rebirth"] = ("Client_MonsterSendRebirth", ids(0), ["monster 0 enters"]),
        ["a layout request on a device without a layout"] = ("Client_SendMapData", ids(Player), []),
        ["a body cut short"] = ("Client_UpdateMonsterState", ids(0), []),
    };

    public static TheoryData<string> Rows => [.. s_rows.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_message_does_what_its_receivers_do_and_no_more(string row)
    {
        // The handler is called directly from the message table, with no transport or host
        // involved. Comparing the whole list also catches extra calls, not just missing ones.
        var (message, body, seen) = s_rows[row];
        var stream = new NetStream();
        body(stream);

        Messages.messages[message].handleMessage(stream, "");

        Assert.Equal(seen, _seen);
    }

    [Fact]
    public void A_layout_request_on_the_device_that_holds_the_layout_is_answered()
    {
        // The layout's mere presence turns the request into an answer; the table's row with the
        // same body and no layout stays silent. Dispose clears it again.
        MapController.m_MapNetData = new MapNetData();
        var stream = new NetStream();
        stream.writeInt32(Player);

        Messages.messages["Client_SendMapData"].handleMessage(stream, "");

        Assert.Equal(["layout to 42"], _seen);
    }

    [AllowLoggedError("错误的实体id:9")]
    [Fact]
    public void An_unknown_monster_in_a_position_message_is_logged_as_an_error()
    {
        var stream = new NetStream();
        stream.writeInt32(Player);
        // Monster 9 is not in the session. The receiver must reach no monster and must log the id
        // behind the message's own name.
        stream.writeInt32(9);

        Messages.messages["Client_ReqMonsterSynchronizePosition"].handleMessage(stream, "");

        Assert.Empty(_seen);
        Assert.True(_logged.Contains(LogLevel.Error, "Message_Client_ReqMonsterSynchronizePosition:错误的实体id:9"));
    }
}
