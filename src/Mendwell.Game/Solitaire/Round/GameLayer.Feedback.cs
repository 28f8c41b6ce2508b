/*
 * Answers the player with hints, score pop-ups and bursts on cards. The hint button and the idle
 * hint share HintItemAction, which shows a move, points to automatic completion or reports a dead
 * end, depending on the deal and on who asked. Pop-ups and tap effects are borrowed from pools and
 * must go back when their animation ends, while collect bursts reuse one effect for each
 * foundation.
 */
namespace Mendwell.Game.Solitaire;

// Hints, score pop-ups and the bursts on cards.
public sealed partial class GameLayer
{
    private const float TapEffectSeconds = 0.67f;
    private const float ScoreRise = 150;

    /// <summary>A pop-up that starts no higher than this has faded before it reaches the top bar.</summary>
    private const float HighestScoreStart = 352;

    private static readonly string[] CollectEffects = ["sp_fx_blue", "sp_fx_purple", "sp_fx_red", "sp_fx_yellow"];
    private static readonly TextStyle GainStyle = Lettering.Golden(48);
    private static readonly TextStyle LossStyle =
        Lettering.Outlined(48, Color.Hex(0x5C0E0E)) with { Color = Color.Hex(0xFFC4B8), GradientBottom = Color.Hex(0xFF4F42) };

    private readonly HintOverlay _hints;
    private readonly SceneObjectPool<CardEffect> _effects;
    private readonly SceneObjectPool<TextEx> _scores;

    /// <summary>One burst to a foundation, so that a quick chain does not bury the cards under its stars.</summary>
    private readonly Dictionary<CardStackIndex, CardEffect> _collectEffects;

    private void TouchHintItemAction() => HintItemAction(isTouch: true);

    /// <param name="isTouch">The player asked for it, rather than sat idle.</param>
    private void HintItemAction(bool isTouch)
    {
        // Nothing is counted or reset while the bar is hidden or the round is busy.
        if (!IsBarLive)
        {
            return;
        }

        // Restarts the idle wait, whichever way the hint was asked for.
        m_pGameData.m_dHintIntervalTime = 0;
        if (isTouch)
        {
            PlaySound(TableSounds.Hint);
            CountHint();
        }

        // Once the deal can finish itself, a single move is no longer suggested: a tap bounces the
        // button instead, and an idle hint does nothing.
        if (CanAutoWin)
        {
            if (isTouch)
            {
                BounceAutoWinButton();
            }
        }
        else if (!m_pGameData.CheckHintCard())
        {
            if (isTouch)
            {
                // Left over from a wand, this flag would make ShowNoMovesLayer stay silent; a
                // player who taps must get an answer.
                m_bIsNoNovesUseMagic = false;
                ShowNoMovesLayer(isBtnMagic: false);
            }
        }
        else if (isTouch || User.GetAutoHint())
        {
            // The list and the target are read only after CheckHintCard has found a move.
            _hints.Show(m_pGameData.m_pHintList, m_pGameData.m_eHintTargetIndex);
        }
        else
        {
            // With automatic hints off, an idle player sees only the bulb move, not the card to
            // play.
            m_pAnimation_Hit.Play();
        }
    }

    /// <summary>However often the player asks between two moves, it is one hint.</summary>
    private void CountHint()
    {
        // Three requests at move 12 count once; the next request at move 13 counts again.
        if (m_pGameData.m_nOldMoveNum != m_pGameData.m_nMoveNum)
        {
            m_pGameData.m_nOldMoveNum = m_pGameData.m_nMoveNum;
            m_pGameData.m_nUseTipNum++;
        }
    }

    private void GameLayerHintClearDelegate()
    {
        m_pGameData.m_dHintIntervalTime = 0;
        _hints.HintNodeClear();
    }

    private void GameLayerShowScoreActionDelegate(int points, CardData card)
    {
        // Scale and opacity are set at each spawn, because a pooled label still has the values of
        // its last flight.
        var popUp = _scores.Spawn().Scaled(0.2f).Faded(0);
        // Zero takes the loss style and gets no plus sign.
        popUp.BaseStyle = points > 0 ? GainStyle : LossStyle;
        popUp.Text = points > 0 ? $"+{Kit.Amount(points)}" : Kit.Amount(points);
        popUp.Position = m_pCardLayer.GetCardPosOfCardData(card);
        // A card at 400 starts its pop-up at 352, which then rises to 502.
        popUp.Y = Math.Min(popUp.Y, HighestScoreStart);
        popUp.BringToFront();
        // The fade-in and growth take 0.5 s within a rise of 1 s. The fade-out starts at 0.75 s
        // and ends with the rise, so the label is invisible when it returns to the pool.
        popUp.Sequence()
            .Append(popUp.FadeTo(1, 0.5f).SetEase(Ease.OutQuart))
            .Join(popUp.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .Join(popUp.MoveYTo(popUp.Y + ScoreRise, 1).SetEase(Ease.InOutSine))
            .Insert(0.75f, popUp.FadeTo(0, 0.25f))
            .OnComplete(() => _scores.RecoverPoolItem(popUp));
    }

    private void GameLayerShowCollectCardsDelegate(CardStackIndex foundation)
    {
        // The foundation must have an entry, or the lookup throws. A second card on the same pile
        // moves and replays the same burst.
        var effect = _collectEffects[foundation];
        effect.Position = m_pCardLayer.GetStackPosOfIndex(foundation);
        effect.Play(Run.Current.Random.Pick(CollectEffects));
    }

    private void ShowClickCardPreview(Vector2 place)
    {
        // A missing or empty animation name means no tap effect, so nothing is taken from the
        // pool.
        if (User.GetClickCardEffAnimationNameOfIndex(User.GetClickCardEffID(), finger: false) is not { Length: > 0 } name)
        {
            return;
        }

        var effect = _effects.Spawn().At(place.X, place.Y);
        effect.Play(name);
        effect.Delay(TapEffectSeconds, () =>
        {
            // Cleared before it goes back, so that the next tap does not borrow an effect still
            // showing this one.
            effect.Clear();
            _effects.RecoverPoolItem(effect);
        });
    }
}
