namespace Mendwell.Game.Events;

/// <summary>A family of garden items. An item's id is ten times its chain plus its level.</summary>
public enum GardenChain
{
    Flower = 30260,
    Water = 30262,
    Gold = 31100,
    Magic = 31200,
    Star = 31300,
}
