namespace Hunt.Game.Core.Clock;

/// <summary>
/// Where the trusted clock reads the time and how it waits: any HTTPS server whose answers carry a
/// "Date" header. <c>HUNT_CLOCK_URL</c> overrides the address.
/// </summary>
public sealed class TrustedClockSettings
{
    public const string DefaultUrl = "https://www.cloudflare.com/cdn-cgi/trace";
    public const string UrlVariable = "HUNT_CLOCK_URL";

    public string Url { get; init; } = DefaultUrl;

    /// <summary>Pause after a failed request before the next one; it doubles with each further failure in a row.</summary>
    public TimeSpan RetryPause { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest pause between failing requests.</summary>
    public TimeSpan LongestRetryPause { get; init; } = TimeSpan.FromMinutes(5);

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    public static TrustedClockSettings FromEnvironment() =>
        Environment.GetEnvironmentVariable(UrlVariable) is { Length: > 0 } url ? new() { Url = url } : new();
}
