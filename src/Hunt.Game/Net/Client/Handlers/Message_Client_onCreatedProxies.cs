/*
 * Decodes the five fields that describe a proxy entity and reports them to the client application
 * in one call, so it never sees a partly read set. Message_Client_onCreatedOtherProxies has its
 * own copy of the same reading steps, so a change of layout there does not carry over here.
 */
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>Handler of "Client_onCreatedProxies" (id 70). Reads rndUUID, eid, userName, entityType, sceneId and calls <see cref="OrvNetApp.Client_onCreatedProxies"/>.</summary>
public sealed class Message_Client_onCreatedProxies : Message
{
    public Message_Client_onCreatedProxies(string msgname, short length, sbyte argstype, byte[] msgargtypes)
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
            // The reads must keep this order, since each one starts where the last stopped.
            rndUUID = msgstream.readUint64();
            eid = msgstream.readInt32();
            userName = msgstream.readUnicode();
            entityType = msgstream.readString();
            sceneId = msgstream.readInt8();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.Client_onCreatedProxies(rndUUID, eid, userName, entityType, sceneId);
    }
}
