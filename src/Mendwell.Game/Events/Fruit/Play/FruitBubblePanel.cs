namespace Mendwell.Game.Events;

/// <summary>Hangs over a bubble: its time, and the ways to free or to pop it. Its origin is the tip of its tail.</summary>
public sealed class FruitBubblePanel : Node
{
    private const float WideWidth = 340;
    private const float NarrowWidth = 260;
    private const float Padding = 22;
    private const float ButtonHeight = 82;
    private const float Leeway = 2;

    private readonly TextEx bubbleTimeText = new("", Lettering.Strong(30).Left);
    private readonly Image bubbleContent = Kit.Piece("bubble").Pivoted(Anchor.Bottom).At(0, 16);
    private readonly TextButton gemBubbleBtn;
    private readonly VideoButton m_pBtn_AD;

    public FruitBubblePanel(Action pop, Action freeForGold, Action freeForVideo)
    {
        gemBubbleBtn = Kit.Button("", Tone.Green, freeForGold, Kit.Icon("coin", 46)).Named("Buy");
        m_pBtn_AD = Kit.VideoButton(Texts.Free, freeForVideo).Sized(WideWidth - (2 * Padding), ButtonHeight);
        bubbleContent.CatchesPointer = true;
        this.Inactive().With(
            bubbleContent.With(
                Kit.Icon("clock", 48).At(Anchor.TopLeft, 46, -48),
                bubbleTimeText.Sized(100, 44).At(Anchor.TopLeft, 126, -48),
                Kit.GlyphButton("trash", Tone.Red, pop, 78).Named("Pop").Scaled(0.8f).At(Anchor.TopRight, -50, -48),
                gemBubbleBtn.At(Anchor.Top, 0, -126),
                m_pBtn_AD.At(Anchor.Top, 0, -212)),
            Kit.Piece("bubble-tail").Pivoted(Anchor.Bottom));
    }

    public bool IsWatching => m_pBtn_AD.Offer.IsWatching;

    public void Show(FruitRow fruit)
    {
        bubbleContent.Sized(fruit.canAd ? WideWidth : NarrowWidth, fruit.canAd ? 280 : 194);
        gemBubbleBtn.Sized(bubbleContent.Width - (2 * Padding), ButtonHeight).Caption.Text = Kit.Amount(fruit.needGold);
        (m_pBtn_AD.Active, Active) = (fruit.canAd, true);
        this.KillTweens();
        this.Scaled(0).ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
    }

    public void Follow(WatermelonFusionBubbleBall bubble)
    {
        var reach = ((Stage.Width - bubbleContent.Width) / 2) - Leeway;
        var highest = (Stage.Height / 2) - bubbleContent.Y - bubbleContent.Height - Leeway;
        Position = new Vector2(bubble.X, Math.Min(bubble.Y + (bubble.Radius * 0.8f), highest));
        bubbleContent.X = Math.Clamp(X, -reach, reach) - X;
        bubbleTimeText.Text = VqUtilityClass.Instance.ToShortTimeStr(bubble.endTime);
    }
}
