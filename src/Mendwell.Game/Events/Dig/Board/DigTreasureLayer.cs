namespace Mendwell.Game.Events;

/// <summary>The dig site: a tap spends a hammer on a stone, and the treasures that come to light fill the round's bar.</summary>
public sealed partial class DigTreasureLayer : VQLayer
{
    /// <summary>After a blow, until the next is allowed or what it freed begins to move.</summary>
    internal const float BlowSeconds = 1;

    /// <summary>Blows that follow one another within this time are one run, and only its first rings the wand's chime.</summary>
    public const float RunSeconds = 3;

    private readonly DigTreasureData m_pData = Run.Singleton<DigTreasureData>();

    /// <summary>A prop is being collected or a round is ending, so the screen can be neither left nor played.</summary>
    private bool _isBusy;

    private int _blows;
    private bool _isInRun;

    public override bool TakesInput => base.TakesInput && !_isBusy && !Slot.GetLock();

    private static ActivityData Slot => ActivityData.Instance;

    /// <summary>False when the dig is not running, or its stored board had to be replaced.</summary>
    public bool Init()
    {
        if (Slot.GetDigTreasureData() is null || m_pData.RenewIfDamaged())
        {
            return false;
        }

        (Slot.m_bShowActivityLayer, Slot.m_bLock) = (true, false);
        InitLayer();
        InitAll();
        StartCountdown(Slot.GetActivityTime(), m_pText_Time);
        DigTreasureEarnMoreLayer.m_pPlayGameDelegate.Subscribe(this, RightAwayDismiss);
        DTCompleteLayer.m_pShowFlyAnimationDelegate.Subscribe(this, ShowFlyAnimationDelegate);
        LayerManagement.m_pLayerDismissFinishDelegate.Subscribe(this, LayerDismissFinishDelegate);
        return true;
    }

    public override void LayerDismiss()
    {
        if (!_isBusy && !m_bLock)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_DigTreasure);
            base.LayerDismiss();
        }
    }

    protected override void LayerShowFinish()
    {
        if (!Slot.GetDidShowDigTreasureHelpLayer())
        {
            Slot.SetDidShowDigTreasureHelpLayer(true);
            ShowDigTreasureHelpLayer();
        }

        // The game may have been left between a prop's last blow and its collection.
        StartCoroutine(CollectUncovered(after: 0, ResumedShade));
    }

    protected override void VqOnDestroy() => Slot.m_bShowActivityLayer = false;

    private void ShowDigTreasureHelpLayer()
    {
        if (!_isBusy)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KDigTreasureHelpLayer);
        }
    }

    private void ClickBoxDelegate(DigTreasureItem cover)
    {
        if (!TakesInput)
        {
            return;
        }

        if (Slot.GetActivityMonetaryNum() <= 0)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KDigTreasureEarnMoreLayer);
            return;
        }

        Slot.SetLock(true);
        m_pData.Dig(cover.m_pData);
        cover.Smash(isChimed: !_isInRun);
        KeepRun();
        ShowHammers();
        m_pGFinerAnation.Active = false;
        if (m_pData.CheckPropCanCollect(cover.m_pData.m_nPropIndex))
        {
            CloseGuide();
            StartCoroutine(CollectUncovered(BlowSeconds, RoundEndShade));
        }
        else
        {
            this.Delay(BlowSeconds, SetBoxUnLock);
        }
    }

    private void KeepRun()
    {
        var blow = ++_blows;
        _isInRun = true;
        this.Delay(RunSeconds, () => _isInRun &= blow != _blows);
    }

    private void SetBoxUnLock()
    {
        ContinueGuide();
        Slot.SetLock(false);
    }

    private void SetBusy(bool isBusy) => Slot.SetLock(_isBusy = isBusy);
}
