using Hunt.Engine;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The room service the game controller creates once: it keeps the room time that the character's
/// position messages carry. No host of this game sends a room time, so it stays 0.
/// </summary>
public sealed class NetRoomService
{
    public NetRoomService() => Instance = this;

    public static NetRoomService? Instance { get => PerEngine<NetRoomService>.Value; private set => PerEngine<NetRoomService>.Value = value; }

    public float m_RoomTime;
}
