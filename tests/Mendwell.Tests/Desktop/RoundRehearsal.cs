using Mendwell.Dealer;
using Mendwell.Engine.Drawing;
using Mendwell.Game.Solitaire;
using Mendwell.Piloting;
using SkiaSharp;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Desktop;

/// <summary>
/// The Pilot taps Play and makes the first moves of the deal's known solution without a window, to learn where a mouse
/// must go and what the table then shows.
/// </summary>
internal sealed class RoundRehearsal : IDisposable
{
    /// <summary>A move as the mouse makes it: a click where it starts and ends in the same place, or else a drag.</summary>
    public readonly record struct Move(Vector2 From, Vector2 To, SKImage After);

    public RoundRehearsal(Viewport window, DateTime now, int moves)
    {
        using var game = Pilot.Start(Profiles.Regular, new PilotOptions { Clock = now }).WaitFor("HomeLayer").Wait(1);
        Home = game.Picture(window);
        var play = game.Aim("BottomBar/Play");
        PlayPixel = window.ToPixel(play);
        var round = game.Tap(play).WaitForTable().Round;
        Table = game.Wait(1).Picture(window);
        var steps = Solutions.Find(round.m_pCardLayer.Deal, round.m_pGameData.m_b3CardPattern)!;
        foreach (var step in steps.Take(moves))
        {
            var (from, to) = Aim(round, step, game);
            if (from == to)
            {
                game.Tap(from);
            }
            else
            {
                game.Drag(from, to);
            }

            Moves.Add(new Move(window.ToPixel(from), window.ToPixel(to), game.WaitForTable().Wait(1).Picture(window)));
        }
    }

    public SKImage Home { get; }

    public Vector2 PlayPixel { get; }

    /// <summary>The table as it is dealt.</summary>
    public SKImage Table { get; }

    public List<Move> Moves { get; } = [];

    public void Dispose() => Array.ForEach([Home, Table, .. Moves.Select(move => move.After)], picture => picture.Dispose());

    /// <summary>Where a step takes hold of the table, and where it lets go.</summary>
    private static (Vector2 From, Vector2 To) Aim(GameLayer round, SolutionStep step, Pilot game)
    {
        var table = round.m_pCardLayer;
        if (step.Card is not { } code)
        {
            var stock = game.Aim($"pile:{(int)Piles.Stock}");
            return (stock, stock);
        }

        var card = table.GetCardSprite(code.Index);
        var grip = game.Aim(card.Name);
        return step.Column is { } column
            ? (grip, grip + table.GetLastCardPosOfStackIndex((CardStackIndex)column) - card.Position)
            : (grip, grip);
    }
}
