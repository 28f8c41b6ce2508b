namespace Mendwell.Dealer;

/// <summary>A row of a deal table. <paramref name="Difficulty"/> is 0 for a deal that is in no list.</summary>
internal sealed record Entry(int Id, int Difficulty, SolvedDeal Deal);
