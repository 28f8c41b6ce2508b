namespace Mendwell.Game.Events;

/// <summary>One step of a move: the tile that the piece entered, and what the tile did, if anything.</summary>
public sealed record MonopolySlotReward(int index, MonoPolyPlayerMoveState moveState, MonopolyExcuteReward? reward = null);
