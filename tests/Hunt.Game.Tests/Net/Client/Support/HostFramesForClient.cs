using System.Text;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>Frames a second client would send, written by hand for raw connections.</summary>
internal static class HostFramesForClient
{
    public static byte[] login(ulong uid, int eid)
    {
        var name = Encoding.UTF8.GetBytes("second");
        byte[] body = [.. BitConverter.GetBytes(uid), .. BitConverter.GetBytes((uint)name.Length), .. name, .. BitConverter.GetBytes(eid)];
        return [.. BitConverter.GetBytes(Messages.messages["Server_login"].id), .. BitConverter.GetBytes((ushort)body.Length), .. body];
    }
}
