/*
 * Checks which move CheckHintCard offers when several rules could apply to a position. A TestTable
 * lays the position out from text, and Hint writes the answer as "cards > pile", or as an empty
 * string when there is no hint. Piles are numbers: 0 to 6 are the columns, 7 to 10 the
 * foundations, 11 the stock and 12 the waste.
 */
namespace Mendwell.Tests.Solitaire;

public class HintTests
{
    // Five columns that take no part, so that with two more none is empty.
    private const string Idle = "#Qc Kc | #Qh Kh | #Qs Ks | #Qd Kd | #9c Jc";

    [Theory]
    [InlineData("Ah | #9c 5d 4s | 6c", "5d 4s > 2")] // Uncovering comes before collecting.
    [InlineData("2h | #9c Ac", "Ac > 7")]
    [InlineData("#9c Kd", "Kd > 1")]
    [InlineData("Kd", "")]
    [InlineData("7d | #9c 5d | Ah | waste: 6c", "6c > 0")] // It lets the five follow.
    [InlineData("7d | #9c 5d | f: 6c", "6c > 0")]
    [InlineData("Ah | waste: Ac", "Ac > 7")]
    [InlineData("3h | f: 2h | waste: 2c", "2c > 0")] // The three is wanted where it lies.
    [InlineData("3h | 2c | f: 2h", "3h > 7")]
    [InlineData($"#8s 3h | 2c | {Idle} | f: 2h", "3h > 7")]
    [InlineData($"4s 3h | 2c | {Idle} | f: 2h", "2c > 0")] // It is wanted for emptying a column.
    [InlineData("5h 4c | 5d | f: 4h", "4c > 1")]
    [InlineData($"3h | 2c | {Idle} | f: 2h", "3h > 7")]
    [InlineData($"7d | 5d | {Idle} | f: 6c", "6c > 0")]
    [InlineData("7d | waste: 6c | stock: 9s", "6c > 0")]
    [InlineData("7d | waste: 6c 9h | stock: 9s 9d", "#9s > 12")]
    [InlineData("7d | waste: 6c 9h", "6c > 11")]
    [InlineData("7d | waste: 5d 9h | f: 6c", "5d > 11")]
    [InlineData("7d | waste: 9h", "")]
    public void The_first_rule_that_matches_gives_the_hint(string position, string expected) =>
        Assert.Equal(expected, Hint(new TestTable(position)));

    /// <summary>
    /// A turned waste is dealt again from its bottom in threes: 6c 9h 9d 9s shows 9d and then 9s,
    /// so 6c stays out of reach, while 9h 9d 6c 9s brings 6c to the top.
    /// </summary>
    [Theory]
    [InlineData("7d | waste: 6c 9h 9d 9s", "")]
    [InlineData("7d | waste: 9h 9d 6c 9s", "6c > 11")]
    public void Three_card_draw_offers_to_turn_the_waste_only_for_a_card_that_will_surface(string position, string expected) =>
        Assert.Equal(expected, Hint(new TestTable(position, threeCard: true)));

    [Fact]
    public void A_card_taken_down_is_not_sent_straight_back_unless_nothing_else_is_left()
    {
        var table = new TestTable("7d | f: 6c | waste: 5d");
        Assert.Equal("6c > 0", Hint(table));

        table.Drop("6c", 0);
        // With the five gone, nothing is left to follow the six in its column. Its way back to
        // pile 7 is open, yet the king, laid face up by hand, must still be offered first.
        table.Game.Waste.RemoveCard(table.Card("5d"));
        table.Card("Ks").Turn(faceUp: true);
        table.Game.Waste.AddCard(table.Card("Ks"));
        Assert.Equal("Ks > 1", Hint(table));

        table.Tap("Ks");
        Assert.Equal("6c > 7", Hint(table));
    }

    private static string Hint(TestTable table) => table.Game.CheckHintCard()
        ? $"{string.Join(' ', table.Game.m_pHintList.Select(TestTable.Name))} > {table.Game.m_eHintTargetIndex:D}"
        : "";
}
