/*
 * Holds the game's names and the assembly's version cut to three parts.
 */
namespace Mendwell.Game.Framework;

public static class GameInfo
{
    public const string Name = "Mendwell Solitaire";
    public const string ShortName = "Mendwell";

    public static string Version { get; } = typeof(GameInfo).Assembly.GetName().Version!.ToString(3);
}
