/*
 * Draws a scrolling row of flower levels with a gold progress bar, a light that flies to a newly
 * reached level, and one key bubble that moves between levels. Init sets the bar and the scroll
 * offset from GardenData without animating, then places the key. When a key is won,
 * ShowKeyBubbleAnim fades the bubble's frame around it, and DoNewKeyAnim must follow to take the
 * icon back and restore the frame. Bubble and level-up tweens each have a field, so that a new one
 * can kill the last.
 */
namespace Mendwell.Game.Events;

/// <summary>The strip of the flower chain: the levels reached, and a bubble over the level that wins the next key.</summary>
public sealed class GardenGameSlider : Node, IPointerHandler
{
    private const string KeySound = "Assets/AbResources/GardenGame/Sounds/Fly_Item.mp3";
    private const float Pitch = GardenSliderItem.IconWidth + 28;
    private const float Margin = 64;
    private const float StripWidth = 732;

    // The view reaches above the plank, to show the key bubble there.
    private const float Headroom = 100;
    private const float PlankHeight = 156;
    /// <summary>
    /// The origin is the middle of the 256-high content, 50 above the plank's centre, so 16 above
    /// that centre becomes 16 - 50 = -34 here.
    /// </summary>
    private const float IconY = 16 - (Headroom / 2);
    private const float BarY = IconY - 52;
    private const float BarStub = 32;
    private const float PopSeconds = 0.3f;
    private const float KeyShownSeconds = 3;

    private readonly ScrollView mScroll;
    private readonly Image mSlider = Kit.Piece("bar-gold").Pivoted(Anchor.Left);
    private readonly Image mSliderKeyFrameCG = new("garden/board#key-bubble");
    private readonly Node mSliderKeyTf = new Node("KeyBubble").Scaled(0);
    private readonly Node mTrailFx = GardenEffects.Trail().Inactive();
    private readonly GardenSliderItem[] mGardenSliderItems;
    private Tween? mKeyBubbleSeq;
    private Tween? mAnimSeq;
    private bool mIskeyBubbleShow;

    public GardenGameSlider()
    {
        mGardenSliderItems =
        [
            .. from level in Enumerable.Range(1, GardenConfig.MaxLevel)
               select new GardenSliderItem(level, HighestLevel).At(Anchor.Left, XOf(level), IconY),
        ];
        // The track is 8 larger in both directions and the bar sits 4 in, which leaves a rim of 4.
        // The bar starts at x = 48 and so ends 16 past XOf of its level.
        var track = Kit.Piece("bar-track", BarWidth(GardenConfig.MaxLevel) + 8, mSlider.Height + 8).Pivoted(Anchor.Left);
        var content = new Node("Levels").Sized(XOf(GardenConfig.MaxLevel) + Margin, PlankHeight + Headroom)
            .With(track.At(Anchor.Left, Margin - (BarStub / 2) - 4, BarY).With(mSlider.At(Anchor.Left, 4, 0)))
            .With(mGardenSliderItems)
            .With(mSliderKeyTf.With(mSliderKeyFrameCG.At(0, 40), mSliderKeyIconTf.At(0, 48)));
        mScroll = new ScrollView(content, horizontal: true).Sized(StripWidth - 44, content.Height).At(0, Headroom / 2);
        this.Named("Slider").With(new Image("garden/board#plank").Sized(StripWidth, PlankHeight), mScroll, mTrailFx);
    }

    /// <summary>The key, which the screen borrows for its flight until <see cref="DoNewKeyAnim"/>.</summary>
    public Node mSliderKeyIconTf { get; } = Kit.Icon("key", 66);

    private static int HighestLevel => GardenData.Inst.mHighestLevel;

    public void Init()
    {
        (mSlider.Width, mScroll.Offset) = (BarWidth(HighestLevel), GetSliderPos(HighestLevel));
        DoNewKeyAnim();
    }

    /// <summary>Scrolls to a new level, and sends a light to it from a world point.</summary>
    public void DoLevelUpSliderAnim(int level, Vector2 from)
    {
        mAnimSeq?.Kill();
        mTrailFx.Inactive().WorldPosition = from;
        // Uses the offset that the scroll will end at, since the light sets off only after it.
        // Level 1 gives 64 - 0 - 344 = -280; a level that can be centred gives 0.
        var target = new Vector2(XOf(level) - GetSliderPos(level) - (mScroll.Width / 2), IconY + mScroll.Y);
        mAnimSeq = this.Sequence()
            .Append(ScrollTo(level, 0.4f))
            .AppendCallback(() => mTrailFx.Active = true)
            .Append(mTrailFx.MoveTo(target, 0.8f).SetEase(Ease.InOutSine))
            .Join(mSlider.SizeTo(mSlider.Size with { X = BarWidth(level) }, 0.6f))
            .AppendCallback(RefreshUI);
    }

