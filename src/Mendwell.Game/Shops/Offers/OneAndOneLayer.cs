namespace Mendwell.Game.Shops;

/// <summary>The offer of the merge and garden events: each of its steps sells a pack, and then gives another.</summary>
/// <param name="picture">The sprite of this skin in its sheet.</param>
/// <param name="tone">The colour of this skin.</param>
public sealed partial class OneAndOneLayer(string picture, Tone tone) : VQIapLayer
{
    private IReadOnlyList<IntVector2> _freeRewards = [];
    private int _step;

    private static ActivityData Slot => ActivityData.Instance;

    /// <summary>False once the offer has moved on behind this screen, whose packs are then no longer the slot's.</summary>
    private bool IsCurrent => Slot.GetOneAndOneCurIndex() == _step;

    /// <summary>False when the present step has no pack.</summary>
    public bool Init()
    {
        InitLayer();
        _step = Slot.GetOneAndOneCurIndex();
        var isGarden = Slot.GetCurActivityType() == ActivityType.kActivityType_Garden;
        if ((isGarden ? IapCfg.GetOneAndOneGardenNumOfIndex(_step) : IapCfg.GetOneAndOneNumOfIndex(_step)) is not { } pack)
        {
            return false;
        }

        _freeRewards = pack.FreeRewards;
        ShowPacks(pack);
        ShowBought(Slot.GetIsBuyOneAndOne());
        m_pAnimation_unlock.Show(isLocked: !Slot.GetIsBuyOneAndOne());
        StartCountdown(Slot.GetOneAndOneTime(), m_pText_Time, LayerDismiss);
        return Init(pack.ProductId, pack.Rewards, showsList: false);
    }

    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            base.LayerDismiss();
            VqNotification.Instance.Notify(MessageType.kMessageType_OneAndOne);
        }
    }

    protected override void PaySuccess()
    {
        if (IsCurrent)
        {
            Slot.SetIsBuyOneAndOne(true);
        }

        if (!m_bIsDismiss)
        {
            ShowBought(true);
            m_pAnimation_unlock.Open();
        }
    }

    private void FreeItemAction()
    {
        if (m_bLock || !IsCurrent || !Slot.GetIsBuyOneAndOne())
        {
            return;
        }

        foreach (var reward in _freeRewards)
        {
            PendingRewards.Add(reward);
        }

        Slot.AddOneAndOneCurIndex();
        Slot.SetIsBuyOneAndOneFree(true);

        // The success screen lets the home screen's pop-ups go on when it ends.
        UserData.Instance.m_bCanDoNext &= !ShowSuccess(_freeRewards);
        LayerDismiss();
    }
}
