namespace Vinebound.Engine.Ads;

/// <summary>What an initialisation request reports when it completes.</summary>
/// <param name="IsReady">True once the service can serve ads.</param>
/// <param name="Description">A short human-readable state.</param>
public sealed record InitializationStatus(bool IsReady, string Description);
