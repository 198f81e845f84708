namespace Vinebound.Engine.Ads;

/// <summary>
/// Names placements and reports the ad life cycle to the run's events. A placement is named by the
/// project config key that holds its ad unit: "adUnitBanner" → "banner", "adUnitInterstitialTwo" →
/// "interstitialTwo"; a unit no key holds is named after its format.
/// </summary>
internal sealed class AdTrace(Runtime runtime)
{
    private const string UnitKeyPrefix = "adUnit";

    public string PlacementOf(AdFormat format, string adUnitId)
    {
        foreach ((string key, string value) in runtime.Content.Project.Config)
        {
            if (key.Length > UnitKeyPrefix.Length && key.StartsWith(UnitKeyPrefix, StringComparison.Ordinal) && value == adUnitId)
            {
                return char.ToLowerInvariant(key[UnitKeyPrefix.Length]) + key[(UnitKeyPrefix.Length + 1)..];
            }
        }
        return format switch
        {
            AdFormat.Banner => "banner",
            AdFormat.Interstitial => "interstitial",
            _ => "rewarded",
        };
    }

    /// <summary>One life-cycle event: "loaded", "failed", "shown", "closed" or "reward", with the ad unit first among its fields.</summary>
    public void Report(string placement, string what, string adUnitId, params (string Key, object? Value)[] extra)
    {
        if (runtime.Events is not { } events)
        {
            return;
        }
        var fields = new List<KeyValuePair<string, object?>>(extra.Length + 1) { new("adUnit", adUnitId) };
        foreach ((string key, object? value) in extra)
        {
            fields.Add(new KeyValuePair<string, object?>(key, value));
        }
        events.Ad(placement, what, fields);
    }

    public void Failed(string placement, string adUnitId, LoadAdError? error) =>
        Report(placement, "failed", adUnitId, ("error", error?.Message), ("code", error?.Code));
}
