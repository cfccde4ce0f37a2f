using Hunt.Engine;
using Hunt.Game.Net.Client;
using Hunt.Game.Net.Rooms;
using Hunt.Net.Settings;

namespace Hunt.Desktop.Settings;

/// <summary>What the user chose for this run, from the command line, then the environment, then defaults.</summary>
public sealed record DesktopSettings
{
    public required string DataDir { get; init; }

    public required string PackageDir { get; init; }

    /// <summary>One of zh-Hans, zh-Hant, en, es; null keeps the system language.</summary>
    public string? Language { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public IReadOnlyList<string> Fonts { get; init; } = [];

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame of a <see cref="Frames"/> run.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Opens the renderer's test scene instead of the boot scene (smoke runs).</summary>
    public bool TestScene { get; init; }

    /// <summary>Draws the colliders and the baked walkable surface over the scene.</summary>
    public bool DebugPhysics { get; init; }

    /// <summary>Address of the trusted clock; null keeps its default.</summary>
    public string? ClockUrl { get; init; }

    /// <summary>Mission taken and set off on from the city without input; null plays normally.</summary>
    public int? Mission { get; init; }

    /// <summary>Mission that the save opens (its previous missions counted as played) before <see cref="Mission"/> is taken; null leaves the save.</summary>
    public int? OpenMission { get; init; }

    /// <summary>The mission pilot drives the local hunter through the named input.</summary>
    public bool Pilot { get; init; }

    /// <summary>Seed of every random draw of the game; null draws a different run each time.</summary>
    public int? Seed { get; init; }

    /// <summary>File of named input events to play into the run.</summary>
    public string? InputScript { get; init; }

    /// <summary>File that receives the run's JSON summary at exit.</summary>
    public string? Report { get; init; }

    /// <summary>Wall-time seconds after which the run ends; null runs on.</summary>
    public double? Seconds { get; init; }

    /// <summary>Create a room once the start menu is up.</summary>
    public bool Host { get; init; }

    /// <summary>The room to join once the start menu is up.</summary>
    public (string Address, int Port)? Join { get; init; }

    /// <summary>Join the first room the LAN search finds once the start menu is up.</summary>
    public bool JoinSearch { get; init; }

    /// <summary>The name to join rooms with; null keeps the saved one.</summary>
    public string? PlayerName { get; init; }

    public int RoomPort { get; init; } = OrvNetArgs.DefaultPort;

    public NetType RoomTransport { get; init; } = NetType.UDP;

    /// <summary>Where the room search broadcasts.</summary>
    public string DiscoveryAddress { get; init; } = RoomOptions.DefaultDiscoveryAddress;

    /// <summary>With a mission in a room: the players the leader waits for, itself included.</summary>
    public int Party { get; init; } = 1;

    /// <summary>The room heartbeat setting in seconds; null keeps the game's.</summary>
    public int? Heartbeat { get; init; }

    /// <summary>Monsters put round the hunter in the run's first mission; null for none.</summary>
    public int? Crowd { get; init; }

    /// <summary>Graphics quality level for this run (0 VeryLow to 4 Ultra), not saved; null keeps the saved one.</summary>
    public int? Quality { get; init; }

    /// <summary>Every post-processing effect on or off for this run, not saved; null keeps the saved ones.</summary>
    public bool? Post { get; init; }

    /// <summary>The room choices the game runs with: the one record the networking components are made from.</summary>
    public RoomOptions ToRoomOptions() => new()
    {
        Host = Host,
        Join = Join,
        PlayerName = PlayerName,
        RoomPort = RoomPort,
        Transport = RoomTransport,
        DiscoveryAddress = DiscoveryAddress,
        HeartbeatSeconds = Heartbeat,
    };
}
