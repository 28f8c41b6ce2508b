/*
 * Builds the node tree of the fruit merge's play screen and holds the nodes that the rest of the
 * class moves, fills and switches. Build stacks the stall, the bowl with its glass and lines, the
 * header and the effects, taking help from Glass, ShowDropLineSeq and Header. Positions shared
 * with the game's logic, such as LevelPlace and SpawnY, are constants here, so a change to one
 * moves the picture and the behaviour together.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class FruitFusionLayer
{
    private const float SpawnY = 280;
    private const float DashPitch = 26.5f;

    /// <summary>
    /// Both the place of the level badge and the point where flying score labels end, so the two
    /// stay together when it changes.
    /// </summary>
    private static readonly Vector2 LevelPlace = new(-236, 458);

    /// <summary>The middle of the frame in which the pieces of the glass are drawn.</summary>
    private static readonly Vector2 GlassMiddle = new(384, 380);

    private static readonly string[] GlassPieces = ["left", "bottom", "right"];

    private readonly HomeBtnItem energyText = new(HomeBtnItemType.kHomeBtnItemType_Activtity2Num);
    private readonly TextEx timeText = new("", Lettering.Light(26));
    private readonly TextEx levelText = new("", Lettering.On(Tone.Orange, 38));
    private readonly Image _levelBadge = new("fruit/stall#level");
    private readonly ProgressBar expSlider = new(420, height: 46);
    private readonly BubbleGiftItem giftBubble = new(hangsDown: true);
    private readonly OnDragUI dropBtn = new() { Name = "Bowl" };
    private readonly Node spawnTrans = new("Aim");
    private readonly Rig _picker = new("fruit/stall#picker");
    /// <summary>
    /// Clipping cuts off the dashes that start above the top of the line.
    /// </summary>
    private readonly Node line = new("AimLine") { Clips = true };
    private readonly Image BowlLine = new("fruit/stall#line");
    private readonly Rig RedBowlLine = new("fruit/stall#red-line");
    private readonly Node scoreContent = new("Scores");
    private readonly Node cutWatermelonTrans = new("Cut");
    private readonly Image comboObj = new("fruit/effects#combo");
    private readonly TextEx comboNumText = new("", Lettering.On(Tone.Red, 66));
    private readonly Node m_pTipFinerAnation = Kit.Finger().Inactive();
    private readonly FruitBubblePanel bubbleUI;

    /// <summary>
    /// C# does not let a field initializer refer to instance methods, so the panel, which takes
    /// callbacks into this layer, is created in the constructor.
    /// </summary>
    public FruitFusionLayer() => bubbleUI = new(PopBubble, GemGetBubble, () => FreeBubble("FruitFusion_RvBubble"));

    public FruitBowl bowlContent { get; } = new();

    /// <summary>Holds the juice of merges, in the bowl's space but in front of its glass.</summary>
    internal Node Splashes { get; } = new("Splashes");

    /// <summary>
    /// The order of the children matters: Splashes must follow the glass to appear in front of it.
    /// The aim line hangs by its top from SpawnY and is as tall as the way down to the bowl's
    /// floor. The plain and the red danger line share one place, and LateUpdate shows one of them
    /// at a time.
    /// </summary>
    protected override Node Build() => Kit.Group(
        new Image("fruit/stall#stall"),
        dropBtn.Sized(Stage.Width, 920).At(0, -60),
        line.Pivoted(Anchor.Top).Sized(16, SpawnY - FruitBowl.Floor).At(0, SpawnY).With(ShowDropLineSeq()),
        bowlContent,
        Glass().At(0, -140),
        BowlLine.At(0, FruitBowl.DangerLine),
        RedBowlLine.At(0, FruitBowl.DangerLine).Inactive(),
        spawnTrans.At(0, SpawnY).With(_picker.At(0, 76)),
        new FruitChain().At(0, -586),
        Header(),
        Splashes,
        comboObj.At(220, 270).Rotated(8).Scaled(0).With(comboNumText.Sized(150, 90)),
        scoreContent,
        cutWatermelonTrans.At(0, -40),
        m_pTipFinerAnation,
        bubbleUI);

    /// <summary>
    /// The limit itself belongs to the big label: 999 is plain, 1000 gets rays and golden letters.
    /// </summary>
    private static Node ScoreLabel(int score) => score < scoreLimit
        ? Kit.Label(Kit.Amount(score), Lettering.Light(48))
        : new Node("ColorfulScore").With(Kit.Rays(300), Kit.Label(Kit.Amount(score), Lettering.Golden(84)));

    /// <summary>The glass over the fruit. Its empty middle is left out, which would cost as much to draw as the fruit.</summary>
    private static Node Glass() => new Node("Glass").With(GlassPieces.Select(piece =>
    {
        var image = new Image($"fruit/stall#glass-{piece}");
        // Finds the piece's centre in the frame, measured from GlassMiddle. The frame counts y
        // downward and the canvas upward, hence the minus below: a centre at (384, 730) gives (0,
        // 350) and is placed at y -350. Without a sprite the piece stays in the middle.
        var middle = image.Sprite is { } sprite ? sprite.Origin + (sprite.Size / 2) - GlassMiddle : Vector2.Zero;
        return image.At(middle.X, -middle.Y);
    }));

    private static Image ShowDropLineSeq()
    {
        // The dashes start one pitch too high and sink to 0 in 0.8 seconds, then jump back by that
        // pitch. The jump stays unseen only while DashPitch equals the spacing of the dashes in
        // the picture.
        var dashes = new Image("fruit/stall#aim").Pivoted(Anchor.Top).At(Anchor.Top, 0, DashPitch);
        dashes.MoveYTo(0, 0.8f).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        return dashes;
    }

    /// <summary>
    /// Help and Rewards open through OpenFromButton, which ignores presses during a lock or the
    /// tutorial, while the close button relies on the checks in LayerDismiss.
    /// </summary>
    private Node Header() => Kit.Group(
        new Image("fruit/stall#sign").At(0, 584).With(
            Kit.Label(Texts.FruitTitle, Lettering.Outlined(34, Palette.GoldDark), 240, 60).At(0, 0)),
        Kit.Counter(Kit.Icon("clock", 58), timeText, 200).Scaled(0.86f).At(6, 522),
        energyText.Scaled(0.9f).At(-272, 590),
        Kit.GlyphButton("question", Tone.Blue, () => OpenFromButton(LayerType.KFruitFusionHelpLayer), 78).Named("Help")
            .At(226, 588),
        Kit.CloseButton(LayerDismiss).At(324, 590),
        expSlider.At(0, LevelPlace.Y),
        _levelBadge.At(LevelPlace.X, LevelPlace.Y).With(levelText.Sized(60, 52).At(0, -4)),
        Kit.Pressable(Kit.Icon("chest", 108), () => OpenFromButton(LayerType.KFruitFusionPassLayer)).Named("Rewards")
            .At(246, 464),
        new Node("Preview").At(246, 420).Scaled(0.8f).With(giftBubble));
}
