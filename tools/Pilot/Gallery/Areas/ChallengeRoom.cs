/*
 * Lists the pictures of the daily challenge's calendar, its levels and its awards. Profiles win
 * earlier days before the launch, and Calendar then opens the screen on a finished state.
 * AfterWinning instead wins today's levels in the running game just before the screen is shown, so
 * that medal, crown and cup can be caught as they arrive. The dates in the profiles have to fit
 * the clock in each exhibit's options.
 */
using Mendwell.Game.Home;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

public sealed class ChallengeRoom() : GalleryRoom("solitaire")
{
    private static readonly DateTime January = new(2027, 1, 1);
    /// <summary>
    /// The 15th, which is the date of the default clock in PilotOptions. The two must change
    /// together, or AfterWinning would win a day other than the game's today.
    /// </summary>
    private static readonly DateTime Today = January.AddDays(14);

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("challenge-help", game => Calendar(game).Wait(2)),
        Played("challenge-calendar", game => Calendar(game).Wait(1)),
        new("challenge-tip-at-month-end", game => Calendar(game).Wait(1))
        {
            Options = new PilotOptions { Clock = new DateTime(2026, 12, 30, 12, 0, 0) },
            Profile = Profiles.Challenger(new DateTime(2026, 12, 1), crowns: 5),
        },
        Played("challenge-solved-day", game => Calendar(game).Wait(6).Tap("Day4").Wait(0.5f)),
        Played("challenge-first-day", game => Calendar(game).Wait(6).Tap("Day1").Wait(0.5f)),
        Played("challenge-future-month", game => Calendar(game).Wait(6).Tap("Later").Wait(0.5f)),
        Played("challenge-levels", game => Calendar(game).Tap("Day11").Tap("Start").Wait(1)),
        Played("challenge-medal", game => AfterWinning(game, levels: 2).Wait(0.8f)),
        Played("challenge-crown", game => AfterWinning(game, levels: 3).Wait(1.7f)),
        Played("challenge-cup", game => AfterWinning(game, levels: 3).Wait(2.7f)),
        Played("challenge-cup-gold", game => AfterWinning(game, levels: 3).WaitFor("RewardLayer").Wait(1)),
        new("challenge-full-month", game => Calendar(game).Wait(6).Tap("Earlier").Wait(0.5f))
        {
            Options = new PilotOptions { Clock = new DateTime(2027, 8, 3, 12, 0, 0) },
            Profile = () =>
            {
                // Challenger only returns an action, hence the second pair of parentheses. The 31
                // crowns fill July, and the clock stands in August, so "Earlier" leads to the full
                // month.
                Profiles.Challenger(new DateTime(2027, 7, 1), crowns: 31)();
                // Pays until nothing more is owed, and commits the gold after each payment, so
                // that no cup is still due when the calendar opens.
                while (ChallengeManager.Inst.PayOwedCup() > 0)
                {
                    PendingRewards.Commit(RewardType.KRewardType_Gold);
                }
            },
        },
    ];

    /// <summary>Halfway through a month, with medals of every kind and one crown short of the first cup.</summary>
    private static Exhibit Played(string name, Action<Pilot> show) => new(name, show)
    {
        Profile = () =>
        {
            // Crowns lie on the 1st to the 9th, two wins on the 11th and one on the 13th. Three
            // wins today make the tenth crown, which brings the cup.
            Profiles.Challenger(January, crowns: 9)();
            Profiles.WinChallenge(January.AddDays(10), levels: 2);
            Profiles.WinChallenge(January.AddDays(12), levels: 1);
        },
    };

    private static Pilot Calendar(Pilot game) => game.Open(LayerType.KChallengeLayer);

    private static Pilot AfterWinning(Pilot game, int levels)
    {
        game.Settle();
        ChallengeManager.Inst.FirstOpenToday();
        Profiles.WinChallenge(Today, levels);
        // No step follows, so the exhibits' waits count from this request: 1.7 seconds reach the
        // crown and 2.7 the cup.
        LayerManagement.Instance.ShowLayer(LayerType.KChallengeLayer);
        return game;
    }
}
