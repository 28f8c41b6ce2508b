namespace Mendwell.Game.Look;

/// <summary>A speech bubble that previews rewards until the next press. Its origin is the tip of its tail.</summary>
public sealed class BubbleGiftItem : Node
{
    private const float IconSize = 76;
    private const float BubbleHeight = 128;
    private const float SidePadding = 28;
    private const float TailOverlap = 12;

    private readonly Node mBubbleContent = new Node("Bubble").Scaled(0);
    private readonly Image mBubble = Kit.Piece("bubble").Pivoted(Anchor.Bottom);
    private Grid mRewardContent = Kit.Row();
    private float mAutoCloseTime;
    private float waitCloseTime;

    /// <param name="hangsDown">The body lies beneath the tail, for a bubble near the top of the screen.</param>
    public BubbleGiftItem(bool hangsDown = false)
    {
        var tail = Kit.Piece("bubble-tail").Pivoted(Anchor.Bottom);
        (IgnoresPointer, Scale) = (true, new Vector2(1, hangsDown ? -1 : 1));
        Add(mBubbleContent).With(mBubble.At(0, tail.Height - TailOverlap).With(mRewardContent), tail);
    }

    public bool isShow { get; private set; }

    /// <summary>Fills the bubble, and leaves it hidden.</summary>
    /// <param name="rewards">Those without an amount are left out.</param>
    /// <param name="offSetX">Shifts the body, but not the tail.</param>
    /// <param name="autoCloseTime">Seconds after which it hides by itself; never, if 0.</param>
    /// <param name="asTimes">Writes each amount as "x" and the number, as a count of what the icon shows.</param>
    public void RefreshItem(IEnumerable<IntVector2> rewards, float offSetX = 0, float autoCloseTime = 5, bool asTimes = false)
    {
        Hide();
        mAutoCloseTime = autoCloseTime;
        mRewardContent.Destroy();
        mRewardContent = Kit.Row(18, rewards.Where(reward => reward.y > 0).Select(reward => Item(reward, asTimes)));
        mRewardContent.Scale = new Vector2(1, MathF.Sign(Scale.Y));
        mBubble.Sized(mRewardContent.Width + (2 * SidePadding), BubbleHeight)
            .With(mRewardContent.At(0, Scale.Y < 0 ? -2 : 10)).X = offSetX;
    }

    private static RewardItem Item(IntVector2 reward, bool asTimes)
    {
        var item = new RewardItem(reward, IconSize);
        if (asTimes)
        {
            item.m_pText_Num.Text = "x" + Kit.Amount(reward.y);
        }

        return item;
    }

    public void Show()
    {
        Hide();
        (isShow, waitCloseTime) = (true, mAutoCloseTime);
        mBubbleContent.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        mBubbleContent.KillTweens();
        (mBubbleContent.Scale, isShow) = (Vector2.Zero, false);
    }

    protected override void Update()
    {
        if (isShow && (Run.Current.Input.WasPressed || (waitCloseTime > 0 && (waitCloseTime -= Time.Delta) <= 0)))
        {
            Hide();
        }
    }
}
