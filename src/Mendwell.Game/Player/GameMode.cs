namespace Mendwell.Game.Player;

/// <summary>The three ways to play. The numbers are part of the statistics' keys.</summary>
public enum GameMode
{
    DrawOne = 1,
    DrawThree = 2,
    Challenge = 3,
}
