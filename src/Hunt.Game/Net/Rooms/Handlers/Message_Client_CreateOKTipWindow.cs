using Hunt.Game.Net.Client;
using Hunt.Game.Net.Client.Handlers;
using Hunt.Net.MessageTable;
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Rooms.Handlers;

/// <summary>Handler of the host's notice (a refused login): its text in the one host dialog, which a later notice takes over.</summary>
public sealed class Message_Client_CreateOKTipWindow(string msgname, short length, sbyte argstype, byte[] msgargtypes) : ClientMessage(msgname, length, argstype, msgargtypes)
{
    public override void handleMessage(MemoryStream msgstream, string client)
    {
        string text;
        try
        {
            text = msgstream.readUnicode();
        }
        catch (Exception ex) when (MalformedBody.isBodyFault(ex))
        {
            MalformedBody.drop(this, ex);
            return;
        }
        OrvNetApp.app?.showHostNotice(text.Length <= RoomReceivers.MaxNoticeLength ? text : text[..RoomReceivers.MaxNoticeLength]);
    }
}
