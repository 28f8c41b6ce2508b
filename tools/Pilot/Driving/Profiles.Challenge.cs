using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>Wins the first levels of a day's challenge, as a round would. The day stays selected.</summary>
    public static void WinChallenge(DateTime day, int levels = 3)
    {
        ChallengeManager.Inst.SetCurSelectedDay(day);
        foreach (var level in Enum.GetValues<EChallengeType>().Take(levels))
        {
            ChallengeManager.Inst.SetCurChallengeType(level);
            ChallengeManager.Inst.CompleteLevel();
        }
    }

    /// <summary>A regular player who knows the calendar and has crowned the first days of a month.</summary>
    public static Action Challenger(DateTime month, int crowns) => RegularWith(_ =>
    {
        ChallengeManager.Inst.FirstOpen();
        Enumerable.Range(0, crowns).ToList().ForEach(day => WinChallenge(month.AddDays(day)));
    });
}
