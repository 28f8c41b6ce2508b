namespace Mendwell.Game.Solitaire;

// Where the piles lie, and each card in them.
public sealed partial class CardLayer
{
    /// <summary>The step of a face-up card in a column that has room.</summary>
    public const float m_fFaceCardY = 62;

    private const float m_fFaceBgCardY = 15;
    private const float Pitch = 108;
    private const float TopRowY = 436;
    private const float ColumnsY = 260;
    private const int ColumnCount = 7;
    private const int MiddleMark = 3;

    /// <summary>Which of the seven marks of the top row each pile takes: the foundations, the stock, then the waste.</summary>
    private static readonly int[] RightHandedMarks = [0, 1, 2, 3, 6, 5];
    private static readonly int[] LeftHandedMarks = [6, 5, 4, 3, 0, 2];

    private readonly Node m_pCardSpriteNode = new("Cards");
    private readonly Node[] _slots;
    private readonly StockButton m_pBtn_DeckStack;
    private readonly float[] _faceSteps = new float[ColumnCount];
    private bool m_bOldLeftHanded;

    /// <summary>The height on the canvas at which the buttons begin. No column reaches below it.</summary>
    internal float Floor { get; set; } = -Stage.Height / 2;

    /// <summary>Applies the left-handed setting when it has changed. The cards follow by themselves.</summary>
    public void ChcktLeftHanded()
    {
        if (m_bOldLeftHanded != UserData.Instance.GetLeftHanded())
        {
            m_bOldLeftHanded = !m_bOldLeftHanded;
            PlaceSlots();
        }
    }

    /// <summary>Where the bottom card of a pile lies; for the waste, its top card.</summary>
    public Vector2 GetStackPosOfIndex(CardStackIndex pile)
    {
        var marks = m_bOldLeftHanded ? LeftHandedMarks : RightHandedMarks;
        var (mark, y) = pile.IsColumn ? ((int)pile, ColumnsY) : (marks[(int)pile - ColumnCount], TopRowY);
        return new Vector2((mark - MiddleMark) * Pitch, y);
    }

    /// <summary>Where the next card of a pile would lie.</summary>
    public Vector2 GetLastCardPosOfStackIndex(CardStackIndex pile) => GetStackPosOfIndex(pile)
        - new Vector2(0, pile.IsColumn ? m_pGameData[pile].GetCardInterval(FaceStepOf(pile), m_fFaceBgCardY) : 0);

    /// <summary>Where the model puts a card.</summary>
    public Vector2 GetCardPosOfCardData(CardData card)
    {
        var pile = card.m_eCardStackIndex;
        if (pile == Piles.Waste)
        {
            return GetDisTargetPosOfIndex(card.m_nLine);
        }

        var place = GetStackPosOfIndex(pile);
        var cards = m_pGameData[pile].m_pCardsArray;
        for (var line = 0; pile.IsColumn && line < card.m_nLine; line++)
        {
            place.Y -= StepOf(cards[line]);
        }

        return place;
    }

    /// <summary>Where a card belongs now: on the card under it if that is being carried, or else at its place.</summary>
    public Vector2 GetLastCardPosOfCardData(CardData card) =>
        CarrierOf(card) is { } carrier ? carrier.PlaceOnTop(StepOf(carrier.m_pCardData)) : GetCardPosOfCardData(card);

    /// <summary>The distance between the face-up cards of a pile.</summary>
    public float FaceStepOf(CardStackIndex pile) => pile.IsColumn ? _faceSteps[(int)pile] : m_fFaceCardY;

    /// <summary>The card under this one in its column, while that is held or on its way.</summary>
    internal CardSprite? CarrierOf(CardData card) =>
        card.m_eCardStackIndex.IsColumn && m_pGameData[card.m_eCardStackIndex].GetCardSecondLastCard(card) is { } below
        && GetCardSprite(below) is { Carries: true } carrier ? carrier : null;

    private float StepOf(CardData card) => card.m_bIsShowFace ? FaceStepOf(card.m_eCardStackIndex) : m_fFaceBgCardY;

    /// <summary>The waste shows its last three cards, with the top one on the right.</summary>
    private Vector2 GetDisTargetPosOfIndex(int line) =>
        GetStackPosOfIndex(Piles.Waste) - new Vector2(Math.Min(m_pGameData.Waste.GetCardsCount() - 1 - line, 2) * Pitch / 2, 0);

    /// <summary>Closes up the face-up cards of a column that would otherwise run under the buttons.</summary>
    private void FitColumns()
    {
        var room = ColumnsY - (CardPicture.CardSize.Y / 2) - ToLocal(new Vector2(0, Floor)).Y;
        for (var column = 0; column < ColumnCount; column++)
        {
            var pile = m_pGameData.Columns[column];
            var faceSteps = pile.GetCardInterval(faceCardY: 1, faceBgCardY: 0) - 1;
            var backs = pile.GetCardInterval(faceCardY: 0, m_fFaceBgCardY);
            _faceSteps[column] = Math.Min(m_fFaceCardY, MathF.Floor((room - backs) / Math.Max(faceSteps, 1)));
        }
    }

    private Node BuildSlot(CardStackIndex pile)
    {
        Node slot = pile switch
        {
            Piles.Stock => m_pBtn_DeckStack,
            Piles.Waste => new Node { Size = CardPicture.CardSize },
            _ => new Image(pile.IsColumn ? "solitaire/cards/table#slot_column" : "solitaire/cards/table#slot_foundation"),
        };
        (slot.Name, slot.CatchesPointer) = ($"pile:{pile:D}", true);
        return slot;
    }

    private void PlaceSlots()
    {
        foreach (var (pile, slot) in _slots.Index())
        {
            slot.Position = GetStackPosOfIndex((CardStackIndex)pile);
        }
    }
}
