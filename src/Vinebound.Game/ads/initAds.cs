using Vinebound.Engine.Ads;
using Vinebound.Engine.Core;

namespace Vinebound.Game.ads;

/// <summary>
/// Starts the ad service once per scene that carries it and sets its global options: ad events come
/// on the main thread (the reward callback touches the score, sounds and scene objects), and
/// requests may use the same-app key. Both options stay on for the rest of the run.
/// </summary>
public sealed class initAds : Component
{
    protected override void OnStart()
    {
        AdService ads = Runtime.Ads;
        ads.Initialize(_ => { });
        ads.RaiseAdEventsOnMainThread = true;
        ads.SetRequestConfiguration(new RequestConfiguration { SameAppKeyEnabled = true });
    }
}
