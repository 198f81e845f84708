namespace Vinebound.Engine.Ads;

/// <summary>
/// A full-screen house video with a countdown. Watched to its end it reports its reward; closed
/// early (Escape or the close button) it reports nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Seconds the video runs before the reward is earned.</summary>
    public const float VideoSeconds = 5f;

    private readonly Reward _reward;

    internal RewardedAd(AdService service, string adUnitId, string placement, ResponseInfo response, Reward reward)
        : base(service, AdFormat.Rewarded, adUnitId, placement, response) => _reward = reward;

    public override float RunSeconds => VideoSeconds;

    /// <summary>The reward this ad reports when watched to its end.</summary>
    public Reward GetRewardItem() => _reward;

    /// <summary>Shows the video once; <paramref name="onUserEarnedReward"/> runs when it has run to its end.</summary>
    public void Show(Action<Reward> onUserEarnedReward) => Present(onUserEarnedReward);
}
