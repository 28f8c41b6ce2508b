/*
 * Plays a curtain animation with the round's heading and number pinned to its sign, then removes
 * itself. LayerDismiss has no effect until the animation has completed, so a call that comes early
 * leaves the curtain in place.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The curtain that falls between two rounds. It cannot be closed; it goes when it has risen again.</summary>
public sealed class BingoNextLayer : VQLayer
{
    internal const string Sound = "Assets/AbResources/BingoLayer/Bingo_Cutscene.mp3";

    private readonly Rig m_pAnimation = new("bingo/hall#curtain");
    private bool m_bAnimationComplete;

    public bool Init()
    {
        PlaySound(Sound);
        m_fShadowFade = 0;
        m_pAnimation.Play("play").Completed += _ =>
        {
            // The flag has to be set before the call below, since LayerDismiss ignores a call
            // while it is false and the curtain would stay up.
            m_bAnimationComplete = true;
            LayerDismiss();
        };
        InitAtOnce();
        return true;
    }

    public override void LayerDismiss()
    {
        if (m_bAnimationComplete)
        {
            RightAwayDismiss();
        }
    }

    protected override Node Build()
    {
        var round = BingoData.Instance.GetBingoRounds();
        var heading = round == BingoData.m_nAllBingoRounds ? Texts.BingoFinalRound : Texts.BingoNextRound;
        return m_pAnimation.Pin("sign", new Node("Words").With(
            Kit.Label(heading, Lettering.On(Tone.Purple, 40), 440, 56).At(0, 50),
            Kit.Label($"{round}/{BingoData.m_nAllBingoRounds}", Lettering.Golden(88), 440, 110).At(0, -24)));
    }
}
