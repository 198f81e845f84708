namespace Vinebound.Engine.Ads;

/// <summary>
/// Decides how each ad load is answered. The house server answers by the run's fill mode; tests put
/// in their own to reach answers the house server never gives.
/// </summary>
public interface IAdServer
{
    /// <summary>Called once when the load is requested.</summary>
    AdAnswer Answer(AdFormat format, string adUnitId, AdRequest request);
}
