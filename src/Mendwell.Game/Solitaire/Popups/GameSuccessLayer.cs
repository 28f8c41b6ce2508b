/*
 * Shows a short banner over the table after a win, with a line of praise chosen from the player's
 * wins and score. Init picks the text, fits the plate to it and starts one sequence that brings
 * the praise in, takes banner and praise away and closes the layer. A tap ends it sooner: it
 * raises the skip event and dismisses the layer at once.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

/// <summary>The banner that greets a won deal with a line of praise. A tap on it skips the celebration.</summary>
public sealed class GameSuccessLayer : VQLayer
{
    /// <summary>
    /// Raised by a tap, not when the banner leaves by itself, so listeners can tell a skip from a
    /// normal end.
    /// </summary>
    public static readonly RunEvent<Action> m_pClickToSkipDelegate = new();

    /// <summary>
    /// Times the banner's exit and the closing, but not the praise, whose times are written out in
    /// Init and must be changed along with it.
    /// </summary>
    private const float StaySeconds = 1.7f;
    private const float LeaveSeconds = 0.3f;
    private const int WinsToAMilestone = 100;

    /// <summary>The share of players beaten rises from nine tenths to nearly all as the score nears this.</summary>
    private const float TopScore = 12000;

    private readonly Rig m_pAnation_YouWin = new("solitaire/results#banner");
    private readonly TextEx m_pText = Kit.Label("", Lettering.Light(42), 510, 130);
    private readonly Image _praise = Kit.Piece("plate");

    public bool Init(GameData pGameData)
    {
        m_pText.Text = PraiseFor(pGameData);
        // Measures the text, so it must follow the assignment above. The plate gets a margin of 32
        // at the sides and 18 above and below.
        _praise.Size = m_pText.Layout.Extent + new Vector2(64, 36);
        m_pAnation_YouWin.Play("play");
        // The praise swells in and settles by 0.77 s, swells again from 1.27 s and is gone at 2.07
        // s. Closing starts at 1.7 s with a fade of 0.4 s, which ends at 2.1 s, just after the
        // praise.
        this.Sequence()
            .Insert(0, _praise.Faded(0).FadeTo(1, 0.27f))
            .Insert(0, _praise.ScaleTo(1.3f, 0.27f))
            .Insert(0.27f, _praise.ScaleTo(1, 0.5f))
            .Insert(1.27f, _praise.ScaleTo(1.2f, 0.5f))
            .Insert(1.77f, _praise.FadeTo(0, LeaveSeconds))
            .Insert(1.77f, _praise.ScaleTo(0.1f, LeaveSeconds))
            .Insert(StaySeconds, m_pAnation_YouWin.ScaleTo(0.1f, LeaveSeconds))
            .Insert(StaySeconds, m_pAnation_YouWin.FadeTo(0, LeaveSeconds))
            .InsertCallback(StaySeconds, ActionEnd);

        // The cards' celebration must stay visible behind the banner.
        m_fShadowFade = 0.55f;
        InitFade();
        return true;
    }

    /// <summary>
    /// The win must already be counted, since a count of 1 today is praised as the first win.
    /// </summary>
    internal static string PraiseFor(GameData game)
    {
        var (wins, winsToday) = (UserData.Instance.GetAllWinNum(), UserData.Instance.GetWinNumOfDay());
        // A score of 0 gives 90, 6000 gives 95, and the cap holds 12000 and above at 99.99, so the
        // text never claims all players.
        var percent = Math.Min(0.9999f, (game.m_nScoreNum * 0.1f / TopScore) + 0.9f) * 100;
        // The first matching arm wins, and the two with a condition ignore the day's count: a
        // hundredth win that is also the first today is praised as the milestone.
        return winsToday switch
        {
            _ when game.m_bIsChallenge && ChallengeManager.Inst.IsPlayNowLevelAndFinish() =>
                GameText.GetStringCfgOfKey(Texts.AllChallengesWon),
            _ when wins > 0 && wins % WinsToAMilestone == 0 => GameText.Format(Texts.ReachedWins, Kit.Amount(wins)),
            1 => GameText.GetStringCfgOfKey(Texts.FirstWinToday),
            5 or 10 or 15 or 20 => GameText.Format(Texts.NthWinToday, winsToday),
            _ => GameText.Format(Texts.BeatPlayers, Numbers.Fixed(percent, 2)),
        };
    }

    protected override Node Build() =>
        Kit.Group(
            Bursts.Confetti().At(-260, -120),
            Bursts.Confetti().At(260, -120),
            m_pAnation_YouWin.At(0, 150).Pin("ribbon", Kit.Label(Texts.Win, Lettering.Golden(76), 440, 100).At(0, 8)),
            _praise.At(0, -130).With(m_pText),
            new Empty4Cast(ClosetItemAction).Named("Skip"));

    private void ActionEnd() => ShadowFadeOutDismiss(0.4f);

    private void ClosetItemAction()
    {
        // Listeners are told before the layer goes; with none attached the call is skipped.
        m_pClickToSkipDelegate.Handlers?.Invoke();
        RightAwayDismiss();
    }
}
