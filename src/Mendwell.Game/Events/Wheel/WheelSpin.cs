namespace Mendwell.Game.Events;

/// <summary>What a spin has won.</summary>
/// <param name="Bonus">The cumulative reward of a fifth spin.</param>
public sealed record WheelSpin(WheelSector Sector, IntVector2? Bonus);
