/*
 * Checks that a payment cut off by a kill ends up either made in full or not made at all. For an
 * entry of Payments.All, PlayThrough plays it once unbroken and notes the totals before and after
 * and the number of steps. PlayKilled then plays it on a new Pilot for each chosen step, kills the
 * game there, relaunches it and reads the totals again. Both use the same Lines and Finish, so
 * that a step number means the same moment in both. Totals puts what the player holds into one
 * text, and a result that equals neither noted text is torn.
 */
using System.Text.Json.Nodes;
using Mendwell.Engine.Hosting;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Release;

/// <summary>
/// Each way of earning or spending is played once through, and then again with a kill after one of its steps. After the
/// relaunch and a walk home the player holds what they held before it, or what they held after it: never a part, never twice.
/// </summary>
public sealed class KilledPaymentTests(ITestOutputHelper output)
{
    /// <summary>How many steps of each payment are tried, unless <see cref="EveryStep"/> asks for all.</summary>
    private const int SampledKills = 6;

    /// <summary>The stored bowl that the bubble bought with gold is tapped in.</summary>
    private const string BubblePaymentBowl =
        "AgAAAAcAAAAAAAAAAIDCwwAAAAAAAAAAAAAAAAAAgD8AAAAAAAAAAAAAAAAAAIC/"
        + "AwAAAAAASMMAAL7DAAAAAAAAAAAAAAAAAACAPwAAAAAAAAAAAAAAAAAA8EE=";

    /// <summary>The board game is announced and opened from home.</summary>
    private const string OpenBoardGame = """
        start
        wait-for EvaluateLayer
        key escape
        wait-for NewActivity2Layer
        tap Start
        wait-for MonopolyLayer
        wait 1
        """;

    /// <summary>One roll on the open board, through its event card and its reward.</summary>
    private const string RollOnBoard = """
        tap Roll
        wait-for CardMaskLayer
        tap Continue
        wait-for MonopolyGetAllRewardLayer
        tap Continue
        wait 3
        """;

    /// <summary>The theme's item, and the same item locked in a bubble.</summary>
    private const int MergeItem = 1002;

    /// <summary>
    /// A bubble's id is the id of the item inside it plus a fixed offset, so changing MergeItem
    /// moves both together.
    /// </summary>
    private const int MergeBubble = MergeCfg.BubbleOffset + MergeItem;

    private const int MergeEnergy = 5;

    /// <summary>The tenth day of January is to be crowned by its third level, which earns the month's first cup.</summary>
    private const string BeforeTheTenthCrown = """
        profile regular
        set ChallengeYearDic "2027-"
        set 2027-1 "1-7,2-7,3-7,4-7,5-7,6-7,7-7,8-7,9-7,15-6,"
        set IsFirstOpen 1
        start
        settle
        tap Challenge
        wait-for ChallengeLayer
        tap Start
        wait-for ChallengeDifficultyLayer
        tap Level3
        wait-for GameLayer
        """;

    /// <summary>Set to 1 to kill after every step of every payment, rather than a sample.</summary>
    private static readonly bool EveryStep = Environment.GetEnvironmentVariable("MENDWELL_KILL_EVERY_STEP") == "1";

