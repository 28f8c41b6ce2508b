/*
 * Plays random rounds at random speed and checks that the cards on the screen still agree with the
 * game model. CsCheck generates a deal, two settings and up to 250 turns, and each turn picks an
 * entry of Deeds, a number for it and a pause. The turns run through a Pilot against a real round,
 * and the set of cards is checked after each one. Once the table is at rest, a round that was won
 * must have been counted once, and any other must match its model sprite by sprite.
 */
using CsCheck;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Solitaire;

public sealed class HurriedPlayerTests
{
    /// <summary>The first two are so easy that random play reaches automatic completion and the win.</summary>
    private static readonly int[] Deals = [2001, 2002, 1, 7, 300];

    /// <summary>What a player can do, each about as often as it is listed. The number picks a card, a pile or a delay.</summary>
    private static readonly Action<Pilot, int>[] Deeds =
    [
        TapCard, TapCard, TapFlyingCard, TapFlyingCard, DragCard, DragCard, FollowHint, FollowHint, FollowHint, FollowHint,
        (pilot, _) => pilot.Tap(PlaceOf(pilot, Piles.Stock)),
        (pilot, _) => pilot.Tap(PlaceOf(pilot, Piles.Stock)),
        (pilot, _) => Press(pilot, "Undo"),
        (pilot, _) => Press(pilot, "Undo"),
        (pilot, _) => Press(pilot, "Undo"),
        (pilot, number) => Press(pilot, number % 3 == 0 ? "Wand" : "Hint").Step(number % 110),
        (pilot, number) => UserData.Instance.SetLeftHanded(number % 4 == 0),
    ];

    /// <summary>
    /// Both bounds are inclusive, hence the Length - 1. The pause is counted in steps and is short,
    /// so a new deed often begins while cards are still in flight.
    /// </summary>
    private static readonly Gen<(int Deed, int Number, int Pause)> Turns =
        Gen.Select(Gen.Int[0, Deeds.Length - 1], Gen.Int[0, 999], Gen.Int[0, 14]);

    [Fact]
    public void Any_moves_wands_and_undos_at_any_speed_keep_the_table_and_the_model_together() =>
        Gen.Select(Gen.Int[0, Deals.Length - 1], Gen.Bool, Gen.Bool, Turns.Array[0, 250])
            .Sample(
                (deal, isThreeCard, isQuick, deeds) =>
                {
                    // Each sample starts its own pilot with a fresh player, so nothing carries
                    // over from one sample to the next.
                    using var pilot = Pilot.Start(() => Player(isThreeCard, isQuick));
                    var round = pilot.OpenRound().LayOut(Draw1Cfg.GetLevelCfgOfId(Deals[deal])!).Round;
                    // TakeWhile is evaluated before each turn, so the deeds stop as soon as the
                    // round is won.
                    foreach (var (deed, number, pause) in deeds.TakeWhile(_ => !round.m_pGameSucess))
                    {
                        Deeds[deed](pilot, number);
                        pilot.Step(pause);
                        // Counting distinct cards shows a card that has dropped out of the piles.
                        // One that is listed twice with none missing shows only in the plain count
                        // made at rest.
                        Assert.Equal(GameData.CardCount, AllCards(round).Distinct().Count());
                    }

                    pilot.Step().WaitForTable();
                    if (round.m_pGameSucess)
                    {
                        // The regular player begins with 5 wins, so 6 means that this win was
                        // counted exactly once.
                        Assert.Equal(6, UserData.Instance.GetAllWinNum());
                    }
                    else
                    {
                        AssertTableShowsModel(round);
                    }
                },
                iter: 60);

    /// <summary>
    /// The no-moves prompt is switched off so that it does not cover the table in mid-play. The 99
    /// wands keep the Wand button from running dry, since with none left it opens the prompt that
    /// sells them.
    /// </summary>
    private static void Player(bool isThreeCard, bool isQuick)
    {
        Profiles.Regular();
        var user = UserData.Instance;
        user.Set3CardPattern(isThreeCard);
        user.SetQuickCollection(isQuick);
        user.SetShowNoMoveLayer(false);
        user.SetMagicNum(99);
        user.SetGameBgType(1);
    }

