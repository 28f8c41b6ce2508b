using System.Globalization;
using System.Text.RegularExpressions;
using Mendwell.Engine.Input;
using Mendwell.Engine.Storage;
using Mendwell.Engine.Ui;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

// What must hold however the game is played, and the way from anywhere to a fresh deal.
public sealed partial class Pilot
{
    private const float MostSecondsToTable = 60;
    private const int MostPlayTaps = 3;

    /// <summary>The lines of the log that <see cref="Check"/> has read.</summary>
    private int _checkedLines;

    /// <summary>The stored whole numbers that are balances or counters: currencies, their flights, allowances, tallies.</summary>
    [GeneratedRegex("Num|Money|Laps|Round|Level|Progress|Score|Win|Ads|CanShowShop|MaxLv")]
    private static partial Regex Amount();

    /// <summary>What a stored count logs when it is asked to go below its floor, which it then holds instead.</summary>
    [GeneratedRegex("(?<key>\\S+) was to hold -\\d+")]
    private static partial Regex Floored();

    /// <summary>A ladder's points, kept in its stored record.</summary>
    [GeneratedRegex("\"m(Add)?Score\":-")]
    private static partial Regex NegativePoints();

    /// <summary>
    /// Fails unless every stored balance and counter is 0 or more and none was asked to go below 0 since the last check,
    /// and a dealt table holds the 52 cards of one pack, each once.
    /// </summary>
    public Pilot Check()
    {
        var negative = ((MemoryStore)Store).Values
            .Where(entry => (Amount().IsMatch(entry.Key)
                    && long.TryParse(entry.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                    && number < 0)
                || NegativePoints().IsMatch(entry.Value))
            .Select(entry => $"{entry.Key} is {entry.Value}")
            .Concat(LogLines.Skip(_checkedLines).Select(line => Floored().Match(line))
                .Where(floored => floored.Success && Amount().IsMatch(floored.Groups["key"].Value))
                .Select(floored => floored.Value))
            .ToList();
        Require(negative.Count == 0, $"A balance went below 0: {string.Join(", ", negative)}.");
        _checkedLines = LogLines.Count;
        return IsRunning && Screens.OfType<GameLayer>().LastOrDefault() is { } round ? CheckPack(round.m_pGameData) : this;
    }

    /// <summary>
    /// From wherever the game is, goes home with Escape and taps as a player would, taps Play, and waits for the dealt table.
    /// A pop-up that comes up instead, such as the answer of a late sign-in, is closed and Play is tapped again. It fails if
    /// the home screen or the table cannot be reached in bounded time.
    /// </summary>
    public Pilot NewRound()
    {
        for (var tries = 1; ; tries++)
        {
            PassStartUp().Settle();
            var play = Visible.FirstOrDefault(node => node.Name == "Play" && node.Parent?.Name == "BottomBar");
            Require(play is not null && Reach(play) is not null, "The home screen offers no Play button that takes a tap.");
            Tap(play!);
            var mayRetry = tries < MostPlayTaps;
            WaitUntil(
                () => Screens.OfType<GameLayer>().Any() || (mayRetry && Screens.LastOrDefault() is { Name: not Home }),
                "a round",
                MostSecondsToTable);
            if (Screens.OfType<GameLayer>().Any())
            {
                return WaitForTable().CheckPack(Round.m_pGameData);
            }
        }
    }

    private Pilot CheckPack(GameData game)
    {
        var cards = Enumerable.Range(0, Piles.Count)
            .SelectMany(pile => game.GetCardStackData((CardStackIndex)pile)?.m_pCardsArray ?? [])
            .ToList();
        if (cards.Count == 0)
        {
            // Not dealt yet.
            return this;
        }

        var codes = cards.Select(card => $"{card}").ToHashSet();
        return Require(
            cards.Count == GameData.CardCount && codes.Count == GameData.CardCount
                && cards.Distinct().Count() == GameData.CardCount,
            $"The table holds {cards.Count} cards, {codes.Count} of them different, not one pack.");
    }

    /// <summary>The nodes that catch the pointer, with a point at which a tap reaches each.</summary>
    internal List<(Node Node, Vector2 Point)> TapTargets() => [.. Visible
        .Where(node => node is IPointerHandler)
        .Select(node => (node, Reach(node)))
        .Where(each => each.Item2 is not null)
        .Select(each => (each.node, each.Item2!.Value))];

    internal bool CanReach(Node node, Vector2 point) => Reaches(node, point);

    /// <summary>A point on the stock, or on a random face-up card that the pointer reaches.</summary>
    internal Vector2? CardTap(GameLayer round, Random random)
    {
        if (random.NextDouble() < 0.4)
        {
            return Reach(TopOf(round, Piles.Stock));
        }

        var faceUp = FaceUp(round);
        return faceUp.Count == 0 ? null : faceUp[random.Next(faceUp.Count)];
    }

    /// <summary>A grip on a random face-up card that the pointer reaches, and the top of a random pile to drop it on.</summary>
    internal (Vector2 From, Vector2 To)? CardDrag(GameLayer round, Random random)
    {
        var faceUp = FaceUp(round);
        if (faceUp.Count == 0)
        {
            return null;
        }

        var target = TopOf(round, (CardStackIndex)random.Next(Piles.Count));
        return (faceUp[random.Next(faceUp.Count)], target.WorldBounds.Center);
    }

    private List<Vector2> FaceUp(GameLayer round) => [.. Enumerable.Range(0, Piles.Count)
        .SelectMany(pile => round.m_pGameData.GetCardStackData((CardStackIndex)pile)?.m_pCardsArray ?? [])
        .Where(card => card.m_bIsShowFace)
        .Select(card => Reach(round.m_pCardLayer.GetCardSprite(card)))
        .OfType<Vector2>()];
}
