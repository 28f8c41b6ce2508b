namespace Mendwell.Game.Events;

/// <summary>One level of the ladder.</summary>
/// <param name="MaxScore">The first score that lies above the level.</param>
/// <param name="CollectInterval">The seconds that an opponent of this level takes for a card.</param>
public readonly record struct RankConfig(int NameKey, int MaxScore, string IconName, float CollectInterval);
