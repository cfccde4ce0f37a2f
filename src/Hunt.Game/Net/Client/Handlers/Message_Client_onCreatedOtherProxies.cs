/*
 * Decodes the five fields that describe a proxy entity and reports them to the client application
 * in one call, or drops the message if any field can't be read. The fields and their order match
 * Message_Client_onCreatedProxies, but the application method called is another.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onCreatedOtherProxies" (id 90). Reads rndUUID, eid, userName, entityType, sceneId and calls <see cref="OrvNetApp.Client_onCreatedOtherProxies"/>.</summary>
public sealed class Message_Client_onCreatedOtherProxies : Message
{
    public Message_Client_onCreatedOtherProxies(string msgname, short length, sbyte argstype, byte[] msgargtypes)
        : base(msgname, length, argstype, msgargtypes)
    {
    }

    public override void handleMessage(MemoryStream msgstream, string client)
    {
        ulong rndUUID;
        int eid;
        string userName;
        string entityType;
        sbyte sceneId;
        try
        {
            rndUUID = msgstream.readUint64();
            eid = msgstream.readInt32();
            // The two texts use different readers, readUnicode here and readString next; mixing
            // them up would still compile, as both results are strings.
            userName = msgstream.readUnicode();
            entityType = msgstream.readString();
            sceneId = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onCreatedOtherProxies(rndUUID, eid, userName, entityType, sceneId);
    }
}
