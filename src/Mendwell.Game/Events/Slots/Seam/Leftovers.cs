namespace Mendwell.Game.Events;

/// <summary>What was still lying on an event's board when it ended.</summary>
public readonly record struct Leftovers(int Gold, int Stars, int Magic);
