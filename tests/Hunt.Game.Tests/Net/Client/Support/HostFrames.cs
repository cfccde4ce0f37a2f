using Hunt.Net.MessageTable;
using NetStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Tests.Net.Client.Support;

/// <summary>Builds and cuts frames of the message table on the test host's side: 16-bit id, a 16-bit length for variable rows, then the body.</summary>
internal static class HostFrames
{
    public static byte[] frame(string name, Action<NetStream>? body = null)
    {
        var message = Messages.messages[name];
        var s = new NetStream();
        body?.Invoke(s);
        var bytes = s.unread().ToArray();
        var frame = new List<byte>(bytes.Length + 4);
        frame.AddRange(BitConverter.GetBytes(message.id));
        if (message.msglen == -1)
            frame.AddRange(BitConverter.GetBytes((ushort)bytes.Length));
        frame.AddRange(bytes);
        return frame.ToArray();
    }

    /// <summary>Takes every whole frame off the front of the buffer: (message name, body).</summary>
    public static List<(string name, byte[] body)> cut(List<byte> buffer)
    {
        var frames = new List<(string, byte[])>();
        while (buffer.Count >= 2)
        {
            var id = BitConverter.ToUInt16([buffer[0], buffer[1]]);
            if (!Messages.serverMessages.TryGetValue(id, out var message))
                throw new InvalidDataException("unknown message id " + id);
            int header = 2, length = message.msglen;
            if (length == -1)
            {
                if (buffer.Count < 4)
                    break;
                length = BitConverter.ToUInt16([buffer[2], buffer[3]]);
                header = 4;
            }
            if (buffer.Count < header + length)
                break;
            frames.Add((message.name, buffer.GetRange(header, length).ToArray()));
            buffer.RemoveRange(0, header + length);
        }
        return frames;
    }
}
