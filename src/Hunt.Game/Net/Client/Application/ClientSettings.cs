namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// Settings of the client networking that a user or a test may replace: the account password of the
/// inherited operations (environment variable HUNT_NET_PASSWORD) and the application's version text
/// that the hello and the KCP handshake compare; and the defaults of the networking components' sizes
/// and rates, which the host falls back to.
/// </summary>
public static class ClientSettings
{
    private static readonly EngineSlot<string> s_applicationVersion =
        new(() => typeof(ClientSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0", inherited: true);

    public const string DefaultPassword = "907082";

    public const string PasswordVariable = "HUNT_NET_PASSWORD";

    public static string Password =>
        Environment.GetEnvironmentVariable(PasswordVariable) is { Length: > 0 } value ? value : DefaultPassword;

    /// <summary>Network-thread cycles per second, the client's and the host's.</summary>
    public const int DefaultUpdateHz = 20;

    /// <summary>TCP ring sizes in bytes; also the host's per-client rings.</summary>
    public const int DefaultTcpBuffer = 1460;

    /// <summary>KCP windows in segments, the client's and the host's.</summary>
    public const int DefaultUdpWindow = 1472;

    /// <summary>The engine's own (a test's setting reaches the game it starts).</summary>
    public static string ApplicationVersion { get => s_applicationVersion.Value; set => s_applicationVersion.Value = value; }
}
