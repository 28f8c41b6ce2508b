using Mendwell.Engine.Tweens;
using Mendwell.Engine.Ui;
using Mendwell.Game.Look;

namespace Mendwell.Piloting;

/// <summary>The moments that the budgets of a round are measured in: a sample table, of the game's own art and engine.</summary>
internal static class BenchScenes
{
    private const int Suits = 4;
    private const int Ranks = 13;
    private const int Columns = 7;

    /// <summary>Must keep its cards moving for as long as it is stepped.</summary>
    public static Exhibit CardsInFlight { get; } = new("cards-in-flight", game =>
    {
        foreach (var card in LayTable(game))
        {
            card.RotateTo(360, 6).SetEase(Ease.Linear).SetLoops(Tween.Forever);
            card.MoveTo(card.Position * 0.8f, 1).SetLoops(Tween.Forever, yoyo: true);
        }
    });

    public static Exhibit RoundAtRest { get; } = new("round-at-rest", game => LayTable(game));

    private static List<Image> LayTable(Pilot game)
    {
        var cards = Enumerable.Range(0, Suits * Ranks)
            .Select(i => new Image($"solitaire/cards/face-1#Card1_{(i / Ranks) + 1}_{(i % Ranks) + 1}")
                .At(-300 + (i % Columns * 100), 430 - (i / Columns * 135)))
            .ToList();
        var clock = Kit.Label("0", Lettering.Light()).At(200, 570);
        clock.Sequence()
            .AppendInterval(1)
            .AppendCallback(() => clock.Text = Kit.Digits((long)Time.Elapsed))
            .SetLoops(Tween.Forever);

        game.Run.Stage.Root.DestroyChildren();
        game.Step().Run.Stage.Root.Add(new Image("solitaire/backgrounds/felt#GameLayerBG1"))
            .With([.. cards, Kit.Label("Score 1200", Lettering.Light()).At(-200, 570), clock]);
        return cards;
    }
}
