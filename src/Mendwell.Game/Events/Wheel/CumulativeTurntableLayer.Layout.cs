/*
 * Holds the wheel screen's nodes and puts them together in Build, for the spin's steps to switch
 * and animate. Two groups take turns: m_pSpinNode, with the offer and its button, is hidden when a
 * spin begins, and m_pRewardNode starts inactive and appears with the prize. The wheel, the light,
 * the track and the counters stay outside both groups, so switching either leaves them alone.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class CumulativeTurntableLayer
{
    private const float WheelY = -36;
    /// <summary>
    /// Where the prize comes to rest, after ShowReward has started it at the height of the winning
    /// sector.
    /// </summary>
    private const float PrizeY = -50;

    private readonly Turntable _wheel = new();
    /// <summary>
    /// Progress and bonus are read when the screen is constructed, before the spin. The track does
    /// not follow RewardWheel afterwards, so ShowReward has to light the new pip itself.
    /// </summary>
    private readonly BonusTrack _track = new(RewardWheel.Progress, RewardWheel.NextBonus);
    private readonly RewardCounters _counters = new();
    private readonly VqButton m_pBtn_Close = Kit.CloseButton();

    private readonly Node m_pSpinNode = Kit.Group();
    private readonly TextEx m_pText_Dec = Kit.Label("", Lettering.Light(30), 620, 72);
    private readonly TextButton m_pBtn_Spin = Kit.Button(Texts.Spin, Tone.Green).Named("Spin").Sized(360, 116).Breathing();

    private readonly Node m_pRewardNode = Kit.Group().Inactive();
    private readonly Node m_pRewardBg = new Box(Palette.Shade) { Size = Stage.Size, Veils = true };
    private readonly Node m_pReward = new("Prize");
    private readonly Image m_pRewardIcon = new Image().Sized(360, 288);
    private readonly TextEx m_pText_RewardNum = Kit.Label("", Lettering.Golden(96));
    /// <summary>
    /// Apart from m_pReward, so that EndChoice can take the buttons away while the prize stays in
    /// view for its flight.
    /// </summary>
    private readonly Node m_pClaimNode = Kit.Group();

    /// <summary>The light on whichever sector stands under the pointer.</summary>
    private readonly Node _selected = new Rig("wheel/wheel#selected").Inactive();

    protected override Node Build()
    {
        // The fairground fades in as the background, so that only the wheel and its fittings pop.
        m_fShadowFade = 1;
        m_pShadow.Add(new Rig("wheel/fairground#fairground"));
        return Kit.Group(
            new Image("wheel/wheel#stand").At(0, WheelY - 290),
            _wheel.At(0, WheelY),
            _selected.At(0, WheelY + 150),
            new Rig("wheel/wheel#sign").With(Kit.Label(Texts.WheelTitle, Lettering.Golden(64), 420, 92).At(0, -14)).At(0, 532),
            m_pBtn_Close.OnClick(LayerDismiss).At(322, 576),
            m_pSpinNode.With(
                Kit.Piece("counter", 680, 88).With(m_pText_Dec).At(0, -404),
                m_pBtn_Spin.OnClick(SpinItemAction).At(0, -514)),
            m_pRewardNode.With(
                m_pRewardBg,
                m_pReward.With(Kit.Limelight(640), m_pRewardIcon, Bursts.Twinkles(340, 280), m_pText_RewardNum.At(0, -190)),
                m_pClaimNode.With(Kit.Row(
                    Kit.Button(Texts.ClaimBonus, Tone.Green, ClaimItemAction).Named("Claim").Sized(300, 112),
                    Kit.VideoButton("×2", ShowDoubleAction).Sized(300, 112)).At(0, -440))),
            _track.At(0, 378),
            _counters);
    }
}
