using Hunt.Engine;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Reads a mirrored entity's named event and replays it on the object the handler picks.</summary>
public abstract class MirrorEventMessage(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public sealed override void handleMessage(MemoryStream msgstream, string client)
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
        if (Targets(eid) is { } targets && Pick(targets) is { } target)
            NetEvents.GetEvent(target, json);
    }

    /// <summary>The objects of the entity <paramref name="eid"/> names, when it is known and initialised.</summary>
    protected abstract INetEventTargets? Targets(int eid);

    /// <summary>Its own object or its animation driver's.</summary>
    protected abstract GameObject? Pick(INetEventTargets targets);
}
