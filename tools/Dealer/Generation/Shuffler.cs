/*
 * Shuffles the 52 cards and cuts them into columns of 1 to 7 cards, with the stock as the last
 * group.
 */
namespace Mendwell.Dealer;

internal static class Shuffler
{
    /// <summary>A fair shuffle as a deal string.</summary>
    public static string Deal(Random random)
    {
        Card[] pack =
        [
            .. from suit in Enumerable.Range(0, Card.Suits)
               from rank in Enumerable.Range(1, Card.King)
               select new Card(suit, rank),
        ];
        random.Shuffle(pack);

        var groups = new List<Card[]>();
        for (var height = 1; height <= Position.Columns; height++)
        {
            // Each cut shortens the pack, so 52 - 28 = 24 cards are left for the stock.
            groups.Add(pack[..height]);
            pack = pack[height..];
        }

        return string.Join(';', groups.Append(pack).Select(group => string.Join(',', group)));
    }
}
