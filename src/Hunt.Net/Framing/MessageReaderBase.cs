namespace Hunt.Net.Framing;

/// <summary>De-framer: turns chunks of received bytes, in arrival order, into calls of message handlers.</summary>
public abstract class MessageReaderBase
{
    public abstract void process(byte[] datas, int offset, int length, string client);
}
