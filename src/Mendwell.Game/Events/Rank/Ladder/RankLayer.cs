namespace Mendwell.Game.Events;

/// <summary>The ladder. It shows the points that the player has won, leads to a promotion, and finds the next opponent.</summary>
public sealed partial class RankLayer : VQLayer
{
    /// <summary>A match against this opponent starts from the home screen.</summary>
    public static readonly RunEvent<Action<RankEntry>> StartGame = new();

    /// <summary>A match against this opponent takes the place of the deal on the table.</summary>
    public static readonly RunEvent<Action<RankEntry>> PlayGameFromCards = new();

    internal const string MatchedSound = "Assets/AbResources/RankLayer/Sounds/RankMatched.mp3";
    internal const string VersusSound = "Assets/AbResources/RankLayer/Sounds/RankPKStart.mp3";
    private const float MatchingSeconds = 2;

    private readonly RankActivityData mRankData = Activity4Data.Instance.mRankData;
    private Coroutine? MatchingAnimCoro;
    private bool mHasMatched;
    private bool mIsFromHome;

    public override bool TakesInput => base.TakesInput && !mCast.Active;

    /// <summary>The screen does not open without a ladder.</summary>
    private RankEntry mPlayerEntry => mRankData.GetPlayerInfo()!;

    public bool Init(bool isFromHome)
    {
        if (mRankData.GetPlayerInfo() is null)
        {
            return false;
        }

        mIsFromHome = isFromHome;
        if (!mRankData.HasUnshownScore)
        {
            mRankData.CheckUpdate();
        }

        InitRankList();
        m_fShadowFade = 1;
        InitLayer();
        RankLevelUpLayer.OnCloseLevelUpLayer.Subscribe(this, UpdateListAfterLevelUp);
        ActivityHelpLayer.OnClose.Subscribe(this, StartMatching);
        mScroll.Scrolled += OnScroll;
        return true;
    }

    /// <summary>The back key waits for the points, as the pointer does, so that it cannot skip a promotion.</summary>
    public override void LayerDismiss()
    {
        if (!mCast.Active)
        {
            base.LayerDismiss();
        }
    }

    protected override void LayerShowFinish()
    {
        if (!mRankData.IsFirstOpenLayer && mRankData.HasUnshownScore)
        {
            StartCoroutine(AddScoreAnimAsync());
            return;
        }

        mCast.Active = false;
        mRankData.SaveData2Pref();
        if (mRankData.IsFirstOpenLayer)
        {
            mRankData.IsFirstOpenLayer = false;
            OnClickHelp();
        }
        else
        {
            // A promotion is still due if the game was closed just after the points were shown.
            MoveUpAnimOver(hasClimbed: false);
        }
    }

    /// <summary>A season that has ended offers no more matches.</summary>
    protected override void VqNotify(MessageType type)
    {
        if (type == MessageType.kMessageType_Activtity4End)
        {
            FadeOutDismiss();
        }
    }

    private static void OnClickHelp() =>
        LayerManagement.Instance.ShowLayer(LayerType.kActivityHelpLayer, (int)ActivityType.kActivityType_Rank);

    private void UpdateListAfterLevelUp()
    {
        InitRankList();
        StartMatching();
    }

    private void UpdateText()
    {
        var level = mPlayerEntry.mRankLevel;
        var best = mRankData.HistoryBestRankLevel;
        mCurrentRankImg.Show(RankLook.IconOf(level));
        mHistoryRankImg.Show(RankLook.IconOf(best));
        (mCurrentRankTxt.Phrase, mHistoryRankTxt.Phrase) = (RankLook.NameOf(level), RankLook.NameOf(best));
        var (text, figure) = level switch
        {
            < RankHelper.TopTenLevel =>
                (Texts.RankPointsToNextLeague, Math.Max(0, RankHelper.GetRankByLevel(level).MaxScore - mPlayerEntry.mScore)),
            < RankHelper.HighestLevel => (Texts.RankStreak, RankHelper.Mirror(level)),
            _ => (Texts.RankWorldBest, mRankData.ConsecutiveWin),
        };
        mDesTxt.Text = GameText.Format(text, $"<color=#FFD055>{Kit.Amount(figure)}</color>");
    }

    private void StartMatching()
    {
        if (!mHasMatched && !m_bIsDismiss)
        {
            MatchingAnimCoro?.Stop();
            MatchingAnimCoro = StartCoroutine(MatchingAsync());
        }
    }

    private IEnumerable<Wait> MatchingAsync()
    {
        yield return Wait.Seconds(MatchingSeconds);
        if (RankHelper.MatchRankPlayer(mRankData) is { } computer)
        {
            MatchedSuccess(computer);
        }
    }

    private void MatchedSuccess(RankEntry computer)
    {
        (mHasMatched, mBotWaiting.Active) = (true, false);
        PlaySound(MatchedSound);
        mBotRT.With(Matched(computer)).MoveYTo(0, 0.3f);
        ScrollToPlayer(0.2f, mScroll.Height - matchingOffset);
        mScroll.SizeTo(mScroll.Size - new Vector2(0, matchingOffset), 0.2f);
    }

    private void OnClickPlay(RankEntry computer)
    {
        if (m_bLock)
        {
            return;
        }

        if (!UserData.Instance.CheckNetworkConnection())
        {
            LayerManagement.Instance.ShowLayer(LayerType.kNoInternetLayer);
            return;
        }

        m_bLock = mCast.Active = true;
        VQFirebaseHelper.Instance.LogEvent_1ParameterStr("RankGame", "LevelStart");
        mPlayerEntry.mScore -= RankStakes.At(mPlayerEntry.mRankLevel).Fee;
        StartCoroutine(PlayAsync(computer));
    }

    // The versus picture lies above all screens, so that the table can change beneath it.
    private IEnumerable<Wait> PlayAsync(RankEntry computer)
    {
        PlaySound(VersusSound);
        LayerManagement.Instance.TopNode.Add(new RankVersus(mPlayerEntry, computer));
        yield return Wait.Seconds(RankVersus.CloseSeconds);
        m_pLayer.Active = m_pShadow.Active = false;
        (mIsFromHome ? StartGame : PlayGameFromCards).Handlers?.Invoke(computer);
        yield return Wait.Seconds(RankVersus.HoldSeconds);
        RightAwayDismiss();
    }
}
