using Vinebound.Engine;

namespace Vinebound.Game.ads;

/// <summary>
/// The advertising configuration in project.json's "config": one ad unit per placement and the
/// sample keyword of the banner and interstitial requests. A missing key reads as empty, which the
/// ad service answers with a failed load rather than an ad for some other placement.
/// </summary>
public static class AdConfig
{
    public const string BannerUnitKey = "adUnitBanner";
    public const string InterstitialUnitKey = "adUnitInterstitial";
    public const string InterstitialTwoUnitKey = "adUnitInterstitialTwo";
    public const string RewardedUnitKey = "adUnitRewarded";
    public const string KeywordKey = "adKeyword";

    /// <summary>The value under <paramref name="key"/> in the runtime's configuration.</summary>
    public static string Value(Runtime runtime, string key) => runtime.Services.Config(key) ?? "";

    /// <summary>The fixed sample keyword that banner and interstitial requests carry.</summary>
    public static string Keyword(Runtime runtime) => runtime.Services.Config(KeywordKey) ?? "";
}
