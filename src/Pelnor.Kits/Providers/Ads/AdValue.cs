namespace Pelnor.Kits;

/// <summary>What one showing earned, in millionths of a currency's unit.</summary>
public readonly record struct AdValue(long Micros, string Currency);
