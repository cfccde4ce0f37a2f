namespace Hunt.Game.Core.Ads.Local;

/// <summary>
/// How the local ad stand-ins behave: how long loading and watching take (real seconds), when a
/// watched ad closes by itself, how long a loaded ad stays fresh, and whether loads fail
/// (<c>HUNT_ADS_FAIL=1</c>, for the error paths).
/// </summary>
public sealed class LocalAdsSettings
{
    public const string FailVariable = "HUNT_ADS_FAIL";

    public float InitSeconds { get; init; } = 0.2f;

    public float LoadSeconds { get; init; } = 1.5f;

    public float WatchSeconds { get; init; } = 5f;

    /// <summary>Seconds after the end of the countdown until the panel closes by itself; negative: only the close button.</summary>
    public float AutoCloseSeconds { get; init; } = 1f;

    /// <summary>A loaded ad older than this is stale: no longer loaded.</summary>
    public float LoadedLifetimeSeconds { get; init; } = 3600f;

    public bool FailLoads { get; init; }

    public bool FailInit { get; init; }

    public static LocalAdsSettings FromEnvironment() => new() { FailLoads = Environment.GetEnvironmentVariable(FailVariable) == "1" };
}
