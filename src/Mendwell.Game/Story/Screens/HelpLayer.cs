using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

/// <summary>
/// The restoration screen: two bars over the story's scene. It takes the stars for the items that are tapped there, opens the
/// plot dialogues, and leads a finished story to its completed screen.
/// </summary>
public sealed partial class HelpLayer : VqBehaviour, IScreen
{
    public static readonly RunEvent<Action> m_pShowHomeLayerDelegate = new();

    /// <summary>This story has been finished.</summary>
    public static readonly RunEvent<Action<int>> m_pShowCompletedLayerDelegate = new();

    private const float StarInterval = 0.2f;
    private const float FinishSeconds = 3.33f;

    private int m_curStoryId;
    private bool m_bIsDismiss;

    /// <summary>Set from a payment until what follows it; for good once the story is finished.</summary>
    private bool m_bLock;

    /// <summary>The dialogue that is open or due is the story's last, and the completion goes on when it closes.</summary>
    private bool mbLastShowPlotDialogueLayer;

    /// <summary>Kept so that it is ready when the completed screen opens.</summary>
    private RigData? _celebration;

    public bool TakesInput => !m_bLock && !m_bShowLayerAction && PopUp is null;

    private static UserData User => UserData.Instance;

    private VQLayer? PopUp => Children.OfType<VQLayer>().LastOrDefault();

    private bool IsJustCompleted => User.m_nCompletedStoryId == m_curStoryId;

    /// <param name="storyId">The story whose scene is shown.</param>
    /// <param name="isGuide">Shows the top bar at once. A new player has no way out but the guide's.</param>
    /// <param name="showCutScene">Begins with the story's opening dialogue.</param>
    public void Init(int storyId, bool isGuide, bool showCutScene)
    {
        (m_curStoryId, m_pTopLayer.Active, _title.Phrase) = (storyId, isGuide, StoryCfg.GetStoryName(storyId));
        StoryScene.m_pStoryItemActionDelegate.Subscribe(this, StoryItemActionDelegate);
        StoryScene.m_pOverallRestartEndDelegate.Subscribe(this, OverallRestartEndDelegate);
        UpdateData(seconds: 0);
        if (showCutScene)
        {
            ShowPlotDialogueLayer(DialogueCfg.Intro);
        }

        if (User.GetHelpStatusType() == HelpStatusType.kHelpStatusType_New && storyId == User.GetCurLuckStoryId())
        {
            User.SetHelpStatusType(HelpStatusType.kHelpStatusType_help);
        }
    }

    /// <summary>The back key: it closes a dialogue or a prompt before the screen itself.</summary>
    public void LayerDismiss()
    {
        if (PopUp is { } popUp)
        {
            popUp.LayerDismiss();
        }
        else
        {
            Dismiss();
        }
    }

    public void LayerDismissDelegate(string layerName)
    {
        if (layerName == nameof(PlotDialogueLayer))
        {
            ShowPlotDialogueFinish();
        }

        ShowWayHomeAfterGuide();
    }

    private void CloseItemAction() => Dismiss();

    private void Dismiss()
    {
        if (!m_bIsDismiss && !m_bLock)
        {
            m_bIsDismiss = m_bLock = true;
            m_pShowHomeLayerDelegate.Handlers?.Invoke();
        }
    }

    private void ShowWayHomeAfterGuide()
    {
        if (!User.GetNewUser() && !m_bIsDestroy)
        {
            ShowLayerAction(0.5f);
        }
    }

    private void UpdateData(float seconds)
    {
        var (restored, all) = (User.GetStoryUnlockNum(m_curStoryId), StoryCfg.GetAllStoryNum(m_curStoryId));
        m_pProgressNum.Caption = $"{restored}/{all}";
        m_pProgressNum.FillTo((float)restored / all, seconds);
        UpdateStarsNum(User.GetCurStarsNum());
    }

    private void UpdateStarsNum(int stars) => m_pStarsNum.Text = Kit.Amount(stars);

    /// <summary>
    /// Pays for an item. Answers the seconds after which the scene may restore it, or 0 when it is not paid for.
    /// </summary>
    private float StoryItemActionDelegate(StoryItem pItem)
    {
        var (cost, stars) = (pItem.m_nNeedStarNum, User.GetCurStarsNum());
        if (m_bIsDismiss)
        {
            return 0;
        }

        if (cost > stars)
        {
            ShowEarnMoreStarsLayer(cost - stars);
            return 0;
        }

        // The whole cost is stored in the same step as the item; the stars that fly are only for show.
        VQFirebaseHelper.Instance.LogEvent_1Parameter($"Help_{pItem.m_nStoryId}", pItem.m_nItmeId);
        User.AddStars(-cost);
        User.AddUnlockStoryId(pItem.m_nStoryId, pItem.m_nLineId, pItem.m_nItmeId);
        m_bLock = true;
        var start = ShowPayment(pItem, stars) + StarInterval;
        ScheduleFollowUp(pItem.m_nItmeId, start);
        return start;
    }

