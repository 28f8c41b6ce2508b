namespace Mendwell.Game.Events;

/// <summary>The cards of an event tile.</summary>
public enum MonoPolyEventType
{
    GetMonoPolyMoney,
    GetDice,
    Back,
}
