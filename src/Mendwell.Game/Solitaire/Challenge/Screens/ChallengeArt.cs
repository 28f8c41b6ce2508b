using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

/// <summary>The pictures of the daily challenge.</summary>
internal static class ChallengeArt
{
    /// <summary>The medal's clips by the number of levels won: bronze, silver and gold.</summary>
    private static readonly string[] Medals = ["1tong", "2ying", "3jing"];

    public static string PathOf(string sprite) => $"solitaire/challenge/calendar#{sprite}";

    public static Image Picture(string sprite) => new(PathOf(sprite));

    public static Rig Rig(string sprite) => new(PathOf(sprite));

    /// <summary>Shows the medal of so many won levels, or none. A new one arrives with a flourish.</summary>
    public static void ShowMedal(this Rig medal, int wins, bool isNew = false)
    {
        medal.Active = wins > 0;
        if (wins > 0)
        {
            var (arrival, loop) = (Medals[wins - 1], $"{Medals[wins - 1]}_loop");
            _ = isNew ? medal.Play(arrival).Queue(loop, loop: true) : medal.Play(loop, loop: true);
        }
    }
}
