/*
 * Checks the two ways in which the game plays cards by itself, quick collection and automatic
 * completion, on small written positions.
 */
using Mendwell.Game.Player;

namespace Mendwell.Tests.Solitaire;

public class AutoPlayTests
{
    [Fact]
    public void Quick_collection_takes_the_waste_first_and_stays_within_two_of_the_lowest_foundation()
    {
        var table = new TestTable("3c 2h | Ah | 2c | waste: As 9d Ac");

        UserData.Instance.SetQuickCollection(false);
        Assert.Empty(table.Collect(table.Game.CheckQuickCollection));

        UserData.Instance.SetQuickCollection(true);
        // 3c stays because spades and diamonds are still at 0, and 0 + 2 allows no rank above 2.
        Assert.Equal(["Ac", "Ah", "2h", "2c"], table.Collect(table.Game.CheckQuickCollection).Select(TestTable.Name));
    }

    [Fact]
    public void Automatic_completion_reaches_into_the_stock_and_the_waste_and_closes_the_columns()
    {
        var table = new TestTable("Kc Qh | Ks | f: Jc Jh Qs Jd | waste: Qd Kh | stock: Qc Kd", threeCard: true);
        table.Game.m_bAutoWin = true;

        // Qh would fit on Ks, but the columns take no card while automatic completion runs. It
        // ends the game and then clears its own flag.
        Assert.False(table.Drop("Qh", 1));
        table.Collect(table.Game.checkAutoWin);

        Assert.True(table.Game.CheckGameOver());
        Assert.False(table.Game.m_bAutoWin);
    }
}
