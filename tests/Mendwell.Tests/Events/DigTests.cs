/*
 * Checks the treasure dig at two levels: the board generator is called directly over many seeds,
 * and the rest is played through a piloted game. Those tests start from a digger profile, open the
 * dig, strike stones and compare round, gold, hammers and wands. Kills, an expired clock and
 * damaged records are put in between to show that progress and prizes come out the same. One test
 * listens to the sounds instead of looking at the board.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Events;

public sealed class DigTests
{
    /// <summary>
    /// Looked up at each use, so after a kill and restart it reads the new run and not an object
    /// kept from the old one.
    /// </summary>
    private static DigTreasureData Dig => Run.Singleton<DigTreasureData>();

    private static UserData User => UserData.Instance;

    [Fact]
    public void Every_round_finds_room_for_all_its_props_whatever_the_seed()
    {
        // Entry i is the number of cells that the props of round i + 1 cover. Overlapping props
        // would lower the distinct count: if two props of round 1 shared a cell, it would give 5
        // and not 6.
        int[] covered = [6, 7, 11, 10, 19, 17, 22, 19, 18, 27];
        foreach (var (index, cells) in covered.Index())
        {
            var round = DigTreasureCfg.GetDigTreasureCfg(index + 1);
            for (var seed = 0; seed < 2000; seed++)
            {
                var props = DigBoardGenerator.Generate(round, new Random(seed));

                Assert.NotNull(props);
                Assert.Equal(cells, props.SelectMany(prop => round.CellsUnder(prop.m_eId, prop.m_nStartBox1)).Distinct().Count());
            }
        }
    }

    [Fact]
    public void The_guide_allows_only_the_first_treasures_stones_and_ends_with_it()
    {
        using var game = Pilot.Start(Profiles.NewDigger);
        game.WaitFor("NewActivityLayer").Tap("Start").WaitFor("DigTreasureHelpLayer").Tap("Ok").WaitFor("DigTreasureGuideLayer");
        // The guide leaves 2 of the 9 stones open to a tap. Once they are dug and the guide is
        // gone, the other 7 can be tapped, which is the count checked at the end.
        Assert.Equal(2, Enumerable.Range(1, 9).Count(cell => game.CanTap($"Stone{cell}")));

        game.DigOut(1).WaitForDig().ExpectText("1/3").Expect("ActivityMonetaryNum", "1");

        Assert.False(game.IsOpen("DigTreasureGuideLayer"));
        Assert.Equal(7, Enumerable.Range(1, 9).Count(cell => game.CanTap($"Stone{cell}")));
    }

    [Theory]
    [InlineData(1, 0.1f, 700, 0)]
    [InlineData(1, 2.5f, 700, 0)]
    [InlineData(1, 3, 700, 0)]
    [InlineData(10, 0.1f, 520, 2)]
    [InlineData(10, 3, 520, 2)]
    public void A_kill_after_a_rounds_last_blow_pays_its_prize_once(int round, float after, int gold, int wands)
    {
        using var game = Pilot.Start(Profiles.Digger(round));
        var wandsBefore = User.GetMagicNum();
        game.OpenDig().DigOutAll().Wait(after).Kill().Start().Settle();

        // Where the kill came before the round was advanced, the finished board is still waiting
        // and its prize is collected by hand. Both paths must reach the same totals, so neither a
        // lost nor a doubled prize gets through.
        if (Dig.GetRound() == round)
        {
            game.Tap("DigTreasure").WaitFor("DTCompleteLayer").Key(Key.Escape).Wait(3).Settle();
        }

        Assert.Equal((round + 1, gold, wands), (Dig.GetRound(), User.GetGoldNum(), User.GetMagicNum() - wandsBefore));
    }

    [Fact]
    public void A_gold_box_adds_to_the_gold_that_is_pending_and_not_to_the_bar()
    {
        using var game = Pilot.Start(Profiles.Digger(3));
        game.OpenDig();
        // Added once the board is open, so the gold is pending while the box is dug. The 555 at
        // the end contains these 50; a box that replaced the pending amount would lose them.
        User.AddGoldChangeNum(50);

        game.DigOut(6).WaitForDig().ExpectText("0/4");

        Assert.Equal(555, User.GetGoldNum());
    }

    [Fact]
    public void The_last_hammer_cannot_be_spent_twice_and_a_won_round_brings_more()
    {
        using var game = Pilot.Start(Profiles.Digger(2, hammers: 1));
        // The second tap comes half a second into the first blow, when the one hammer is already
        // in use. The third comes after that blow and brings up the offer for more hammers.
        game.OpenDig().Tap("Stone1").Wait(0.5f).Tap("Stone2").WaitForDig().Tap("Stone2").WaitFor("DigTreasureEarnMoreLayer");
        Assert.False(game.CanTap("Close"));
        // Stone 2 is still whole, so the early tap did not land as a free blow.
        Assert.False(Dig.GetDigTreasureBoxData(2)!.m_bDidKnock);

        game.Tap("Play").WaitForTable().Win().WaitFor("GameOverLayer").Settle();

        Assert.Equal(2, ActivityData.Instance.GetActivityMonetaryNum());
    }

    [Fact]
    public void A_dig_whose_time_runs_out_can_be_played_until_it_is_closed()
    {
        using var game = Pilot.Start(Profiles.Digger(1)).OpenDig();

        // Eight days is past the event's end, yet the round can be finished and claimed. The way
        // in from the home screen disappears only after the dig is closed.
        game.SetClock(game.Clock.Now.AddDays(8)).Wait(2).DigRound().Tap("Claim").WaitForDig().ExpectText("2/10");
        Assert.Equal(700, User.GetGoldNum());

        Assert.False(game.Settle().CanTap("DigTreasure"));
    }

    [Fact]
    public void A_run_of_blows_rings_the_wands_chime_once_at_its_start_and_strikes_a_new_take_at_every_blow()
    {
        using var game = Pilot.Start(Profiles.Digger(10));
        var strikes = new List<int>();
        // Subscribed before the dig opens, so the first strike is heard too.
        game.SoundRequested += heard =>
        {
            if (heard.Sound == HeardSound.NameOf(DigTreasureItem.StrikeSound))
            {
                strikes.Add(heard.Take);
            }
        };
        game.OpenDig();
        // Cells without a prop are used, so no blow uncovers a treasure and brings its effects
        // into the run. The queue is filled before the first blow and hands out a new stone for
        // each.
        var empty = new Queue<int>(Enumerable.Range(1, Dig.Cfg.CellCount)
            .Where(cell => Dig.GetDigTreasureBoxData(cell) is { m_nPropIndex: 0, m_bDidKnock: false }));

        (int Chimes, int? Strike)[] blows = [Blow(), Blow(), Blow(), Blow(after: DigTreasureLayer.RunSeconds + 5)];

        // The chime has one take, so each of its plays holds one reference of its path; the strike has several, and the
        // take that it played last changes only when it plays again.
        Assert.Equal([1, 0, 0, 1], blows.Select(blow => blow.Chimes));
        Assert.DoesNotContain(null, blows.Select(blow => blow.Strike));
        // Zipping the list with itself shifted by one compares neighbours: first with second,
        // second with third, third with fourth.
        Assert.DoesNotContain(blows.Zip(blows.Skip(1)), pair => pair.First.Strike == pair.Second.Strike);

        // The chime's reference is taken as it sounds, half a second into the blow, and given back seconds after its end.
        (int, int?) Blow(float after = 0)
        {
            game.Wait(after);
            var before = LayerManagement.Instance.ReferenceCount(DigTreasureItem.ChimeSound);
            game.Tap($"Stone{empty.Dequeue()}").Wait(0.6f);
            var chimes = LayerManagement.Instance.ReferenceCount(DigTreasureItem.ChimeSound) - before;
            // With the 0.6 s above, a blow takes BlowSeconds + 0.1 in all, so the next begins just
            // after it and the run goes on. The fourth blow first waits longer than RunSeconds,
            // which starts a new run and a second chime.
            game.Wait(DigTreasureLayer.BlowSeconds - 0.5f);
            return (chimes, strikes.Count > 0 ? strikes[^1] : null);
        }
    }

    [Theory]
    [InlineData("7", "7/10")]
    [InlineData("11", "2/10")]
    public void The_test_panel_sets_any_round_that_exists(string typed, string shown)
    {
        using var game = new Pilot().Prepare(Profiles.Digger(2)).Start(developer: true).Settle();

        // There are ten rounds, so typing 11 is ignored and the dig stays at the profile's round
        // 2.
        game.Tap("Test").WaitFor("TestLayer").Tap("DigRound").Type(typed).Tap("Close").Settle();

        game.OpenDig().ExpectText(shown).DigRound();
    }

    [Theory]
    [InlineData("DTCollectPropDic", "")]
    [InlineData("DigTreasureProp_1", "9-1-1-0-0")]
    [InlineData("DigTreasureProp_1", "5-1-99-0-0")]
    [InlineData("DigTreasureBox_5", "5-2-2")]
    public void A_damaged_board_can_still_be_finished(string key, string text)
    {
        // The bad record is written after the profile's own steps, so it replaces what they stored
        // under that key.
        using var game = Pilot.Start(Profiles.Digger(1) + (() => Run.Current.Store.SetString(key, text)));

        game.Settle().Tap("DigTreasure").Wait(1).Settle().OpenDig().DigRound();

        Assert.Equal(2, Dig.GetRound());
    }
}
