using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Hunt.Engine;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>The UDP host's answer to a room search: a u32 byte count and the JSON of the room, with the players present and the limit.</summary>
public static class RoomAdvert
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static byte[] reply(ServerApp app)
    {
        Log.Debug("收到房间请求");
        var player = app.settings.player();
        var room = new SavedRoomSubJson
        {
            PlayerId = player.PlayerID,
            PlayerName = RoomOptions.Current.PlayerName ?? player.PlayerName ?? "",
            Message = app.settings.welcome,
            Count = app.m_EntityIdToEntity.Count + "/" + app.settings.maxPlayer,
        };
        var json = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(room, s_json));
        var datagram = new byte[4 + json.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(datagram, (uint)json.Length);
        json.CopyTo(datagram, 4);
        return datagram;
    }
}
