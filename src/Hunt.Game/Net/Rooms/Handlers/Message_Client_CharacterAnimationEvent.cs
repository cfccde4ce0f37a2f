/*
 * Reads an entity id and a JSON text from the message, then replays the event on that character's
 * animation object through NetEvents.GetEvent. A body fault drops the message before any entity is
 * looked up; other exceptions pass the filter and propagate.
 */
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of a player's animation event on its animation driver's object, for a known, initialised entity only.</summary>
public sealed class Message_Client_CharacterAnimationEvent(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        int eid;
        string json;
        try
        {
            eid = msgstream.readInt32();
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        // A null character, an uninitialised one or a null AnimationEventObject fails the pattern,
        // and the event is skipped without a log.
        if (RoomReceivers.Character(eid) is { } entity && entity.IsInited() && entity is INetEventTargets { AnimationEventObject: { } target })
            NetEvents.GetEvent(target, json);
    }
}
