/*
 * Plays one hint at a time without touching the real cards or the model. Show clears the previous
 * hint, then builds one of two sequences: a flash over the stock, or pooled likenesses that fly
 * from the cards' place to the target pile. Either sequence ends in HintNodeClear, which GameLayer
 * also calls when it resets a deal.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>Shows the model's hint: likenesses of the cards travel to their target, or the empty stock flashes.</summary>
internal sealed class HintOverlay : Node
{
    private const float m_fHintShowTime = 0.5f;
    private const float m_fHintMoveTime = 0.5f;
    private const float m_fHintHiddenTime = 0.5f;
    private const float StayOfADraw = 0.1f;
    private const float StayOfAMove = 0.5f;

    private readonly CardLayer _table;
    private readonly Node m_pHintNode = new Node("HintCards").Inactive();
    private readonly CardFrame m_pHintNodeBox = new("glow_hint");
    private readonly CardFrame m_pDecBtnHint = new CardFrame("glow_hint").Named("StockHint").Inactive();
    private readonly SceneObjectPool<HintCardSprite> m_pHintCardsList;
    private Sequence? _showing;

    public HintOverlay(CardLayer table)
    {
        _table = table;
        m_pHintCardsList = new(() => new HintCardSprite(), m_pHintNode);
        this.With(m_pHintNode.With(m_pHintNodeBox), m_pDecBtnHint);
    }

    public void Show(IReadOnlyList<CardData> cards, CardStackIndex target)
    {
        // Without this, likenesses of an interrupted hint would stay among the new ones and its
        // sequence would go on moving the shared node.
        HintNodeClear();
        _showing = (target == Piles.Stock ? FlashStock() : MoveCards(cards, target)).OnComplete(HintNodeClear);
    }

    public void HintNodeClear()
    {
        _showing?.Kill();
        m_pHintNode.Active = m_pDecBtnHint.Active = false;
        m_pHintCardsList.RecoverAll();
    }

    private Sequence FlashStock()
    {
        (m_pDecBtnHint.Active, m_pDecBtnHint.Position) = (true, _table.GetStackPosOfIndex(Piles.Stock));
        return this.Sequence()
            .Append(m_pDecBtnHint.Faded(0).FadeTo(1, m_fHintShowTime))
            .AppendInterval(m_fHintMoveTime)
            .Append(m_pDecBtnHint.FadeTo(0, m_fHintHiddenTime));
    }

    private Sequence MoveCards(IReadOnlyList<CardData> cards, CardStackIndex target)
    {
        // A hint to the waste stands for a draw, so it starts at the stock and shows backs,
        // whatever side the cards have up.
        var isDraw = target == Piles.Waste;
        // The list must hold at least one card here; only a hint to the stock ignores it. Spacing
        // follows the source pile: with a step of 40, three cards lie at 0, -40 and -80, and the
        // box stretches by 80.
        var step = _table.FaceStepOf(cards[0].m_eCardStackIndex);
        foreach (var (index, card) in cards.Index())
        {
            var likeness = m_pHintCardsList.Spawn().At(0, -index * step);
            likeness.Init(card, showsFace: card.m_bIsShowFace && !isDraw);
            // Spawn order need not match the drawing order of reused likenesses, so each is raised
            // in turn to cover the one before, and the box last.
            likeness.BringToFront();
        }

        m_pHintNodeBox.Stretch((cards.Count - 1) * step);
        m_pHintNodeBox.BringToFront();
        m_pHintNode.Position = isDraw ? _table.GetStackPosOfIndex(Piles.Stock) : _table.GetCardPosOfCardData(cards[0]);
        // The previous hint may have left this node faded out or partly so.
        m_pHintNode.Faded(1).Active = true;
        // The steps add up to 1.6 seconds for a draw and 2 seconds for a move.
        return this.Sequence()
            .Append(m_pHintNodeBox.Faded(0).FadeTo(1, m_fHintShowTime))
            .Append(m_pHintNode.MoveTo(_table.GetLastCardPosOfStackIndex(target), m_fHintMoveTime).SetEase(Ease.OutSine))
            .AppendInterval(isDraw ? StayOfADraw : StayOfAMove)
            .Append(m_pHintNode.FadeTo(0, m_fHintHiddenTime));
    }
}
