namespace Hunt.Game.Core.Ads.Sdk;

/// <summary>How a video ad ended: watched to the end, skipped, or failed.</summary>
public enum VideoShowResult
{
    Completed,
    Skipped,
    Failed,
}
