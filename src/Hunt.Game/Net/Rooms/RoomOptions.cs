using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Rooms;

/// <summary>
/// The room choices a run is started with: the room port and transport the networking components
/// take, the name the player joins with, and a room to create or join once the start menu is up.
/// The executable sets <see cref="Current"/> before the boot scene loads.
/// </summary>
public sealed class RoomOptions
{
    public const string DefaultDiscoveryAddress = "255.255.255.255";

    /// <summary>Names longer than this are refused; the host shows them to every player.</summary>
    public const int MaxPlayerNameLength = 32;

    private static readonly EngineSlot<RoomOptions> s_Current = new(() => new(), inherited: true);
    public static RoomOptions Current { get => s_Current.Value; set => s_Current.Value = value; }

    private bool m_StartupTaken;

    public int RoomPort { get; init; } = OrvNetArgs.DefaultPort;

    public NetType Transport { get; init; } = NetType.UDP;

    /// <summary>The broadcast address the room search sends to; tests keep it on loopback (127.255.255.255).</summary>
    public string DiscoveryAddress { get; init; } = DefaultDiscoveryAddress;

    /// <summary>The name to join rooms with; null joins with the saved player name.</summary>
    public string? PlayerName { get; init; }

    /// <summary>The heartbeat setting of the client and the host in seconds; null keeps the networking component's (<see cref="OrvNetArgs.DefaultHeartbeat"/>).</summary>
    public int? HeartbeatSeconds { get; init; }

    /// <summary>Create a room (and join it) once the start menu is up.</summary>
    public bool Host { get; init; }

    /// <summary>A room to join once the start menu is up; null joins none.</summary>
    public (string Address, int Port)? Join { get; init; }

    /// <summary>Whether the run takes part in a room from its start (it then keeps real time).</summary>
    public bool StartsInRoom => Host || Join is not null;

    /// <summary>True once, for the start menu that acts on <see cref="Host"/> or <see cref="Join"/>.</summary>
    public bool TakeStartup()
    {
        if (!StartsInRoom || m_StartupTaken)
            return false;
        m_StartupTaken = true;
        return true;
    }
}