    /// <summary>Holds the key of a level up for its flight, and lets its bubble fade.</summary>
    public void ShowKeyBubbleAnim(int level)
    {
        LocateKey(level);
        mKeyBubbleSeq?.Kill();
        mKeyBubbleSeq = this.Sequence()
            .Append(ScrollTo(level, 0.2f))
            .Insert(0.5f, mSliderKeyFrameCG.FadeTo(0, PopSeconds));
        mSliderKeyTf.Scaled(1).Active = true;
        VqBehaviour.StaticPlaySound(KeySound);
    }

    /// <summary>Takes the key back into its bubble, and shows that over the next level that wins one.</summary>
    public void DoNewKeyAnim()
    {
        // The icon may return from another parent with a changed position, scale and rotation, so
        // all three are reset.
        mSliderKeyTf.Add(mSliderKeyIconTf).At(0, 48).Scaled(1).Rotated(0);
        mSliderKeyFrameCG.Alpha = 1;
        // The first match in list order is taken, so UnlockBoardLevel must ascend for this to be
        // the nearest level. With no key left it is 0: the bubble is placed at x = -48 but stays
        // inactive.
        var next = GetNextKeyIndex();
        mSliderKeyTf.Active = next > 0;
        LocateKey(next);
        ShowKeyBubble();
    }

    /// <summary>Points out the level that opens this board's door.</summary>
    public void FindAndShowCurKeyAnim()
    {
        ScrollTo(GardenData.Inst.CurDoorNeedKeyLevel, 0.2f);
        ShowKeyBubble(delay: 0.2f);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        VqBehaviour.StaticPlaySound(Sounds.Toast);
        // The flag is set at the end of the pop-in and cleared as soon as hiding starts, so a
        // click while the bubble shrinks pops it up again.
        if (mIskeyBubbleShow)
        {
            HideKeyBubble();
        }
        else
        {
            ShowKeyBubble();
        }
    }

    private static float XOf(int level) => Margin + (Pitch * (level - 1));

    private static float BarWidth(int level) => (Pitch * (level - 1)) + BarStub;

    /// <summary>0 once every key is won.</summary>
    private static int GetNextKeyIndex() => GardenConfig.UnlockBoardLevel.FirstOrDefault(level => level > HighestLevel);

    private float GetSliderPos(int level) => Math.Clamp(XOf(level) - (mScroll.Width / 2), 0, mScroll.MaxOffset);

    private Tween ScrollTo(int level, float seconds)
    {
        mScroll.StopMoving();
        return this.TweenNumber(mScroll.Offset, GetSliderPos(level), seconds, offset => mScroll.Offset = offset);
    }

    private void LocateKey(int level) => mSliderKeyTf.At(Anchor.Left, XOf(level), IconY + (GardenSliderItem.IconWidth / 2));

    /// <summary>
    /// Runs as the light lands, 1.2 seconds in. It reads HighestLevel, not the level animated, so
    /// GardenData must already hold the new level for its flower to gain colour.
    /// </summary>
    private void RefreshUI()
    {
        mTrailFx.Active = false;
        VqBehaviour.StaticPlaySound(Sounds.TokenLand);
        Array.ForEach(mGardenSliderItems, item => item.RefreshData(HighestLevel));
    }

    /// <summary>
    /// The scale drops to 0 at once, even with a delay. A delay of 0.2 pops the bubble up from 0.2
    /// to 0.5 seconds and hides it at 3.5.
    /// </summary>
    private void ShowKeyBubble(float delay = 0)
    {
        mKeyBubbleSeq?.Kill();
        mKeyBubbleSeq = this.Sequence()
            .Insert(delay, mSliderKeyTf.Scaled(0).ScaleTo(1, PopSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => mIskeyBubbleShow = true)
            .AppendInterval(KeyShownSeconds)
            .OnComplete(HideKeyBubble);
    }

    private void HideKeyBubble()
    {
        mKeyBubbleSeq?.Kill();
        (mKeyBubbleSeq, mIskeyBubbleShow) = (mSliderKeyTf.ScaleTo(0, PopSeconds).SetEase(Ease.InBack), false);
    }
}
