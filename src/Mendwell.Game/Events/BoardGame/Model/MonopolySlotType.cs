namespace Mendwell.Game.Events;

/// <summary>The kinds of tile.</summary>
public enum MonopolySlotType
{
    None,
    MonoPolyMoney,
    Gold,
    Magic,
    Star,
    Prison,
    Event,
    Game,
    StartPos,
}
