namespace Mendwell.Game.Solitaire;

/// <summary>A deal as text: seven columns and the stock, parted by ";", each a list of cards from the bottom up.</summary>
public static class DealString
{
    /// <summary>The cards in reading order.</summary>
    public static IEnumerable<DealtCard> Read(string deal)
    {
        foreach (var (group, text) in deal.Split(';').Index())
        {
            var isColumn = group <= (int)CardStackIndex.kCardStackIndex_Table7;
            var pile = isColumn ? (CardStackIndex)group : CardStackIndex.kCardStackIndex_Deck;
            var codes = text.Split(',');
            foreach (var (line, code) in codes.Index())
            {
                yield return new DealtCard(CardCode.Parse(code), pile, line, isColumn && line == codes.Length - 1);
            }
        }
    }
}
