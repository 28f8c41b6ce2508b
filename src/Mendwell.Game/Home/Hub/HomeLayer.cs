namespace Mendwell.Game.Home;

/// <summary>
/// The hub between rounds and stories. The scene root builds a new one for every visit. This file holds its life and its
/// lock; the others hold its buttons, the messages that it follows, and the chain of rewards and pop-ups.
/// </summary>
public sealed partial class HomeLayer : VQLayer
{
    /// <summary>Asks for a round: whether it is a challenge, and whether the hub goes at once instead of sliding out.</summary>
    public static readonly RunEvent<Action<bool, bool>> m_pShowGameLayerDelegate = new();

    /// <summary>Asks for the current story: whether it begins with its introduction.</summary>
    public static readonly RunEvent<Action<bool>> m_pShowHelpLayerDelegate = new();

    /// <summary>Raised by the closing announcement of a slot's new event, when the player wants to see that event.</summary>
    public static readonly RunEvent<Action<EventSlot>> m_pShowActivityLayerDelegate = new();

    private const float ChainDelay = 0.7f;

    /// <summary>While set, the buttons do nothing.</summary>
    private bool m_bIsLuck;

    /// <summary>The bars have been sent away for good, so nothing may open any more.</summary>
    private bool _isLeaving;

    public override bool TakesInput => !IsLocked && !m_bShowLayerAction && !IsUnderScreen;

    private static UserData User => UserData.Instance;

    private bool IsLocked => m_bIsLuck || _isLeaving;

    private bool IsUnderScreen =>
        Parent!.Children.Skip(SiblingIndex + 1).Any(sibling => sibling is VQLayer { m_bIsDestroy: false });

    public bool Init()
    {
        m_pShadow.Active = false;
        InitAtOnce();
        User.m_bIsGameOver = false;
        InitButtons();
        m_bIsLuck = true;
        this.Delay(ChainDelay, DoNext);
        this.Sequence()
            .InsertCallback(5, VQADHelper.PrepareInterstitialAd)
            .InsertCallback(6, VQADHelper.PrepareVideoAd)
            .InsertCallback(7, VQADHelper.ShowBanner);
        m_pShowActivityLayerDelegate.Subscribe(this, ShowActivityLayerDelegate);
        DailyLoginLayer.m_pGoldNumChangeDelegate.Subscribe(this, m_pBtn_Gold.RefreshUi);
        RewarsLayer.m_pRewarsLayerShowGoldChangeDelegate.Subscribe(this, ShowGoldChange);
        RewarsLayer.m_pRewarsLayerGetStartBtnPosDelegate.Subscribe(this, () => m_pStartBtn);
        CompletedLayer.m_pShowGoldChangeDelegate.Subscribe(this, ShowGoldChange);
        CompletedLayer.m_pGetStartBtnPosDelegate.Subscribe(this, () => m_pStartBtn);
        return true;
    }

    /// <summary>The last screen over the hub has gone.</summary>
    public void LayerDismissDelegate(string layerName)
    {
        m_bIsLuck = false;
        switch (layerName)
        {
            case "TestLayer":
                UpdateButtons();
                break;
            case "OneAndOneLayer":
                HideClaimedOneAndOne();
                break;
            case "CumulativeTurntableHelpLayer" when Open(LayerType.KCumulativeTurntableLayer):
            case "ActivityReward2Layer" when ShowPassPrizes():
                return;
        }

        ResumeChain();
    }

    protected override void VQUpdate()
    {
        ShowEmblem();

        // The countdowns end most events here. One that has none, as the wheel, or whose end came while its board was open,
        // ends as soon as the hub is at rest.
        if (!IsLocked && !m_bShowChangeFly && HasExpiredEvent() && !IsUnderScreen)
        {
            ResumeChain();
        }
    }

    /// <summary>Whether an event's time has run out and nothing holds its end back. Asked each frame, it makes nothing.</summary>
    private bool HasExpiredEvent()
    {
        foreach (var slot in Slots)
        {
            if (slot is { IsExpired: true, m_bShowActivityLayer: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Slot one's tokens do not wait for another visit, at which the event might be over.</summary>
    protected override void VqOnDestroy() => PendingRewards.Commit(RewardType.KRewardType_Activity1);

    /// <summary>Requests a screen, and locks the hub until that screen has gone. A refusal leaves the hub as it was.</summary>
    private bool Open(LayerType type, int num1 = -1, int num2 = -1, int num4 = -1, List<IntVector2>? list = null)
    {
        var isOpen = !_isLeaving && LayerManagement.Instance.ShowLayer(type, num1, num2, num4: num4, list: list);
        m_bIsLuck |= isOpen;
        return isOpen;
    }

    private void ShowTips(int text) => TextTipsLayer.ShowTips(this, text, m_pPos);
}
