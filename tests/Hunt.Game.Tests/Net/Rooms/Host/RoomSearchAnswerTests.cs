/*
 * Sends one datagram from a plain UDP socket, which has no session, to a real host and checks
 * whether a reply comes back. Near misses, such as a missing terminator, padding or a doubled
 * request, must get silence; the exact request gets a length-prefixed JSON description of the
 * room.
 */
using System.Text;
using System.Text.Json;
using Hunt.Game.Data;
using Hunt.Game.Net.Rooms;
using Hunt.Game.Net.Rooms.Host;
using Hunt.Game.Tests.Net.Rooms.Host.Support;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The UDP host's answer to a room search: only the exact request, with the host player, the welcome text and the count.</summary>
public sealed class RoomSearchAnswerTests
{
    [Theory]
    [InlineData("ReqRoomList\0", true)]
    [InlineData("ReqRoomList", false)]
    [InlineData("xxReqRoomList\0xx", false)]
    [InlineData("ReqRoomList\0ReqRoomList\0", false)]
    public void Only_the_exact_request_is_answered(string request, bool answered)
    {
        using var world = new HostWorld(kcp: true);
        world.settings.player = () => new PlayerSaveData { PlayerID = 77, PlayerName = "主机" };
        world.room.Message = "hi";
        // This login is the 1 in the expected "1/16"; the 16 is the default player limit.
        world.loggedIn(1, "host");
        using var searcher = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        searcher.Connect("127.0.0.1", world.port);
        searcher.Send(Encoding.ASCII.GetBytes(request));

        // Silence is a valid result, so this runs its full time instead of waiting for a reply.
        world.settle(100);
        Assert.Equal(answered, searcher.Available > 0);
        if (!answered)
            return;
        System.Net.IPEndPoint? from = null;
        var reply = searcher.Receive(ref from);
        // The prefix leaves out its own four bytes: a reply of 104 bytes states 100.
        Assert.Equal(reply.Length - 4, BitConverter.ToInt32(reply));
        var room = JsonSerializer.Deserialize<SavedRoomSubJson>(reply.AsSpan(4), new JsonSerializerOptions { IncludeFields = true })!;
        Assert.Equal((77UL, "主机", "hi", "1/16", 0, "", 0), (room.PlayerId, room.PlayerName, room.Message, room.Count, room.Id, room.RoomIP, room.Port));
    }
}
