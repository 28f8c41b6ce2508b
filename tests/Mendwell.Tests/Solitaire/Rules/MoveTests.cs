/*
 * Covers the moves of GameData: drops, taps, drawing and recycling, winning the deal, and long
 * random play. The fixed cases set up a TestTable from text, make their moves and compare piles or
 * the whole Picture. The random case stacks the Picture from before each successful move and
 * checks each undo against it, while AssertSound inspects the piles after every action.
 */
using CsCheck;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Solitaire;

public class MoveTests
{
    /// <summary>
    /// Where only one column is described, pile 1 is an empty column, which takes Kd but not Qd. A
    /// covered card moves only as part of a face-up run between columns: 5d 4c goes onto 6s, but 3c
    /// under 2h cannot go to its foundation, nor can 5d leave the waste from under 9c.
    /// </summary>
    [Theory]
    [InlineData("#2c Kd", "Kd", 1, true)]
    [InlineData("#2c Qd", "Qd", 1, false)]
    [InlineData("5d 4c | 6s", "5d", 1, true)]
    [InlineData("5d | 6h", "5d", 1, false)]
    [InlineData("#5d 9c | 6s", "5d", 1, false)]
    [InlineData("2c", "2c", 7, false)]
    [InlineData("2c | f: Ac", "2c", 7, true)]
    [InlineData("2s | f: Ac", "2s", 7, false)]
    [InlineData("3c 2h | f: 2c", "3c", 7, false)]
    [InlineData("6s | waste: 5d 9c", "5d", 0, false)]
    [InlineData("3s | f: 2h", "2h", 0, true)]
    [InlineData("3s | f: 3h", "2h", 0, false)]
    [InlineData("Kd", "Kd", 12, false)]
    public void A_drop_obeys_the_rules_and_a_refused_one_changes_nothing(string position, string card, int pile, bool isLegal)
    {
        var table = new TestTable(position);
        var before = table.Picture;

        Assert.Equal(isLegal, table.Drop(card, pile));

        // A target that was never checked moves nothing either.
        table.Card(card).m_eCardTargetStackIndex = (CardStackIndex)pile;
        Assert.False(table.Game.MoveCardData(table.Card(card)));
        Assert.Equal(isLegal, table.Picture != before);
    }

    [Theory]
    [InlineData("3s | #9c 2h | f: Ac Ah", "2h", 8, "Ah 2h")]
    [InlineData("#9c 2h As | 3c | 3s | f: Ah", "2h", 1, "3c 2h As")]
    [InlineData("4d | waste: Kc", "Kc", 1, "Kc")]
    public void A_tap_prefers_a_foundation_and_then_the_leftmost_column(string position, string card, int pile, string expected)
    {
        var table = new TestTable(position);

        Assert.True(table.Tap(card));

        Assert.Equal(expected, table.Pile(pile));
        // Face-down cards are written with #, so the 9c that the move uncovered must have been
        // turned up.
        Assert.DoesNotContain('#', table.Picture);
    }

    [Fact]
    public void Three_cards_are_drawn_at_a_time_and_the_waste_turns_over_in_order()
    {
        var table = new TestTable("stock: 5c 4c 3c 2c Ac", threeCard: true);

        table.PressStock();
        Assert.Equal("Ac 2c 3c", table.Pile(12));
        // The stock still holds 4c and 5c, so the waste may not be turned over yet; the next press
        // draws just those two.
        Assert.False(table.Game.RecycleWaste());
        table.PressStock();
        Assert.Equal("Ac 2c 3c 4c 5c", table.Pile(12));
        table.PressStock();

        Assert.Equal("#5c #4c #3c #2c #Ac", table.Pile(11));
        Assert.Equal((3, 0), (table.Game.m_nMoveNum, table.Game.m_nScoreNum));
    }

    [Fact]
    public void The_deal_is_won_when_the_last_king_has_landed()
    {
        var table = new TestTable("Kd | f: Kc Kh Ks Qd");
        var (game, king) = (table.Game, table.Card("Kd"));
        game.CheckCardCanMove(king);
        game.MoveCardData(king);

        // A king still in flight holds the win back. The test bypasses TestTable.Tap because its
        // Land would end the flight at once.
        king.m_bCardMoving = true;
        Assert.False(game.CheckGameOver());
        king.m_bCardMoving = false;

        Assert.True(game.CheckGameOver());
        Assert.True(game.IsBusy);
        Assert.Equal(30, game.m_nScoreNum);
    }

    [Fact]
    public void Any_play_keeps_the_table_sound_and_can_be_undone_step_by_step()
    {
        Gen.Select(Gen.Int[1, 1600], Gen.Bool, Gen.Int[0, 519].Array[150]).Sample(
            (id, threeCard, actions) =>
            {
                var table = new TestTable(threeCard: threeCard, seed: id);
                table.Game.Deal(Draw1Cfg.GetLevelCfgOfId(id)!);
                var history = new Stack<string>();
                foreach (var action in actions)
                {
                    var before = table.Picture;
                    // One number holds both choices: the tens pick a card from 1 to 52 and the
                    // last digit the action, so 137 taps card 14, the ace of hearts. A 0 with
                    // nothing to undo falls through to a tap.
                    var card = table.Game.GetCardData((action / 10) + 1);
                    if (action % 10 == 0 && table.Undo())
                    {
                        Assert.Equal(history.Pop(), table.Picture);
                    }
                    else if ((action % 10) switch { 1 => table.Wand(), 2 or 3 => table.PressStock(), _ => table.Tap(card) })
                    {
                        history.Push(before);
                    }

                    AssertSound(table.Game);
                }

                while (table.Undo())
                {
                    Assert.Equal(history.Pop(), table.Picture);
                }

                Assert.Empty(history);
            },
            iter: 200);
    }

    private static void AssertSound(GameData game)
    {
        var piles = game.Columns.Concat(game.Foundations).Append(game.Stock).Append(game.Waste).ToList();
        Assert.Equal(GameData.CardCount, piles.Sum(pile => pile.GetCardsCount()));
        foreach (var pile in piles)
        {
            foreach (var (line, card) in pile.m_pCardsArray.Index())
            {
                // The bottom card asks for index -1 and relies on getting null, which AllowsOn
                // then judges for a foundation.
                var below = pile.GetCardOfIndex(line - 1);
                Assert.True(card.m_eCardStackIndex == pile.m_eCardStackIndex && card.m_nLine == line);
                // The last two cases are reached by columns alone. On a face-up card only a
                // fitting face-up card may lie; elsewhere a card may be face down, but not as the
                // last of its column.
                Assert.True(pile.m_eCardStackIndex switch
                {
                    Piles.Stock => !card.m_bIsShowFace,
                    Piles.Waste => card.m_bIsShowFace,
                    { IsFoundation: true } => card.m_bIsShowFace && pile.AllowsOn(card, below),
                    _ when below is { m_bIsShowFace: true } => card.m_bIsShowFace && card.FitsOn(below),
                    _ => card.m_bIsShowFace || !pile.CheckIsLastCard(card),
                });
            }
        }
    }
}
