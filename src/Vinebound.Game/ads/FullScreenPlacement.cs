using Vinebound.Engine.Ads;

namespace Vinebound.Game.ads;

/// <summary>
/// A placement that keeps one loaded full-screen ad (an interstitial or a rewarded video): loading
/// destroys the stored ad first, and the slot stays empty until the new one arrives. A failed load
/// is logged and leaves it empty; nothing retries, and once an ad is shown nothing loads another.
/// </summary>
public abstract class FullScreenPlacement<TAd> : AdPlacement where TAd : FullScreenAd
{
    private readonly FullScreenLines _lines;
    private TAd? _stored;

    protected FullScreenPlacement(string adUnitKey, FullScreenLines lines) : base(adUnitKey) => _lines = lines;

    /// <summary>The loaded ad, or null before a load has succeeded and while a new one is on its way.</summary>
    internal TAd? StoredAd => _stored;

    /// <summary>Asks the service for this format's ad for <paramref name="adUnitId"/>.</summary>
    protected abstract void RequestAd(string adUnitId, Action<TAd?, LoadAdError?> onLoaded);

    /// <summary>Drops the stored ad and asks for a new one.</summary>
    protected void LoadStoredAd()
    {
        if (_stored is not null)
        {
            _stored.Destroy();
            _stored = null;
        }
        Runtime.Log.Info(_lines.Loading);
        RequestAd(AdUnitId, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Runtime.Log.Error(_lines.LoadFailed + error?.Message);
                return;
            }
            Runtime.Log.Info(_lines.Loaded + ad.GetResponseInfo());
            _stored = ad;
        });
    }
}
