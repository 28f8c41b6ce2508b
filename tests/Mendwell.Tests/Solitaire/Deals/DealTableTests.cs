/*
 * Guards the built-in tables of deals: which ids exist, that every deal is a complete pack, which
 * deals occur twice and how the lists by difficulty are cut. Most tests go over whole tables, so a
 * single changed or missing entry shows up. Deals are compared by their text, the value that Find
 * returns for an id.
 */
using Mendwell.Dealer;
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Solitaire;

public class DealTableTests
{
    [Fact]
    public void The_tables_hold_exactly_their_ids()
    {
        int[] countries = [.. Span(50101, 50120), 50304, 50704, 50707, 50711, 50904, 51004, 51006, 51007];

        Assert.Equal([.. Span(1, 1600), .. Span(2001, 2006), .. countries], IdsOf(Draw1Cfg.GetLevelCfgOfId));
        Assert.Equal(Span(10001, 10760), IdsOf(Draw3Cfg.GetLevelCfgOfId));
        Assert.Equal([.. Span(20001, 20371), .. Span(40001, 40371), .. Span(60001, 60371)], IdsOf(ChallengeCfg.GetLevelCfgOfId));

        // Tries every id from -1 to 70000, so an id that answers outside the listed ranges fails
        // the test just as a missing one does.
        static IEnumerable<int> IdsOf(Func<int, string?> lookup) => Span(-1, 70000).Where(id => lookup(id) is not null);
    }

    [Fact]
    public void Every_deal_is_a_whole_pack_in_the_opening_layout()
    {
        foreach (var deal in Solutions.Tables.SelectMany(table => table.Ids.Select(table.Find)))
        {
            var cards = DealString.Read(deal!).ToList();

            Assert.Equal(Span(1, 52), cards.Select(card => card.Code.Index).Order());
            // Seven piles of 1 to 7 cards make 28, and the remaining 24 form the last pile. The
            // counts come in the order in which the piles first appear in the deal, so that order
            // is checked too.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 24], cards.CountBy(card => card.Pile).Select(pile => pile.Value));
            Assert.Equal(Span(0, 6), cards.Where(card => card.IsFaceUp).Select(card => card.Line));
        }
    }

    [Fact]
    public void The_fixed_deals_and_the_repeats_stand_under_their_ids()
    {
        Assert.Equal(FixedDeals.FirstOneCard, DealTable.Draw1.Find(1));
        Assert.Equal(FixedDeals.Arranged, DealTable.Draw1.Find(2001));
        Assert.Equal(FixedDeals.FirstThreeCard, DealTable.Draw3.Find(10001));
        Assert.Equal(FixedDeals.FirstChallenge, DealTable.Challenge.Find(20001));
        Assert.Equal([[33, 176]], Repeats(DealTable.Draw1));
        Assert.Equal([[10009, 10759]], Repeats(DealTable.Draw3));
        Assert.Empty(Repeats(DealTable.Challenge));

        // Groups the ids by deal and keeps the groups with more than one, so each result lists the
        // ids that share a deal.
        static IEnumerable<int[]> Repeats(DealTable table) =>
            table.Ids.GroupBy(table.Find).Select(ids => ids.ToArray()).Where(ids => ids.Length > 1);
    }

    [Fact]
    public void The_challenge_shares_deals_with_the_other_tables()
    {
        Assert.Equal(157, Sources(20001, DealTable.Draw1).Count);
        Assert.Equal(326, Sources(40001, DealTable.Draw1).Count);

        var level3 = Sources(60001, DealTable.Draw3);
        // All 371 deals of level 3 come from the three-card table, in rising order of id, whereas
        // level 1 shares only 157 of its 371 with the one-card table.
        Assert.Equal((371, 10004, 10760), (level3.Count, level3[0], level3[^1]));
        Assert.Equal(level3.Order(), level3);
        Assert.Empty(level3.Intersect(DealTable.Draw3.IdsOfClass(1)));

        static List<int> Sources(int firstId, DealTable table)
        {
            var ids = table.Ids.ToLookup(table.Find);
            // A deal that the other table lacks adds nothing, so the length of the list is the
            // number of shared deals. Taking one id per deal keeps a repeated one, such as 33 and
            // 176, from counting twice.
            return [.. Enumerable.Range(firstId, 371).SelectMany(id => ids[DealTable.Challenge.Find(id)].Take(1))];
        }
    }

    [Theory]
    [InlineData(false, 1, 512, new[] { 33, 35, 36, 39 }, new[] { 1596 })]
    [InlineData(false, 2, 850, new[] { 1, 2, 3, 4 }, new[] { 1599 })]
    [InlineData(false, 3, 239, new[] { 22, 25, 28, 31 }, new[] { 1600, 2001 })]
    [InlineData(true, 1, 133, new[] { 10022, 10031, 10033, 10035 }, new[] { 10759 })]
    [InlineData(true, 2, 426, new[] { 10001, 10002, 10003, 10004 }, new[] { 10754 })]
    [InlineData(true, 3, 201, new[] { 10024, 10034, 10040, 10041 }, new[] { 10760 })]
    public void The_difficulty_lists_have_their_sizes_and_ends(bool threeCard, int difficulty, int size, int[] first, int[] last)
    {
        // The three sizes for three cards add up to 760, as many as the table has ids. Those for
        // one card make 1601, five fewer than its 1606.
        var list = (threeCard ? DealTable.Draw3 : DealTable.Draw1).IdsOfClass(difficulty);

        Assert.Equal(size, list.Length);
        Assert.Equal(first, list[..first.Length]);
        Assert.Equal(last, list[^last.Length..]);
    }

    /// <summary>
    /// Both ends are included: Span(0, 6) gives seven numbers.
    /// </summary>
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
