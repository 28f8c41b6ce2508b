namespace Mendwell.Game.Solitaire;

// A move's worth is fixed when it is made and paid when its card arrives: once, and in the order of the moves.
public sealed partial class GameData
{
    private const int ColumnWorth = 10;
    private const int FoundationWorth = 25;
    internal const int RankedFoundationWorth = 100;

    private readonly List<MoveScore> owedScores = [];

    /// <summary>Never below 0.</summary>
    public int m_nScoreNum { get; private set; }

    public void AddScoreNum(int var) => m_nScoreNum = Math.Max(0, m_nScoreNum + var);

    /// <summary>
    /// Pays the oldest unpaid move as long as this card has one. Call it until it answers false, both at the scoring frame of a
    /// flight and at its landing, and show each score; moves that were overtaken are paid first.
    /// </summary>
    public bool TryPayScore(CardData card, out MoveScore score)
    {
        foreach (var owed in owedScores)
        {
            if (owed.Card == card)
            {
                score = PayOldestScore();
                return true;
            }
        }

        score = default;
        return false;
    }

    /// <summary>Settles the moves whose cards are still in the air, before the score is read for good.</summary>
    public void PayAllScores()
    {
        while (owedScores.Count > 0)
        {
            PayOldestScore();
        }
    }

    private MoveScore PayOldestScore()
    {
        var score = owedScores[0];
        owedScores.RemoveAt(0);
        AddScoreNum(score.IsDoubled ? 2 * score.Points : score.Points);
        return score;
    }

    // A move scores the difference between what the card is worth in its two piles.
    private void OweScore(CardData card)
    {
        var pile = card.m_eCardStackIndex;
        var points = WorthIn(pile) - WorthIn(card.m_eOldCardStackIndex);
        if (points != 0 || pile.IsFoundation)
        {
            owedScores.Add(new MoveScore(card, pile, points, IsDoubled: !m_bIsRank && CheckTabelAllCardFace()));
        }
    }

    private int WorthIn(CardStackIndex pile) => pile switch
    {
        { IsFoundation: true } => m_bIsRank ? RankedFoundationWorth : FoundationWorth,
        { IsColumn: true } when !m_bIsRank => ColumnWorth,
        _ => 0,
    };
}
