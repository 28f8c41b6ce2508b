namespace Mendwell.Game.Events;

/// <summary>How far the guide of the first visit has come. The numbers are stored.</summary>
public enum GardenGuideStep
{
    Introduction = 0,
    PlaceAnItem = 1,
    WinTheKey = 2,
    TapTheDoor = 3,
    Done = 4,
}
