using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Hunt.Game.Net.Rooms.Discovery;

/// <summary>
/// Reads a host's answer to the room search (a u32 byte count and the UTF-8 JSON of a room) and
/// refuses what cannot be a room: a count beyond the datagram or above <see cref="MaxJsonBytes"/>,
/// text that is not one JSON object, a player count that is not two whole numbers joined by "/",
/// or names and messages longer than a host would send.
/// </summary>
public static class RoomListReply
{
    public const int MaxJsonBytes = 4096;
    public const int MaxNameLength = RoomOptions.MaxPlayerNameLength;
    public const int MaxMessageLength = 256;

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };
    private static readonly UTF8Encoding s_utf8 = new(false, true);

    public static bool TryRead(ReadOnlySpan<byte> datagram, out SavedRoomSubJson room)
    {
        room = new SavedRoomSubJson();
        if (datagram.Length < 4)
            return false;
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(datagram);
        if (length > MaxJsonBytes || length > datagram.Length - 4)
            return false;
        try
        {
            var text = s_utf8.GetString(datagram.Slice(4, (int)length));
            using (var document = JsonDocument.Parse(text))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    return false;
            }
            if (JsonSerializer.Deserialize<SavedRoomSubJson>(text, s_json) is not { } read)
                return false;
            room = read;
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
        room.PlayerName ??= "";
        room.Message ??= "";
        return TryCount(room.Count, out _, out _)
            && room.PlayerName.Length <= MaxNameLength
            && room.Message.Length <= MaxMessageLength;
    }

    /// <summary>The players present and the limit of a count text "N/M" (two whole numbers, neither negative).</summary>
    public static bool TryCount(string? count, out int players, out int limit)
    {
        players = limit = 0;
        var parts = (count ?? "").Split('/');
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out players)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out limit);
    }
}
