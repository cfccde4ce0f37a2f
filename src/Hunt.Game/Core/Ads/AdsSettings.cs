namespace Hunt.Game.Core.Ads;

/// <summary>The operator's ad account values; the defaults name the local stand-ins' units.</summary>
public sealed class AdsSettings
{
    public string[] RewardedAdUnitIds { get; init; } = ["local-rewarded-0", "local-rewarded-1"];

    public string VideoGameId { get; init; } = "local-game";

    public string VideoRewardedPlacementId { get; init; } = "Rewarded_Video";
}
