/*
 * Builds room adverts as datagrams, a four-byte little-endian length followed by UTF-8 JSON, and
 * checks which ones RoomListReply.TryRead accepts. Advert can declare a false length, so the
 * framing is tested apart from the JSON.
 */
using System.Buffers.Binary;
using System.Text;
using Hunt.Game.Net.Rooms;

namespace Hunt.Game.Tests.Net.Rooms.Discovery;

/// <summary>A room advert enters the list only when its length, its JSON and its player count can be a room's.</summary>
public sealed class RoomListReplyTests
{
    /// <summary>
    /// Without declared, the prefix is the text's real byte length; with it, the prefix can claim
    /// 500 bytes for a text of 35.
    /// </summary>
    private static byte[] Advert(string json, int? declared = null)
    {
        var text = Encoding.UTF8.GetBytes(json);
        var datagram = new byte[4 + text.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, (uint)(declared ?? text.Length));
        text.CopyTo(datagram, 4);
        return datagram;
    }

    /// <summary>
    /// Only Count is required, as a string of two plain numbers around one slash; other fields may
    /// be missing or unknown. The last row's name has 33 characters.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerId":7,"PlayerName":"Ana","Message":"hi","Count":"1/16"}""", null, true)]
    [InlineData("""{"Count":"0/4","Extra":true}""", null, true)]
    [InlineData("""{"PlayerName":"Ana","Count":"1/16"}""", 500, false)]
    [InlineData("""{"PlayerName":"Ana","Count":"1/16"}""", 5000, false)]
    [InlineData("""[{"Count":"1/16"}]""", null, false)]
    [InlineData("""not json""", null, false)]
    [InlineData("""{"Count":1}""", null, false)]
    [InlineData("""{"PlayerName":"Ana"}""", null, false)]
    [InlineData("""{"Count":"3"}""", null, false)]
    [InlineData("""{"Count":"a/3"}""", null, false)]
    [InlineData("""{"Count":"1/2/3"}""", null, false)]
    [InlineData("""{"Count":"-1/3"}""", null, false)]
    [InlineData("""{"Count":"1/16","PlayerName":"123456789012345678901234567890123"}""", null, false)]
    public void An_advert_is_read_only_when_it_can_be_a_room(string json, int? declared, bool read)
    {
        Assert.Equal(read, RoomListReply.TryRead(Advert(json, declared), out var room));
        if (read)
            Assert.Matches("^[0-9]+/[0-9]+$", room.Count);
    }

    [Fact]
    public void Datagrams_too_short_for_a_count_or_with_broken_text_are_refused()
    {
        // Two bytes cannot hold the four-byte length.
        Assert.False(RoomListReply.TryRead([1, 0], out _));
        // The length, 3, matches the bytes that follow, so only the invalid UTF-8 can cause the
        // refusal.
        Assert.False(RoomListReply.TryRead([3, 0, 0, 0, 0xFF, 0xFE, 0xFD], out _));
    }
}
