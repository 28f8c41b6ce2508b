/*
 * Damages one stored value at a time and checks that the game still starts, opens the screen
 * concerned and comes home again. Cases pairs the keys of StoredKeys with each Damage and gives a
 * sample, a slice or the whole; the main test finds the screen through Views, writes the damaged
 * text into the store of a prepared Pilot and only then starts it. Two more tests check that bad
 * balances are replaced in the store and that the key list covers what play writes. Views, InRound
 * and NothingNegative also serve CultureAndClockTests, so a change to them reaches beyond this
 * class.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Tests.Release;

/// <summary>
/// Each stored key in turn is made empty, garbage, cut short, negative or huge. The game still starts and comes home, the
/// screen that shows the key opens, and no label shows a negative number. By default a seeded sample is tried;
/// <c>MENDWELL_DAMAGE_EVERY_KEY=1</c> tries every key in every way, and <c>MENDWELL_DAMAGE_SLICE=3/12</c> only the third
/// of twelve equal runs of those cases, so that the whole set can be run in batches of fresh processes.
/// </summary>
public sealed partial class DamagedKeyTests
{
    /// <summary>How many keys and damages are tried, unless <see cref="EveryKey"/> asks for all.</summary>
    private const int SampledCases = 24;

    /// <summary>Set to 1 to damage every key in every way, rather than a sample.</summary>
    private static readonly bool EveryKey = Environment.GetEnvironmentVariable("MENDWELL_DAMAGE_EVERY_KEY") == "1";

    /// <summary>"K/N": of every key in every way, only the K-th of N equal runs, in the order of the keys.</summary>
    private static readonly string? Slice = Environment.GetEnvironmentVariable("MENDWELL_DAMAGE_SLICE");

    /// <summary>Every key that play writes, with a value that it once held.</summary>
    private static readonly Dictionary<string, string> StoredKeys =
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Release", "stored-keys.txt"))
        .Select(line => line.Split('\t', 2))
        .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);

    /// <summary>
    /// Show hands the game back untouched, so for a key that no pattern in Views matches, the home
    /// screen is simply checked a second time.
    /// </summary>
    internal static readonly View Home = new("home", Profiles.Regular, game => game);

    /// <summary>
    /// The screen that shows a key, by the key's name; the first that matches. What matches none shows at home.
    /// </summary>
    internal static readonly (Regex Keys, View View)[] Views =
    [
        (new(@"^\d_|^Top\d+Percent$"),
            new("statistics", Profiles.Regular, game => game.Open(KSetLayer).Tap("statistics").WaitFor("StatisticsLayer"))),
        (new(@"Theme|^(GameBg|CardBg|CardFace)Type$|^ClickCardEffID$"),
            new("themes", Profiles.Regular, game => InRound(game).Tap("Theme").WaitFor("ThemeLayer"))),
        (new(@"^(PlayNum|UseLevelId)_|^WinCard|^SetShowNoMoveLayer$|^FirstClickGameOverAd$"),
            new("round", Profiles.Regular, InRound)),
        (new(@"Bingo|^(ActivityIndex|ActivityMonetary(Change)?Num|ActivityTime|CurActivityType|EndActivityType"
                + @"|NewActivityDialog|m_nShowActivityEndLayer|m_nEnd_GoldNum|m_nGiftBagCurIndex|m_nGiftBagTime|m_nActivity"
                + @"|m_nBuy[A-Za-z]*EveryDay)\D*2$"),
            new("bingo", Profiles.Bingo, game =>
                Event(game, Activity2Data.Instance, KActivityType_Bingo, "Bingo", "BingoLayer"))),
        (new(@"Fruit|Watermelon"), new("fruit", Profiles.Fruit, game =>
            Event(game, Activity2Data.Instance, KActivityType_FruitFusion, "FruitFusion", "FruitFusionLayer"))),
        (new(@"Garden"), new("garden", Profiles.InGarden(), game =>
            Event(game, ActivityData.Instance, kActivityType_Garden, "GardenGame", "GardenGameWnd"))),
        (new(@"Merge"), new("merge", Profiles.Merger(DataConstant.MergeType.KMergeTypeCinderella), game =>
            Event(game, ActivityData.Instance, KActivityType_Merge, "Merge", "MergeCinderellaLayer"))),
        (new(@"Mono[Pp]oly|^m_nImprisonment$|^CurBoardIndex$"), new("board game", Profiles.BoardGamer(), game =>
            Event(game, Activity2Data.Instance, KActivityType_Monoply, "Monopoly", "MonopolyLayer"))),
        (new(@"StoryPass|^m_pEndRewardsList3$|^(Activity|ActivityIndex|ActivityMonetary(Change)?Num|ActivityTime"
                + @"|CurActivityType|EndActivityType|NewActivityDialog|m_nShowActivityEndLayer|m_nActivityCoolTime|m_nActivity)"
                + @"\D*3(Data|Level|Progress)?$"),
            new("pass", Profiles.PassOpening, game =>
                Event(game, Activity3Data.Instance, KActivityType_StoryPass, "StoryPass", "StoryPassLayer"))),
        (new(@"Rank|^IsFirstTimeOpenLayer$|^(Activity|ActivityIndex|ActivityTime|CurActivityType|EndActivityType"
                + @"|NewActivityDialog|m_nShowActivityEndLayer|m_nActivityCoolTime)\D*4(Data)?$"),
            new("ranked ladder", Profiles.Rank, game =>
                Event(game, Activity4Data.Instance, kActivityType_Rank, "Rank", "RankLayer"))),
        (new(@"Spin|Turntable"), new("reward wheel", Profiles.Wheel, game =>
            Event(game, ActivityData.Instance, KActivityType_Turntable, "Turntable", "CumulativeTurntableLayer"))),
        (new(@"Challeng|^WinCh|^\d{4}-\d+$"), new("challenge", Profiles.Regular, game => game.Open(KChallengeLayer))),
        (new(@"Story|Help|CutScene"), new("story", Profiles.Regular, game => game.Tap("BottomBar/Story").ReadOn())),
        (new(@"^(IsBackgroundMusic|IsEffect|LeftHanded|AutoHint|QuickCollection|3CardPattern|VQCountryNum|SignedInProfile)$"),
            new("settings", Profiles.Regular, game => game.Open(KSetLayer))),
        (new(@"^DigTreasure|^DT|DigTreasure|^(ActivityIndex|ActivityMonetary(Change)?Num|ActivityTime|CurActivityType"
                + @"|EndActivityType|NewActivityDialog|m_nEnd_[A-Za-z]+Num|m_nActivityCanAdNum)$"),
            new("dig", Profiles.NewDigger, game =>
                Event(game, ActivityData.Instance, KActivityType_DigTreasure, "DigTreasure", "DigTreasureLayer"))),
        (new(@"Gold|Magic|Stars|RemoveAd|OneAndOne"), new("shop", Profiles.Regular, game => game.Open(KShopLayer))),
    ];

    public enum Damage
    {
        Empty,
        Garbage,
        CutShort,
        Negative,
        Huge,
    }

    /// <summary>
    /// Built afresh at each read from a new Random with a fixed seed, so that listing the tests and
    /// running them give the same cases.
    /// </summary>
    public static TheoryData<string, Damage> Cases
    {
        get
        {
            // The ordinal sort fixes the order that the seeded sample and the slices count on, so
            // that separate processes agree on which case stands where.
            var all = StoredKeys.Keys
                .Order(StringComparer.Ordinal)
                .SelectMany(key => Enum.GetValues<Damage>().Select(damage => (key, damage)))
                .ToList();
            var random = new Random(1729);
            // A slice comes first and does not need EveryKey to be set. Without either, OrderBy
            // draws one random number per case, which shuffles the list before the first 24 are
            // taken.
            var cases = Slice is { } slice ? InSlice(all, slice)
                : EveryKey ? all
                : all.OrderBy(_ => random.Next()).Take(SampledCases);
            return [.. cases.Select(each => new TheoryDataRow<string, Damage>(each.key, each.damage))];
        }
    }

    private static IEnumerable<T> InSlice<T>(List<T> all, string slice)
    {
        var halves = slice.Split('/');
        // Accepts two whole numbers with K from 1 to N, which also rules out a division into no
        // parts. For example 0/3, 4/3 and a lone 3 throw, so a mistyped slice cannot pass as an
        // empty run.
        if (halves.Length != 2 || !int.TryParse(halves[0], CultureInfo.InvariantCulture, out var part)
            || !int.TryParse(halves[1], CultureInfo.InvariantCulture, out var parts) || part < 1 || part > parts)
        {
            throw new ArgumentException($"MENDWELL_DAMAGE_SLICE is \"{slice}\"; it should be like 3/12.");
        }

        // Whole division spreads the indexes over the parts: of 10 cases in 3 parts, indexes 0 to
        // 3 give 0, 4 to 6 give 1 and 7 to 9 give 2. The runs differ by one case at most, and
        // together they cover each case once. The cast to long keeps the product from overflowing.
        return all.Where((_, index) => (long)index * parts / all.Count == part - 1);
    }

    /// <summary>
    /// The inline cases run whatever the sample or the slice holds. The relaunch at the end checks
    /// a second thing: what the game itself stored after it had lived with the damaged value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    [InlineData("GameBgType", Damage.Huge)]
    [InlineData("CardFaceType", Damage.Huge)]
    [InlineData("CardBgType", Damage.Negative)]
    [InlineData("ActivityTime2", Damage.Garbage)]
    [InlineData("DigTreasureBox_2", Damage.CutShort)]
    [InlineData("StarsChangeNum", Damage.Huge)]
    [InlineData("1_MidMoves", Damage.Negative)]
    [InlineData("1_MinTimes", Damage.Negative)]
    [InlineData("StoryIdList", Damage.Huge)]
    [InlineData("UnlockStory", Damage.Negative)]
    [InlineData("UnlockStory", Damage.Huge)]
    [InlineData("UseLevelId_1Card", Damage.Negative)]
    public void A_damaged_key_leaves_the_game_whole_and_its_screen_open(string key, Damage damage)
    {
        // The first matching pattern wins, so the order of Views matters: ActivityTime2 goes to
        // bingo, while plain ActivityTime falls through to dig. When none matches, the default
        // tuple has a null View and Home takes its place.
        var view = Views.FirstOrDefault(each => each.Keys.IsMatch(key)).View ?? Home;
        using var game = new Pilot().Prepare(view.Profile);
        // The profile's own value is damaged if it has one, so that it fits the rest of that
        // player's store. Otherwise the listed value is used, and a key found in neither place
        // throws.
        var sound = game.Store.HasKey(key) ? game.Store.GetString(key) : StoredKeys[key];
        var damaged = Damaged(sound, damage);
        // Written after the profile, which could otherwise overwrite it, and before the start, so
        // that the game meets the damage as it loads.
        game.Prepare(() => game.Store.SetString(key, damaged));

        game.Start().Settle();
        NothingNegative(game, $"home, with {key} = \"{damaged}\"");
        view.Show(game.Settle());
        NothingNegative(game, $"the {view.Name}, with {key} = \"{damaged}\"");
        game.Quit();

        game.Start().Settle();
        NothingNegative(game, $"home after a relaunch, with {key} once \"{damaged}\"");
    }

    /// <summary>
    /// Compares the store after a quit, so the saved text itself must have changed, from -500 to 0
    /// and from 9x to 2, and not merely what the labels show.
    /// </summary>
    [Fact]
    public void A_negative_or_garbled_balance_gives_way_to_a_sound_one_once_it_is_read()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        game.Prepare(() =>
        {
            game.Store.SetString("GoldNum", "-500");
            game.Store.SetString("CurStarsNum", "9x");
        });

        game.Start().Settle().Quit();

        Assert.Equal(("0", "2"), (game.Store.GetString("GoldNum"), game.Store.GetString("CurStarsNum")));
    }

    /// <summary>
    /// Works in one direction: a key that is written but not listed fails, while a listed key that
    /// this short play does not write is accepted. A new stored key therefore has to go into
    /// stored-keys.txt, which also brings it into Cases.
    /// </summary>
    [Fact]
    public void The_list_of_keys_holds_every_key_that_a_launch_and_a_round_write()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle();
        InRound(game).Win().Settle();
        game.Quit();

        var unlisted = game.Store.Values.Keys.Except(StoredKeys.Keys).ToList();
        Assert.True(unlisted.Count == 0, $"Not listed: {string.Join(", ", unlisted)}.");
    }

    internal static Pilot InRound(Pilot game) => game.Tap("Play").WaitForTable();

    /// <summary>
    /// Opens an event's screen from its button on the hub. A damage may end the event, and then the hub rightly has no button
    /// for it. A board that the damage left unplayable is replaced at the first tap, so a player taps again.
    /// </summary>
    private static Pilot Event(Pilot game, EventSlot slot, DataConstant.ActivityType type, string button, string screen)
    {
        // Without a button the event must not be running: the slot holds another type, or its time
        // is up. The caller then gets the game back still on the hub, and checks the labels there.
        if (!game.FindAll(button).Any())
        {
            Assert.False(
                slot.GetCurActivityType() == type && slot.GetSecondsLeft() > 0,
                $"The {type} runs, but the hub has no button for it.");
            return game;
        }

        game.Tap(button).Wait(1);
        return game.IsOpen(screen) ? game : game.Settle().Tap(button).WaitUntil(() => game.IsOpen(screen), screen).Wait(1);
    }

    /// <summary>
    /// CutShort turns 2000 into 20, and a single character into nothing. Negative turns 2000 into
    /// -2000 and 0 into -1, since -0 would still be zero. Huge turns a number into 2147483647. In
    /// text that is not a number, Negative and Huge rewrite each run of digits instead, so Negative
    /// makes -1--7 of 1-7. A number that is already negative goes that way too under Negative, and
    /// -5 becomes --5. Text without digits comes back from both as it was.
    /// </summary>
    private static string Damaged(string sound, Damage damage)
    {
        // Parsed by invariant rules, so that the culture of the machine does not decide which way
        // a value is damaged. Fractions and exponents count as numbers too.
        var isNumber = double.TryParse(sound, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        return damage switch
        {
            Damage.Empty => "",
            Damage.Garbage => "\u0001{[?¤ not a value",
            Damage.CutShort => sound[..(sound.Length / 2)],
            Damage.Negative when isNumber && !sound.StartsWith('-') => sound == "0" ? "-1" : $"-{sound}",
            Damage.Negative => Digits().Replace(sound, "-$0"),
            Damage.Huge when isNumber => int.MaxValue.ToString(CultureInfo.InvariantCulture),
            Damage.Huge => Digits().Replace(sound, int.MaxValue.ToString(CultureInfo.InvariantCulture)),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    /// <summary>
    /// Looks only at the labels visible at this moment, so the caller must first have opened the
    /// screen it means to check. The text in where goes into the failure message.
    /// </summary>
    internal static void NothingNegative(Pilot game, string where)
    {
        var negative = game.Visible.OfType<Label>()
            .Select(label => label.Text)
            .Where(text => NegativeNumber().IsMatch(text))
            .ToList();
        Assert.True(negative.Count == 0, $"On {where}, labels show {string.Join(", ", negative.Select(text => $"\"{text}\""))}.");
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    /// <summary>
    /// A hyphen or a minus sign counts only at the start or after something that is neither letter
    /// nor digit, and one space may stand before the digit. So -5 and (- 5 match, while a range
    /// such as 1-7 or a name such as Level-3 does not.
    /// </summary>
    [GeneratedRegex(@"(^|[^\p{L}\p{N}])[-−]\s?\d")]
    private static partial Regex NegativeNumber();

    /// <summary>
    /// Profile writes the player into the store before the start; Show leads from the hub to the
    /// screen and returns the game, so that calls can be chained.
    /// </summary>
    internal sealed record View(string Name, Action Profile, Func<Pilot, Pilot> Show);
}
