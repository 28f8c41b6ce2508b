/*
 * Checks which card the magic wand picks and what a wand move does to the table.
 * ChooseMagicStickMove is tested as a whole, and the two searches for a foundation pick and a
 * column pick also on their own. Describe writes a pick as "card > pile", where
 * m_eOriginStackIndex holds the pile the card is to go to.
 */
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Solitaire;

public class WandTests
{
    [Theory]
    [InlineData("#9d #Ac 5d | waste: Ah", "#Ac > 7")]
    [InlineData("#4c 5d", "#4c > 0")]
    [InlineData("5d | waste: Ah | stock: 9d 4c 9h", "#4c > 0")]
    [InlineData("2c | Ad | f: Ac", "Ad > 8")] // With a hint at hand, the emptiest foundation.
    [InlineData("2c | f: Ac", "")]
    public void The_wand_prefers_buried_cards_then_the_stock_and_the_waste(string position, string expected)
    {
        var table = new TestTable(position);

        Assert.Equal(expected, Describe(table, table.Game.ChooseMagicStickMove()));
    }

    /// <summary>
    /// With three-card draw the next card has to surface: stock 9d 2c 9h is drawn from the right
    /// and ends on 9d, whereas with 9s on top the first three end on 2c.
    /// </summary>
    [Theory]
    [InlineData("Ac | 2c", false, "Ac > 7")]
    [InlineData("Ac | #2c 9d", false, "")]
    [InlineData("Ac | stock: 9d 2c 9h", false, "Ac > 7")]
    [InlineData("Ac | stock: 9d 2c 9h", true, "")]
    [InlineData("Ac | stock: 9d 2c 9h 9s", true, "Ac > 7")]
    [InlineData("Ac | waste: 9d 2c 9h", true, "")]
    [InlineData("Ac | waste: 9d 9h 2c 9s", true, "Ac > 7")]
    public void A_foundation_pick_looks_for_the_next_card_of_the_suit(string position, bool threeCard, string expected)
    {
        var table = new TestTable(position, threeCard);

        Assert.Equal(expected, Describe(table, table.Game.CheckCanMoveToSuitCardNextStep()));
    }

    /// <summary>
    /// With three-card draw, waste and stock are judged as one pass: 9d 9h Ah ends on Ah, which can
    /// be played, but 9d 5d 9h ends on 9h and gives no pick.
    /// </summary>
    [Theory]
    [InlineData("6c | 7d | 5d 4c", false, "6c > 1")]
    [InlineData("6c | 7d", false, "")]
    [InlineData("6c | 7d | waste: 9d 5d | stock: 9h", false, "6c > 1")]
    [InlineData("6c | 7d | waste: 9d 5d | stock: 9h", true, "")]
    [InlineData("6c | 7d | waste: 9d 9h | stock: Ah", true, "6c > 1")]
    public void A_column_pick_looks_for_a_move_to_follow(string position, bool threeCard, string expected)
    {
        var table = new TestTable(position, threeCard);

        Assert.Equal(expected, Describe(table, table.Game.CheckCanMoveToTabelCardNextStep()));
    }

    [Fact]
    public void A_wand_move_scores_but_is_not_counted_and_a_stale_pick_is_refused()
    {
        var table = new TestTable("#9d #Ac 5d");
        var pick = table.Game.ChooseMagicStickMove()!;

        Assert.True(table.Wand());
        // The pick still describes the ace in column 0, which it has left by now.
        Assert.False(table.Game.MoveCardByMagicStick(pick));

        Assert.Equal(("#9d 5d", "Ac"), (table.Pile(0), table.Pile(7)));
        Assert.Equal((15, 0), (table.Game.m_nScoreNum, table.Game.m_nMoveNum));
    }

    private static string Describe(TestTable table, RegretCardData? pick) =>
        pick is null ? "" : $"{TestTable.Name(table.Game.GetCardData(pick.m_nCardIndex))} > {pick.m_eOriginStackIndex:D}";
}
