/*
 * Lays out the prompt that offers the wand. Build hands over an empty group, because whether a
 * move remains is known only to Init, which calls Arrange after InitLayer to fill it. The stock of
 * wands read in Arrange decides between one button that spends a wand and two offers, a video or
 * gold.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

public sealed partial class NoMovesLayer
{
    private const int MostWandsShown = 99;
    private const float ButtonWidth = 460;
    private const float ButtonHeight = 108;

    /// <summary>
    /// Init refreshes this counter when layers close, even if Arrange has left it out, so it is
    /// created with the layer.
    /// </summary>
    private readonly HomeBtnItem m_pButton_Gold = new(HomeBtnItemType.kHomeBtnItemType_Gold);
    private readonly Node _content = Kit.Group();

    protected override Node Build() => _content;

    private static Node WandPicture() =>
        new Node("Wand").Sized(440, 280).With(
            Kit.Rays(340).Tinted(Palette.Gold),
            Kit.Icon("wand", 210).Floating(),
            Bursts.Twinkles(320, 220));

    /// <summary>
    /// The flag changes only the title and the picture; the buttons depend on the stock alone.
    /// </summary>
    private void Arrange(bool hasMoves)
    {
        var wands = User.GetMagicNum();
        _content.With(
            Kit.Dialog(hasMoves ? Texts.MagicWand : Texts.NoMoreMoves, Tone.Purple, LayerDismiss,
            [
                hasMoves ? WandPicture() : new Rig("solitaire/results#no-moves"),
                Kit.Body(Texts.WandDescription),
                .. wands > 0 ? WandFromStock(wands) : WandOffers(),
                Kit.Button(Texts.MenuReplay, Tone.Blue, ReplayItemAction, Kit.Glyph("restart"))
                    .Sized(ButtonWidth, ButtonHeight)
                    .Named("Replay"),
            ]),
            wands > 0 ? null : m_pButton_Gold.At(-250, 590));
    }

    /// <summary>
    /// Needs a stock above zero, since MagicStickAction takes one wand without checking. The badge
    /// stops at 99: a stock of 120 reads 99.
    /// </summary>
    private Node[] WandFromStock(int wands) =>
    [
        Kit.Button(Texts.FreeWand, Tone.Green, MagicStickAction, Kit.Icon("wand", 66))
            .Sized(ButtonWidth, ButtonHeight)
            .Named("UseWand")
            .Breathing()
            .Set(button => button.m_player.Add(
                new Badge { Text = Kit.Digits(Math.Min(wands, MostWandsShown)) }.At(Anchor.TopRight, -14, -10).Scaled(1.25f))),
    ];

    /// <summary>
    /// With too little gold, the buy button opens the shop and leaves this prompt open, so the
    /// player can return and buy.
    /// </summary>
    private Node[] WandOffers() =>
    [
        Kit.VideoButton(Texts.FreeWand, VideoAdsCompletedDone).Sized(ButtonWidth, ButtonHeight),
        Kit.Button(Kit.Amount(User.m_nMagicNumPrice), Tone.Green, GoldtemAction, Kit.Icon("coin", 62))
            .Sized(ButtonWidth, ButtonHeight)
            .Named("Buy"),
    ];
}
