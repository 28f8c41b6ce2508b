/*
 * Draws the table's art directly on the stage, without opening a round. Table lays down a
 * background, and ShowEffects or ShowFigure places cards on it as children, so they move with it.
 * Each script then waits a fixed time, so that the effects or the figure are caught in motion.
 */
using Mendwell.Engine.Ui;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

/// <summary>
/// The table's cosmetics by themselves: effects in mid-flight, the figures of the win shows, and the backgrounds.
/// </summary>
public sealed class TableArtRoom() : GalleryRoom("solitaire")
{
    private const int Columns = 3;
    private const int CardsInADeck = 52;

    private static readonly string[] TapEffects = ["yellow", "sakura", "candies", "wood", "snowflake", "red", "green"];
    private static readonly string[] Landings = ["sp_fx_blue", "sp_fx_purple", "sp_fx_red", "sp_fx_yellow"];
    /// <summary>
    /// The second argument of Range is a count, so this gives 2001 to 2007. Each id needs a
    /// WinShow, because ShowFigure uses it without a null check.
    /// </summary>
    private static readonly int[] Shows = [1, 2, .. Enumerable.Range(2001, 7)];
    private static readonly int[] Backgrounds = [1, 2, .. Enumerable.Range(2001, 10), 3001, 3002];

    public override IEnumerable<Exhibit> Exhibits =>
    [
        Wordless("tap-effects", game => ShowEffects(game, TapEffects)),
        Wordless("landing-effects", game => ShowEffects(game, Landings)),
        .. Shows.Select(id => Wordless($"win-figure-{id}", game => ShowFigure(game, WinShow.Of(id)!))),
        .. Backgrounds.Select(id => Wordless($"background-{id}", game => Table(game, id))),
    ];

    private static Exhibit Wordless(string name, Action<Pilot> show) => new(name, show) { HasText = false };

    private static Image Table(Pilot game, int background = 1) =>
        game.Run.Stage.Root.Add(new Image($"Assets/AbResources/GameBG/GameLayerBG{background}#GameLayerBG{background}"));

    /// <summary>
    /// Takes 0 to 51, thirteen cards to a suit: 17 gives 17 / 13 = 1 and 17 % 13 = 4, hence
    /// Card1_2_5.
    /// </summary>
    private static Image Card(int index) => new($"solitaire/cards/face-1#Card1_{1 + (index / 13)}_{1 + (index % 13)}");

    private static void ShowEffects(Pilot game, string[] names)
    {
        var table = Table(game);
        foreach (var (index, name) in names.Index())
        {
            // Three columns at x -240, 0 and 240, with rows going down from y 400 in steps of 360:
            // index 4 lands at (0, 40).
            var card = table.Add(Card(index).At(240 * ((index % Columns) - 1), 400 - (360 * (index / Columns))));
            card.Add(new CardEffect()).Play(name);
        }

        game.Wait(0.25f);
    }

    private static void ShowFigure(Pilot game, WinShow show)
    {
        var table = Table(game).With(show.CreateDressing());
        for (var index = 0; index < CardsInADeck; index++)
        {
            // Spreads the deck evenly along the path, which needs at least two points. With 27
            // points, card 3 gets 26 * 3 / 52 = 1.5, halfway between points 1 and 2. Card 51 gets
            // 25.5, so the point after it still exists.
            var place = (show.Path.Count - 1f) * index / CardsInADeck;
            table.Add(Card(index).Scaled(0.65f)).Position =
                Vector2.Lerp(show.Path[(int)place], show.Path[(int)place + 1], place % 1);
        }

        game.Wait(3);
    }
}
