using System.Text;
using Hunt.Net.Logging;
using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Game.Net.Client.Handlers;

/// <summary>
/// What a handler does with a body that is shorter than its fields or holds a broken text: the message is
/// dropped whole, with one log line, and nothing of it is applied. The frame's length is exact, so the
/// next message is read from its own start; faults of the framing itself close the connection below.
/// </summary>
internal static class MalformedBody
{
    public static bool isBodyFault(Exception ex) => ex is StreamRangeException or DecoderFallbackException;

    public static void drop(Message message, Exception ex) =>
        Dbg.ERROR_MSG(message.name + "::handleMessage: malformed body dropped: " + ex.Message);
}
