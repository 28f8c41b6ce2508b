using Mendwell.Engine.Audio;

namespace Mendwell.Game.Solitaire;

/// <summary>
/// The round screen. It runs the rules model, the table and the bars, and books what a round changes in the player's record.
/// This file holds its start, its step, its restarts and its end.
/// </summary>
public sealed partial class GameLayer : VqBehaviour, IScreen
{
    public const string TemplatePath = "Assets/AbResources/GameLayer/GameLayer.prefab";

    /// <summary>A deal that is given up after more moves than this counts as lost.</summary>
    private const int MovesOfATry = 30;
    private const double IdleHintSeconds = 5;
    private const double SecondsOfANoteChain = 0.5;

    private readonly GameTopLayer m_pGameTopLayer;

    /// <summary>Owns the tweens and coroutines that belong to one deal, so that a restart can cancel them all.</summary>
    private readonly Node _pending = new("Pending");

    /// <summary>The scene root, under which the round opens its screens.</summary>
    private Node m_pGameBg = Router.Instance.SceneRoot;
    private int m_nCurLevelId = 1;
    private int m_nOldPlayCollectEffectsNum;

    public GameLayer()
    {
        Size = Stage.Size;
        m_pCardLayer = new CardLayer(m_pGameData);
        m_pGameTopLayer = new GameTopLayer(m_pGameData);
        _hints = new HintOverlay(m_pCardLayer);
        _effects = new(() => new CardEffect(), m_pCollectCards);
        _collectEffects =
            m_pGameData.Foundations.ToDictionary(pile => pile.m_eCardStackIndex, _ => m_pCollectCards.Add(new CardEffect()));
        _scores = new(() => new TextEx("", GainStyle) { Hug = Hug.Both }, m_pCollectCards);
        Add(_pending);
        Build();
    }

    public GameData m_pGameData { get; } = User.m_pGameData;

    public CardLayer m_pCardLayer { get; }

    public bool TakesInput => !m_pGameData.IsBusy && !m_bShowLayer && m_pCardLayer.IsAtRest;

    private static UserData User => UserData.Instance;

    private bool IsOver => m_pGameData.m_eGameState is GameStateType.kGameStateType_Win or GameStateType.kGameStateType_Fail;

    /// <summary>Starts the round. Call it once, when the screen has joined the stage.</summary>
    /// <param name="computer">The opponent of a ranked round.</param>
    public void Init(bool isChallenge, Node pObj, RankEntry? computer)
    {
        m_pGameBg = pObj;
        User.m_bNotShownIteractionDialogue = true;
        if (!isChallenge)
        {
            User.AddPlayLvNum(1);
        }

        foreach (var sound in TableSounds.Frequent)
        {
            LoadBundles(sound, out AudioClip? _);
        }

        UptaeMagicNum(isInit: true);
        GameBgChange();
        PrepareAds();
        TakeNextLevel(isChallenge);
        m_pGameData.InitRankData();
        ResetDeal(isChallenge);
        ShowEntrance();
        if (computer is null)
        {
            ShowDeal();
        }
        else
        {
            BeginMatch(computer);
            _pending.Delay(RankVersus.HoldSeconds, ShowDeal);
        }

        _pending.Delay(0.5f, ReportLevelStart);
    }

    /// <summary>Gives the deal up for the same one again, or for a new one.</summary>
    public void ResetGameLayer(bool isReset)
    {
        if (RecordLoss())
        {
            User.AddPlayLvNum(1);
        }

        VQFirebaseHelper.Instance.LogEvent_LevelEnd("Level_Failed", m_nCurLevelId);
        if (!isReset)
        {
            TakeNextLevel(isChallenge: false);
        }

        ResetDeal(m_pGameData.m_bIsChallenge);
        m_pGameData.m_bReset = isReset;
        mRankPanel?.PlayerRePlay();
        _pending.StartCoroutine(DelayedResetGameLayer());
    }

    protected override void Awake()
    {
        CardLayer.m_pGameLayerCheckNoNovesDelegate.Subscribe(this, CheckNoMoves);
        CardLayer.m_pGameLayerGameOverDelegate.Subscribe(this, GameLayerGameOverDelegate);
        CardLayer.m_pGameLayerShowHowToPlayDelegate.Subscribe(this, () => ShowHowToPlayLayer(isFirst: true));
        CardSprite.m_pGameLayerHintClearDelegate.Subscribe(this, GameLayerHintClearDelegate);
        CardSprite.m_pGameLayerAutoWinDelegate.Subscribe(this, GameLayerAutoWinDelegate);
        CardSprite.m_pGameLayerShowCollectCardsDelegate.Subscribe(this, GameLayerShowCollectCardsDelegate);
        CardSprite.m_pGameLayerShowScoreActionDelegate.Subscribe(this, GameLayerShowScoreActionDelegate);
        CardSprite.m_pGameLayerShowClickCardPreviewDelegate.Subscribe(this, ShowClickCardPreview);
        MenuItemLayer.m_pReplayGameDelegate.Subscribe(this, ResetGameLayer);
        NoMovesLayer.m_pGameLayerReplayDelegate.Subscribe(this, ResetGameLayer);
        NoMovesLayer.m_pGameLayerUseMagicStickDataDelegate.Subscribe(this, BtnUsePropMagicStick);
        GameSuccessLayer.m_pClickToSkipDelegate.Subscribe(this, ClickToSkip);
        MenuItemLayer.QuitRankGame.Subscribe(this, QuitRankGame);
        QuitRankLayer.OnQuitRank.Subscribe(this, QuitRankGame);
        RankLayer.PlayGameFromCards.Subscribe(this, ResetGameToRank);
    }

