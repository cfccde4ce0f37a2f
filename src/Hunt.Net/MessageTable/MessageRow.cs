namespace Hunt.Net.MessageTable;

/// <summary>Which end handles a row: clients (<see cref="Messages.clientMessages"/>) or the host (<see cref="Messages.serverMessages"/>).</summary>
public enum MessageSide
{
    Client,
    Server,
}

/// <summary>The class a row's handler derives from: rows of plain <see cref="Message"/> are entered by the table itself.</summary>
public enum MessageBase
{
    Message,
    ClientMessage,
    ServerMessage,
}

/// <summary>One row of the message table: name, body length (-1 variable, 0 none, n fixed), side and handler base.</summary>
public readonly record struct MessageRow(string name, short length, MessageSide side, MessageBase baseClass)
{
    /// <summary>The handler class that serves this row: "Message_" and the name, except row 26.</summary>
    public string handlerClassName =>
        name == "Client_onUpdate_xyzar" ? "Message_Client_onUpdateData_xyzar" : "Message_" + name;
}
