using System.Globalization;
using Mendwell.Dealer;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

// Playing cards. They are called `card:SUIT_RANK` and the piles `pile:0` to `pile:12`; to tap a pile is to tap its top card.
public sealed partial class Pilot
{
    private const string PilePrefix = "pile:";

    private static readonly string[] RoundPrompts = ["HowToPlayLayer", "NoMovesLayer"];

    /// <summary>The round that is on screen.</summary>
    public GameLayer Round => Screens.OfType<GameLayer>().LastOrDefault() ?? throw new PilotException("No round is on screen.");

    /// <summary>Starts a round as game code would. For pictures and focused tests.</summary>
    public Pilot OpenRound() => Open(LayerType.KPlayGame).WaitForTable();

    /// <summary>Deals a position in place of the round's own. For pictures and focused tests.</summary>
    /// <param name="deal">A deal string in which <c>*</c> stands for all the cards that it does not name.</param>
    public Pilot LayOut(string deal)
    {
        var named = deal.Split([';', ','], StringSplitOptions.TrimEntries);
        var rest = Enumerable.Range(1, GameData.CardCount)
            .Select(index => $"{Round.m_pGameData.GetCardData(index)}")
            .Except(named);
        Round.m_pCardLayer.InitAllCard(deal.Replace("*", string.Join(',', rest), StringComparison.Ordinal));
        return WaitForTable();
    }

    /// <summary>Steps until the cards lie still and the round takes input, or is won. Its prompts are closed.</summary>
    public Pilot WaitForTable()
    {
        var round = WaitUntil(() => IsOpen(nameof(GameLayer)), "a round").Round;
        while (true)
        {
            WaitUntil(() => round.m_pGameSucess || (round.TakesInput && !IsAdShowing) || Prompt() is not null, "the table");
            if (round.m_pGameSucess || Prompt() is not { } prompt)
            {
                return this;
            }

            Key(Engine.Input.Key.Escape);
            if (!prompt.m_bIsDismiss)
            {
                Tap("Close");
            }

            WaitUntil(() => !prompt.Exists(), $"the end of {prompt.Name}", seconds: 5);
        }

        VQLayer? Prompt() =>
            round.Parent?.Children[^1] is VQLayer { TakesInput: true } top && RoundPrompts.Contains(top.Name) ? top : null;
    }

    /// <summary>
    /// Plays the deal on the table from its known solution, until the win is booked and the celebration begins.
    /// Moves that were made already are undone first.
    /// </summary>
    public Pilot Win()
    {
        var round = WaitForTable().Round;
        while (!round.m_pGameSucess && !round.m_pGameData.IsEmptyRegertCardStack())
        {
            var moves = round.m_pGameData.m_nMoveNum;
            Tap("Undo").Require(round.m_pGameData.m_nMoveNum > moves, "The undo was refused.").WaitForTable();
        }

        return PlaySolution(until: () => false).Require(round.m_pGameSucess, "The solution did not win the deal.");
    }

    /// <summary>Plays the solution of an untouched deal until something holds, looked at whenever the table is at rest.</summary>
    public Pilot PlaySolution(Func<bool> until)
    {
        var round = WaitForTable().Round;
        var steps = Solutions.Find(round.m_pCardLayer.Deal, round.m_pGameData.m_b3CardPattern)
            ?? throw new PilotException("No solution is known for this deal in this draw mode.");
        foreach (var step in steps.TakeWhile(_ => !round.m_pGameSucess && !until()))
        {
            Play(round, step).WaitForTable();
        }

        return this;
    }

    private Pilot Play(GameLayer round, SolutionStep step)
    {
        var (game, table) = (round.m_pGameData, round.m_pCardLayer);
        if (game.CheckTabelAllCardFace() && CanTap("AutoComplete"))
        {
            return Tap("AutoComplete");
        }

        var moves = game.m_nMoveNum;
        var card = step.Card is { } code ? table.GetCardSprite(code.Index) : null;
        if (card is null)
        {
            Tap(TopOf(round, Piles.Stock));
        }
        else if (step.Column is { } column)
        {
            var grip = Aim([card], card.Name);
            Drag(grip, grip + table.GetLastCardPosOfStackIndex((CardStackIndex)column) - card.Position);
        }
        else if (card.m_pCardData.m_eCardStackIndex.IsFoundation)
        {
            // Quick collection was there first.
            return this;
        }
        else
        {
            Tap(card);
        }

        return Require(game.m_nMoveNum > moves, $"The table refused {step}.");
    }

    private static Node TopOf(GameLayer round, CardStackIndex pile) => round.m_pGameData[pile].GetLastCard() is { } top
        ? round.m_pCardLayer.GetCardSprite(top)
        : round.m_pCardLayer.Children.First(slot => slot.Name == $"{PilePrefix}{pile:D}");

    /// <summary>The top card of the pile that a target names, if it names one.</summary>
    private IEnumerable<Node> TopOf(string target) =>
        target.StartsWith(PilePrefix, StringComparison.Ordinal) && FindAll(target).Any()
            ? [TopOf(Round, (CardStackIndex)int.Parse(target[PilePrefix.Length..], CultureInfo.InvariantCulture))]
            : [];
}
