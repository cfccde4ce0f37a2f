/*
 * Drives the send methods of CharacterEntity on a client joined to a HostWorld and decodes the raw
 * bodies that a second logged-in peer receives. xUnit builds a new instance of the class for each
 * test, so host and engine start fresh, and the constructor steps the engine before a test sends
 * anything. A test joins the client, logs in the other peer, sends, pumps the world until the
 * messages have arrived, and then reads them through body and eventOf.
 */
using System.Numerics;
using Hunt.Game.Characters;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Tests.Net.Rooms.Host.Support;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>
/// The own player's entity on the game's client application, through a real loopback host, to another
/// player: what it sends arrives in the bodies the other player's entity reads, and the named events
/// go as normal or animation events by who sends them.
/// </summary>
public sealed class CharacterMirrorTests : IDisposable
{
    private readonly HostWorld _world = new(kcp: true);
    private readonly Hunt.Engine.Engine _engine = new(new Hunt.Engine.Hosting.HeadlessPlatform());

    /// <summary>A frame has passed, so the game clock the state carries is under way.</summary>
    public CharacterMirrorTests()
    {
        Hunt.Engine.Engine.Current = _engine;
        _engine.Step();
    }

    public void Dispose()
    {
        _engine.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void What_the_own_entity_sends_is_what_the_other_players_mirror_takes()
    {
        var app = _world.joinClient();
        var (other, _) = _world.loggedIn(2, "other");
        var own = new CharacterEntity { id = app.entity_id, isControlled = true };

        own.SendState(new Vector3(1, 2, 3), Vector3.UnitX, 0.5f);
        own.SendAnimation(1, 77, 0.25f, 0.1f);
        // Both events leave through the same method with the same value type. The name is what
        // makes NetHealthySet arrive as a normal event and EnableUpper as an animation event.
        own.SendEvent("NetHealthySet", "40", NetEventData.Decimal);
        own.SendEvent("EnableUpper", "0.2", NetEventData.Decimal);
        // The counts must be exactly one, because body picks its message with Single, which throws
        // on a duplicate.
        Assert.True(_world.pump(() => other.count("Client_CharacterAnimationEvent") == 1 && other.count("Client_UpdateState") == 1
            && other.count("Client_UpdateAnimation") == 1 && other.count("Client_CharacterNormalEvent") == 1), "the other player heard nothing");

        var mirror = new CharacterEntity { id = app.entity_id };
        var state = body(other, "Client_UpdateState");
        Assert.Equal(app.entity_id, state.readInt32());
        var time = state.readFloat();
        Assert.True(time > 0, "no game time in the state");
        // C# evaluates arguments from left to right, so these seven reads take position, forward
        // and turn in the order they lie in the body. Reordering the parameters would mix up the
        // fields.
        mirror.UpdateState(time, state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat(), state.readFloat());
        Assert.Equal((new Vector3(1, 2, 3), Vector3.UnitX, 0.5f), (mirror.m_SynchronizePosition, mirror.m_SynchronizeForward, mirror.m_AnimationTurn));

        var animation = body(other, "Client_UpdateAnimation");
        Assert.Equal((app.entity_id, (sbyte)1, 77, 0.25f, 0.1f), (animation.readInt32(), animation.readInt8(), animation.readInt32(), animation.readFloat(), animation.readFloat()));
        Assert.Equal("NetHealthySet", eventOf(other, "Client_CharacterNormalEvent", app.entity_id).Key);
        Assert.Equal(("EnableUpper", "0.2"), (eventOf(other, "Client_CharacterAnimationEvent", app.entity_id).Key, eventOf(other, "Client_CharacterAnimationEvent", app.entity_id).Value));
    }

    [Fact]
    public void A_mirror_sends_no_named_events()
    {
        var app = _world.joinClient();
        var (other, _) = _world.loggedIn(2, "other");
        var mirror = new CharacterEntity { id = app.entity_id };

        mirror.SendEvent("Die", "", NetEventData.NoValue);
        // The controlled entity's event is a marker sent after the mirror's. Had "Die" gone out as
        // a normal event as well, eventOf would meet two messages or the wrong key.
        new CharacterEntity { id = app.entity_id, isControlled = true }.SendEvent("TimeScaleLerp", "0.1", NetEventData.Decimal);

        Assert.True(_world.pump(() => other.count("Client_CharacterNormalEvent") >= 1));
        Assert.Equal("TimeScaleLerp", eventOf(other, "Client_CharacterNormalEvent", app.entity_id).Key);
    }

    private static NetStream body(RawPeer peer, string message)
    {
        var stream = new NetStream();
        stream.append(peer.got.Single(m => m.name == message).body);
        return stream;
    }

    /// <summary>
    /// Works on a new stream per call, so reading starts at the entity id again and one message can
    /// be decoded twice, once for its key and once for its value.
    /// </summary>
    private static NetEventData eventOf(RawPeer peer, string message, int eid)
    {
        var stream = body(peer, message);
        Assert.Equal(eid, stream.readInt32());
        return NetEventData.Parse(stream.readUnicode())!;
    }
}
