namespace Hunt.Net.MessageTable;

/// <summary>A host-handled row that enters itself into <see cref="Messages.messages"/> and <see cref="Messages.serverMessages"/>.</summary>
public class ServerMessage : Message
{
    public ServerMessage(string name, short length, sbyte argsType, byte[] argtypes)
        : base(name, length, argsType, argtypes)
    {
        Messages.enter(this, MessageSide.Server);
    }
}
