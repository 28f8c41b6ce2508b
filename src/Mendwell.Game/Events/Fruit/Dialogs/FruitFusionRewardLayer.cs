using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>
/// The chest of a level: one tap opens it, a second flies its rewards, which are pending already, to their
/// counters.
/// </summary>
public sealed class FruitFusionRewardLayer : VQLayer
{
    private const float ChestY = -170;
    private const float PrizesY = 200;

    private readonly Node _banner = new Node("Banner").Scaled(0);
    private readonly Rig m_pAnation_Box = new Rig("fruit/offers#chest").Inactive();
    private readonly Node _light = Kit.Limelight().Faded(0);
    private readonly Grid m_pRewardContent = Kit.Row(44).Scaled(0);
    private readonly TextEx m_pText_Top = Kit.Label("", Lettering.Light(34), 640, 60).Inactive();
    private readonly Empty4Cast m_pTop = new Empty4Cast().Named("Continue").Inactive();
    private readonly RewardCounters _counters = new();
    private bool m_nIsOpen;

    public bool Init(int level)
    {
        m_fShadowFade = 0.9f;
        m_pRewardContent.With(
            FruitFusionCfg.GetFruitFusionRewardCfg(level).Select(reward => new PurchaseSuccessItem(reward, 170)));
        m_pTop.RegisterOnClick(LayerDismiss);
        InitFade();
        _light.FadeTo(1, 0.6f);
        return true;
    }

    /// <summary>A request to close takes the next step instead.</summary>
    public override void LayerDismiss()
    {
        if (m_bLock || !m_bLayerComplete)
        {
            return;
        }

        (m_bLock, m_pTop.Active, m_pText_Top.Active) = (true, false, false);
        if (m_nIsOpen)
        {
            StartCoroutine(FlyReward());
        }
        else
        {
            OpenBox();
        }
    }

    public override bool TakesInput => base.TakesInput && m_pTop.Active;

    protected override Node Build() => Kit.Group(
        _light.At(0, ChestY + 60),
        _banner.At(0, 330).With(
            new Image("fruit/offers#parade").At(0, 96),
            Kit.Ribbon(new TextEx(Texts.Congratulations, Lettering.On(Tone.Orange, 50)), Tone.Orange, 680)),
        m_pAnation_Box.At(0, ChestY),
        m_pRewardContent.At(0, ChestY),
        m_pText_Top.At(0, -470).Floating(),
        _counters,
        m_pTop);

    protected override void LayerShowFinish()
    {
        PlaySound(Sounds.Reward);
        _banner.ScaleTo(1, 0.3f).SetDelay(0.3f).SetEase(Ease.OutBack);
        m_pAnation_Box.Active = true;
        m_pAnation_Box.Play("play").Queue("play_loop", loop: true).Completed += clip =>
        {
            if (clip == "play")
            {
                AwaitTap(Texts.TapToOpen);
            }
        };
    }

    private void AwaitTap(int hint) =>
        (m_bLock, m_pTop.Active, m_pText_Top.Active, m_pText_Top.Phrase) = (false, true, true, hint);

    private void OpenBox()
    {
        m_nIsOpen = true;
        PlaySound(Sounds.RewardFly);
        m_pAnation_Box.Play("open");
        _banner.KillTweens();
        this.Sequence()
            .Append(_banner.ScaleTo(0, 0.3f).SetEase(Ease.InBack))
            .InsertCallback(0.55f, () => m_pLayer.Add(Bursts.Confetti()).Y = ChestY)
            .Insert(0.65f, m_pRewardContent.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .Join(m_pRewardContent.MoveYTo(PrizesY, 0.3f).SetEase(Ease.OutBack))
            .InsertCallback(1.3f, () => AwaitTap(Texts.TapToContinue));
    }

    private IEnumerable<Wait> FlyReward()
    {
        List<PurchaseSuccessItem> prizes = [.. m_pRewardContent.Children.OfType<PurchaseSuccessItem>()];
        prizes.ForEach(prize => _counters.Show(prize.m_nType));
        m_pAnation_Box.FadeTo(0, 0.1f);
        _light.FadeTo(0, 0.5f);
        yield return Wait.Frame;

        var seconds = 0f;
        foreach (var prize in prizes)
        {
            prize.ScaleTo(0, 0.25f);
            seconds = _counters.Fly(prize.m_nType, prize.WorldPosition);
            yield return Wait.Seconds(Math.Max(0.2f, seconds / 2));
        }

        yield return Wait.Seconds(seconds / 2);
        FadeOutDismiss();
    }
}
