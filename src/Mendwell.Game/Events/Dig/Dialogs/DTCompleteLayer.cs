/*
 * Shows a round's prize growing from the board's bar to the middle of the screen, then sends it to
 * the counters. Init holds m_bLock until the entrance is over, and a claim or a finished video
 * sets it again. Both ways out end in CloseitemAction, which tells the dig layer how long the
 * flight lasts and dismisses this screen after it.
 */
namespace Mendwell.Game.Events;

/// <summary>Presents a dig round's prize, which is pending already. A video doubles it.</summary>
public sealed class DTCompleteLayer : VQLayer
{
    /// <summary>The prize has been claimed, and will have landed in that many seconds.</summary>
    public static readonly RunEvent<Action<float>> m_pShowFlyAnimationDelegate = new();

    private const float FanfareAt = 0.6f;
    private const float LeapAt = 0.7f;
    private const float UnlockAt = 1.5f;
    private const float DoubledClaimAt = 0.45f;
    private const float PrizeScale = 1.5f;

    /// <summary>The end of the board's bar, where the prize has been on show.</summary>
    private static readonly Vector2 PrizeStart = new(276, 198);

    private readonly Node m_pContentNode = Kit.Group().Faded(0);
    private readonly RewardItem _prize = new RewardItem(size: 190)
        .Set(item => item.m_pText_Num.At(0, -122).BaseStyle = Lettering.Golden(58));

    /// <summary>Below the board's title, which still shows through the shade, and above this screen's own.</summary>
    private readonly RewardCounters _counters = new() { Y = 488 - Kit.NotchDrop };

    /// <summary>A round pays gold or wands, never both.</summary>
    public static IntVector2 PrizeOf(int goldNum, int magicNum) =>
        goldNum > 0 ? new(RewardType.KRewardType_Gold, goldNum) : new(RewardType.KRewardType_Magic, magicNum);

    public bool Init(int goldNum, int magicNum, float shadowFade)
    {
        InitAtOnce();
        m_bLock = true;
        PlaySound(Sounds.RewardCollect);
        _prize.Init(PrizeOf(goldNum, magicNum));
        _prize.Heaped().Scaled(0).Position = PrizeStart;
        // The fanfare sounds at 0.6 s, the leap runs from 0.7 s to 1.2 s and the bounce ends at
        // 1.4 s, as do the fades. UnlockAt has to stay later than that, since Celebrate, at 1.2 s,
        // shows the counters that CloseitemAction needs.
        this.Sequence()
            .Append(_prize.ScaleTo(0.7f, FanfareAt))
            .AppendCallback(() => PlaySound(Sounds.Fanfare))
            .Append(_prize.ScaleTo(0.6f, LeapAt - FanfareAt))
            .Append(_prize.JumpTo(Vector2.Zero, 300, 1, 0.5f).SetEase(Ease.InSine))
            .Join(_prize.ScaleTo(1.05f * PrizeScale, 0.5f))
            .AppendCallback(Celebrate)
            .Append(_prize.ScaleTo(0.97f * PrizeScale, 0.1f))
            .Append(_prize.ScaleTo(PrizeScale, 0.1f))
            .Insert(LeapAt, m_pShadow.Faded(0).FadeTo(shadowFade, 0.7f))
            .Join(m_pContentNode.FadeTo(1, 0.7f))
            .InsertCallback(UnlockAt, () => m_bLock = false);
        return true;
    }

    /// <summary>There is no way out but to claim.</summary>
    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            CloseitemAction();
        }
    }

    /// <summary>
    /// The prize and the counters stay outside m_pContentNode, so they remain in sight when a claim
    /// hides it.
    /// </summary>
    protected override Node Build() => Kit.Group(
        m_pContentNode.With(
            Kit.Limelight(),
            new Image("home/daily#laurels").At(0, 396),
            Kit.Ribbon(new TextEx(Texts.Rewards, Lettering.On(Tone.Orange, 50)), Tone.Orange, 660).At(0, 320),
            Bursts.Twinkles(480, 380),
            Kit.Row(
                Kit.Button(Texts.Claim, Tone.Green, LayerDismiss).Named("Claim").Sized(300, 108),
                Kit.VideoButton("×2", VideoAds_Completed).Sized(300, 108)).At(0, -350)),
        _prize,
        _counters);

    private void Celebrate()
    {
        _counters.Show(_prize.m_nType);
        m_pContentNode.Add(Bursts.Confetti());
    }

    private void CloseitemAction()
    {
        (m_bLock, m_pContentNode.Active, m_pShadow.Alpha) = (true, false, 0);
        _prize.FadeTo(0, 0.25f);
        // Fly returns the length of the flight, which times both this dismissal and the dig
        // layer's next step.
        var seconds = _counters.Fly(_prize.m_nType, _prize.WorldPosition);
        this.Delay(seconds, RightAwayDismiss);
        m_pShowFlyAnimationDelegate.Handlers?.Invoke(seconds);
    }

    private void VideoAds_Completed()
    {
        // Keeps Claim from acting during the animation. CloseitemAction is therefore called
        // directly below, as LayerDismiss would refuse.
        m_bLock = true;
        // Adds the prize a second time to the one already pending: 50 + 50 = 100. The stored
        // m_nNum stays 50, and NumChange doubles only the text.
        PendingRewards.Add(new IntVector2(_prize.m_nType, _prize.m_nNum));
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_DigTreasureLayer", UserData.Instance.m_nCurLevelId);
        PlaySound(Sounds.CoinsCount);
        var amount = _prize.m_pText_Num;
        // The number grows for 0.25 s, changes, and shrinks back from 0.3 s to 0.45 s, which is
        // when the claim starts.
        this.Sequence()
            .Append(amount.ScaleTo(1.5f, 0.25f))
            .AppendCallback(NumChange)
            .Insert(0.3f, amount.ScaleTo(1, 0.15f))
            .InsertCallback(DoubledClaimAt, CloseitemAction);
    }

    private void NumChange()
    {
        _prize.m_pText_Num.Text = Kit.Amount(2 * _prize.m_nNum);
        Add(new BombAnimTpl()).DoAnim(_prize.m_pText_Num.WorldPosition);
    }
}