    /// <summary>
    /// Names are passed rather than payments, because a Payment holds delegates, which a test
    /// runner cannot write down, while a text lets each payment show as a test of its own. Names
    /// must be unique, as the test finds the payment again with Single.
    /// </summary>
    public static TheoryData<string> Names => [.. Payments.All.Select(payment => payment.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_kill_during_a_payment_leaves_it_whole_or_undone(string name)
    {
        var payment = Payments.All.Single(each => each.Name == name);
        // The unbroken play sets the measure for the rest: the two totals on which a killed play
        // may end, and the number of steps at which it can be killed.
        var (before, after, length) = PlayThrough(payment);
        // If both totals were equal, a kill could not be told whole from undone and the test would
        // prove nothing. A new payment that fails here needs a key or a probe that shows what it
        // changes.
        Assert.True(before != after, $"{name} neither earns nor spends: {before}.");

        // Steps count from 1, and the full run includes both the first and the last.
        var steps = EveryStep ? Enumerable.Range(1, length) : Sample(name, length);
        // ToList plays the kills here, once. The results are gone through several times below, and
        // a lazy query would replay each killed game every time.
        var results = steps.Select(step => (step, totals: PlayKilled(payment, step))).ToList();
        // With 200 gold before and 250 after, a kill may leave 200 or 250; 225 is a part and 300 a
        // second payment, and both are torn. The whole text is compared, so gold that arrived
        // without its stored key is torn as well.
        var torn = results.Where(result => result.totals != before && result.totals != after).ToList();
        // Written before the assertion, so that the counts are in the output whether the test
        // passes or fails.
        output.WriteLine($"{name}: {length} steps, {results.Count} kills, {results.Count(r => r.totals == before)} undone, " +
            $"{results.Count(r => r.totals == after)} whole, {torn.Count} torn.");
        Assert.True(torn.Count == 0, $"{name}, before {before}, after {after}; torn: " +
            string.Join("; ", torn.Take(5).Select(result => $"step {result.step} left {result.totals}")));
    }

    /// <summary>
    /// Picks the steps to kill at, in rising order: six random ones, and the first and the last in
    /// any case. Of 12 steps, draws of 4, 9, 4, 12, 2 and 9 give 1, 2, 4, 9 and 12, so there are at
    /// most eight kills and fewer when draws coincide.
    /// </summary>
    private static IEnumerable<int> Sample(string name, int length)
    {
        // The seed is worked out from the letters, because the hash code of a string differs from
        // one process to the next and a failing step could not be found again. It starts at 17,
        // and the w of "won round", 119, makes it 17 * 31 + 119 = 646. Long names overflow, which
        // unchecked lets pass. Renaming a payment changes its sample.
        var random = new Random(name.Aggregate(17, (seed, letter) => unchecked((seed * 31) + letter)));
        // The upper bound of Next is exclusive, hence length + 1 to let the last step be drawn.
        return Enumerable.Range(0, SampledKills)
            .Select(_ => random.Next(1, length + 1))
            .Append(1).Append(length)
            .Distinct().Order();
    }

    /// <summary>
    /// Returns the totals once setup and lead are done, the totals once the act is over and the
    /// player has been home, and the number of steps in the act alone.
    /// </summary>
    private static (Totals Before, Totals After, int Length) PlayThrough(Payment payment)
    {
        using var pilot = new Pilot();
        var script = new Script(pilot, TextWriter.Null);
        // This call already plays the setup and the lead; only the lines it returns are still to
        // be played.
        var act = Lines(payment.Setup, pilot, script, payment);
        // Read after the lead, so that what the lead earned, such as the round won in
        // RoundPastTheEnd, belongs to the starting point and not to the payment.
        var before = Totals.Of(pilot, payment);
        var length = 0;
        // Subscribed only now, so that step 1 is the first step of the act. PlayKilled also
        // subscribes after Lines; if one of them did so earlier, the same number would mean
        // different moments.
        pilot.Stepped += () => length++;
        script.Play(act);
        // Copied before Finish, because the handler stays subscribed and goes on counting there.
        // If the act takes 40 steps and the way home 15, the answer must be 40, or kills would be
        // asked for at steps that the act does not have.
        var played = length;
        // Played here too, although nothing was killed, so that the totals after an unbroken and
        // after a killed play are read at the same place.
        Finish(pilot, script, payment);
        return (before, Totals.Of(pilot, payment), played);
    }

    /// <summary>
    /// Plays the payment on a Pilot of its own up to the given step, kills the game there, and
    /// returns the totals after the relaunch and the walk home. Nothing carries over from one kill
    /// to the next.
    /// </summary>
    private static Totals PlayKilled(Payment payment, int step)
    {
        using var pilot = new Pilot();
        var script = new Script(pilot, TextWriter.Null);
        var act = Lines(payment.Setup, pilot, script, payment);
        var count = 0;
        var killed = false;
        pilot.Stepped += () =>
        {
            // Once killed is set, the counter is no longer touched and later steps pass freely.
            // The relaunch and Finish run on the same Pilot with this handler still attached, and
            // must not be cut off too.
            if (!killed && ++count == step)
            {
                // Set before the throw, since the filter of the catch below asks for it.
                killed = true;
                // The exception leaves the script in the middle of a line, so the rest of the act
                // is not played. The game itself is stopped only by the Kill further down.
                throw new PilotException("killed");
            }
        };
        // Only the kill made above is swallowed. A PilotException raised before it, say for a
        // button that is not found, fails the filter and so fails the test.
        try
        {
            script.Play(act);
        }
        catch (PilotException) when (killed)
        {
        }

        // A play that ends before its step was never killed, and its totals would wrongly pass as
        // whole. This also shows when a payment takes fewer steps than it did in PlayThrough.
        Assert.True(killed, $"{payment.Name} ended before its step {step}.");
        // Kill rather than Quit, so that the game gets no orderly end. The start that follows has
        // only the store to go by.
        pilot.Kill().Start();
        Finish(pilot, script, payment);
        return Totals.Of(pilot, payment);
    }

    /// <summary>Walks home, visits whatever shows the payment, and walks home again.</summary>
    private static void Finish(Pilot pilot, Script script, Payment payment)
    {
        pilot.Settle();
        // Some payments are finished only when their screen is opened again, such as the dig
        // round, which taps DigTreasure here. The second Settle then brings the player home, where
        // the totals are read.
        script.Play(Lines(payment.Revisit));
        pilot.Settle();
    }

    /// <summary>
    /// An empty text gives one empty line, not none, so a payment without a Revisit hands the
    /// script a blank line.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n');

    /// <summary>Plays the setup and the lead, and answers the lines of the act.</summary>
    private static string[] Lines(string setup, Pilot pilot, Script script, Payment payment)
    {
        // Comes before the setup, whose lines start the game: the player has to be in the store by
        // then.
        if (payment.Player is { } player)
        {
            pilot.Prepare(player);
        }

        // Played before the lead, which needs the running game to read the clock, the slots or the
        // board.
        script.Play(Lines(setup));
        // What the lead does itself is over before steps are counted, while the lines it answers
        // become part of the act and can be killed. AllButTheLastStone leaves just the last tap to
        // the act; AwayPastTheEnd answers quit, clock and start, so that the relaunch after the
        // event's end is tried step by step. With no lead a blank line goes first.
        return Lines((payment.Lead?.Invoke(pilot) ?? "") + "\n" + payment.Act);
    }

    /// <summary>The ranked player's points, shown or not yet.</summary>
    private static string PlayersPoints(Pilot pilot)
    {
        // A store without RankInfos reads as an empty object, so the player is null here and the
        // text below is just "points" with no number, instead of an exception.
        var player = JsonNode.Parse(pilot.Store.GetString("RankInfos", "{}"))?["mPlayer"];
        // Adds both parts, so that moving points from one to the other is no change: a score of 60
        // with 45 to add reads 105, and so does 105 with none to add.
        return $"points {(int?)player?["mScore"] + (int?)player?["mAddScore"]}";
    }

    /// <summary>Moves the clock to two seconds before the end of the event in a slot.</summary>
    private static Func<Pilot, string> NearTheEnd(Func<EventSlot> slot) => pilot =>
    {
        // With 3600 seconds left the clock moves on by 3598, and the event runs out during the
        // act. The slot comes as a function because Payments.All is built before any game runs,
        // and the instance must be read from the game being played.
        pilot.SetClock(pilot.Clock.Now.AddSeconds(slot().GetSecondsLeft() - 2));
        return "";
    };

    /// <summary>Closes the game, and opens it again on the morning after the end of the event in a slot.</summary>
    private static Func<Pilot, string> AwayPastTheEnd(Func<EventSlot> slot) => pilot =>
        $"quit\nclock {pilot.Clock.Now.AddSeconds(slot().GetSecondsLeft()).AddHours(9):s}\nstart";

    /// <summary>Wins a round in which the event in a slot reaches its end, up to the round's result.</summary>
    private static Func<Pilot, string> RoundPastTheEnd(Func<EventSlot> slot) => pilot =>
    {
        // The clock jumps while the table is open, to 180 seconds past the end: with 3600 seconds
        // left it moves on by 3780. The seconds are read after the table has opened, since the
        // calls before SetClock run first.
        pilot.Tap("Play").WaitFor("GameLayer").SetClock(pilot.Clock.Now.AddSeconds(slot().GetSecondsLeft() + 180));
        // Stops at the round's result, so that the way home, on which the hub meets the ended
        // event, is left to the act.
        pilot.Win().WaitFor("GameOverLayer");
        return "";
    };

    /// <summary>Smashes every stone of the dig's round but the last, and answers the tap on that one.</summary>
    private static string AllButTheLastStone(Pilot pilot)
    {
        var dig = Run.Singleton<DigTreasureData>();
        // Goes through the props from the last to the first, takes the cells under each from its
        // start box, and keeps those that hold a stone not yet smashed; a cell without data is
        // passed over. Distinct drops a cell met twice, as tapping its stone a second time would
        // find it gone.
        var stones = dig.GetPropDic().Reverse()
            .SelectMany(prop => dig.Cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1))
            .Where(cell => dig.GetDigTreasureBoxData(cell) is { m_bDidKnock: false })
            .Distinct()
            .ToList();
        // At least one stone must be left, or the range throws.
        foreach (var cell in stones[..^1])
        {
            // Waits before each tap, so that the board has dealt with the stone before.
            pilot.WaitForDig().Tap($"Stone{cell}");
        }

        // The board has to be at rest after the last smashed stone too, so that the act begins
        // with nothing of the lead still going on.
        pilot.WaitForDig();
        return $"tap Stone{stones[^1]}";
    }

    /// <summary>Every item on the merge board, by its box; a bubble's seconds are left out, for they tick at home too.</summary>
    private static string MergeBoard(Pilot pilot) =>
        "board " + string.Join(' ', MergeData.Instance.Items.Select(item => $"{item.mBoxIndex}:{item.mMergeId}/{item.mLv}"));

    /// <summary>A player past the merge board's guide, with energy and these items on the Alice board.</summary>
    private static Action OnMergeBoard(params MergeItemData[] items) => () =>
    {
        // Merger only answers an action; the second pair of brackets runs it.
        Profiles.Merger(DataConstant.MergeType.KMergeTypeAlice, items)();
        // Comes after the profile, so that this amount stands whatever the profile wrote. The
        // totals count it among the activity currencies, so energy spent on the board shows there.
        ActivityData.Instance.SetActivityMonetaryNum(MergeEnergy);
    };

    /// <summary>Opens the merge board from home and waits until it is at rest.</summary>
    private static string OpenMergeBoard(Pilot pilot)
    {
        // The board is opened in the lead, so its opening is not among the steps that are killed.
        // The empty answer means that the act's own lines are all there is.
        pilot.OpenMerge();
        return "";
    }

    /// <summary>The lines that bring the regular player, with some values set, home.</summary>
    private static string Regular(params string[] sets) => string.Join('\n', ["profile regular", .. sets, "start", "settle"]);

    /// <summary>The lines that bring the regular player to a dealt table.</summary>
    private static string InRound(params string[] sets) => Regular(sets) + "\ntap Play\nwait-for GameLayer";

    /// <param name="Setup">The lines that lead up to the payment; the game is running at their end.</param>
    /// <param name="Act">The lines that make the payment and show it.</param>
    /// <param name="Keys">Stored values besides the wallet that the payment changes.</param>
    /// <param name="Revisit">The lines, from the home screen, that show what the payment left, if settling does not.</param>
    /// <param name="Lead">Play after the setup that lines cannot express; it answers lines to put before the act.</param>
    /// <param name="Player">Sets up the player before the setup's lines, where no profile of the lines will do.</param>
    /// <param name="Probe">Reads a part of a stored record that the payment changes.</param>
    private sealed record Payment(
        string Name,
        string Setup,
        string Act,
        string[] Keys,
        string Revisit = "",
        Func<Pilot, string>? Lead = null,
        Action? Player = null,
        Func<Pilot, string>? Probe = null);

    /// <summary>Every currency with what is owed of it, also by an ended event, and the payment's own values.</summary>
    private sealed record Totals(string Text)
    {
        /// <summary>
        /// The order here is the order in the text. Totals are compared as texts, so it must be the
        /// same for each reading, which a fixed array ensures.
        /// </summary>
        private static readonly DataConstant.RewardType[] Currencies =
        [
            KRewardType_Gold, KRewardType_Magic, KRewardType_Star,
            KRewardType_Activity1, KRewardType_Activity2, KRewardType_Activity3,
        ];

        /// <summary>
        /// Builds one line such as "Gold 250, Magic 3, ..., 1_HighScore 900" from the currencies,
        /// the payment's stored keys and its probe. Being a record, Totals compares by this text,
        /// and that comparison is what decides between undone, whole and torn.
        /// </summary>
        public static Totals Of(Pilot pilot, Payment payment)
        {
            // The value is dropped, so only the reading of it matters; keep it ahead of the
            // singletons read below.
            _ = pilot.Run;
            var (ended, endedToo) = (ActivityData.Instance, Activity2Data.Instance);
            // What an ended event still owes is counted as held already, so that a kill between
            // the end of the event and its payout is no loss. Gold can be owed by both slots,
            // wands and stars are taken from the first.
            var owed = new Dictionary<DataConstant.RewardType, int>
            {
                [KRewardType_Gold] = ended.GetEndGoldNum() + endedToo.GetEndGoldNum(),
                [KRewardType_Magic] = ended.GetEndMagicNum(),
                [KRewardType_Star] = ended.GetEndStarNum(),
            };
            // The season's rewards are added on top, for they may be of a kind that is already
            // owed, or of one not yet in the dictionary, which then starts from zero.
            foreach (var (kind, amount) in SeasonLeft())
            {
                owed[kind] = owed.GetValueOrDefault(kind) + amount;
            }

            var currencies = Currencies.Select(kind =>
            {
                // Balance, pending and owed are added up, so money may move between them without
                // being a change: 200 held and 50 pending make 250, and so do 250 held and none
                // pending. Only money that vanishes or is counted twice alters the sum.
                var total = PendingRewards.BalanceOf(kind) + PendingRewards.Of(kind) + owed.GetValueOrDefault(kind);
                // Cuts off the twelve characters of KRewardType_, so that KRewardType_Gold reads
                // Gold. A currency added above needs a prefix of the same length.
                return $"{kind.ToString()[12..]} {total}";
            });
            // Read straight from the store. A missing key shows as a dash, which keeps it apart
            // from a key stored with an empty value.
            var values = payment.Keys.Select(key => $"{key} {pilot.Store.GetString(key, "-")}");
            // Without a probe nothing is added, not even a blank part, so the text of such a
            // payment ends with its keys.
            string[] probed = payment.Probe is { } probe ? [probe(pilot)] : [];
            return new(string.Join(", ", [.. currencies, .. values, .. probed]));
        }

        /// <summary>
        /// Replaces the text that a record makes by itself, so that failure messages show the bare
        /// totals.
        /// </summary>
        public override string ToString() => Text;

        /// <summary>What an ended season will pay: its free track, and its paid one too if the pass is bought.</summary>
        private static IEnumerable<(DataConstant.RewardType Kind, int Amount)> SeasonLeft()
        {
            var slot = Activity3Data.Instance;
            // Nothing is owed until the slot marks its end as still to be shown. Once that mark is
            // gone the rewards no longer count here and must have reached the balance or the
            // pending sums, or the totals drop.
            if (!slot.GetShowActivityEndLayer())
            {
                return [];
            }

            // An event that is not found, or that is no pass, counts as not bought.
            var isBought = TimedEvents.Instance.Find(slot.GetEndActivityType()) is IPassEvent { IsBought: true };
            // Lists 1 to 3 are read for the free track, and 4 to 6 as well when the pass is
            // bought. Entries with an amount of zero or less are left out.
            return Enumerable.Range(1, isBought ? 6 : 3).Select(slot.GetEndRewardsList)
                .Where(reward => reward.y > 0)
                .Select(reward => (reward.Kind, reward.y));
        }
    }

    private static class Payments
    {
        /// <summary>
        /// To add an entry, give it a name of its own, let Setup or Lead end just before the
        /// payment, and put all that a kill should hit into Act. Keys and Probe should name values
        /// that change with the payment and then stay put: one that ticks on by itself would make a
        /// sound result look torn. The endings of events name keys such as CurActivityType, so that
        /// before and after differ even where no currency does.
        /// </summary>
        public static readonly Payment[] All =
        [
            new("won round", InRound(), """
                win
                wait-for GameOverLayer
                settle
                """, ["1_HighScore"]),
            new("gold of a round doubled for free", InRound() + "\nwin\nwait-for GameOverLayer\nwait 3", """
                tap Double
                settle
                """, []),
            new("gold of a round doubled by a video",
                InRound("set FirstClickGameOverAd 0") + "\nwin\nwait-for GameOverLayer\nwait 3", """
                watch Video
                settle
                """, []),
            new("wand bought with gold", InRound("set MagicNum 0", "set GoldNum 2000"), """
                tap Wand
                wait-for NoMovesLayer
                tap Buy
                wait 3
                """, []),
            new("story item bought with stars",
                Regular("set CurStarsNum 5") + "\ntap BottomBar/Story\nwait-for HelpLayer\nwait 2", """
                restore 2
                wait 3
                """, ["UnlockStory"]),
            new("background bought in the theme shop",
                InRound("set GoldNum 10000") + "\nwait 3\ntap Theme\nwait-for ThemeLayer", """
                tap Buy
                wait-for ThemeLayer
                wait 2
                """, ["DidBuyThemeDic_kThemeLayerItem_GameBg"]),
            new("gold pack through checkout", Regular() + "\ntap Gold\nwait-for ShopLayer", """
                tap Pack1/card/Buy
                wait-for Checkout
                tap Confirm
                wait-for PurchaseSuccessLayer
                tap Continue
                wait-for HomeLayer
                wait 3
                """, []),
            new("removal of ads through checkout", Regular() + "\ntap Gold\nwait-for ShopLayer", """
                tap Pack0/banner/Buy
                wait-for Checkout
                tap Confirm
                wait-for PurchaseSuccessLayer
                tap Continue
                wait-for HomeLayer
                wait 3
                """, ["DidRemoveAd"]),
            new("daily log-in", """
                profile regular
                clock 2027-01-16T09:00:00
                start
                wait-for HomeLayer
                tap Play
                win
                wait-for GameOverLayer
                wait 3
                tap Close
                wait-for DailyLoginLayer
                """, """
                tap Claim
                wait-for HomeLayer
                wait 3
                """, []),
            new("reward wheel",
                "profile wheel\nstart\nwait-for CumulativeTurntableHelpLayer\ntap Ok\nwait-for CumulativeTurntableLayer", """
                spin
                tap Claim
                wait-for HomeLayer
                wait 3
                """, ["SpinNum"]),
            new("dig round", """
                profile newDigger
                set ActivityMonetaryNum 160
                start
                wait-for NewActivityLayer
                tap Start
                wait-for DigTreasureHelpLayer
                tap Ok
                wait-for DigTreasureGuideLayer
                wait 1
                key escape
                wait-for HomeLayer
                tap DigTreasure
                """, """
                wait-for DTCompleteLayer
                tap Claim
                wait 3
                """, ["DigTreasureRound"], Revisit: "tap DigTreasure\nwait 3", Lead: AllButTheLastStone),
            new("board game roll and its level", $"""
                profile BoardGameDue
                {OpenBoardGame}
                """, RollOnBoard, ["m_nMonoPolyCurSlot", "m_nCurMonoPolyMoney"]),
            new("bingo line and round", """
                profile bingo
                set BingoBoxIndexData "1;0_2;1_2;2_2;3_2;4_2;5_2;6_2;7_2;8_2;"
                set m_nCurBingoBoxNum 2
                start
                settle
                tap Bingo
                wait-for BingoLayer
                wait 1.5
                tap Continue
                wait 1.5
                tap Cell0
                wait 1
                tap Caller
                wait 1
                """, """
                tap Cell2
                wait-for MonopolyGetAllRewardLayer
                tap Continue
                wait-for BingoNextLayer
                wait 3
                """, ["m_nBingoRounds"], Revisit: "tap Bingo\nwait-for BingoLayer\nwait 2"),
            new("fruit merge and level", """
                profile fruit
                set FruitFusionData1 "0|100|95|0|0|0"
                start
                settle
                tap FruitFusion
                wait-for FruitFusionLayer
                wait 1
                tap 384,400
                wait 2
                """, """
                tap 384,400
                wait-for FruitFusionRewardLayer
                tap Continue
                wait-for FruitFusionRewardLayer
                tap Continue
                wait 4
                """, ["FruitFusionData1"], Revisit: "tap FruitFusion\nwait-for FruitFusionLayer\nwait 2"),
            new("free reward of the pass", """
                profile passOpening
                start
                wait-for NewActivity3Layer
                tap Start
                wait-for StoryPassLayer
                wait 1
                """, """
                tap Free/Get
                wait-for StoryPassLayer
                wait 2
                """, ["m_pAlStoryPassItemStatus"]),
            new("won ranked match", """
                profile rank
                start
                wait-for NewActivity4Layer
                tap Start
                wait-for ActivityHelpLayer
                tap Ok
                wait-for RankLayer
                wait 3
                tap Start
                """, """
                win
                wait-for RankSettleLayer
                wait 1
                settle
                """, ["RankConsecutiveWin"]),
            new("garden's flowers from a won round", "start\nsettle", """
                tap Play
                win
                settle
                """, ["GardenFlowerChangeKey"], Player: Profiles.InGarden()),
            new("garden's end and what it leaves", "start\nsettle", """
                wait 8
                settle
                """, [], Lead: NearTheEnd(() => ActivityData.Instance), Player: Profiles.InGarden()),
            new("bingo's end and its unused balls", "start\nsettle", """
                wait-for BingoEndLayer
                settle
                """, [], Lead: NearTheEnd(() => Activity2Data.Instance), Player: Profiles.BingoRound(2, 3)),
            new("bingo ball from a video", "start\nsettle\ntap Bingo\nwait-for BingoLayer\nwait 1", """
                tap Cell4
                tap GetMore
                wait 1
                watch Video
                wait 2
                """, [], Player: Profiles.BingoRound(2, 0)),
            new("fruit bubble bought with gold", $"""
                profile fruit
                set m_bnFruitFusionGuide 3
                set WatermelonBallData "{BubblePaymentBowl}"
                set FruitFusionData1 "7|0|3|0|0|0"
                set ActivityMonetaryNum2 1
                start
                settle
                tap FruitFusion
                wait-for FruitFusionLayer
                wait 1
                tap FruitBubble
                wait 0.5
                """, """
                tap Buy
                wait 3
                tap Close
                wait 1
                """, [], Revisit: "tap FruitFusion\nwait-for FruitFusionLayer\nwait 2"),
            new("fruit energy from a video", """
                profile fruit
                set m_bnFruitFusionGuide 3
                set FruitFusionData1 "7|0|3|0|0|0"
                set ActivityMonetaryNum2 0
                start
                settle
                tap FruitFusion
                wait-for FruitFusionLayer
                wait 1
                tap 384,400
                wait-for FruitFusionGiftBagLayer
                tap Close
                wait-for FruitFusionBuyEnergyLayer
                """, """
                watch Video
                wait 3
                """, []),
            new("fruit gift bag through checkout", """
                profile fruit
                set m_bnFruitFusionGuide 3
                set FruitFusionData1 "7|0|3|0|0|0"
                set ActivityMonetaryNum2 0
                start
                settle
                tap FruitFusion
                wait-for FruitFusionLayer
                wait 1
                tap 384,400
                wait-for FruitFusionGiftBagLayer
                """, """
                tap Buy
                wait-for Checkout
                tap Confirm
                wait 3
                settle
                """, []),
            new("dice bought with gold", $"""
                profile BoardGameDue
                set GoldNum 20000
                {OpenBoardGame}
                {RollOnBoard}
                settle
                quit
                set ActivityMonetaryNum2 0
                start
                settle
                """, """
                tap Monopoly
                wait-for MonopolyLayer
                tap Roll
                wait-for MonopolyBuyDiceLayer
                tap Buy
                wait 3
                """, []),
            new("pass bought through checkout", """
                profile passOpening
                start
                wait-for NewActivity3Layer
                tap Start
                wait-for StoryPassLayer
                wait 1
                tap Free/Get
                wait-for StoryPassLayer
                wait 1
                """, """
                tap Activate
                wait-for StoryPassBuyLayer
                tap Buy
                wait-for Checkout
                tap Confirm
                wait 2
                settle
                """, ["m_nDidBuyStoryPass"]),
            new("ranked points doubled by a video", """
                profile rank
                start
                wait-for NewActivity4Layer
                tap Start
                wait-for ActivityHelpLayer
                tap Ok
                wait-for RankLayer
                wait 3
                tap Start
                win
                wait-for RankSettleLayer
                wait 1
                """, """
                watch Video
                settle
                """, [], Probe: PlayersPoints),
            new("item made on the merge board", "start\nsettle", """
                tap Create
                wait 2
                """, [], Lead: OpenMergeBoard, Player: OnMergeBoard(new MergeItemData(1, MergeItem, 2)), Probe: MergeBoard),
            new("merge on the merge board and the chests it throws out", "start\nsettle", """
                drag Box1 Box2
                wait 3
                """, ["m_nCurMaxLv", "m_nMergeProduceNum"], Lead: OpenMergeBoard,
                Player: OnMergeBoard(new(1, MergeItem, 5), new(2, MergeItem, 5)), Probe: MergeBoard),
            new("chest collected on the merge board", "start\nsettle", """
                tap Box1
                tap Box1
                wait 3
                """, [], Lead: OpenMergeBoard, Player: OnMergeBoard(new MergeItemData(1, MergeCfg.GoldChest, 4)),
                Probe: MergeBoard),
            new("bubble on the merge board bought with gold", "start\nsettle", """
                tap Box11
                wait 0.5
                tap Buy
                wait 2
                """, [], Lead: OpenMergeBoard, Player: OnMergeBoard(new MergeItemData(11, MergeBubble, 3, 30)),
                Probe: MergeBoard),
            new("challenge's tenth crown and the month's cup", BeforeTheTenthCrown, """
                win
                wait-for GameOverLayer
                settle
                tap Challenge
                wait 5
                settle
                """, ["2027-1", "ChallengeOwedCups"], Revisit: "tap Challenge\nwait 5\nsettle"),
            new("reward wheel's spin bought with three wins",
                "start\nsettle\ntap Turntable\nwait-for CumulativeTurntableLayer", """
                spin
                tap Claim
                wait-for HomeLayer
                wait 3
                """, ["SpinNum"], Player: Profiles.WheelAfter(spins: 1, tokens: 3)),
            new("reward wheel's prize doubled by a video",
                "start\nsettle\ntap Turntable\nwait-for CumulativeTurntableLayer\nspin", """
                watch Video
                settle
                """, [], Player: Profiles.WheelAfter(spins: 1, tokens: 3)),
            new("reward wheel's fifth spin and its bonus",
                "start\nsettle\ntap Turntable\nwait-for CumulativeTurntableLayer", """
                spin
                tap Claim
                wait-for CumulativeTurntableRewardLayer
                tap Continue
                wait 3
                """, ["SpinNum", "SpinTotalRewardNum"], Player: Profiles.WheelAfter(spins: 4, tokens: 8)),
            new("garden's end while the game is closed", "start\nsettle", "settle", [],
                Lead: AwayPastTheEnd(() => ActivityData.Instance), Player: Profiles.InGarden()),
            new("garden's end during a round", "start\nsettle", "settle", ["GardenFlowerChangeKey"],
                Lead: RoundPastTheEnd(() => ActivityData.Instance), Player: Profiles.InGarden()),
            new("merge board's end while the game is closed", "start\nsettle", "settle", [],
                Lead: AwayPastTheEnd(() => ActivityData.Instance),
                Player: OnMergeBoard(new MergeItemData(1, MergeCfg.GoldChest, 4), new(2, MergeItem, 3)), Probe: MergeBoard),
            new("merge board's end during a round", "start\nsettle", "settle", [],
                Lead: RoundPastTheEnd(() => ActivityData.Instance),
                Player: OnMergeBoard(new MergeItemData(1, MergeCfg.GoldChest, 4)), Probe: MergeBoard),
            new("bingo's end while the game is closed", "start\nsettle", "settle", ["m_nShowActivityEndLayer2"],
                Lead: AwayPastTheEnd(() => Activity2Data.Instance), Player: Profiles.BingoRound(2, 3)),
            new("bingo's end during a round", "start\nsettle", "settle", ["m_nShowActivityEndLayer2"],
                Lead: RoundPastTheEnd(() => Activity2Data.Instance), Player: Profiles.BingoRound(2, 3)),
            new("fruit merge's end while the game is closed", "start\nsettle", "settle", ["CurActivityType2", "EndActivityType2"],
                Lead: AwayPastTheEnd(() => Activity2Data.Instance), Player: Profiles.Fruit),
            new("fruit merge's end during a round", "start\nsettle", "settle", ["CurActivityType2", "EndActivityType2"],
                Lead: RoundPastTheEnd(() => Activity2Data.Instance), Player: Profiles.Fruit),
            new("dig's end while the game is closed", "start\nsettle", "settle", ["CurActivityType", "EndActivityType"],
                Lead: AwayPastTheEnd(() => ActivityData.Instance), Player: Profiles.Digger(round: 3)),
            new("dig's end during a round", "start\nsettle", "settle", ["CurActivityType", "EndActivityType"],
                Lead: RoundPastTheEnd(() => ActivityData.Instance), Player: Profiles.Digger(round: 3)),
            new("wheel's end while the game is closed", "start\nsettle", "settle", ["CurActivityType", "EndActivityType"],
                Lead: AwayPastTheEnd(() => ActivityData.Instance), Player: Profiles.WheelAfter(spins: 1, tokens: 0)),
            new("wheel's end during a round", "start\nsettle", "settle", ["CurActivityType", "EndActivityType"],
                Lead: RoundPastTheEnd(() => ActivityData.Instance), Player: Profiles.WheelAfter(spins: 1, tokens: 0)),
            new("board game's end while the game is closed", "start\nsettle", "settle", ["CurActivityType2", "EndActivityType2"],
                Lead: AwayPastTheEnd(() => Activity2Data.Instance), Player: Profiles.BoardGamer()),
            new("board game's end during a round", "start\nsettle", "settle", ["CurActivityType2", "EndActivityType2"],
                Lead: RoundPastTheEnd(() => Activity2Data.Instance), Player: Profiles.BoardGamer()),
            new("pass's end while the game is closed, and its last offer declined", "start\nsettle", "settle",
                ["m_nShowActivityEndLayer3"], Lead: AwayPastTheEnd(() => Activity3Data.Instance),
                Player: Profiles.PassAt(level: 3, keys: 8, claimed: 1)),
            new("bought pass's end during a round", "start\nsettle", "settle", ["m_nShowActivityEndLayer3"],
                Lead: RoundPastTheEnd(() => Activity3Data.Instance),
                Player: Profiles.PassAt(level: 3, keys: 8, claimed: 1, isBought: true)),
            new("ranked season's end while the game is closed", "start\nsettle", "settle",
                ["HistoryBestRankLevel", "m_nShowActivityEndLayer4", "CurActivityType4"],
                Lead: AwayPastTheEnd(() => Activity4Data.Instance), Player: Profiles.RankWith(score: 60, pending: 45),
                Probe: PlayersPoints),
            new("ranked season's end during a round", "start\nsettle", "settle",
                ["HistoryBestRankLevel", "m_nShowActivityEndLayer4", "CurActivityType4"],
                Lead: RoundPastTheEnd(() => Activity4Data.Instance), Player: Profiles.RankWith(score: 60, pending: 45),
                Probe: PlayersPoints),
            new("ranked season's end and its final league", "start\nsettle", """
                wait 8
                settle
                """, ["HistoryBestRankLevel", "m_nShowActivityEndLayer4", "CurActivityType4"],
                Lead: NearTheEnd(() => Activity4Data.Instance), Player: Profiles.RankWith(score: 60, pending: 45),
                Probe: PlayersPoints),
        ];
    }
}
