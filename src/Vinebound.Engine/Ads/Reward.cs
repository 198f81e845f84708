namespace Vinebound.Engine.Ads;

/// <summary>The reward a rewarded ad reports as earned: what kind, and how much.</summary>
/// <param name="Type">The reward's kind, for example "coins".</param>
/// <param name="Amount">How much; the game decides what it actually grants.</param>
public sealed record Reward(string Type, double Amount);
