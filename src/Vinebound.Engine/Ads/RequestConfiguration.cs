namespace Vinebound.Engine.Ads;

/// <summary>Options applied to every later ad request once handed to <see cref="AdService.SetRequestConfiguration"/>.</summary>
public sealed record RequestConfiguration
{
    /// <summary>
    /// Lets the ad server use an identifier shared by the maker's own apps. House ads keep no
    /// identifiers, so the stand-in only records the choice (it shows in every response's text).
    /// </summary>
    public bool SameAppKeyEnabled { get; init; }
}
