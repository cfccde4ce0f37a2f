namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// Settings of the client networking that a user or a test may replace: the account password of the
/// inherited operations (environment variable HUNT_NET_PASSWORD) and the application's version text
/// that the hello and the KCP handshake compare.
/// </summary>
public static class ClientSettings
{
    public const string DefaultPassword = "907082";

    public const string PasswordVariable = "HUNT_NET_PASSWORD";

    public static string Password =>
        Environment.GetEnvironmentVariable(PasswordVariable) is { Length: > 0 } value ? value : DefaultPassword;

    public static string ApplicationVersion { get; set; } =
        typeof(ClientSettings).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
