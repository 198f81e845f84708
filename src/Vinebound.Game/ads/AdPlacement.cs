using Vinebound.Engine.Ads;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ads;

/// <summary>
/// What every ad placement shares: its own ad unit from the configuration, starting the ad service
/// (not awaited: the service takes load requests before it has finished starting) just before its
/// first load, and the sample-keyword request. Each placement says at the top of its file which ad
/// unit it uses and at which moment it starts.
/// </summary>
public abstract class AdPlacement : Component
{
    private readonly string _adUnitKey;
    private string? _adUnitId;

    protected AdPlacement(string adUnitKey) => _adUnitKey = adUnitKey;

    /// <summary>The placement's ad unit, read once from the configuration of the runtime it belongs to.</summary>
    protected string AdUnitId => _adUnitId ??= AdConfig.Value(Runtime, _adUnitKey);

    /// <summary>The placement's first step: start the service, then its first load.</summary>
    protected void StartServiceThenLoad()
    {
        Runtime.Ads.Initialize(_ => { });
        FirstLoad();
    }

    /// <summary>The load that <see cref="StartServiceThenLoad"/> runs.</summary>
    protected abstract void FirstLoad();

    /// <summary>A request carrying the fixed sample keyword (the banner's and the interstitials').</summary>
    protected AdRequest SampleKeywordRequest() => new AdRequest().AddKeyword(AdConfig.Keyword(Runtime));
}
