namespace Vinebound.Engine.Ads;

/// <summary>How an ad server answers one load: after how long, and with an ad, an error, or (a broken server) neither.</summary>
/// <param name="DelaySeconds">Real seconds until the load completes.</param>
/// <param name="Filled">True when an ad is delivered.</param>
/// <param name="Error">Why nothing was delivered; null with <paramref name="Filled"/> false means the server said nothing.</param>
public readonly record struct AdAnswer(double DelaySeconds, bool Filled, LoadAdError? Error)
{
    public static AdAnswer Ad(double delaySeconds) => new(delaySeconds, true, null);

    public static AdAnswer Fail(double delaySeconds, LoadAdError error) => new(delaySeconds, false, error);

    /// <summary>Neither an ad nor an error: the answer a load callback must survive.</summary>
    public static AdAnswer Nothing(double delaySeconds) => new(delaySeconds, false, null);
}
