namespace Vinebound.Engine.Ads;

/// <summary>What an impression earned: a value in millionths of the currency unit, and the ISO currency code.</summary>
/// <param name="ValueMicros">Earnings in millionths of a unit.</param>
/// <param name="CurrencyCode">ISO 4217 code; house ads earn nothing and report "XXX" (no currency).</param>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
