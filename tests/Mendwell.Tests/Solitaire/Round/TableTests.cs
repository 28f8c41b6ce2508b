/*
 * Checks how the table answers the pointer and how it draws itself: drags, quick repeated taps,
 * the mirrored layout, long columns and idle redrawing. Most tests lay out a known position, act
 * at a chosen step of a flight and wait for the table to rest. They then compare pile numbers and
 * move counts, where piles 0 to 6 are the columns, 7 to 10 the foundations, 11 the stock and 12
 * the waste.
 */
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Solitaire;

public sealed class TableTests : RoundFixture
{
    /// <summary>
    /// Offsets are measured from where the card is gripped. Columns stand 108 apart, so -108 is one
    /// column to the left and -216 two. The limit between a tap and a drag lies between 14 and 16:
    /// the shorter pull sends the ace to a foundation, the longer one puts it back.
    /// </summary>
    [Theory]
    [InlineData("2_4", -108, 0, 1)] // Squarely on a column that takes it.
    [InlineData("2_4", -180, -300, 1)] // Nearer to a column that refuses it, and far below.
    [InlineData("2_4", -216, 0, 2)] // Squarely on a column that refuses it.
    [InlineData("2_4", -40, 0, 2)] // Put back, though it overlaps one that would take it.
    [InlineData("4_6", 170, 0, 5)] // The nearer of two.
    [InlineData("2_1", 216, 176, 9)] // The foundation that it is dropped on.
    [InlineData("2_1", 540, 176, 0)] // The waste.
    [InlineData("2_1", 0, -14, 7)] // Too short for a drag, so a tap.
    [InlineData("2_1", 0, -16, 0)]
    public void A_dragged_card_goes_to_the_pile_that_the_player_means(string card, float right, float up, int pile)
    {
        var (grip, from) = (Pilot.LayOut(Position).Aim($"card:{card}"), PileOf(card));

        Pilot.Drag(grip, grip + new Vector2(right, up)).WaitForTable();

        // A card that returns to its own pile does not count as a move.
        Assert.Equal((pile, pile == from ? 0 : 1), (PileOf(card), Game.m_nMoveNum));
    }

    [Fact]
    public void A_move_scores_once_however_soon_it_is_overtaken()
    {
        Pilot.LayOut(Position).Tap("card:2_1").WaitForTable();
        DrawCards(1);
        Pilot.LayOut(Position);
        // The first ace has earned 15 and a new layout keeps the score. Starting above zero also
        // shows an undo that takes off too much.
        var before = Game.m_nScoreNum;

        // The undo comes 0 to 25 steps after the tap, so it meets the ace both in flight and after
        // landing. In either case the score must return to 15.
        for (var steps = 0; steps < 26; steps++)
        {
            Pilot.Tap("card:2_1").Step(steps).Tap("Undo").WaitForTable();
            Assert.Equal(before, Game.m_nScoreNum);
        }

        Pilot.Drag("card:2_1", "pile:7").WaitForTable();
        Assert.Equal((15, 30), (before, Game.m_nScoreNum));
    }

    [Fact]
    public void A_second_tap_on_a_flying_card_sends_it_on_but_never_back()
    {
        // The red six fits on the black sevens in columns 4 and 5. The first tap sends it from 3
        // to 4, and the second, in flight, on to 5, which makes two moves.
        Pilot.LayOut(Position).Tap("card:4_6").Step(10).Tap("card:4_6").WaitForTable();
        Assert.Equal((5, 2), (PileOf("4_6"), Game.m_nMoveNum));

        // From 5 it flies to 4. The second tap could only return it to 5, so it is ignored and the
        // count rises by one.
        Pilot.Tap("card:4_6").Step(10).Tap("card:4_6").WaitForTable();
        Assert.Equal((4, 3), (PileOf("4_6"), Game.m_nMoveNum));
    }

