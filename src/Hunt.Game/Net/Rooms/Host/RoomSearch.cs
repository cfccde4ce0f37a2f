using System.Text;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The room-search request on the room port: exactly "ReqRoomList" and a zero byte, shorter than any KCP segment.</summary>
public static class RoomSearch
{
    public const int REQUEST_LENGTH = 12;

    private static readonly byte[] s_request = Encoding.ASCII.GetBytes("ReqRoomList\0");

    public static bool isRequest(ReadOnlySpan<byte> datagram) => datagram.SequenceEqual(s_request);
}
