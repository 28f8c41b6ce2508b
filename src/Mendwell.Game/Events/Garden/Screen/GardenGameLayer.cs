/*
 * Connects the garden's model to its views: taps change GardenData, and the board, strip and
 * basket then show the result. Init subscribes to the events of the board, the model and other
 * layers, and the handlers start the flights. Long animations enter their kind in AnimCastList,
 * and input returns only when that set is empty and the door panel is hidden. Each frame also
 * moves the model's time on.
 */
namespace Mendwell.Game.Events;

/// <summary>The garden's screen: the board, the level strip and the storage basket, and the flights between them.</summary>
public sealed partial class GardenGameLayer : VQLayer
{
    /// <summary>The long animations that are running, during which the screen takes no input.</summary>
    private readonly HashSet<GardenAnimCast> AnimCastList = [];
    /// <summary>
    /// The latest flower flight, kept so that a new one can stop it.
    /// </summary>
    private Tween? m_pSeqFly;

    private enum GardenAnimCast
    {
        ShowKeyAndDoor,
        GetNewFlower,
        EntranceDoor,
    }

    public override bool TakesInput => base.TakesInput && !GardenCast && !mOpenPanel.Active;

    private static GardenData Garden => GardenData.Inst;

    private static ActivityData Slot => ActivityData.Instance;

    private bool GardenCast => AnimCastList.Count > 0;

    /// <summary>
    /// Meant to run once per layer: a second call would add the board's handlers again, and one tap
    /// on the door would then count twice.
    /// </summary>
    public bool Init()
    {
        Slot.m_bShowActivityLayer = true;
        ShowStage();
        // The key was won before the screen opened, so the door stands open without the flight.
        if (Garden.CanOpenThisDoor)
        {
            mBoard.GetDoorSlot()?.OpenDoor(hasAnim: false);
        }

        mBoard.mFindAndShowKey += OnClickDoor;
        mBoard.mOnStorageItem += Fly2Storage;
        mBoard.mFlyCollect += (kind, from) => _counters.Fly(kind, from);
        mSliderHandler.Init();
        GardenData.mOnNewLevel.Subscribe(this, OnNewLevel);
        GardenNextBoardLayer.NextBoardAnim.Subscribe(this, NextBoard);
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, ShowLayerDelegate);
        GuideLayer.m_pNetGuideActionDelegate.Subscribe(this, OnClickGuide);
        StartCountdown(Slot.GetActivityTime(), mTimeTxt);
        InitLayer();
        return true;
    }

    public override void LayerDismiss()
    {
        if (TakesInput && !IsGuiding)
        {
            base.LayerDismiss();
        }
    }

    protected override void VQUpdate()
    {
        // Set every frame as well as in SetLock, because the door panel and the base layer can
        // change TakesInput without a lock.
        mCast.Active = !TakesInput;
        if (!mBoard.IsWatching && !m_bIsDismiss)
        {
            Garden.Update(Time.Delta);
        }
    }

    protected override void VqOnDestroy()
    {
        Slot.LeaveBoard(ActivityType.kActivityType_Garden);
        VqNotification.Instance.Notify(MessageType.kMessageType_Garden);
    }

    private static void OnClickHelp() =>
        LayerManagement.Instance.ShowLayer(LayerType.KDigTreasureHelpLayer, (int)ActivityType.kActivityType_Garden);

    private static void OnClickGoToMerge() => LayerManagement.Instance.ShowLayer(LayerType.KGardenEarnMoreLayer);

    private bool ShowLayerDelegate(LayerRequest request)
    {
        if (request.Type == LayerType.KNot2)
        {
            ShowFlyAction();
        }
        else if (request.Type == LayerType.KNot)
        {
            RightAwayDismiss();
        }

        return false;
    }

    private void SetLock(GardenAnimCast type, bool isCast)
    {
        // A set holds each kind once, so overlapping runs of one kind share a lock and the first
        // to end releases it.
        _ = isCast ? AnimCastList.Add(type) : AnimCastList.Remove(type);
        mCast.Active = !TakesInput;
    }

    private void OnClickStoreBtn()
    {
        // Comes first because it puts the basket back under its own parent, and the new item
        // starts from the basket's position.
        AdvanceGuide(GardenGuideStep.PlaceAnItem);
        PlaySound(Sounds.Toast);
        if (Garden.StoreCount > 0)
        {
            mBoard.GenerateNewItem(Garden.PlaceFromStore(), _store.WorldPosition);
            _store.RefreshBtn();
        }
    }

    private void Fly2Storage(GardenItem item)
    {
        // The arc's target is in this layer's coordinates, and the item must leave the board
        // before it flies. No lock is taken here.
        item.SetParent(m_pLayer);
        item.Arc(m_pLayer.ToLocal(_store.WorldPosition)).SetDelay(0.3f).OnComplete(() =>
        {
            item.Destroy();
            _store.OnFlyToStorageBtn();
        });
    }

    /// <summary>Shows flowers that were stored while the screen was open.</summary>
    private void ShowFlyAction()
    {
        SetLock(GardenAnimCast.GetNewFlower, true);
        // Stopping the earlier flight also drops its callback at 1.2 seconds, which would release
        // the lock in the middle of this one.
        m_pSeqFly?.Kill();
        mFlyIconTf.At(0, 0).Scaled(1).Active = true;
        // The icon grows for 0.35 seconds and lands at 0.75. It is hidden at 0.85, the basket
        // answers at 0.95 and input returns at 1.2, so a change to one duration means moving the
        // later times too.
        m_pSeqFly = this.Sequence()
            .Append(mFlyIconTf.ScaleTo(1.35f, 0.25f))
            .Append(mFlyIconTf.ScaleTo(1.25f, 0.1f))
            .AppendCallback(() => PlaySound(Sounds.StarsFly))
            .Append(mFlyIconTf.JumpTo(m_pLayer.ToLocal(_store.WorldPosition), 400, 1, 0.4f).SetEase(Ease.InSine))
            .InsertCallback(0.85f, () => mFlyIconTf.Active = false)
            .InsertCallback(0.95f, _store.OnFlyToStorageBtn)
            .InsertCallback(1.2f, () => SetLock(GardenAnimCast.GetNewFlower, false));
    }
}
