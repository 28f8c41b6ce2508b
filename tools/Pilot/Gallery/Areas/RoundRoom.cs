/*
 * Pictures the round screen in its many settings and moments, from the deal to the win. Player
 * makes the profile that runs before the launch, and its optional choice is applied last so that
 * it can override the defaults. The scripts then open a round and either play its solution up to a
 * condition, as UnderWay does, or lay out a fixed deal and build a column by hand, as GrowColumn
 * does. DragARun continues from such a column and leaves the cards in the air.
 */
using Mendwell.Game.Shops;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

/// <summary>The round screen, from the deal to the celebration.</summary>
public sealed class RoundRoom() : GalleryRoom("solitaire")
{
    /// <summary>The last column's king waits for the twelve cards that the stock gives, one after the other.</summary>
    private const string LongColumn =
        "2_13; 4_13,1_7; 2_3,4_11,3_6; 1_2,2_9,3_4,4_5; 1_4,2_5,3_8,4_9,1_10; 1_6,2_7,3_10,4_3,1_8,2_11; "
        + "1_12,3_12,3_2,4_7,2_1,1_13,3_13; *,3_1,2_2,3_3,4_4,1_5,2_6,3_7,4_8,1_9,2_10,3_11,4_12";

    /// <summary>
    /// Matches the stock at the end of LongColumn, which holds a queen down to an ace. A larger
    /// count would leave GrowColumn with no card to draw.
    /// </summary>
    private const int CardsOnTheKing = 12;

    /// <summary>Each face style, with a back and a background to go with it.</summary>
    private static readonly (int Face, int Back, int Background)[] Looks =
    [
        (1, 1, 1), (2, 2, 2), (2001, 2004, 2001), (2002, 2001, 2009), (2003, 2003, 2008), (3001, 3001, 3001), (3002, 3002, 3002),
    ];

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("round", game => UnderWay(game)) { Profile = Player(user => user.SetWinNum(GameMode.DrawOne, 1)) },
        new("round-auto-complete", game => game.OpenRound().PlaySolution(game.Round.m_pGameData.CheckTabelAllCardFace).Wait(1))
        {
            Profile = Player(user => user.SetQuickCollection(false)),
        },
        Wordless("round-story", game => UnderWay(game), user => user.SetGameBgType(user.GetCurStoryId())),
        .. Looks.Select(look => Wordless($"round-style-{look.Face}", game => UnderWay(game), user =>
        {
            // The face also names the exhibit, so the faces in Looks must differ. The background
            // set here replaces the 1 that Player sets first.
            user.SetCardFaceType(look.Face);
            user.SetCardBgType(look.Back);
            user.SetGameBgType(look.Background);
        })),
        Wordless("round-left-handed", game => UnderWay(game), user => user.SetLeftHanded(true)),
        Wordless("round-three-cards", game => UnderWay(game).Tap("pile:11").Wait(1), user => user.Set3CardPattern(true)),
        Wordless("round-long-column", game => BuildLongColumn(game, CardsOnTheKing), user => user.SetQuickCollection(false)),
        Wordless("round-dealing", game => game.Settle().Tap("Play").Wait(1.3f)),
        Wordless("round-hint", game => UnderWay(game).Tap("Hint").Wait(0.7f)),
        Wordless("round-drag", DragARun),
        Wordless("round-score", game => game.OpenRound().Tap("card:2_1").Wait(1)),
        Wordless("round-wand", game => UnderWay(game).Tap("Wand").Wait(0.75f)),
        .. ThemeCfg.FreeIds(ThemeLayerItem.kThemeLayerItem_EndAnimation)
            .Concat(ThemeCfg.GoldIds(ThemeLayerItem.kThemeLayerItem_EndAnimation))
            .Where(id => WinShow.Of(id) is not null)
            .Select(id =>
                Wordless($"round-celebration-{id}", game => game.OpenRound().Win().Wait(4.3f), user => Celebrate(user, id))),
    ];

    /// <summary>A round some way into its deal.</summary>
    internal static Pilot UnderWay(Pilot game) =>
        game.OpenRound().PlaySolution(() => game.Round.m_pGameData.m_nMoveNum >= 34).Wait(1);

    /// <summary>A regular player at the green table, with a further choice.</summary>
    internal static Action Player(Action<UserData>? choose = null) => () =>
    {
        Profiles.Regular();
        UserData.Instance.SetGameBgType(1);
        choose?.Invoke(UserData.Instance);
    };

    private static Exhibit Wordless(string name, Action<Pilot> show, Action<UserData>? choose = null) =>
        new(name, show) { HasText = false, Profile = Player(choose) };

    private static void Celebrate(UserData user, int id)
    {
        user.AddEndAnimationType(id);
        // The wanted animation was added first, so the list is never left empty. ToList takes a
        // copy, so that removing entries can't disturb the enumeration.
        user.GetEndAnimationType().Where(other => other != id).ToList().ForEach(other => user.RemoveEndAnimationType(other));
    }

    private static Pilot BuildLongColumn(Pilot game, int cards) => GrowColumn(game.OpenRound(), cards);

    /// <summary>
    /// Needs a round that is already open, because LayOut replaces the cards on its table.
    /// </summary>
    internal static Pilot GrowColumn(Pilot game, int cards)
    {
        game.LayOut(LongColumn);
        for (var card = 0; card < cards; card++)
        {
            // One lap turns a stock card (pile 11) onto the waste (pile 12) and drags it to the
            // seventh column (pile 6, counted from zero). Both waits let the table come to rest
            // before the next input.
            game.Tap("pile:11").WaitForTable().Drag("pile:12", "pile:6").WaitForTable();
        }

        return game.Wait(1);
    }

    private static void DragARun(Pilot game)
    {
        // Four laps put 4_12, 3_11, 2_10 and 1_9 on the king, so gripping 3_11 lifts a run of
        // three.
        var grip = BuildLongColumn(game, 4).Aim("card:3_11");
        // The pointer is not released afterwards, which keeps the run in the air for the picture.
        game.Run.Input.PointerDown(grip);
        for (var step = 1; step <= 16; step++)
        {
            // Each position is measured from the grip, not from the last one, so step 16 ends at
            // (-288, -96) from it. Gallery.Launch steps once more after the script, which follows
            // the last move.
            game.Step().Run.Input.PointerMove(grip + (step * new System.Numerics.Vector2(-18, -6)));
        }
    }
}
