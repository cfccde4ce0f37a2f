namespace Hunt.Game.Net.Rooms;

/// <summary>Stand-in for the network event registry until the rooms subsystem lands: the single instance the game controller creates.</summary>
public sealed class NetEvents
{
    public NetEvents() => Instance = this;

    public static NetEvents? Instance { get; private set; }
}
