/*
 * Runs the bottom bar, undo and automatic completion of a round. IsBarLive gates the buttons of
 * the bar, and its flag flips when a slide starts, not when it ends. Automatic completion starts
 * from its button or, if the player has chosen quick collection, from GameLayerAutoWinDelegate;
 * both set the flag in the game data and ask the card layer for the first card.
 * UpdateAutoWinButton keeps the button, the floor of the columns and the hints in step with the
 * state of the deal.
 */
namespace Mendwell.Game.Solitaire;

// The bottom bar, undo and automatic completion.
public sealed partial class GameLayer
{
    private const float BarSlideSeconds = 0.5f;

    private bool m_bIShowBottomLayer = true;
    /// <summary>
    /// True while a slide runs, so that UpdateBottomLayer ignores requests until the bar has
    /// arrived.
    /// </summary>
    private bool m_bIShowBottomLayerAction;
    private bool m_bCanClickBottomLayer = true;

    /// <summary>Whether the buttons of the bottom bar answer.</summary>
    private bool IsBarLive => m_bIShowBottomLayer && !m_pGameData.IsBusy;

    /// <summary>Whether the deal is as good as won, so that automatic completion can finish it.</summary>
    private bool CanAutoWin => m_pGameData.m_bDidSelectCard && m_pGameData.CheckTabelAllCardFace();

    /// <summary>Slides the bottom bar out, or in again.</summary>
    public void UpdateBottomLayer()
    {
        if (!m_bIShowBottomLayerAction && m_bCanClickBottomLayer && !IsOver)
        {
            SlideBottomLayer(!m_bIShowBottomLayer);
        }
    }

    /// <summary>Shades a story's scene, so that the cards stand out from it.</summary>
    public void GameBgChange()
    {
        // Stops a fade still under way, which would otherwise compete with the new one.
        // Backgrounds 1001 to 2000 are shaded; 1000 is not.
        m_GreyHorizon.KillTweens();
        m_GreyHorizon.FadeTo(User.GetGameBgType() is > 1000 and <= 2000 ? 1 : 0, 0.5f);
    }

    /// <summary>
    /// The bar is made active before it moves, since a hidden bar is inactive, and is switched off
    /// only once it has slid out. The race panel follows: it drops from -390 to -500, the place of
    /// the bar, and rises again when the bar returns.
    /// </summary>
    private void SlideBottomLayer(bool isShown)
    {
        (m_bIShowBottomLayerAction, m_bIShowBottomLayer, m_pBottomLayer.Active) = (true, isShown, true);
        m_pBottomLayer.KillTweens();
        m_pBottomLayer.Sequence()
            .Append(m_pBottomLayer.FadeTo(isShown ? 1 : 0, BarSlideSeconds))
            .Join(m_pBottomLayer.MoveYTo(isShown ? m_pBottomLayerPos1 : m_pBottomLayerPos2, BarSlideSeconds))
            .Join(RankPanelRoot.MoveYTo(isShown ? RankPanelY : m_pBottomLayerPos1, BarSlideSeconds))
            .OnComplete(() => (m_bIShowBottomLayerAction, m_pBottomLayer.Active) = (false, isShown));
    }

    private void UndoItemAcotin()
    {
        // The record is only read here and is removed as the last step, after the cards have gone
        // back. With no record left, nothing happens and nothing is counted.
        if (IsBarLive && m_pGameData.GetLastRegertCardStack() is { } record)
        {
            m_pGameData.m_nUseRevocationNum++;
            PlaySound(TableSounds.Card);
            m_pCardLayer.RegertMoveCardToOtherStack(record);
            m_pGameData.ClearAllHintsData();
            m_pGameData.AddMoveNum();
            m_pGameData.RemoveRegertLastCardStack();
        }
    }

    private void AutoWinItemAcotin()
    {
        if (!m_pGameData.IsBusy)
        {
            m_pGameData.m_bAutoWin = true;
            // An open menu or wand prompt would otherwise stay above the table while the cards are
            // collected.
            CloseRoundPrompts();
            m_pCardLayer.CollectNextCard();
        }
    }

    private void GameLayerAutoWinDelegate()
    {
        if (User.GetQuickCollection() && !m_pGameData.IsBusy)
        {
            AutoWinItemAcotin();
            // From here on UpdateBottomLayer no longer moves the bar. The button of automatic
            // completion does not set this.
            m_bCanClickBottomLayer = false;
        }
    }

    private void UpdateAutoWinButton()
    {
        var isOffered = CanAutoWin && !m_pGameData.IsBusy;
        // Must come before Active is set below: the bounce belongs to the change from hidden to
        // shown, not to each update.
        if (isOffered && !m_pAutoWin.Active)
        {
            BounceAutoWinButton();
        }

        m_pAutoWin.Active = isOffered;
        // In a ranked round the race takes 96 more, so the floor is -220 with the button and -332
        // without it.
        m_pCardLayer.Floor = (isOffered ? AutoWinFloor : BarFloor) + (m_pGameData.m_bIsRank ? RankPanelHeight : 0);
        if (CanAutoWin)
        {
            m_pGameData.ClearAllHintsData();
            _hints.HintNodeClear();
        }
    }

    private void BounceAutoWinButton()
    {
        // Repeated hints can call this during a bounce; the old tween must not fight the restart
        // from 0.6.
        m_pAutoWin.KillTweens();
        m_pAutoWin.Scaled(0.6f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }
}
