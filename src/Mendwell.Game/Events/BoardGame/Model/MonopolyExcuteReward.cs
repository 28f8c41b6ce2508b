namespace Mendwell.Game.Events;

/// <summary>What a tile did.</summary>
/// <param name="num">
/// An amount; for a prison <see cref="Arrested"/> or the face of an escape roll; for a game its type; for a card that
/// goes back, the tile that it goes to.
/// </param>
public sealed record MonopolyExcuteReward(MonopolySlotType slotType, int num, MonoPolyEventType eventType = default)
{
    public const int Arrested = -1;
}