    protected override void VqBaseUpdate()
    {
        m_pCardLayer.ChcktLeftHanded();
        UptaeMagicNum(isInit: false);
        UpdateNoteChain();
        if (m_bCelebrationAnimation && Run.Current.Input.IsHeld)
        {
            ClickToSkip();
        }

        if (!IsOver)
        {
            UpdateIdleHint();
            UpdateClock();
            m_pCardLayer.MeUpdate();
            m_pGameTopLayer.UpdateData();
            UpdateAutoWinButton();
            UpdateRankComputerData();
        }

        m_pCollectCards.Hidden = m_pGameData.m_bPauseTime;
    }

    protected override void VqBaseDestroy()
    {
        // A deal that was hardly begun gives its slot of the history back.
        if (!m_pGameData.m_bIsChallenge && !m_pGameSucess && !RecordLoss())
        {
            User.AddPlayLvNum(-1);
        }

        User.m_bNotShownIteractionDialogue = false;
        VqSpritePool.Instance.ReleaseAllSprite();
        m_pGameData.ClenData();
    }

    private void TakeNextLevel(bool isChallenge)
    {
        m_nCurLevelId = User.GetLevelId(isChallenge);
        User.AddPlayNum(isChallenge);
    }

    /// <summary>Empties the model and cancels what the last deal had pending. Input stays locked until the next is out.</summary>
    private void ResetDeal(bool isChallenge)
    {
        _pending.KillTweens();
        _pending.StopAllCoroutines();
        _wands.DestroyChildren();
        _hints.HintNodeClear();
        m_pAnimation_Hit.Stop();
        m_pBtn_Help.Active = User.GetAllWinNum() <= WinsWithHelpButton;
        m_pGameSucess = m_bCelebrationAnimation = m_bIsNoNovesUseMagic = false;
        m_nOldPlayCollectEffectsNum = 1;

        User.m_nCurLevelId = m_nCurLevelId;
        m_pGameData.ResetData(isChallenge, User.Get3CardPattern(isChallenge));
        m_pGameData.SetLevelId(m_nCurLevelId);
        m_pTextLv.Text = $"Lv_{Kit.Digits(m_nCurLevelId)}";
        m_pCardLayer.Abandon();
    }

    private void ShowDeal()
    {
        m_pCardLayer.Init();
        m_pGameTopLayer.Init();
    }

    private IEnumerable<Wait> DelayedResetGameLayer()
    {
        yield return Wait.Frame;
        VQADHelper.ShowInterstitial();
        yield return Wait.Frame;
        this.Delay(10, PrepareAds);
        User.CheckEveryDayTime();
        ShowDeal();
        ReportLevelStart();
    }

    private void PrepareAds()
    {
        VQADHelper.PrepareInterstitialAd();
        this.Delay(1, VQADHelper.PrepareVideoAd);
        this.Delay(2, VQADHelper.ShowBanner);
    }

    private void ReportLevelStart() => VQFirebaseHelper.Instance.LogEvent_LevelStart(m_nCurLevelId);

    /// <summary>Writes the deal into the difficulty history as lost, if it counts as that.</summary>
    private bool RecordLoss()
    {
        var isLoss = !m_pGameData.m_bIsChallenge && !m_pGameSucess && m_pGameData.m_nMoveNum > MovesOfATry;
        if (isLoss)
        {
            User.AddFailNum();
            RecordHistory(isWin: false);
        }

        return isLoss;
    }

    private void RecordHistory(bool isWin)
    {
        User.SetSucceedNum(isWin ? 1 : 0);
        User.SetUseTimeNum((int)m_pGameData.GetTimeNum());
        User.SetUseTipNum(m_pGameData.m_nUseTipNum);
        User.SetRevocationNum(m_pGameData.m_nUseRevocationNum);
        User.SetUseMagicNum(m_pGameData.m_nUseMagicNum);
    }

    /// <summary>The foundations' notes start from the lowest again after a whole interval without a landing.</summary>
    private void UpdateNoteChain()
    {
        if ((m_pGameData.m_dPlayCollectEffectsTime += Time.Delta) < SecondsOfANoteChain)
        {
            return;
        }

        m_pGameData.m_dPlayCollectEffectsTime = 0;
        if (m_pGameData.m_nPlayCollectEffectsNum == m_nOldPlayCollectEffectsNum)
        {
            m_pGameData.m_nPlayCollectEffectsNum = 1;
        }

        m_nOldPlayCollectEffectsNum = m_pGameData.m_nPlayCollectEffectsNum;
    }

    private void UpdateIdleHint()
    {
        if (!m_pGameData.m_bPauseHint && (m_pGameData.m_dHintIntervalTime += Time.Delta) >= IdleHintSeconds)
        {
            HintItemAction(isTouch: false);
        }
    }

    private void UpdateClock()
    {
        if (m_pGameData.m_bPauseTime || !m_pGameData.m_bDidSelectCard)
        {
            return;
        }

        m_pGameData.AddTimeNum(Time.Delta);
        if (!m_pGameData.m_bDidStatistics)
        {
            m_pGameData.m_bDidStatistics = true;
            User.GetStatisticsData(m_pGameData.m_b3CardPattern, m_pGameData.m_bIsChallenge).AddAllGames(1);
        }
    }
}