    private void ShowEarnMoreStarsLayer(int needStarNum) => LayerManagement.Instance.Open<EarnMoreStarsLayer>(
        User.CheckCanShowNewEarnMoreStarsLayer() ? LayerType.KEarnMore2StarsLayer : LayerType.KEarnMoreStarsLayer,
        this,
        layer => layer.Init(needStarNum));

    /// <summary>
    /// Flies the stars to the item one by one, or as one on a weak device. Answers when its button begins to go.
    /// </summary>
    private float ShowPayment(StoryItem item, int starsBefore)
    {
        var steps = GameCenter.GetIsLower2G() ? 1 : item.m_nNeedStarNum;
        var place = item.WorldPosition;
        var payment = this.Sequence();
        var landing = 0f;
        for (var step = 0; step < steps; step++)
        {
            var (time, left) = (step * StarInterval, starsBefore - (item.m_nNeedStarNum * (step + 1) / steps));
            landing = ShowFlyStatAnimation(place, time);
            payment
                .Insert(time, m_pBtnStars.ScaleTo(0.85f, 0.1f))
                .InsertCallback(time + 0.1f, () => UpdateStarsNum(left))
                .Join(m_pBtnStars.ScaleTo(1, 0.1f))
                .Insert(landing, item.ScaleTo(1.1f, 0.1f))
                .Insert(landing + 0.1f, item.ScaleTo(1, 0.1f));
        }

        var paid = landing + StarInterval;
        payment
            .InsertCallback(paid, () => UpdateData(seconds: 0.4f))
            .Join(item.ScaleTo(0, 0.25f))
            .OnComplete(() => item.Active = false);
        return paid;
    }

    private float ShowFlyStatAnimation(Vector2 place, float delayTime) => RewardFlight.SpentStar.Launch(
        this,
        RewardIcons.Of(RewardType.KRewardType_Star),
        m_pStarPos.WorldPosition,
        () => place,
        delayTime,
        landed: () => ShowBoomAnimation(place));

    private void ShowBoomAnimation(Vector2 place) => Add(new BombAnimTpl()).DoAnim(place);

    private void ScheduleFollowUp(int itemId, float start)
    {
        if (!IsJustCompleted)
        {
            this.Delay(start + 2, () =>
            {
                m_bLock = false;
                ShowWayHomeAfterGuide();
                ShowPlotDialogueLayer(itemId);
            });
            return;
        }

        _celebration ??= StoryArt.Prepare(StoryArt.Celebration(m_curStoryId));
        var isSlow = m_curStoryId is StoryIds.Ocean or StoryIds.Crash;
        this.Delay(start + 2, () =>
        {
            if (!(mbLastShowPlotDialogueLayer = ShowPlotDialogueLayer(DialogueCfg.Completion)))
            {
                Finish(delay: isSlow ? 1 : 0);
            }
        });
    }

    private bool ShowPlotDialogueLayer(int itemId) =>
        DialogueCfg.GetDialogueNameOfType(m_curStoryId, itemId, 1) is not null
        && LayerManagement.Instance.Open<PlotDialogueLayer>(
            LayerType.KPlotDialogueLayer, this, layer => layer.Init(m_curStoryId, itemId)) is not null;

    private void ShowPlotDialogueFinish()
    {
        if (mbLastShowPlotDialogueLayer)
        {
            mbLastShowPlotDialogueLayer = false;
            Finish(delay: 0.2f, seconds: FinishSeconds);
        }
    }

    /// <summary>Plays the finish effect after a delay, and asks for the completed screen some seconds into it.</summary>
    private void Finish(float delay, float seconds = FinishSeconds - 1) => this.Sequence()
        .InsertCallback(delay, CollectCompletedEnd)
        .InsertCallback(delay + seconds, () => m_pShowCompletedLayerDelegate.Handlers?.Invoke(m_curStoryId));

    private void CollectCompletedEnd()
    {
        VqNotification.Instance.Notify(MessageType.kMessageType_CompletedStoryEnd);
        OverallRestartEndDelegate();
    }

    private void OverallRestartEndDelegate()
    {
        PlaySound(StorySounds.Finish);
        m_pAnation_CollectCompleted.Play("play").Active = true;
        Add(Bursts.Confetti().At(0, -100));
    }
}
