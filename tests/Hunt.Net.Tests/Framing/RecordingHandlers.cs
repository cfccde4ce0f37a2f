using Hunt.Net.MessageTable;
using Hunt.Net.Streams;

namespace Hunt.Net.Tests.Framing;

/// <summary>Installs, for one test, handlers on every row of its table that record (id, body) of each call; can make one row fail.</summary>
internal sealed class RecordingHandlers : IDisposable
{
    public readonly List<(ushort id, byte[] body)> calls = [];
    public ushort failingId;

    /// <summary>The row whose handler reads an i32 from its body, as a real handler would.</summary>
    public ushort readingId;

    public RecordingHandlers()
    {
        foreach (var row in MessageRows.all)
        {
            MessageFactory factory = row.baseClass switch
            {
                MessageBase.ClientMessage => (n, l, k, t) => new RecClient(this, n, l, k, t),
                MessageBase.ServerMessage => (n, l, k, t) => new RecServer(this, n, l, k, t),
                _ => (n, l, k, t) => new Rec(this, n, l, k, t),
            };
            Messages.registerHandler(row.handlerClassName, factory);
        }
        Messages.clear();
    }

    public void Dispose()
    {
        foreach (var row in MessageRows.all)
        {
            MessageFactory factory = row.baseClass switch
            {
                MessageBase.ClientMessage => (n, l, k, t) => new ClientMessage(n, l, k, t),
                MessageBase.ServerMessage => (n, l, k, t) => new ServerMessage(n, l, k, t),
                _ => (n, l, k, t) => new Message(n, l, k, t),
            };
            Messages.registerHandler(row.handlerClassName, factory);
        }
        Messages.clear();
    }

    private void record(Message m, MemoryStream s)
    {
        if (m.id == failingId)
            throw new InvalidOperationException("handler failed");
        var body = s.unread().ToArray();
        if (m.id == readingId)
            s.readInt32();
        calls.Add((m.id, body));
    }

    private sealed class Rec(RecordingHandlers owner, string n, short l, sbyte k, byte[] t) : Message(n, l, k, t)
    {
        public override void handleMessage(MemoryStream msgstream, string client) => owner.record(this, msgstream);
    }

    private sealed class RecClient(RecordingHandlers owner, string n, short l, sbyte k, byte[] t) : ClientMessage(n, l, k, t)
    {
        public override void handleMessage(MemoryStream msgstream, string client) => owner.record(this, msgstream);
    }

    private sealed class RecServer(RecordingHandlers owner, string n, short l, sbyte k, byte[] t) : ServerMessage(n, l, k, t)
    {
        public override void handleMessage(MemoryStream msgstream, string client) => owner.record(this, msgstream);
    }
}
