/*
 * Builds the node tree of the pass screen and holds the nodes that the claim and the pour animate.
 * Build adds the price, then stacks the children from the backdrop up to the counters, so later
 * ones lie over earlier ones. Column places and widths come from StoryPassItem, which keeps the
 * headings over their cells. The rows and the line join the list only in RefreshScroll, which Init
 * calls.
 */
namespace Mendwell.Game.Pass;

public sealed partial class StoryPassLayer
{
    private const float ListHeight = 780;
    /// <summary>
    /// Serves as the gap above the first row and again below the last, there in units of a row: 1 +
    /// 20 / 204 is about 1.1 rows.
    /// </summary>
    private const float LineRoom = 20;

    private readonly TextEx m_pText_Time = Kit.Label("", Lettering.Light(26));
    private readonly TextEx m_pText_CurLevel = Kit.Label("", Lettering.Light(36));
    private readonly ProgressBar m_pTopProgress = new(560, "gold", 48);
    private readonly Node _key = Kit.Picture(RewardIcons.TokenOf(skin.Type), 92);
    private readonly Node m_pAnimation_LevelUp = new Image("pass/track#marker-reached");
    private readonly TextButton m_pBtn_BuyPass = Kit.Button(Texts.PassActivate, Tone.Green).Named("Activate").Breathing();
    /// <summary>
    /// Shares its place with the buy button. Init activates one of the two by whether the pass is
    /// bought, and VqNotify swaps them after a purchase.
    /// </summary>
    private readonly TextButton m_pBtn_DidBuyPass =
        Kit.Button(Texts.PassActivated, Tone.Orange, icon: Kit.Icon("crown", 44)).Named("Activated");

    private readonly Node m_pPassLine = new Image("pass/track#line").At(Anchor.Top, 0, 0);
    /// <summary>
    /// Pivoted at the bottom, so the light reaches upwards from the line. PlaceLine gives both the
    /// same Y, and RefreshScroll sends the light behind the rows.
    /// </summary>
    private readonly Node m_pPassLineBg = new Image("pass/track#line-light").Pivoted(Anchor.Bottom).At(Anchor.Top, 0, 0);
    /// <summary>
    /// Active only while ShowLineAction moves the line.
    /// </summary>
    private readonly Node m_pPassLineParticle = Bursts.Twinkles(Stage.Width, 50).Inactive();
    private readonly RewardCounters _counters = new();

    /// <summary>Makes way for the counters during a claim.</summary>
    private readonly Node _titleRow = Kit.Group();

    /// <summary>Where a cosmetic flies.</summary>
    private readonly Node m_pTopBtnNode = Kit.Piece("round-frame").With(Kit.Icon("themes", 88)).Scaled(0);

    // The last row is two rows high.
    private readonly InfiniteScrollView m_pItemScroll = new()
    {
        Size = new Vector2(Stage.Width, ListHeight),
        ItemWidth = Stage.Width,
        ItemHeight = StoryPassItem.RowHeight,
        SpaceY = 0,
        TopY = LineRoom,
        m_fBottomHeight = 1 + (LineRoom / StoryPassItem.RowHeight),
    };

    protected override Node Build()
    {
        // As a child of the line, the twinkles travel with it.
        m_pPassLine.Add(m_pPassLineParticle);
        var price = IapCfg.GetPriceOfProduct(IapCfg.GetStoryPassProductId());
        m_pBtn_BuyPass.m_player.Add(Kit.Piece("tag", 104, 40).With(Kit.Label(price, Lettering.Light(24))).Rotated(8).At(84, 50));
        return Kit.Group(
            new Image(skin.Sprite("backdrop")).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0),
            m_pItemScroll.Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0),
            skin.Scene().At(0, 450),
            Kit.Rays(330).Faded(0.7f).At(236, 446),
            Kit.Picture(RewardIcons.EmblemOf(skin.Type), 160).At(236, 440).Floating(8),
            skin.Host().At(-24, 408),
            Kit.Counter(Kit.Icon("clock", 62), m_pText_Time, 200).At(-252, 314),
            new Image("pass/track#beam").At(0, 200),
            m_pTopProgress.At(0, 234),
            _key.At(-306, 236),
            m_pAnimation_LevelUp.At(306, 234).With(m_pText_CurLevel.At(0, 3)),
            Heading(Texts.PassFreeTrack, Tone.Blue, "gift-blue", StoryPassItem.FreeWidth).At(StoryPassItem.FreeX, 164),
            Heading(Texts.PassPaidTrack, Tone.Orange, "crown", StoryPassItem.PaidWidth).At(StoryPassItem.PaidX, 164),
            m_pBtn_BuyPass.Sized(256, 88).At(236, 326).OnClick(BuyPassItemAction),
            m_pBtn_DidBuyPass.Sized(270, 88).At(236, 326).OnClick(DidBuyPassItemAction),
            _titleRow.With(
                Kit.Ribbon(new TextEx(skin.Look.Title, Lettering.On(skin.Look.Tone, 46)), skin.Look.Tone, 560).At(0, 576),
                Kit.GlyphButton("question", Tone.Blue, HelpItemAction, 80).Named("Help").At(-326, 582),
                Kit.CloseButton(LayerDismiss).At(326, 582)),
            m_pTopBtnNode.At(-300, 470),
            _counters);
    }

    /// <summary>
    /// The label gives up 90 of the width to the icon and margins, which leaves 146 over the free
    /// column and 310 over the paid one.
    /// </summary>
    private static Node Heading(int text, Tone tone, string icon, float width) =>
        new Image($"pass/track#heading-{tone.Name}").Sized(width, 60).With(
            Kit.Icon(icon, 54).At(Anchor.Left, 36, 4),
            Kit.Label(text, Lettering.On(tone, 30), width - 90, 44).At(18, 3));
}
