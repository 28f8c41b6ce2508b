namespace Mendwell.Game.Solitaire;

// The win. All that it earns is booked in the step in which the last card lands; the rest only shows it.
public sealed partial class GameLayer
{
    private const int LeastWinBonus = 1000;
    private const int OneCardGold = 50;
    private const int ThreeCardGold = 60;

    /// <summary>The celebration is running and can be skipped.</summary>
    private bool m_bCelebrationAnimation;

    /// <summary>The deal is won.</summary>
    public bool m_pGameSucess { get; private set; }

    internal static int GoldForWin(bool is3Card) => is3Card ? ThreeCardGold : OneCardGold;

    /// <summary>The points for winning in so many moves.</summary>
    internal static int WinBonus(int moves)
    {
        double m = moves;
        return (int)Math.Max(LeastWinBonus, (1.24 * m * m) - (0.0018 * m * m * m) - (292 * m) + 23300);
    }

    private void GameLayerGameOverDelegate()
    {
        if (m_pGameSucess)
        {
            return;
        }

        m_pGameSucess = true;
        if (m_pGameData.m_bIsRank)
        {
            SettleMatch(m_pGameData.WinRank);
        }
        else
        {
            m_pGameData.AddScoreNum(WinBonus(m_pGameData.m_nMoveNum));
        }

        RecordWin();
        PayRewards(m_pGameData.m_b3CardPattern);
        VQFirebaseHelper.Instance.LogEvent_LevelEnd("Level_Success", m_nCurLevelId);

        LayerManagement.Instance.CloseAllLayerInGame();
        SlideBottomLayer(isShown: false);
        m_pBtn_Help.Active = false;
        ShowGameSuccessLayer();
        m_bCelebrationAnimation = true;
        _pending.Delay(m_pCardLayer.ShowCelebrationAnimation(), ShowGameOverLayer);
    }

    private void RecordWin()
    {
        var game = m_pGameData;
        User.SetFailNum(0);
        RecordHistory(isWin: true);
        if (game.m_bIsChallenge)
        {
            ChallengeManager.Inst.CompleteLevel();
        }

        User.SetStatisticsData(game.m_b3CardPattern, game.m_nScoreNum, game.GetTimeNum(), game.m_nMoveNum, game.m_bIsChallenge);
    }

    /// <summary>Everything goes to the pending amounts, which the home screen flies to the balances.</summary>
    private static void PayRewards(bool is3Card)
    {
        User.AddGoldChangeNum(GoldForWin(is3Card));
        // An event whose time ran out during the round is over: it is settled at home, and earns nothing more.
        if (ActivityData.Instance is { IsExpired: false } slotOne
            && slotOne.GetCurActivityType() == ActivityType.kActivityType_Garden)
        {
            GardenData.Inst.AddFlowerChangeInfoByCardGame(is3Card);
        }

        foreach (var slot in EventSlot.All.OfType<CurrencySlot>().Where(slot => !slot.IsExpired))
        {
            slot.AddActivityMonetaryChangeNum(slot.CurrencyForWin(slot.GetCurActivityType(), is3Card));
        }

        User.AddStartsChangeNum(is3Card && User.GetCanShowNewEarnMoreStarsLayer() ? 2 : 1);
    }

    private void ShowGameSuccessLayer() =>
        m_bShowLayer |= !m_pGameData.m_bIsRank
            && Open<GameSuccessLayer>(LayerType.KGameSuccessLayer, banner => banner.Init(m_pGameData));

    private void ClickToSkip()
    {
        if (m_bCelebrationAnimation)
        {
            m_bCelebrationAnimation = false;
            _pending.Delay(m_pCardLayer.HiddenAllCard(), ShowGameOverLayer);
        }
    }

    private void ShowGameOverLayer()
    {
        if (User.m_bIsGameOver)
        {
            return;
        }

        (m_bCelebrationAnimation, User.m_bIsGameOver) = (false, true);
        var isShowAd = VQADHelper.ShowInterstitial();
        _pending.Delay(
            isShowAd && User.GetDeviceQualityIsLow() ? 1 : 0,
            m_pGameData.m_bIsRank ? DelayedShowGameOverInRankLayer : DelayedShowGameOverLayer);
    }

    private void DelayedShowGameOverLayer()
    {
        if (PauseFor(Open<GameOverLayer>(LayerType.KGameOverLayer, result => result.Init(m_pGameData))))
        {
            Destroy();
        }
    }
}
