namespace Vinebound.Engine.Ads;

/// <summary>A full-screen house card shown between moments of play; the player closes it (Escape or its close button).</summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>Seconds the card runs; a headless run closes it by itself after this.</summary>
    public const float CardSeconds = 3f;

    internal InterstitialAd(AdService service, string adUnitId, string placement, ResponseInfo response)
        : base(service, AdFormat.Interstitial, adUnitId, placement, response)
    {
    }

    public override float RunSeconds => CardSeconds;

    /// <summary>Shows the card once; a second show raises <see cref="FullScreenAd.FullScreenContentFailed"/>.</summary>
    public void Show() => Present(null);
}
