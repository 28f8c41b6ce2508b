using System.Text.RegularExpressions;

namespace Mendwell.Dealer;

/// <summary>Decides which deal stands under which id in the three tables.</summary>
internal sealed partial class TableGenerator
{
    private const int Seed = 52;
    private const int Easy = 1;
    private const int Medium = 2;
    private const int Hard = 3;
    private const int Unlisted = 0;
    private const int ArrangedId = 2001;
    private const int ChallengeDays = 371;

    // How many days of the first two challenge levels reuse a deal of the one-card table.
    private const int ReusedInLevel1 = 157;
    private const int ReusedInLevel2 = 326;

    private const int FirstSourceOfLevel3 = 10004;

    private static readonly ListPlan[] OneCardLists =
    [
        new(Easy, 512, [33, 35, 36, 39], 1596),
        new(Medium, 850, [1, 2, 3, 4], 1599),
        new(Hard, 238, [22, 25, 28, 31], 1600),
    ];

    private static readonly ListPlan[] ThreeCardLists =
    [
        new(Easy, 133, [10022, 10031, 10033, 10035], 10759),
        new(Medium, 426, [10001, 10002, 10003, 10004], 10754),
        new(Hard, 201, [10024, 10034, 10040, 10041], 10760),
    ];

    // Pairs of ids that hold the same deal.
    private static readonly (int Id, int Source) OneCardRepeat = (176, 33);
    private static readonly (int Id, int Source) ThreeCardRepeat = (10009, 10759);

    private static readonly int[] CountryIds =
        [.. Enumerable.Range(50101, 20), 50304, 50704, 50707, 50711, 50904, 51004, 51006, 51007];

    /// <summary>What suits 1 to 4 of the arranged deal become in its variants. Suits of one colour stay of one colour.</summary>
    private static readonly string[] ArrangedSuits = ["1234", "2341", "3412", "4123", "3214", "1432"];

    private readonly Random random = new(Seed);
    private readonly DealSupply oneCard = new(Rules.DrawOne, Seed + 1);
    private readonly DealSupply threeCard = new(Rules.DrawThree, Seed + 3);

    public (List<Entry> Draw1, List<Entry> Draw3, List<Entry> Challenge) Generate()
    {
        var draw1 = Graded(OneCardLists, oneCard, FixedDeals.FirstOneCard, OneCardRepeat, Easy);
        var draw3 = Graded(ThreeCardLists, threeCard, FixedDeals.FirstThreeCard, ThreeCardRepeat, Medium);
        var firstChallenge = Solved(FixedDeals.FirstChallenge, Rules.DrawOne);
        List<Entry> challenge =
        [
            .. Numbered(20001, [firstChallenge, .. Mixed(draw1, Easy, ReusedInLevel1, ChallengeDays - 1)]),
            .. Numbered(40001, Mixed(draw1, Medium, ReusedInLevel2, ChallengeDays)),
            .. Numbered(60001, HardestOf(draw3)),
        ];
        draw1.AddRange(ArrangedSuits.Select((suits, index) =>
            new Entry(ArrangedId + index, index == 0 ? Hard : Unlisted, Arranged(suits))));
        draw1.AddRange(CountryIds.Zip(oneCard.Take(Easy, CountryIds.Length), (id, deal) => new Entry(id, Unlisted, deal)));
        return (draw1, draw3, challenge);
    }

    private static SolvedDeal Solved(string text, Rules rules) =>
        SolvedDeal.Of(text, rules) ?? throw new InvalidOperationException($"No solution was found for the fixed deal {text}");

    private static SolvedDeal Arranged(string suits) =>
        Solved(SuitDigit().Replace(FixedDeals.Arranged, match => suits[match.Value[0] - '1'].ToString()), Rules.DrawOne);

    private static IEnumerable<Entry> Numbered(int firstId, IEnumerable<SolvedDeal> deals) =>
        deals.Select((deal, index) => new Entry(firstId + index, Unlisted, deal));

    /// <summary>What the challenge may reuse: neither the fixed first deal nor the second copy of a repeat.</summary>
    private static IEnumerable<Entry> Reusable(List<Entry> table, int difficulty) => table.Skip(1)
        .Where(entry => entry.Difficulty == difficulty && entry.Id != OneCardRepeat.Id && entry.Id != ThreeCardRepeat.Id);

    [GeneratedRegex(@"\d(?=_)")]
    private static partial Regex SuitDigit();

    private List<Entry> Graded(ListPlan[] lists, DealSupply supply, string first, (int Id, int Source) repeat, int repeatClass)
    {
        var classes = ListPlan.Partition(lists, [(repeat.Id, repeatClass)], random);
        var stocks = lists.ToDictionary(list => list.Difficulty, list => supply.Take(list.Difficulty, list.Size));
        var deals = classes.ToDictionary(entry => entry.Key, entry => stocks[entry.Value].Dequeue());
        deals[classes.Keys.First()] = Solved(first, supply.Rules);
        deals[repeat.Id] = deals[repeat.Source];
        return [.. classes.Select(entry => new Entry(entry.Key, entry.Value, deals[entry.Key]))];
    }

    /// <summary>One-card deals of one class in random order, some from the table and the rest new.</summary>
    private SolvedDeal[] Mixed(List<Entry> draw1, int difficulty, int reused, int count) => Shuffled(
        Shuffled(Reusable(draw1, difficulty)).Take(reused).Select(entry => entry.Deal)
            .Concat(oneCard.Take(difficulty, count - reused)));

    /// <summary>Every hard three-card deal, and medium ones to fill the block, in the order of their ids.</summary>
    private IEnumerable<SolvedDeal> HardestOf(List<Entry> draw3) => draw3
        .Where(entry => entry.Id == FirstSourceOfLevel3)
        .Union(Reusable(draw3, Hard))
        .Union(Shuffled(Reusable(draw3, Medium).Where(entry => entry.Id > FirstSourceOfLevel3)))
        .Take(ChallengeDays)
        .OrderBy(entry => entry.Id)
        .Select(entry => entry.Deal);

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        var array = items.ToArray();
        random.Shuffle(array);
        return array;
    }
}
