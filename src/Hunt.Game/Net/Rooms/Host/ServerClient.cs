namespace Hunt.Game.Net.Rooms.Host;

/// <summary>One connection of the host: its <c>ClientKey</c>, its source address and its reader; each transport adds its own state.</summary>
public abstract class ServerClient(string key)
{
    /// <summary>The endpoint text "address:port"; every host table is keyed by it.</summary>
    public string key { get; } = key;

    /// <summary>The address alone: a replaced login must come from the same one.</summary>
    public string address { get; } = key[..key.LastIndexOf(':')];

    public ServerMessageReaderTCP reader { get; } = new();

    /// <summary>Set once removed, so a walk over a copy of the clients skips it.</summary>
    public bool removed;
}