    /// <summary>
    /// Compares sprites with the model, and is meaningful only for a table at rest: during a flight
    /// positions and marks differ by design.
    /// </summary>
    private static void AssertTableShowsModel(GameLayer round)
    {
        var (game, table) = (round.m_pGameData, round.m_pCardLayer);
        Assert.Equal(GameData.CardCount, AllCards(round).Count());
        foreach (var pile in AllPiles(round))
        {
            var sprites = pile.m_pCardsArray.Select(table.GetCardSprite).ToList();
            // Later cards of a pile must be drawn over earlier ones, so the order in the pile has
            // to be the order of the siblings.
            Assert.Equal(sprites, sprites.OrderBy(sprite => sprite.SiblingIndex));
            Assert.All(sprites, sprite =>
            {
                var card = sprite.m_pCardData;
                Assert.Equal((table.GetCardPosOfCardData(card), card.m_bIsShowFace), (sprite.Position, sprite.ShowsFace));
                Assert.True(sprite is { IsShown: true, Alpha: 1, IgnoresPointer: false });
                Assert.True(
                    card is { m_eCardTargetStackIndex: Piles.None, m_bCardMoving: false, m_bRegret: false, m_bIsQuick: false },
                    $"{card} has not ended its flight.");
            });
        }

        // PayAllScores pays whatever is still owed for moves. At rest nothing may be owed, so the
        // total must stay the same.
        var shown = game.m_nScoreNum;
        game.PayAllScores();
        Assert.Equal(game.m_nScoreNum, shown);
    }

    private static IEnumerable<CardStackData> AllPiles(GameLayer round) =>
        Enumerable.Range(0, Piles.Count).Select(pile => round.m_pGameData[(CardStackIndex)pile]);

    private static IEnumerable<CardData> AllCards(GameLayer round) => AllPiles(round).SelectMany(pile => pile.m_pCardsArray);

    private static Vector2 PlaceOf(Pilot pilot, CardStackIndex pile) => pilot.Round.m_pCardLayer.GetStackPosOfIndex(pile);

    /// <summary>A point in the strip that shows of a card, among those that suit.</summary>
    private static Vector2 Grip(Pilot pilot, int number, Func<CardData, bool> suits)
    {
        // The number wraps round the suitable cards: 437 with six of them gives 437 % 6 = 5, the
        // last. With none, the waste is aimed at instead. The shift of 60 upwards reaches the
        // strip that the next card of a column leaves uncovered.
        var cards = AllCards(pilot.Round).Where(suits).ToList();
        return cards.Count == 0
            ? PlaceOf(pilot, Piles.Waste)
            : pilot.Round.m_pCardLayer.GetCardSprite(cards[number % cards.Count]).Position + new Vector2(0, 60);
    }

    // A click that missed would hide the buttons.
    private static void TapAt(Pilot pilot, Vector2 point) =>
        _ = pilot.Run.Stage.HitTest(point) is CardSprite ? pilot.Tap(point) : pilot;

    private static void TapCard(Pilot pilot, int number) =>
        TapAt(pilot, Grip(pilot, number, pilot.Round.m_pGameData.CheckCardCanTouch));

    /// <summary>
    /// Taps a card in mid-flight, which may send it on to another pile. With nothing in flight the
    /// waste is tapped, if a card lies there.
    /// </summary>
    private static void TapFlyingCard(Pilot pilot, int number) => TapAt(pilot, Grip(pilot, number, card => card.m_bCardMoving));

    /// <summary>
    /// The same number chooses the card and the target. Modulo 11 gives piles 0 to 10, which are
    /// the seven columns and the four foundations, so 437 means pile 8. Many of these drops are
    /// refused, which is wanted here too.
    /// </summary>
    private static void DragCard(Pilot pilot, int number)
    {
        var grip = Grip(pilot, number, pilot.Round.m_pGameData.CheckCardCanTouch);
        if (pilot.Run.Stage.HitTest(grip) is CardSprite)
        {
            pilot.Drag(grip, PlaceOf(pilot, (CardStackIndex)(number % 11)) + new Vector2(0, 60));
        }
    }

    /// <summary>
    /// Plays the first card of the hint list, which keeps random play moving towards a win. The
    /// predicate fits a single card, so the number has no influence.
    /// </summary>
    private static void FollowHint(Pilot pilot, int number)
    {
        var game = pilot.Round.m_pGameData;
        if (game.CheckHintCard())
        {
            TapAt(pilot, Grip(pilot, number, card => card == game.m_pHintList[0]));
        }
    }

    /// <summary>
    /// A button that is hidden, covered or disabled is passed over, because random play will often
    /// ask for one at such a moment.
    /// </summary>
    private static Pilot Press(Pilot pilot, string button) => pilot.CanTap(button) ? pilot.Tap(button) : pilot;
}
