/*
 * Creates the nodes of the win result screen and arranges them in Build. The nodes that the
 * celebration changes later are fields, so that it can fill, play and reveal them by name. Those
 * that must not show at first start inactive: the sparkles, the gold burst, the finger, the badge
 * for the day's best and the row of buttons. Positions and scales set here are the resting ones.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

public sealed partial class GameOverLayer
{
    private const float PictureY = 262;
    private const float FigureWidth = 188;
    /// <summary>
    /// Also limits the row of prizes, whose spacing ShowRewards derives from it; the box is 8
    /// wider.
    /// </summary>
    private const float RewardsWidth = 590;
    private const float PrizeSize = 104;
    private const float AmountDrop = 14;

    private readonly Image m_pImage_BlurBg = new("solitaire/results#backdrop");
    private readonly Rig m_pAnation_GameSuccess1_1 = new("solitaire/results#halo");
    private readonly Rig m_pAnation_GameSuccess1_2 = new("solitaire/results#hero");
    private readonly Rig m_pAnation_GameSuccess1_3 = new("solitaire/results#garland");
    private readonly Rig m_pAnation_GameSuccess2 = new Rig("solitaire/results#sparkles").Inactive();
    private readonly Rig m_pAnation_GoldBoom = new Rig("solitaire/results#gold-burst").Inactive();
    private readonly Node _title = Kit.Ribbon(new TextEx(Texts.WellDone, Lettering.Golden(58)), Tone.Red, 620);
    private readonly Node m_pContentNode = Kit.Piece("panel", 690, 400);
    private readonly TextEx m_pTextTime = Value();
    private readonly TextEx m_pTextMove = Value();
    private readonly TextEx m_pTextScore = Value();
    /// <summary>
    /// Build leaves it inactive; ShowBest turns it on when the score beats the day's best.
    /// </summary>
    private readonly Node m_pBeatNode = Kit.Piece("sticker", 150, 150);
    private readonly Node m_pGoldStarNode = Kit.Piece("card-gold", RewardsWidth + 8, 176);
    /// <summary>
    /// A field because its number is rewritten: ShowRewards sets the gold won before the prize pops
    /// in, and a doubling counts it up.
    /// </summary>
    private readonly RewardItem _gold = Prize(RewardType.KRewardType_Gold, 1);
    /// <summary>
    /// Joins the screen only with the free button of DoubleButton. With the video button it has no
    /// parent, so turning it on shows nothing.
    /// </summary>
    private readonly Node m_pAnmaitonFinger = Kit.Finger().Inactive();
    /// <summary>
    /// Hidden until ShowAction lifts the lock, since LayerDismiss and FreeDouble ignore taps before
    /// that.
    /// </summary>
    private readonly Grid _buttons = Kit.Row(22).Inactive();

    protected override Node Build()
    {
        // As part of the shade, the backdrop fades away instead of shrinking with the rest.
        m_pShadow.With(m_pImage_BlurBg.Filling(), new Image("solitaire/results#vignette").Filling());
        return Kit.Group(
            m_pAnation_GameSuccess1_1.At(0, PictureY).Scaled(1.15f),
            m_pAnation_GameSuccess1_3.At(0, 436).Scaled(1.08f),
            m_pAnation_GameSuccess1_2.At(0, PictureY),
            m_pAnation_GameSuccess2.At(0, PictureY).Scaled(1.15f),
            _title.At(0, 548),
            m_pContentNode.At(0, -176).With(
                Kit.Row(14).At(0, 96).With(
                    Figure(Texts.Time, m_pTextTime),
                    Figure(Texts.Moves, m_pTextMove),
                    Figure(Texts.TableScore, m_pTextScore)),
                m_pGoldStarNode.At(0, -62),
                m_pBeatNode.At(284, 208).Rotated(-12).Inactive().With(
                    Kit.Label(Texts.BestToday, Lettering.On(Tone.Red, 28), 108, 80))),
            _buttons.At(0, -470).With(
                Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Sized(250, 116).Named("Close"),
                DoubleButton()));
    }

    /// <summary>
    /// Twenty narrower than the inset of Figure, which leaves a margin of 10 on either side.
    /// </summary>
    private static TextEx Value() => Kit.Label("0", Lettering.Strong(42), FigureWidth - 20, 56);

    /// <summary>
    /// Takes the value label from outside because CountUp goes on changing its text.
    /// </summary>
    private static Node Figure(int caption, TextEx value) =>
        Kit.Piece("inset", FigureWidth, 112).With(
            Kit.Label(caption, Lettering.Body(26), FigureWidth - 20, 40).At(0, 28),
            value.At(0, -18));

    /// <summary>
    /// Moves the amount down by AmountDrop from where RewardItem puts it. Gold, stars and event
    /// tokens all come through here, so their numbers line up.
    /// </summary>
    internal static RewardItem Prize(RewardType kind, int amount) =>
        new RewardItem(new IntVector2(kind, amount), PrizeSize).Set(item => item.m_pText_Num.Y -= AmountDrop);

    /// <summary>
    /// The kind of button is settled when the screen is built. While the first-click flag is set,
    /// the double is free and the finger points at it; FreeDouble clears the flag, so later screens
    /// offer the video button.
    /// </summary>
    private Node DoubleButton()
    {
        var caption = $"{GameText.GetStringCfgOfKey(Texts.Claim)} ×2";
        return User.GetFirstClickGameOverAd()
            ? Kit.Button(caption, Tone.Orange, FreeDouble, Kit.Icon("coin", 62)).Sized(410, 116).Named("Double").Breathing()
                .With(m_pAnmaitonFinger.At(150, -8))
            : Kit.VideoButton(caption, VideoAdsCompletedDone).Sized(410, 116).Set(button => button.Face.Breathing());
    }
}
