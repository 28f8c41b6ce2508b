namespace Mendwell.Game.Solitaire;

// The screens that a round opens, and the pauses that go with them.
public sealed partial class GameLayer
{
    private const int WinsWithHelpButton = 3;

    private static readonly string[] RoundPrompts = [nameof(MenuItemLayer), nameof(NoMovesLayer)];

    /// <summary>The pause, settings and theme buttons wait for the screen that one of them has opened.</summary>
    private bool mLock;

    /// <summary>A screen of the round is open. The scene root clears it.</summary>
    public bool m_bShowLayer { get; set; }

    /// <summary>The rules are open. The scene root clears it.</summary>
    public bool m_bBtn_HowToPlay { get; set; }

    /// <summary>Opens the menu, unless the round is busy.</summary>
    public void ShowMenuItemLayer()
    {
        if (!m_pGameData.IsBusy)
        {
            var type = m_pGameData.m_bIsChallenge ? LayerType.KMenuItemLayer1
                : m_pGameData.m_bIsRank ? LayerType.kMenuInRankLayer
                : LayerType.KMenuItemLayer;
            mLock |= PauseFor(Open<MenuItemLayer>(type, menu => menu.Init()));
        }
    }

    /// <summary>The player's next move also ends this pause.</summary>
    public void PauseTime(bool isPaused) => m_pGameData.m_bPauseTime = isPaused;

    public void PauseHint(bool isPaused) => m_pGameData.m_bPauseHint = isPaused;

    /// <summary>A screen has finished closing.</summary>
    public void LayerDismissDelegate() => mLock = false;

    private static void CloseRoundPrompts()
    {
        foreach (var name in RoundPrompts)
        {
            LayerManagement.Instance.GetLayer(name)?.RightAwayDismiss();
        }
    }

    private void MenuItemAcotin()
    {
        if (IsBarLive && !mLock)
        {
            ShowMenuItemLayer();
        }
    }

    private void SetItemAcotin() => ShowPage(LayerType.KSetLayer);

    private void ThemetemAcotin() => ShowPage(LayerType.KThemeLayer);

    private void ShowPage(LayerType type)
    {
        if (!m_pGameData.IsBusy && !mLock)
        {
            mLock = PauseFor(LayerManagement.Instance.ShowLayer(type));
        }
    }

    private void HelpItemAcotin()
    {
        if (!m_pGameData.IsBusy)
        {
            ShowHowToPlayLayer(isFirst: false);
        }
    }

    private void ShowHowToPlayLayer(bool isFirst)
    {
        if (LayerManagement.Instance.ShowLayer(LayerType.KHowToPlayLayer))
        {
            m_bShowLayer = m_bBtn_HowToPlay = true;
            PauseFor(!isFirst);
        }
    }

    private void CheckNoMoves()
    {
        if (!IsOver && !m_bShowLayer && !CanAutoWin && !m_pGameData.CheckHintCard())
        {
            m_pGameData.m_dHintIntervalTime = 0;
            ShowNoMovesLayer(isBtnMagic: false);
        }
    }

    private void ShowNoMovesLayer(bool isBtnMagic)
    {
        if (m_pGameData.m_bUsePropMagicStick)
        {
            return;
        }

        var followsWand = m_bIsNoNovesUseMagic;
        m_bIsNoNovesUseMagic = false;
        if (isBtnMagic || (!followsWand && User.GetShowNoMoveLayer()))
        {
            PauseFor(Open<NoMovesLayer>(LayerType.KNoMovesLayer, prompt => prompt.Init(m_pGameData.CheckHintCard())));
        }
        else if (!followsWand)
        {
            TextTipsLayer.ShowTips(this, Texts.NoMovableCards);
        }
    }

    private bool Open<T>(LayerType type, Func<T, bool> init)
        where T : VQLayer => LayerManagement.Instance.Open(type, m_pGameBg, init) is not null;

    /// <summary>Stops the clock and the idle hint if a screen has opened, and passes the answer on.</summary>
    private bool PauseFor(bool hasOpened)
    {
        if (hasOpened)
        {
            m_pCardLayer.LetGo();
            m_pGameData.m_dHintIntervalTime = 0;
            m_bShowLayer = m_pGameData.m_bPauseTime = m_pGameData.m_bPauseHint = true;
        }

        return hasOpened;
    }
}
