namespace Mendwell.Game.Solitaire;

// A ranked round: the race beneath the table, and the three ways in which a match ends.
public sealed partial class GameLayer
{
    private const float RankPanelY = -390;

    /// <summary>What the race takes from the bottom of the table.</summary>
    private const float RankPanelHeight = 96;

    private readonly Node RankPanelRoot = new Node("Race").At(0, RankPanelY);
    private RankInGamePanel? mRankPanel;

    /// <summary>The match, from the step in which it is decided and booked.</summary>
    private RankMatch? _match;

    private void BeginMatch(RankEntry computer)
    {
        m_pGameData.SetRankMode(computer, LevelCfgHelper.Instance.GetRankFactorByLevelID(m_pGameData.m_nLevelId));
        m_pGameTopLayer.Init();
        m_pAutoWin.Y = AutoWinY + RankPanelHeight;
        InitRankPanel(computer);
    }

    private void InitRankPanel(RankEntry computer)
    {
        if (Activity4Data.Instance.mRankData.GetPlayerInfo() is { } player)
        {
            mRankPanel = RankPanelRoot.Add(new RankInGamePanel(m_pGameData, player, computer));
        }
    }

    /// <summary>A classic deal gives way to a match, behind the versus picture.</summary>
    private void ResetGameToRank(RankEntry computer)
    {
        m_pCardLayer.Abandon();
        this.Delay(RankVersus.HoldSeconds, () =>
        {
            ResetGameLayer(isReset: false);
            BeginMatch(computer);
        });
    }

    private void UpdateRankComputerData()
    {
        if (!m_pGameData.m_bIsRank || !m_pGameData.m_bTimeRecording || _match is not null)
        {
            return;
        }

        m_pGameData.ComputerCollectCard();
        mRankPanel?.ComputerScoreChanged(m_pGameData.mComputerRankScore);
        if (m_pGameData.RankTimeLeft == TimeSpan.Zero)
        {
            LayerManagement.Instance.CloseAllLayerInGame();
            Forfeit(m_pGameData.RankGameTimeOut);
        }
    }

    private void QuitRankGame() => Forfeit(m_pGameData.QuitRank);

    private void Forfeit(Action decide)
    {
        if (m_pGameData.m_bIsRank && _match is null)
        {
            SettleMatch(decide);
            DelayedShowGameOverInRankLayer();
        }
    }

    private void SettleMatch(Action decide)
    {
        decide();
        _match = Activity4Data.Instance.mRankData.Settle(m_pGameData);
    }

    private void DelayedShowGameOverInRankLayer()
    {
        var gold = m_pGameSucess ? GoldForWin(m_pGameData.m_b3CardPattern) : 0;
        if (_match is { } match
            && PauseFor(Open<RankSettleLayer>(LayerType.kRankSettleLayer, result => result.Init(match, gold))))
        {
            Destroy();
        }
    }
}
