/*
 * Follows a won round to its result card and checks the gold, the best score and the texts shown
 * there. The pilot wins the round, skips or waits out the celebration, and then works the buttons
 * of the card. Saved values are read after the taps, because a reward must be paid once however
 * often its button is pressed.
 */
using System.Text.RegularExpressions;
using Mendwell.Engine.Input;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Solitaire;

public sealed class ResultTests : RoundFixture
{
    private const string Result = nameof(GameOverLayer);

    [Fact]
    public void The_first_double_is_free_and_the_day_s_best_is_kept()
    {
        Pilot.Win().Wait(0.5f).Tap("Skip").WaitUntil(() => Pilot.IsOpen(Result), Result);
        Pilot.Wait(3.5f).Key(Key.Escape).Wait(0.1f).ExpectText("Best Today").WaitFor(Result).Wait(0.5f);
        var button = Pilot.Aim("Double");

        // The win brings 50 gold and the free double makes it 100. A second tap that also paid
        // would leave more than 600.
        Pilot.Tap(button).Tap(button).Key(Key.Escape).Wait(0.7f).ExpectText("100").Settle();

        Assert.Equal((600, false, false), (User.GetGoldNum(), User.GetFirstClickGameOverAd(), User.m_bIsGameOver));
        Assert.Equal(Game.m_nScoreNum, User.GetEveryDayBestScore());
    }

    [Fact]
    public void The_doubling_video_pays_once_and_only_when_it_is_finished()
    {
        User.SetFirstClickGameOverAd(false);
        // Closing the video early brings the card back with the plain 50 still to its name.
        Pilot.Win().WaitFor(Result).Wait(0.5f).StartVideo("Video").CloseAd().WaitFor(Result);
        Assert.Equal(50, User.GetGoldChangeNum());

        Pilot.WatchVideo("Video");

        Assert.False(Pilot.CanTap("Video"));
        // Reading the gold after a kill and a new start shows that the doubled reward was saved
        // and not paid again.
        Pilot.Kill().Start().Settle().Expect("GoldNum", "600");
    }

    [Fact]
    public void The_card_groups_the_score_as_the_top_bar_does()
    {
        Pilot.Win().Wait(0.5f).Tap("Skip").WaitUntil(() => Pilot.IsOpen(Result), Result).Wait(2);

        // The pattern demands at least one comma, so the score is large enough for the grouping to
        // be visible.
        Assert.Matches("^[0-9]{1,3}(,[0-9]{3})+$", Kit.Amount(Game.m_nScoreNum));
        Pilot.ExpectText(Kit.Amount(Game.m_nScoreNum));
    }

    /// <summary>
    /// The first row would also suit the first win of the day, but the total of 100 takes
    /// precedence. Twenty wins in a day are praised as such, while 25 or 2 fall through to the
    /// share of players beaten.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 0, "Reached 100 wins!")]
    [InlineData(7, 1, 0, "1st win today!")]
    [InlineData(30, 20, 0, "20th win today!")]
    [InlineData(30, 25, 6000, "You beat 95.00% players!")]
    [InlineData(30, 2, 20000, "You beat 99.99% players!")]
    public void The_praise_is_the_first_that_applies(int wins, int winsToday, int score, string praise)
    {
        User.SetWinNum(GameMode.DrawOne, wins);
        User.SetWinNumOfDay(winsToday);
        Game.AddScoreNum(score);

        // The praise carries markup tags, which are stripped before the texts are compared.
        Assert.Equal(praise, Regex.Replace(GameSuccessLayer.PraiseFor(Game), "<.*?>", ""));
    }
}
