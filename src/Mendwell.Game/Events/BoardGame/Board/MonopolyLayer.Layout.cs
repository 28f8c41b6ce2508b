/*
 * Holds the board's nodes and puts them together in Build. The nodes are fields because the other
 * parts of the class animate them: the top group slides in on opening, the piece walks and hops,
 * and the mask dims the board during a roll. Build only arranges them and ties the buttons to
 * their handlers; the tiles are added to mMapContent later, by InitMap.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class MonopolyLayer
{
    private readonly Node mBG = Kit.Group(
        new Image("boardgame/island#island"),
        new Rig("boardgame/island#lighthouse").At(0, 62),
        new Rig("boardgame/island#boat").At(-286, 330),
        new Rig("boardgame/island#whale").At(280, 334),
        new Rig("boardgame/island#palm").At(-318, -290),
        new Rig("boardgame/island#crab").At(266, -378));

    private readonly Node mMapContent = Kit.Group();
    private readonly Node mTopTransform = Kit.Group();
    private readonly Node m_pDow = Kit.Group();
    /// <summary>
    /// The prison notice stands in this group for as long as the piece is held, and the group lies
    /// above the buttons. It ignores the pointer so that the roll button can still be pressed for
    /// an escape roll.
    /// </summary>
    private readonly Node m_pEventContent = Kit.Group().Set(node => node.IgnoresPointer = true);

    /// <summary>Travels along the ground with the piece's shadow, while <see cref="_pawn"/> hops above it.</summary>
    private readonly Node mPlayer = new("Piece");
    /// <summary>
    /// The figure stands 56 above this node's origin, so a squash of the node presses it down
    /// toward its foot instead of its middle.
    /// </summary>
    private readonly Node _pawn = new Node("Icon").With(new Rig("boardgame/pieces#pawn").At(0, 56));

    private readonly TextEx mTimeText = new("", Lettering.Light(26));
    private readonly TextEx mDiceText = Kit.Label("", Lettering.Light(34), 120, 48);
    private readonly Rig mDiceAnimator = new("boardgame/pieces#roll-button");
    private readonly VqButton mDiceBtn = new() { Name = "Roll", Size = new Vector2(190) };
    private readonly Box mDiceMask = new(Palette.Shade) { Size = Stage.Size, Alpha = 0 };
    private readonly TumblingDie mDices = new();
    private readonly MoneyBar _bar = new();
    private readonly BubbleGiftItem mBubbleContent = new(hangsDown: true);

    /// <summary>Over the sea, where they cover neither the title nor a button.</summary>
    private readonly RewardCounters _counters = new() { Y = 360 };

    protected override Node Build()
    {
        mDiceBtn.m_player.With(mDiceAnimator, Kit.Piece("counter", 140, 52).At(0, -78).With(mDiceText));
        // Later children cover earlier ones: the piece stands on the tiles, the mask dims
        // everything before it, and the die tumbles above the mask. The bar must be placed before
        // the gift and its bubble, whose positions are read from it as the arguments are
        // evaluated: 0 + 232 and 452 + 12 put the gift at (232, 464).
        return Kit.Group(
            mBG,
            mMapContent,
            mPlayer.With(new Image("boardgame/pieces#pawn-shadow"), _pawn),
            mTopTransform.With(
                _bar.At(0, 452),
                Kit.Ribbon(new TextEx(Texts.BoardTitle, Lettering.On(Tone.Red, 46)), Tone.Red, 500).At(0, 574),
                Kit.Counter(Kit.Icon("clock", 56), mTimeText, 200).Scaled(0.88f).At(4, 516),
                Kit.GlyphButton("question", Tone.Blue, OpenHelp, 84).Named("Help").At(-322, 580),
                Kit.CloseButton(LayerDismiss).At(322, 580),
                Kit.Pressable(new Node("Gift").Sized(120), OpenBubble).At(_bar.X + MoneyBar.ChestX, _bar.Y + 12),
                mBubbleContent.At(_bar.X + MoneyBar.ChestX, _bar.Y - 36)),
            m_pDow.With(
                Kit.Pressable(new Image("boardgame/pieces#pass-button"), OpenPassWnd).Named("Pass").At(-270, -540),
                Kit.Pressable(new Image("boardgame/pieces#shop-button"), OnClickAddDice).Named("AddDice").At(270, -540),
                mDiceBtn.OnClick(OnClickDice).Breathing().At(0, -522)),
            m_pEventContent,
            mDiceMask,
            mDices,
            _counters);
    }
}
