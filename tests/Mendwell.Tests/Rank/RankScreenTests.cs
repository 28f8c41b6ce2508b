/*
 * Plays ranked matches through the real screens and checks that points, fees and season endings
 * survive at awkward moments. A profile sets the player's score before the start, and Pilot then
 * taps, waits and moves the clock. Kill followed by Start stands for a process that died, so what
 * is asserted afterwards was saved beforehand. Points pass through two fields: mAddScore holds
 * those still to be shown, and mScore receives them once the ladder has played them in.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using Mendwell.StandIns;

namespace Mendwell.Tests.Rank;

public sealed class RankScreenTests
{
    private static RankEntry Me => Activity4Data.Instance.mRankData.GetPlayerInfo()!;

    [Fact]
    public void A_win_outlasts_a_kill_during_its_celebration_and_its_fee_comes_back()
    {
        using var game = Pilot.Start(Profiles.RankWith(560));
        game.StartMatch();
        Assert.Equal(559, Me.mScore);

        game.Win().Kill().Start().WaitFor("RankLayer");

        // The fee of 1 comes back and the win brings 5: 559 + 1 + 5 = 565. Nothing is pending, as
        // the ladder has already added the points.
        Assert.Equal((565, 0), (Me.mScore, Me.mAddScore));
    }

    [Fact]
    public void Giving_up_shows_no_prize_and_no_video_and_Escape_leads_home_with_the_loss_saved()
    {
        using var game = Pilot.Start(Profiles.RankWith(900));
        game.StartMatch().GiveUp().WaitFor("QuitRankGameLayer").Tap("Yes").WaitFor("RankSettleLayer").Wait(2);
        Assert.Empty(game.FindAll("Prizes").Concat(game.FindAll("Video")));

        game.Key(Key.Escape).WaitFor("HomeLayer").Kill().Start().Step();

        // The score is back at 900 with the fee returned, and the loss of 2 waits in mAddScore
        // until the ladder is opened.
        Assert.Equal((900, -2, 500), (Me.mScore, Me.mAddScore, UserData.Instance.GetGoldNum()));
    }

    [Fact]
    public void A_replay_keeps_the_match_clock_and_the_next_deal_is_a_classic_one()
    {
        using var game = Pilot.Start(Profiles.RankWith(0));
        var round = game.StartMatch().Wait(61).Round;
        round.ResetGameLayer(isReset: true);
        // Of the five minutes, 61 seconds were used before the replay, so 3 whole minutes remain;
        // a clock begun anew would show 4.
        Assert.Equal(3, game.WaitForTable().Wait(1).Round.m_pGameData.RankTimeLeft.Minutes);

        // Waiting 301 seconds outlasts a match's clock. That the pause menu still opens shows that
        // no such clock runs in this deal.
        game.GiveUp().Settle().Tap("Play").WaitForTable().Wait(301).Tap("Pause").WaitFor("MenuItemLayer");
    }

    [Fact]
    public void A_climb_renumbers_the_rows_and_a_tie_puts_the_player_above()
    {
        using var game = Pilot.Start(() =>
        {
            // Run first, since it creates the ladder that the lines below adjust.
            Profiles.RankWith(60)();
            var ladder = Activity4Data.Instance.mRankData;
            foreach (var (rival, score) in ladder.GetComputerInfos()!.Zip([70, 63, 61, 60, 55, 54, 53, 52, 51]))
            {
                rival.mScore = score;
            }

            // With 60 + 3 = 63 the player ties with the second rival. The tie goes to the player,
            // who takes row 2 and pushes that rival to row 3.
            ladder.AddPlayerPoints(3);
        });

        game.WaitFor("RankLayer").Kill().Start().Step();

        Assert.Equal(2, Me.mIndex);
        var rows = Activity4Data.Instance.mRankData.GetComputerInfos()!.Select(rival => rival.mIndex);
        Assert.Equal([1, 3, 4, 5, 6, 7, 8, 9, 10], rows);
    }

    [Fact]
    public void A_promotion_outlasts_a_kill_between_the_points_and_its_screen()
    {
        using var game = Pilot.Start(Profiles.RankWith(18, pending: 3));
        game.PassStartUp().WaitUntil(() => Me.mScore == 21, "the points").Kill().Start().Settle();
        // The 18 + 3 points were saved and pass the 20 that level 2 needs, but the level rises
        // only when the promotion is shown.
        Assert.Equal(1, Me.mRankLevel);

        game.Tap("Rank").WaitFor("RankLevelUpLayer").Tap("Continue").WaitUntil(() => game.CanTap("Start"), "an opponent");

        Assert.Equal(2, Me.mRankLevel);
    }

    [Fact]
    public void A_start_without_a_network_takes_no_fee_and_can_be_tried_again()
    {
        using var game = Pilot.Start(Profiles.RankWith(560));

        game.FindOpponent().Service("network", ServiceMode.Fail).Tap("Start").WaitFor("NoInternetLayer").Tap("Ok").Wait(1);
        // The fee is taken when a match really starts, so the failed attempt leaves the score
        // whole.
        Assert.Equal(560, Me.mScore);

        game.Service("network", ServiceMode.Ok).Tap("Start").WaitForTable();
        Assert.Equal(559, Me.mScore);
    }

    [Fact]
    public void A_clock_that_runs_out_behind_the_settings_ends_the_match_when_they_close()
    {
        using var game = Pilot.Start(Profiles.RankWith(560));
        // The clock jumps the full five minutes while the settings cover the table, so the time is
        // up before they close.
        game.StartMatch().Wait(1).Tap("Settings").WaitFor("SetLayer").SetClock(game.Clock.Now.AddMinutes(5));

        game.Key(Key.Escape).WaitFor("RankSettleLayer");

        Assert.Equal((560, -1), (Me.mScore, Me.mAddScore));
    }

    [Fact]
    public void The_ladder_gives_way_to_the_final_league_when_the_season_ends_beneath_it()
    {
        using var game = Pilot.Start(Profiles.RankWith(900));
        // ActivityTime4 holds the end of the season in seconds. Starting 50 seconds before it lets
        // the season run out while the ladder is on screen.
        game.Settle().Quit().SetClock(BaseSeconds.ToDateTime(game.Stored("ActivityTime4") - 50));

        game.Start().FindOpponent().WaitFor("RankOverLayer");

        Assert.False(game.IsOpen("RankLayer"));
    }

    [Fact]
    public void A_match_that_outlasts_its_season_is_settled_and_the_season_then_ends_once_at_home()
    {
        using var game = Pilot.Start(Profiles.RankWith(900));
        game.Settle().SetClock(BaseSeconds.ToDateTime(game.Stored("ActivityTime4") - 30)).StartMatch().Wait(40);
        // Ten seconds past its end the season is still the current one, because the match is not
        // over.
        Assert.Equal(10, game.Stored("CurActivityType4"));

        List<string> seen = [];
        // The two names form one pattern that is tested before the &&, so either screen is noted
        // only the first time it appears.
        game.Stepped += () => seen.AddRange(game.Screens.Select(screen => screen.Name)
            .Where(name => name is "RankOverLayer" or "RankLayer" && !seen.Contains(name)));
        game.Win().WaitFor("RankSettleLayer").Wait(1).Tap("OK").WaitFor("RankOverLayer").Wait(1).Tap("Continue").Settle();

        // The ended season's ladder is not opened again to show the match's points.
        Assert.Equal(["RankOverLayer"], seen);
        // The season is no longer current, is recorded as ended, and has no closing screen left to
        // show.
        Assert.Equal((0, 10, 0), (game.Stored("CurActivityType4"), game.Stored("EndActivityType4"),
            game.Stored("m_nShowActivityEndLayer4")));

        // The handler stays subscribed, so after the restart it would catch a closing screen shown
        // a second time.
        seen.Clear();
        game.Kill().Start().Settle();
        Assert.Empty(seen);
    }

    [Fact]
    public void A_season_that_ends_just_before_a_kill_still_shows_its_final_league()
    {
        using var game = Pilot.Start(Profiles.RankWith(900));
        game.Settle().Quit();
        game.SetClock(BaseSeconds.ToDateTime(game.Stored("ActivityTime4") - 60)).Start().Settle();

        // Any open screen keeps the season's last one waiting.
        game.Open(Game.Framework.DataConstant.LayerType.KDigTreasureHelpLayer);
        // The season ends within the 70 seconds allowed, yet its screen cannot open before the
        // kill. Only what was stored can bring it up at the next start.
        game.WaitUntil(() => game.Stored("CurActivityType4") == 0, "the end of the season", seconds: 70).Kill();

        game.Start().WaitFor("RankOverLayer").Wait(2).ExpectText("Top 1000").Tap("Continue").Settle();
    }
}
