using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the leader's dungeon layout: the first one taken once the mission scene has nearly loaded wins.</summary>
public sealed class Message_Client_ReceiveMapData(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        string json;
        try
        {
            json = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        RoomReceivers.ReceiveMapData(json);
    }
}
