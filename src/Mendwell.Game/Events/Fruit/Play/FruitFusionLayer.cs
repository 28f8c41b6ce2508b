/*
 * Runs the life of the play screen: Init refuses unless the event is on, then subscribes, shows
 * the level and refills the bowl from the store. The model takes experience at once while the bar
 * catches up later, so IsLevelUpDue and _isChestOpen hold back the shop and the end of the event
 * until the display is level with it. Side screens open through OpenSideScreen, and
 * LayerDismissFinish picks the game up again when one closes.
 */
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

/// <summary>The play screen of the fruit merge. This file opens, saves and closes it, and leads to its side screens.</summary>
public sealed partial class FruitFusionLayer : VQLayer
{
    /// <summary>Stored as the waiting level between a drop and the next offer.</summary>
    private const int NothingWaits = -1;

    private readonly WatermelonActivityData mSelfData = Run.Singleton<WatermelonActivityData>();

    /// <summary>How many animations are running that the close button must wait for.</summary>
    private int lockUI;

    /// <summary>
    /// Keeps SaveData from writing before the stored fruits are back in the bowl, which would
    /// replace them with an empty or half-filled one.
    /// </summary>
    private bool loaded;

    /// <summary>The gift bag was opened for want of energy, so the energy shop follows it.</summary>
    private bool EnergyNotEnough;

    private static Activity2Data Slot => Activity2Data.Instance;

    private static bool IsEventRunning => Slot.GetCurActivityType() == ActivityType.KActivityType_FruitFusion;

    private static bool IsShopWatching =>
        LayerManagement.Instance.GetLayer(nameof(FruitFusionBuyEnergyLayer)) is FruitFusionBuyEnergyLayer { IsWatching: true };

