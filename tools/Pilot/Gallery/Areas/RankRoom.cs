/*
 * Stages the ranked matches: finding an opponent, the ladder, the race, its results, and the end
 * of a season. At prepares a player by score and, if wanted, a pending change, and the scripts
 * then drive the match through the Pilot. Results depend on the order of steps, since moving the
 * clock before or after winning decides how the match ends.
 */
using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public sealed class RankRoom() : GalleryRoom("rank")
{
    private const string Result = "RankSettleLayer";

    /// <summary>The player's run of wins, which the top of the ladder boasts of.</summary>
    private static readonly StoredInt Streak = new("RankConsecutiveWin");

    /// <summary>
    /// A with expression replaces the whole Profile, so top-one repeats RankWith(4000) before
    /// setting the streak. In race-auto-complete, game.Round is read after StartMatch has returned,
    /// because the receiver is evaluated before the argument.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
    [
        At(8, "finding", game => game.Open(LayerType.kRankLayer, 1).Wait(0.5f)),
        At(372, "matched", game => game.FindOpponent()),
        At(720, "pinned", game => game.FindOpponent().Wheel("Ladder", -12).Wait(1)) with { HasText = false },
        At(3300, "top-ten", game => game.FindOpponent()),
        At(4000, "top-one", game => game.FindOpponent()) with { Profile = Profiles.RankWith(4000) + (() => Streak.Value = 7) },
        At(205, "climbing", game => Ladder(game).Wait(1.5f), pending: 30) with { HasText = false },
        At(298, "promotion", game => game.WaitFor("RankLevelUpLayer").Wait(0.7f), pending: 3),
        At(120, "versus", game => game.FindOpponent().Tap("Start").Wait(0.8f)),
        At(120, "race", game => game.StartMatch().PlaySolution(until: () => game.Round.m_pGameData.m_nScoreNum >= 2000).Wait(1)),
        At(120, "race-long-column", game => RoundRoom.GrowColumn(game.StartMatch(), 12)) with { HasText = false },
        new("race-auto-complete", game => game.StartMatch().PlaySolution(game.Round.m_pGameData.CheckTabelAllCardFace).Wait(1))
        {
            Profile = Profiles.RankWith(120) + (() => UserData.Instance.SetQuickCollection(false)),
            HasText = false,
        },
        At(620, "give-up", game => game.StartMatch().GiveUp().WaitFor("QuitRankGameLayer")),
        At(620, "victory", game => game.StartMatch().Win().WaitFor(Result).Wait(1.5f)),
        At(900, "defeat", game => MatchAt(game, seconds: 190).Win().WaitFor(Result).Wait(1.5f))
            with { HasText = false },
        At(60, "time-out", game => MatchAt(game, seconds: 300).WaitFor(Result).Wait(1.5f)),
        At(760, "season-over", game =>
        {
            // Ended from the script and not the profile, so the season closes while the game is
            // running.
            Activity4Data.Instance.ActivityEnd();
            game.WaitFor("RankOverLayer").Wait(1.5f);
        }),
        At(0, "offline", game => game.Open(LayerType.kNoInternetLayer)),
    ];

    /// <summary>
    /// Lets the match run for a second and then moves the clock ahead. With 190 seconds the player
    /// can still finish but loses; with 300 the exhibit waits for the result without playing on.
    /// </summary>
    private static Pilot MatchAt(Pilot game, int seconds) =>
        game.StartMatch().Wait(1).SetClock(game.Clock.Now.AddSeconds(seconds));

    /// <summary>
    /// Waits without opening anything: the ladder is expected to come up by itself when a score
    /// change is pending.
    /// </summary>
    private static Pilot Ladder(Pilot game) => game.WaitUntil(() => game.IsOpen("RankLayer"), "the ladder");

    /// <summary>
    /// The pending value defaults to 0. The promotion exhibit has a score of 298 with 3 pending,
    /// and its script simply waits for the level-up layer.
    /// </summary>
    private static Exhibit At(int score, string name, Action<Pilot> show, int pending = 0) =>
        new(name, show) { Profile = Profiles.RankWith(score, pending) };
}
