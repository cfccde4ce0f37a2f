namespace Hunt.Game.Net.Rooms;

/// <summary>Stand-in for the room service until the rooms subsystem lands: the single instance the game controller creates.</summary>
public sealed class NetRoomService
{
    public NetRoomService() => Instance = this;

    public static NetRoomService? Instance { get; private set; }
}
