namespace Hunt.Net.MessageTable;

/// <summary>A client-handled row that enters itself into <see cref="Messages.messages"/> and <see cref="Messages.clientMessages"/>.</summary>
public class ClientMessage : Message
{
    public ClientMessage(string name, short length, sbyte argsType, byte[] argtypes)
        : base(name, length, argsType, argtypes)
    {
        Messages.enter(this, MessageSide.Client);
    }
}
