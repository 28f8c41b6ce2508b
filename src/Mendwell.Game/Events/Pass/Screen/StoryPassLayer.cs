namespace Mendwell.Game.Pass;

/// <summary>The season pass: a track of levels that keys fill, each with a free and a paid reward.</summary>
public sealed partial class StoryPassLayer(PassSkin skin) : VQLayer
{
    /// <summary>Keys are being poured or a claim is in the air.</summary>
    private bool _isPlaying;

    public PassSkin Skin => skin;

    /// <summary>The level up to which the rows are unlocked. During a pour it lags behind the stored one.</summary>
    public int m_nLevel { get; private set; }

    public override bool TakesInput => base.TakesInput && !_isPlaying;

    private static Activity3Data Slot => Activity3Data.Instance;

    private static StoryPassData Pass => StoryPassData.Instance;

    private IEnumerable<StoryPassItem> Rows => m_pItemScroll.Elements.Cast<StoryPassItem>();

    public bool Init()
    {
        m_nLevel = Math.Clamp(Slot.GetActivityLevel(), 0, StoryPassCfg.LastLevel);
        (m_pBtn_DidBuyPass.Active, m_pBtn_BuyPass.Active) = (Pass.GetDidBuyStoryPass(), !Pass.GetDidBuyStoryPass());
        UpdateTopProgress();
        StartCountdown(Slot.GetActivityTime(), m_pText_Time);
        RefreshScroll();
        InitLayer();
        return true;
    }

    public override void LayerDismiss()
    {
        if (TakesInput)
        {
            base.LayerDismiss();
            VqNotification.Instance.Notify(MessageType.kMessageType_StoryPass);
        }
    }

    public void BuyPassItemAction()
    {
        if (TakesInput)
        {
            CloseGuide();
            LayerManagement.Instance.ShowLayer(LayerType.KStoryPassBuyLayer);
        }
    }

    public void LockTipActioCall() => TextTipsLayer.ShowTips(this, Texts.PassRewardLocked);

    protected override void LayerShowFinish()
    {
        if (Pass.GetStoryPassFirstOpen())
        {
            Pass.BeginFirstOpening();
            UpdateTopProgress();
            ShowClaimGuide();
        }
        else
        {
            StoryPassData.RepairProgress();
            Play(PourKeys());
        }
    }

    protected override void VqNotify(MessageType type)
    {
        if (type != MessageType.kMessageType_BuyStoryPassSuccess)
        {
            return;
        }

        m_pBtn_DidBuyPass.PopIn(PassMotions.AfterPurchase);
        m_pBtn_BuyPass.ShrinkAway(PassMotions.AfterPurchase);
        foreach (var row in Rows)
        {
            row.DidBuyBack();
        }
    }

    private void RefreshScroll()
    {
        m_pItemScroll.SetData(
            StoryPassCfg.LastLevel, () => new StoryPassItem(this), (index, row, _) => row.Init(index), TopIndexAt(m_nLevel));
        m_pItemScroll.Content.With(m_pPassLineBg, m_pPassLine);
        m_pPassLineBg.SendToBack();
        PlaceLine(LineYAt(m_nLevel));
    }

    /// <summary>The list shows one row above that of a level.</summary>
    private static int TopIndexAt(int level) => Math.Max(0, level - 2);

    private StoryPassItem? RowOf(int level) => m_pItemScroll.GetElementOfIndex(level - 1) as StoryPassItem;

    /// <summary>Plays a show during which the screen takes no taps and the list stands still.</summary>
    private void Play(IEnumerable<Wait> show)
    {
        StartCoroutine(Steps());

        IEnumerable<Wait> Steps()
        {
            m_pItemScroll.IsLocked = _isPlaying = true;
            foreach (var wait in show)
            {
                yield return wait;
            }

            m_pItemScroll.IsLocked = _isPlaying = false;
        }
    }

    private void HelpItemAction()
    {
        if (TakesInput)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KStoryPassHelpLayer);
        }
    }

    private void DidBuyPassItemAction()
    {
        if (TakesInput)
        {
            TextTipsLayer.ShowTips(this, skin.AdsRemovedText);
        }
    }
}
