/*
 * Links the event's data to the board game's rules, kept as a singleton.
 */
namespace Mendwell.Game.Events;

public sealed partial class Activity2Data
{
    public MonopolyData GetMonopolyData() => Run.Singleton<MonopolyData>();
}
