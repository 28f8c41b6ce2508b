namespace Mendwell.Game.Solitaire;

/// <summary>One of the 52 cards, shared by the pile that holds it and the sprite that shows it.</summary>
public sealed class CardData(CardCode code) : VqClass
{
    public const double FaceDownAngle = 1;
    public const double FaceUpAngle = -1;

    public CardCode Code => code;

    public CardSuitTypes m_eCardSuitType => code.Suit;

    public CardNumTypes m_eCardNumType => code.Rank;

    /// <summary>The pile that holds the card. The piles keep this and <see cref="m_nLine"/> true.</summary>
    public CardStackIndex m_eCardStackIndex { get; internal set; } = Piles.None;

    /// <summary>The position in the pile, 0 at the bottom.</summary>
    public int m_nLine { get; internal set; }

    /// <summary>The pile that the card left in its last move.</summary>
    public CardStackIndex m_eOldCardStackIndex { get; internal set; } = Piles.None;

    /// <summary>The pile chosen for the card's next or current move.</summary>
    public CardStackIndex m_eCardTargetStackIndex { get; set; } = Piles.None;

    public bool m_bIsShowFace { get; internal set; }

    /// <summary>The side that the sprite turns to. It lags behind <see cref="m_bIsShowFace"/> only during the deal.</summary>
    public double m_dTargetEulerAngles { get; set; } = FaceDownAngle;

    /// <summary>In flight or being dragged. The table view keeps it.</summary>
    public bool m_bCardMoving { get; set; }

    /// <summary>Flying back after an undo.</summary>
    public bool m_bRegret { get; set; }

    /// <summary>Chosen by quick collection.</summary>
    public bool m_bIsQuick { get; set; }

    /// <summary>Chosen by automatic completion.</summary>
    public bool m_bAutoWin { get; set; }

    /// <summary>Prepares the card for a new deal.</summary>
    public void Init()
    {
        Turn(faceUp: false);
        m_eOldCardStackIndex = Piles.None;
        EndFlight();
    }

    /// <summary>Clears the target and every mark of a flight.</summary>
    public void EndFlight()
    {
        m_eCardTargetStackIndex = Piles.None;
        m_bCardMoving = m_bRegret = m_bIsQuick = m_bAutoWin = false;
    }

    /// <summary>1 to 52.</summary>
    public int getCardIndex() => code.Index;

    public bool IsRedCard() => code.Suit is CardSuitTypes.kCardSuitTypes_Hearts or CardSuitTypes.kCardSuitTypes_Diamonds;

    /// <summary>Whether this card may lie on the other in a column.</summary>
    public bool FitsOn(CardData? other) => other?.m_eCardNumType == m_eCardNumType + 1 && other.IsRedCard() != IsRedCard();

    /// <summary>Whether this card may lie on the other on a foundation.</summary>
    public bool Follows(CardData other) => other.m_eCardSuitType == m_eCardSuitType && other.m_eCardNumType + 1 == m_eCardNumType;

    public override string ToString() => code.ToString();

    internal void Turn(bool faceUp)
    {
        m_bIsShowFace = faceUp;
        m_dTargetEulerAngles = faceUp ? FaceUpAngle : FaceDownAngle;
    }
}
