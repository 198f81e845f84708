using Vinebound.Engine.Running;

namespace Vinebound.Engine.Ads;

/// <summary>
/// Answers loads with the game's own house ads, as the run's <c>--ads</c> mode says: fill soon,
/// fill late, or never. Delays are real time, so headless runs (frames of exactly 1/60 s) repeat exactly.
/// </summary>
public sealed class HouseAdServer : IAdServer
{
    /// <summary>Seconds until a load completes with <see cref="AdFill.Fill"/>, and until every load fails with <see cref="AdFill.NoFill"/>.</summary>
    public const double ShortDelaySeconds = 0.5;

    /// <summary>Seconds until a load completes with <see cref="AdFill.Slow"/>.</summary>
    public const double SlowDelaySeconds = 4.0;

    /// <summary>How loads are answered; read at each request, so a change affects later loads only.</summary>
    public AdFill Fill { get; set; } = AdFill.Fill;

    public AdAnswer Answer(AdFormat format, string adUnitId, AdRequest request)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            return AdAnswer.Fail(ShortDelaySeconds, new LoadAdError(AdError.InvalidRequest, "Invalid request: the ad unit id is empty."));
        }
        return Fill switch
        {
            AdFill.NoFill => AdAnswer.Fail(ShortDelaySeconds, new LoadAdError(AdError.NoFill, "No fill: no house ad for this request.")),
            AdFill.Slow => AdAnswer.Ad(SlowDelaySeconds),
            _ => AdAnswer.Ad(ShortDelaySeconds),
        };
    }
}
