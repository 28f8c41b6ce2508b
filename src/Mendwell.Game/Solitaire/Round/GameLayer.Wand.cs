namespace Mendwell.Game.Solitaire;

// A use of the wand: one move for the first use of a deal, and one more for each further use.
public sealed partial class GameLayer
{
    private const int MostWandsShown = 99;
    private const float SecondsPerWandMove = 1;
    private const float SecondsAfterWandMoves = 0.54f;

    private int m_nMagicNum;

    /// <summary>The wand has moved a card, so the next dead end is not announced.</summary>
    private bool m_bIsNoNovesUseMagic;

    private void MagicUndoItemAcotin()
    {
        if (!IsBarLive || m_pCardLayer.CheckCardQuick())
        {
            return;
        }

        if (User.GetMagicNum() > 0)
        {
            User.AddMagicNum(-1);
            BtnUsePropMagicStick();
        }
        else
        {
            ShowNoMovesLayer(isBtnMagic: true);
        }
    }

    /// <summary>Plays a use that has been paid for.</summary>
    private void BtnUsePropMagicStick()
    {
        if (!m_pGameData.IsBusy)
        {
            m_pGameData.m_nUseMagicNum++;
            _pending.StartCoroutine(UsePropMagicStick());
        }
    }

    // The round is busy throughout, so nothing can change the piles between a choice and its move.
    private IEnumerable<Wait> UsePropMagicStick()
    {
        m_pGameData.m_bUsePropMagicStick = true;
        m_pGameData.m_bPauseTime = m_pGameData.m_bPauseHint = false;
        while (m_pCardLayer.IsCardFlying)
        {
            yield return Wait.Frame;
        }

        var moves = 0;
        for (; moves < m_pGameData.m_nUsePropMagicStickNum && m_pGameData.ChooseMagicStickMove() is { } move; moves++)
        {
            m_bIsNoNovesUseMagic = true;
            m_pGameData.ClearAllHintsData();
            GameLayerHintClearDelegate();
            PlaySound(TableSounds.WandRaised);
            ShowMagicStickAnimation(move);
            yield return Wait.Seconds(MagicStick.StrikeSeconds);
            PlaySound(TableSounds.WandStrikes);
            m_pCardLayer.UsePropMagicStick(move);
            yield return Wait.Seconds(SecondsPerWandMove - MagicStick.StrikeSeconds);
        }

        yield return Wait.Seconds(moves > 0 ? SecondsAfterWandMoves : 0);
        m_pGameData.m_bUsePropMagicStick = false;
        if (moves == m_pGameData.m_nUsePropMagicStickNum)
        {
            m_pGameData.AddUsePropMagicStickNum();
        }
    }

    /// <summary>The wand comes from the middle of the table, so that it stays on the canvas.</summary>
    private void ShowMagicStickAnimation(RegretCardData move)
    {
        var place = m_pCardLayer.GetCardPosOfCardData(m_pGameData.GetCardData(move.m_nCardIndex));
        _wands.Add(new MagicStick { Position = place, Scale = new Vector2(place.X > 0 ? -1 : 1, 1) });
    }

    private void UptaeMagicNum(bool isInit)
    {
        if (isInit || m_nMagicNum != User.GetMagicNum())
        {
            m_nMagicNum = User.GetMagicNum();
            (m_pMagicNode.Active, m_pMagicNode.Text) = (m_nMagicNum > 0, Kit.Digits(Math.Min(m_nMagicNum, MostWandsShown)));
        }
    }
}