    /// <summary>False unless the fruit merge is running.</summary>
    public bool Init()
    {
        if (!IsEventRunning)
        {
            return false;
        }

        Slot.m_bShowActivityLayer = true;
        StartCountdown(Slot.GetActivityTime(), timeText);
        LayerManagement.m_pLayerDismissFinishDelegate.Subscribe(this, LayerDismissFinish);
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, ShowLayerDelegate);
        dropBtn.m_pBtnOnDown += DelegateBtnDrag;
        dropBtn.m_DragEvent += DelegateBtnDrag;
        dropBtn.m_pBtnOnClick += DelegateBtnOnClick;
        // Sets curShowLevel to the stored level, so that levels passed before this opening do not
        // count as due.
        InitLevel();
        LoadData();
        InitLayer();
        return true;
    }

    public void RefreshEnergyNum() => energyText.RefreshUi();

    public override void LayerDismiss()
    {
        // A press that comes too early is dropped, not remembered. RightAwayDismiss, used
        // elsewhere in this class, does not pass through these checks.
        if (!m_bLock && lockUI == 0 && !IsLevelUpDue && m_pGuideLayer is null)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_FruitFusion);
            base.LayerDismiss();
        }
    }

    protected override void VQUpdate()
    {
        UpdateFinger();

        // The last level ends the event once it has been shown, even if a video kept its chest away.
        if (TakesInput && !_isChestOpen && !IsLevelUpDue && Slot.GetCustomsClearance() && !IsShopWatching)
        {
            CloseOffers();
            RightAwayDismiss();
            Slot.ActivityEnd();
        }
    }

    protected override void LateUpdate()
    {
        // One reading of the bowl sets needBoom and both lines, so exactly one line shows and it
        // agrees with the flag.
        RedBowlLine.Active = needBoom = bowlContent.IsFull;
        BowlLine.Active = !needBoom;
        FollowBubble();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveData();
        }
    }

    protected override void VqNotifyData(MessageType type, VqNotificationData data)
    {
        if (type == MessageType.kMessageType_WatermelonSaveData)
        {
            SaveData();
        }
    }

    protected override void VqOnDestroy()
    {
        SaveData();
        // Clears the flag only if this layer had loaded; one that Init turned away leaves it as it
        // was.
        Slot.m_bShowActivityLayer &= !loaded;
    }

    private static void CloseOffers()
    {
        LayerManagement.Instance.GetLayer(nameof(FruitFusionBuyEnergyLayer))?.RightAwayDismiss();
        LayerManagement.Instance.GetLayer(nameof(FruitFusionGiftBagLayer))?.RightAwayDismiss();
    }

    private void LoadData()
    {
        // Records whose level is no fruit are skipped, and the next save drops them for good,
        // since it writes only what the bowl holds.
        foreach (var data in mSelfData.GetSaveBallData().Where(data => IsFruit(data.level)))
        {
            if (data.bubbleTimes == WatermelonBallData.NoBubble)
            {
                bowlContent.Add(new WatermelonFusionBall(this, data.level)).SetSaveData(data);
            }
            else
            {
                bowlContent.Add(new WatermelonFusionBubbleBall(this, data.level)).SetSaveData(data);
            }
        }

        loaded = true;
        SpawnPreDropBall(Slot.GetPreDropBallLevel());
    }

    /// <summary>
    /// Called in the step of every change, so that the stored bowl always agrees with the energy and the experience.
    /// </summary>
    private void SaveData()
    {
        if (loaded && IsEventRunning)
        {
            // OfType leaves out bodies whose SaveData gives null.
            var datas = bowlContent.Bodies.Select(body => body.SaveData()).OfType<WatermelonBallData>();
            mSelfData.SaveBowlData([.. datas], preDropBall?.level ?? NothingWaits);
        }
    }

    private void OpenSideScreen(LayerType type, int num1 = -1)
    {
        // The finger stays away until LayerDismissFinish allows it again.
        m_bCanShowFinger = false;
        HideFingerAction();
        LayerManagement.Instance.ShowLayer(type, num1);
    }

    private void OpenFromButton(LayerType type)
    {
        if (!m_bLock && m_pGuideLayer is null)
        {
            OpenSideScreen(type);
        }
    }

    private void OpenBuyEnergyWnd()
    {
        // A chest is open or about to open, and ShowReward would close the shop again at once.
        if (IsLevelUpDue || _isChestOpen)
        {
            return;
        }

        // The flag must be read before the next line sets it. With the flag unset and a bag on
        // offer, the bag opens first; otherwise the way leads straight to the energy shop.
        EnergyNotEnough = !Slot.GetEnergyNotEnoughDate() && FruitFusionGiftBagLayer.Bag is not null;
        Slot.SetEnergyNotEnoughDate(true);
        OpenSideScreen(EnergyNotEnough ? KFruitFusionGiftBagLayer : KFruitFusionBuyEnergyLayer);
    }

    private void LayerDismissFinish(string layerName)
    {
        // Layers that close while this one is going away must not restart the bar or open a shop.
        if (m_bIsDismiss || m_bIsDestroy)
        {
            return;
        }

        if (layerName == nameof(FruitFusionRewardLayer))
        {
            // Must come before ShowSlider, which returns at once while a chest is open.
            _isChestOpen = false;
            ShowSlider();
        }

        RefreshEnergyNum();
        // Another layer may close while the chest is open, as when ShowReward closes the offers;
        // the finger then stays off.
        m_bCanShowFinger = !_isChestOpen;
        // Counts the change still to come as well: energy 0 with a change of 5 makes 5, so the
        // shop does not follow the bag.
        var isSpent = mSelfData.CheckEnergy() + Slot.GetActivityMonetaryChangeNum() <= 0;
        if (layerName == nameof(FruitFusionGiftBagLayer) && isSpent && EnergyNotEnough && !_isChestOpen)
        {
            OpenSideScreen(KFruitFusionBuyEnergyLayer);
        }
    }

    private bool ShowLayerDelegate(LayerRequest request)
    {
        // Such a request closes the screen at once, without waiting for animations, a due level or
        // the tutorial.
        if (request.Type == KNot)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_FruitFusion);
            RightAwayDismiss();
        }

        return false;
    }
}
