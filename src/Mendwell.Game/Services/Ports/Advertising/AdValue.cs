namespace Mendwell.Game.Services;

/// <summary>What one impression paid, in millionths of a currency.</summary>
public readonly record struct AdValue(int Precision, long Micros, string CurrencyCode);
