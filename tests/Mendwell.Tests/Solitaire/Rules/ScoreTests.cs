/*
 * Checks what moves are worth in classic and ranked play, and when the points reach m_nScoreNum.
 * Moving or restoring cards only queues the points; TestTable pays them as it lands the cards,
 * while the overtaking test calls TryPayScore itself to see their order.
 */
namespace Mendwell.Tests.Solitaire;

public class ScoreTests
{
    /// <summary>
    /// The face-down 9d keeps classic points single: Ac from the waste to a foundation pays 25
    /// beside it, but 50 when no card is face down. Ranked play pays 100 in both cases.
    /// </summary>
    [Theory]
    [InlineData("Ac | #9d 9h", "Ac", 7, 15, 100)]
    [InlineData("#9d 9h | waste: Ac", "Ac", 7, 25, 100)]
    [InlineData("#9d 9h | waste: 8c", "8c", 0, 10, 0)]
    [InlineData("#9d 2h | f: Ac", "Ac", 0, -15, -100)]
    [InlineData("#9d 9h | 8c", "8c", 0, 0, 0)]
    [InlineData("#9d 9h | f: Ac", "Ac", 8, 0, 0)]
    [InlineData("waste: Ac", "Ac", 7, 50, 100)]
    public void A_move_scores_and_its_undo_takes_that_back(string position, string card, int pile, int classic, int ranked)
    {
        // Leaves room for the deductions, which would otherwise be cut off at zero.
        const int Start = 500;
        foreach (var isRank in new[] { false, true })
        {
            var table = new TestTable(position);
            table.Game.m_bIsRank = isRank;
            table.Game.AddScoreNum(Start);

            Assert.True(table.Drop(card, pile));
            Assert.Equal(Start + (isRank ? ranked : classic), table.Game.m_nScoreNum);
            table.Undo();
            Assert.Equal(Start, table.Game.m_nScoreNum);
        }
    }

    [Fact]
    public void Moves_that_overtake_each_other_in_the_air_are_each_paid_once_and_in_order()
    {
        var table = new TestTable("Ac | Ah");
        var (game, first, second) = (table.Game, table.Card("Ac"), table.Card("Ah"));
        foreach (var ace in new[] { first, second })
        {
            game.CheckCardCanMove(ace);
            game.MoveCardData(ace);
        }

        game.RestoreCards(game.GetLastRegertCardStack()!);
        Assert.Equal(0, game.m_nScoreNum);

        var shown = new List<int>();
        // Asking for the second ace also pays the earlier move of the first. Points are listed
        // single, but with no card face down they count double: 30 + 30 - 30 = 30.
        while (game.TryPayScore(second, out var score))
        {
            shown.Add(score.Points);
        }

        Assert.Equal([15, 15, -15], shown);
        Assert.False(game.TryPayScore(first, out _));
        Assert.Equal(30, game.m_nScoreNum);
    }

    [Fact]
    public void The_score_stops_at_zero()
    {
        var table = new TestTable("2h | f: Ac");

        table.Drop("Ac", 0);

        Assert.Equal(0, table.Game.m_nScoreNum);
    }
}
