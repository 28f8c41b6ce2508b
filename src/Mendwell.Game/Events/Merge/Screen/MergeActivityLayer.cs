/*
 * Runs the merge screen: create presses, board events and dialog requests come in here, MergeData
 * applies the rules and stores the result, and this class shows it. The constructor builds the
 * parts, Init subscribes to the events, and LayerShowFinish starts the guide. VQUpdate compares
 * the stored best level with the one last shown and opens the reveal once things are quiet.
 */
namespace Mendwell.Game.Events;

/// <summary>The merge event: energy makes items, and two of a kind make the next, up to the eleventh.</summary>
public sealed partial class MergeActivityLayer : VQLayer
{
    private const float RevealDelay = 1.2f;
    private const string CreateSound = "Assets/AbResources/Sound/collectCompleted.mp3";
    private const string RefusalSound = "Assets/AbResources/Sound/shake.mp3";

    private readonly MergeTheme _theme = MergeTheme.Current;
    private MergeNewItemLayer? m_pMergeNewItemLayer;
    private Sequence? m_pSeqFly;

    /// <summary>The best level that the player has been shown.</summary>
    private int m_nCurMaxLv = Math.Max(Data.GetCurMaxLv(), 1);

    /// <summary>How long a better one has been waiting for its reveal.</summary>
    private float _revealWait;

    public MergeActivityLayer()
    {
        _board = new MergeBoard(_theme);
        m_pTopNode = new MergeLevelStrip(_theme, m_nCurMaxLv);
        m_pAnimation_Top = new(_theme.Sprite("heroine"));
        mBtnCreateItem = BuildCreateButton();
    }

    /// <summary>
    /// Input stops as soon as a reveal is due, not just when it opens, so the player cannot start
    /// another move during the delay.
    /// </summary>
    public override bool TakesInput => base.TakesInput && !IsBusy && !IsRevealDue && !m_pMergeNewItemLayer.Exists();

    private static MergeData Data => MergeData.Instance;

    private static ActivityData Slot => ActivityData.Instance;

    private bool IsBusy => _board.IsBusy || IsEnergyFlying;

    private bool IsEnergyFlying => m_pSeqFly is { IsActive: true };

    /// <summary>
    /// The shown level starts at 1 or more, so a first level 1 item, which lifts the stored best
    /// from 0 to 1, brings no reveal, while the first merge, 2 against 1, does.
    /// </summary>
    private bool IsRevealDue => Data.GetCurMaxLv() > m_nCurMaxLv;

    public bool Init()
    {
        Slot.m_bShowActivityLayer = true;
        InitLayer();
        UpdatePlayTextNum();
        _board.Pressed += HiddenFingerAction;
        _board.Merged += OnMerged;
        _board.Collected += (kind, from) => _counters.Fly(kind, from);
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, ShowLayerDelegate);
        GuideLayer.m_pNetGuideActionDelegate.Subscribe(this, NetGuideActionDelegate);
        return true;
    }

    public override void LayerDismiss()
    {
        if (m_pMergeNewItemLayer.Exists())
        {
            m_pMergeNewItemLayer.LayerDismiss();
        }
        else if (!m_bLock && !IsBusy)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_Merge);
            base.LayerDismiss();

            // The slot's next check would end it anyway; this way no button is left that leads nowhere.
            if (Data.IsFinished)
            {
                Slot.ActivityEnd();
            }
        }
    }

    protected override void LayerShowFinish() => CheckCanShowGuide();

    protected override void VQUpdate()
    {
        // While a reveal lasts, the cross would only close that, and does nothing while its item flies.
        _close?.Grey = m_pMergeNewItemLayer.Exists();
        // The wait keeps growing while the board is busy, so a reveal held up past its delay opens
        // on the first quiet update.
        _revealWait = IsRevealDue ? _revealWait + Time.Delta : 0;
        if (_revealWait >= RevealDelay && !m_bLock && !IsBusy && !_board.m_bHaveItemMove && !m_pMergeNewItemLayer.Exists())
        {
            // Recording the level here ends IsRevealDue, so one reveal opens per new best; if the
            // best rose from 3 to 5 meanwhile, 5 alone is shown.
            ShowMergeNewItemLayer(m_nCurMaxLv = Data.GetCurMaxLv());
        }
    }

    protected override void VqOnDestroy() => Slot.LeaveBoard(ActivityType.KActivityType_Merge);

    /// <summary>Hears the earn-more dialog: it has either paid energy, or is about to begin a round.</summary>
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

    private void CreateItemAction()
    {
        if (m_bLock || IsEnergyFlying)
        {
            return;
        }

        // By the time an item is returned, its energy is spent and its box is stored; what follows
        // is display.
        if (Data.CreateItem() is { } item)
        {
            PlaySound(CreateSound);
            UpdatePlayTextNum();
            _board.ThrowIn(item, mBtnCreateItem.Position);
            m_pAnimation_Top.Play("merge1");
            NetGuideAction();
            return;
        }

        PlaySound(RefusalSound);
        // CreateItem returns null for a full board or for no energy. The full board is reported
        // first, even when energy is also 0, since more energy would not help there.
        if (Data.FreeBoxes.Count == 0)
        {
            TextTipsLayer.ShowTips(this, Texts.BoardFull);
        }
        else
        {
            LayerManagement.Instance.ShowLayer(LayerType.KMergeCinderellaEarnMoreLayer);
        }
    }

    private void OnMerged()
    {
        // The drop has already marked the guide as done in the store, so this just clears its
        // display, and does nothing when no guide is open.
        HiddenGuideLayer();
        m_pAnimation_Top.Play("cheer");
    }

    /// <summary>
    /// The strip position is passed as a function, so it is looked up when the reveal calls for it.
    /// </summary>
    private void ShowMergeNewItemLayer(int level) => m_pMergeNewItemLayer = LayerManagement.Instance.Open<MergeNewItemLayer>(
        LayerType.KMergeNewItemLayer, this, reveal => reveal.Init(_theme.MergeId, level, () => m_pTopNode.GetNewItemPos(level)));

    private void ShowFlyAction()
    {
        var token = RewardIcons.TokenOf(ActivityType.KActivityType_Merge);
        PlaySound(Sounds.StarsFly);
        var seconds = RewardFlight.Collect.Launch(this, token, Vector2.Zero, () => m_pNewTextNode.WorldPosition);
        // A second payment during a flight replaces the pending callback. No energy is lost from
        // the badge, because the later callback reads the whole stored amount.
        m_pSeqFly?.Kill();
        m_pSeqFly = this.Sequence().InsertCallback(seconds, () =>
        {
            UpdatePlayTextNum();
            mBtnCreateItem.ScaleBtnAction();
            Add(new BombAnimTpl()).DoAnim(m_pNewTextNode.WorldPosition);
        });
    }
}