    [Fact]
    public void A_double_click_does_not_play_the_card_that_its_first_half_uncovers()
    {
        var place = Pilot.LayOut("1_9; 1_13; 4_13; 3_13; 2_13; 1_12; 1_1,2_1; *").Aim("card:2_1");

        // The first tap uncovers 1_1 in the same spot. Seven steps later the second tap must not
        // play it, while a tap on the resting table does.
        Pilot.Tap(place).Step(7).Tap(place).WaitForTable();
        Assert.Equal((7, 6), (PileOf("2_1"), PileOf("1_1")));

        Pilot.Tap(place).WaitForTable();
        Assert.Equal(8, PileOf("1_1"));
    }

    [Fact]
    public void No_click_is_lost_when_the_player_hurries_through_the_stock_and_round_again()
    {
        var stock = Pilot.Aim("pile:11");

        for (var click = 0; click < 30; click++)
        {
            Pilot.Tap(stock).Step(7);
        }

        // The stock of an opening deal has 24 cards. Clicks 1 to 24 draw them, click 25 turns the
        // waste over, and clicks 26 to 30 draw five again.
        Assert.Equal((30, 5), (Game.m_nMoveNum, Game.Waste.GetCardsCount()));
    }

    [Fact]
    public void The_left_handed_table_is_mirrored_and_a_new_style_shows_at_once()
    {
        DrawCards(1);
        User.SetLeftHanded(true);
        User.SetCardFaceType(2);
        User.SetCardBgType(2);

        Pilot.Step().WaitForTable();

        Assert.Equal((-324, -108, 324), (Pilot.Aim("pile:11").X, Pilot.Aim("pile:12").X, Pilot.Aim("pile:7").X));
        // The face and the back are both images below the card, so one list of names proves both
        // new styles.
        var sprites = Card("2_1").Descendants().OfType<Mendwell.Engine.Ui.Image>().Select(image => image.Sprite!.Name).ToList();
        Assert.Contains("Card2_2_1", sprites);
        Assert.Contains("cardback_2", sprites);
    }

    [Theory]
    [InlineData("1_1;1_2;1_3;1_4;1_6;2_3,2_4,2_5,2_7,2_8,2_9,3_13;1_7", 19, "Undo")]
    [InlineData("1_1;1_2;1_3;1_4;1_6;3_13;1_7", 13, "AutoComplete")]
    public void Every_card_of_the_longest_column_can_be_reached_and_so_can_the_buttons(string columns, int cards, string button)
    {
        string[] run = ["4_12", "3_11", "2_10", "1_9", "4_8", "3_7", "2_6", "1_5", "4_4", "3_3", "2_2", "3_1"];
        // The stock is drawn from its end, so the run is written in reverse to make the queen come
        // out first and the ace last.
        Pilot.LayOut($"{columns};*,{string.Join(',', run.Reverse())}");

        foreach (var card in run)
        {
            Pilot.Tap("pile:11").WaitForTable().Drag($"card:{card}", "pile:5").WaitForTable();
        }

        // The twelve cards from queen to ace join the seven or one already in column 5, which
        // makes 19 or 13.
        Assert.Equal(cards, Game.Columns[5].GetCardsCount());
        Assert.All(run, card => Assert.True(Pilot.CanTap($"card:{card}")));
        // A long column is squeezed to fit: the last two cards may move closer than the normal
        // distance, but not below 36.
        Assert.InRange(Card("2_2").Y - Card("3_1").Y, 36, CardLayer.m_fFaceCardY);
        Assert.False(Card("3_1").WorldBounds.Overlaps(Pilot.Find(button).WorldBounds));
    }

    [Fact]
    public void A_table_at_rest_is_drawn_only_for_its_clock_and_the_blink_of_the_hint_button()
    {
        DrawCards(1);
        Pilot.Wait(3).Run.Stage.IsDirty = false;

        var draws = 0;
        for (var step = 0; step < 600; step++)
        {
            // The flag is cleared after each step, so it counts the steps that asked for a redraw.
            // The lower bound proves that the clock and the blink still do.
            draws += Pilot.Step().Run.Stage.IsDirty ? 1 : 0;
            Pilot.Run.Stage.IsDirty = false;
        }

        Assert.InRange(draws, 10, 20);
    }
}
