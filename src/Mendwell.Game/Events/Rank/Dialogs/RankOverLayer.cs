/*
 * Shows the season's result: the final league in the middle and a plaque with the best one below.
 * Init reads both from the ladder data and adds them to the page, while Build supplies the parts
 * that do not depend on the player. A tap on the cover named Continue closes the screen.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The league in which the player ended the season, and the best ever reached.</summary>
public sealed class RankOverLayer : VQLayer
{
    private const float EmblemY = 130;

    private readonly Node _page = Kit.Group();

    public bool Init()
    {
        var ladder = Activity4Data.Instance.mRankData;
        // Answers false before the event is logged, so a refused opening is not counted.
        if (ladder.GetPlayerInfo() is null)
        {
            return false;
        }

        var best = ladder.HistoryBestRankLevel;
        VQFirebaseHelper.Instance.LogEvent_1Parameter("RankGame_Final", ladder.PlayerLevel);
        // The delays set the order of appearance: the ribbon at once, rays and laurels at 0.3
        // seconds, the league at 0.7 and the plaque at 1.1.
        _page.With(
            RankLook.League(ladder.PlayerLevel, 340, delay: 0.7f).At(0, EmblemY),
            new Image(RankLook.Art("plaque")).Sized(460, 130).At(0, -290).PoppingIn(1.1f).With(
                Kit.Picture(RankLook.IconOf(best), 112).At(-150, 2),
                Kit.Label(Texts.RankBestRecord, RankLook.Lit(26), 280, 36).At(56, 24),
                Kit.Label(RankLook.NameOf(best), Lettering.Golden(36), 280, 48).At(56, -18)),
            new Empty4Cast(LayerDismiss).Named("Continue"));
        m_fShadowFade = 1;
        InitFade();
        m_bLock = true;
        PlaySound(Sounds.Fanfare);
        return true;
    }

    protected override Node Build()
    {
        m_pShadow.With(new Rig(RankLook.Art("arena")));
        return _page.With(
            Kit.Rays(820).At(0, EmblemY).PoppingIn(0.3f),
            new Node("Laurels").At(0, EmblemY).PoppingIn(0.3f).With(new Rig(RankLook.Art("victory")).Scaled(1.2f)),
            Kit.Ribbon(new TextEx(Texts.RankFinalLeague, Lettering.On(Tone.Red, 52)), Tone.Red, 640).At(0, 470).PoppingIn(0),
            Kit.Label(Texts.TapToContinue, RankLook.Lit(34), 640, 56).At(0, -500).Floating());
    }
}
