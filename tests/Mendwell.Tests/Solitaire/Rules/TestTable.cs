/*
 * Drives GameData without a screen, so that a test can write a position as text, play on it and
 * read it back. The constructor enters a Run, resets the game and fills the piles. Tap, Drop,
 * PressStock, Wand and Undo then make the model's calls in the order a move needs and return
 * whether it was made. Each success ends in Land, so the next move starts from a table at rest.
 */
using Mendwell.Dealer;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Solitaire;

/// <summary>The rules model in a run of its own, played as the table view plays it but with flights that take no time.</summary>
internal sealed class TestTable
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "chsd";

    /// <param name="position">
    /// Piles parted by "|", each from the bottom up, "#" before a face-down card: "#5c 4d | Ks | f: 3h | waste: 9d". Piles
    /// without a label are the columns from the left; "f:" names the tops of the foundations.
    /// </param>
    public TestTable(string position = "", bool threeCard = false, int seed = 1)
    {
        var clock = new ManualClock(new DateTime(2027, 1, 15));
        // The initializer of Game has already created the GameData when this body runs, but
        // ResetData waits until the run has been entered.
        new Run(new RunOptions(new MemoryStore(), clock, new HeadlessDevice(), "") { Seed = seed }).Enter();
        Game.ResetData(isChallenge: false, threeCard);
        // The index counts labelled groups too, so columns have to be written first: in "f: 6c |
        // 7d" the 7d would land in column 1.
        foreach (var (index, group) in position.Split('|').Index())
        {
            var names = group.Split(':')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var label = group.Contains(':') ? group.Split(':')[0].Trim() : "";
            foreach (var (place, name) in names.Index())
            {
                var pile = label switch
                {
                    "f" => Game.Foundations[place],
                    "stock" => Game.Stock,
                    "waste" => Game.Waste,
                    _ => Game.Columns[index],
                };
                var top = Card(name).getCardIndex();
                // A foundation is filled from the ace up to the named card: 3h is card 16, so the
                // lowest is 16 - 3 + 1 = 14, the ace of hearts. Elsewhere the loop runs once.
                var lowest = label == "f" ? top - (int)Card(name).m_eCardNumType + 1 : top;
                for (var card = lowest; card <= top; card++)
                {
                    Game.GetCardData(card).Turn(faceUp: name[0] != '#' && label != "stock");
                    pile.AddCard(Game.GetCardData(card));
                }
            }
        }
    }

    public GameData Game { get; } = new();

    public IEnumerable<CardData> Cards => Enumerable.Range(1, GameData.CardCount).Select(Game.GetCardData);

    /// <summary>The whole position as text.</summary>
    public string Picture => string.Join(" | ", Enumerable.Range(0, Piles.Count).Select(Pile));

    public static string Name(CardData card) =>
        $"{(card.m_bIsShowFace ? "" : "#")}{Ranks[(int)card.m_eCardNumType - 1]}{Suits[(int)card.m_eCardSuitType - 1]}";

    /// <summary>
    /// Cards are numbered from 1, thirteen to a suit in the order of Suits, so Kd is 3 * 13 + 12 +
    /// 1 = 52. Reading the name from its end skips a leading #.
    /// </summary>
    public CardData Card(string name) => Game.GetCardData((Suits.IndexOf(name[^1]) * Ranks.Length) + Ranks.IndexOf(name[^2]) + 1);

    public string Pile(int pile) => string.Join(' ', Game[(CardStackIndex)pile].m_pCardsArray.Select(Name));

    public bool Tap(string name) => Tap(Card(name));

    public bool Tap(CardData card)
    {
        // CheckCardCanMove has to come before MoveCardData, which refuses a card whose target was
        // never checked.
        if (!Game.CheckMoveDeckCard(card) && !(Game.CheckCardCanMove(card) && Game.MoveCardData(card)))
        {
            return false;
        }

        Game.AddMoveNum();
        return Land();
    }

    public bool Drop(string name, int pile) => Drop(Card(name), (CardStackIndex)pile);

    public bool Drop(CardData card, CardStackIndex pile)
    {
        if (!Game.CheckOperationIsLawful(card, pile, changeData: true))
        {
            return false;
        }

        Game.AddMoveNum();
        return Game.MoveCardData(card) && Land();
    }

    public bool PressStock() => Game.Stock.GetLastCard() is { } top ? Tap(top) : Game.RecycleWaste() && Land();

    /// <summary>
    /// A step with a card but no column is meant for a foundation; Any tries them in turn and stops
    /// at the first that takes the card.
    /// </summary>
    public bool Play(SolutionStep step) => step switch
    {
        { Card: { } code, Column: { } column } => Drop(Game.GetCardData(code.Index), (CardStackIndex)column),
        { Card: { } code } => Game.Foundations.Any(pile => Drop(Game.GetCardData(code.Index), pile.m_eCardStackIndex)),
        _ => PressStock(),
    };

    public bool Wand() => Game.ChooseMagicStickMove() is { } pick && Game.MoveCardByMagicStick(pick) && Land();

    public bool Undo()
    {
        if (Game.GetLastRegertCardStack() is not { } record)
        {
            return false;
        }

        // The record is removed only after the cards have been restored from it. An undo counts as
        // a move of its own.
        Game.RestoreCards(record);
        Game.ClearAllHintsData();
        Game.AddMoveNum();
        Game.RemoveRegertLastCardStack();
        return Land();
    }

    /// <summary>Flies the cards that quick collection or automatic completion marks, for as long as it marks one.</summary>
    public List<CardData> Collect(Action markNext)
    {
        var collected = new List<CardData>();
        // SingleOrDefault throws if two cards are marked at once, so markNext may mark one at
        // most; it is called again only when that card has landed.
        for (markNext(); Cards.SingleOrDefault(card => card.m_bIsQuick || card.m_bAutoWin) is { } card; markNext())
        {
            Assert.True(Game.MoveCardData(card));
            collected.Add(card);
            Land();
        }

        return collected;
    }

    /// <summary>
    /// Returns true throughout, so that it can close a chain of conditions.
    /// </summary>
    private bool Land()
    {
        Game.PayAllScores();
        foreach (var card in Cards)
        {
            card.EndFlight();
        }

        return true;
    }
}
