/*
 * Tells how a step of a move met its tile; MonopolySlotReward carries it.
 */
namespace Mendwell.Game.Events;

public enum MonoPolyPlayerMoveState
{
    NonExistent,
    Stop,
    PassBy,
    imprisonment,
}
