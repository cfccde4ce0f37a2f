using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host's de-framer, one per client: the frames of the shared table (every length bounded by
/// <see cref="MessageReaderTCP.MAX_BODY_LENGTH"/> before anything is reserved), looked up among the
/// host's rows. A fault raises <see cref="FramingException"/>; the host then drops the client, since a
/// byte stream cannot be resynchronised. The UDP host uses it unchanged for its sessions.
/// </summary>
public class ServerMessageReaderTCP : MessageReaderTCP
{
    protected override Message? findMessage(ushort id) =>
        Messages.serverMessages.TryGetValue(id, out var message) ? message : null;
}
