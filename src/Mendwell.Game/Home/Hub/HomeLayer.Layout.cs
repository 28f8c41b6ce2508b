/*
 * Creates the hub's nodes, arranges them, and slides them on and off the canvas. The buttons and
 * bars are made with the hub, and Build hangs them in their places; event buttons have a place
 * even when their event is not running, since showing them is only a matter of Active. The bars
 * and the dressing start transparent, so the hub appears through ShowLayerAction. That method
 * shares _isLeaving with the lock, which makes a departure final, while ShowEmblem follows the
 * chosen background from frame to frame.
 */
using Mendwell.Engine.Rigs;
using static Mendwell.Game.Framework.DataConstant.HomeBtnItemType;

namespace Mendwell.Game.Home;

// Four bars around the background. Each is as large as the canvas, and is at home in its middle.
public sealed partial class HomeLayer
{
    /// <summary>
    /// Heights and sides are measured from the middle of the canvas, where each bar rests, so
    /// positive is up and right.
    /// </summary>
    private const float CountersHeight = 582;
    private const float ColumnTop = 524;
    private const float ColumnSide = 304;
    /// <summary>
    /// The row of large buttons rises with the banner, unit for unit: a banner 100 high would put
    /// it at -640 + 100 + 84 = -456.
    /// </summary>
    private const float ButtonsHeight = -640 + VQADHelper.BannerHeight + 84;

    /// <summary>Where the toast and the guide's bubble appear.</summary>
    private static readonly Vector2 m_pPos = new(0, -160);
    /// <summary>
    /// Start of the flights of stars and gold that the chain itself begins. ShowGoldChange takes
    /// its start from the caller instead.
    /// </summary>
    private static readonly Vector2 m_pGoldFlyStart = new(0, -60);

    private readonly BtnHelp m_pStartBtn = BtnHelp.Play();
    /// <summary>
    /// This button and the next two share one place in Build, so only one of them may be active at
    /// a time. UpdateHelpBtn sees to that.
    /// </summary>
    private readonly BtnHelp m_pBtn_Help = BtnHelp.Story();
    private readonly BtnHelp m_pBtn_NewStory = BtnHelp.NewStory();
    private readonly BtnHelp m_pBtn_CoomingSoon = BtnHelp.ComingSoon();
    private readonly VqButton m_pSetBtn = Kit.GlyphButton("settings", Tone.Blue, size: 88).Named("Settings");

    /// <summary>
    /// Gold and stars sit in the top bar. The buttons after them go into the two rails, whose order
    /// is set in Build and not here.
    /// </summary>
    private readonly HomeBtnItem m_pBtn_Gold = new(kHomeBtnItemType_Gold);
    private readonly HomeBtnItem m_pBtn_Stars = new(kHomeBtnItemType_Star);
    private readonly HomeBtnItem m_pBtn_Theme = new(kHomeBtnItemType_Theme);
    private readonly HomeBtnItem m_pBtn_SosItem = new(kHomeBtnItemType_SoS);
    private readonly HomeBtnItem m_pBtn_ChallengeItem = new(kHomeBtnItemType_Challenge);
    private readonly HomeBtnItem m_pBtn_RemoveAd = new(kHomeBtnItemType_RemoveAd);
    private readonly HomeBtnItem m_pBtn_DigTreasure = new(kHomeBtnItemType_DigTreasure);
    private readonly HomeBtnItem m_pBtn_Turntable = new(kHomeBtnItemType_Turntable);
    private readonly HomeBtnItem m_pBtn_Cinderella = new(kHomeBtnItemType_Merge);
    private readonly HomeBtnItem m_pBtn_GardenGame = new(kHomeBtnItemType_GardenGame);
    private readonly HomeBtnItem m_pBtn_OneAndOne = new(kHomeBtnItemType_OneAndOne);
    private readonly HomeBtnItem m_pBtn_Monopoly = new(kHomeBtnItemType_Monopoly);
    private readonly HomeBtnItem m_pBtn_MonopolyGiftBag = new(kHomeBtnItemType_MonopolyGiftBag);
    private readonly HomeBtnItem m_pBtn_Bingo = new(kHomeBtnItemType_Bingo);
    private readonly HomeBtnItem m_pBtn_BingoGift = new(kHomeBtnItemType_BingoGiftBag);
    private readonly HomeBtnItem m_pBtn_FruitFusion = new(kHomeBtnItemType_FruitFusion);
    private readonly HomeBtnItem m_pBtn_FruitFusionGiftBag = new(kHomeBtnItemType_FruitFusionGiftBag);
    private readonly HomeBtnItem m_pBtn_StoryPass = new(kHomeBtnItemType_StoryPass);
    private readonly HomeBtnItem m_pBtn_Rank = new(kHomeBtnItemType_Rank);

    private readonly Node m_pTopLayer = Bar("TopBar");
    private readonly Node m_pBottomLayer = Bar("BottomBar");
    private readonly Node m_pLeftLayer = Bar("LeftBar");
    private readonly Node m_pRightLayer = Bar("RightBar");

    /// <summary>The shading behind the bars, and the emblem, which fade while the bars slide.</summary>
    private readonly Node _dressing = Bar("Dressing").Set(node => node.IgnoresPointer = true);
    private readonly Node _logo = Kit.Picture("look/logo#logo", 440).At(0, 180);
    private readonly Node _stillLife = new Rig("home/hub#still-life").At(0, -130).Scaled(0.95f);

    /// <summary>
    /// True from the start of a slide until its sequence completes. TakesInput is false meanwhile.
    /// </summary>
    private bool m_bShowLayerAction;

    /// <summary>Slides the bars in or out. They finish a slide before they take another.</summary>
    public void ShowLayerAction(bool isShow, float moveTime)
    {
        // Comes before the early return, so a request to leave locks the hub even when a slide
        // still under way keeps the bars from moving out.
        _isLeaving |= !isShow;
        // A hub that is leaving cannot be shown again.
        if (m_bShowLayerAction || (isShow && _isLeaving))
        {
            return;
        }

        m_bShowLayerAction = true;
        // The sequence lasts moveTime, as each joined move and fade has the same length as the
        // dressing's fade. Its end frees the bars for the next slide.
        var slide = this.Sequence()
            .Append(_dressing.FadeTo(isShow ? 1 : 0, moveTime)).OnComplete(() => m_bShowLayerAction = false);
        (Node Bar, Vector2 Away)[] bars =
            [(m_pTopLayer, new(0, 380)), (m_pBottomLayer, new(0, -380)),
                (m_pLeftLayer, new(-420, 0)), (m_pRightLayer, new(420, 0))];
        foreach (var (bar, away) in bars)
        {
            // Puts the bar at the start of its path: outside for a slide in, at home for a slide
            // out.
            bar.Position = isShow ? away : Vector2.Zero;
            // The target is the other end of the path. For the left bar, showing starts at (-420,
            // 0) and gives (-420, 0) - (-420, 0) = (0, 0); hiding starts at (0, 0) and gives
            // (-420, 0). The fade goes to 1 both ways, so bars turn visible on the way in and stay
            // opaque on the way out.
            slide.Join(bar.MoveTo(away - bar.Position, moveTime).SetEase(isShow ? Ease.OutBack : Ease.InBack))
                .Join(bar.FadeTo(1, moveTime));
        }
    }

    protected override Node Build()
    {
        // Lowers the counters and both rails to clear a notch. A drop of 40 puts the counters at
        // 582 - 40 = 542. The bottom row does not use it.
        var drop = Kit.NotchDrop;
        return Kit.Group(
            _dressing.With(
                new Image("home/hub#shade").Sized(Stage.Width, 220).At(Anchor.Top, 0, -110),
                new Image("home/hub#shade").Sized(Stage.Width, 340).At(Anchor.Bottom, 0, 170).Rotated(180),
                _stillLife,
                _logo),
            m_pTopLayer.With(
                m_pBtn_Gold.At(-258, CountersHeight - drop),
                m_pBtn_Stars.At(4, CountersHeight - drop),
                Run.Current.IsDeveloper ? TestButton().At(218, CountersHeight - drop) : null,
                m_pSetBtn.At(316, CountersHeight - drop)),
            m_pLeftLayer.With(new ButtonRail(
                m_pBtn_SosItem, m_pBtn_ChallengeItem, m_pBtn_Rank, m_pBtn_Monopoly, m_pBtn_Bingo, m_pBtn_FruitFusion,
                m_pBtn_MonopolyGiftBag, m_pBtn_BingoGift, m_pBtn_FruitFusionGiftBag).At(-ColumnSide, ColumnTop - drop)),
            m_pRightLayer.With(new ButtonRail(
                m_pBtn_Theme, m_pBtn_RemoveAd, m_pBtn_StoryPass, m_pBtn_DigTreasure, m_pBtn_Turntable, m_pBtn_Cinderella,
                m_pBtn_GardenGame, m_pBtn_OneAndOne).At(ColumnSide, ColumnTop - drop)),
            m_pBottomLayer.With(
                m_pStartBtn.At(168, ButtonsHeight),
                m_pBtn_Help.At(-196, ButtonsHeight),
                m_pBtn_NewStory.At(-196, ButtonsHeight),
                m_pBtn_CoomingSoon.At(-196, ButtonsHeight)));
    }

    /// <summary>
    /// Built for developers only. Its layer's dismissal makes the hub work out its buttons again.
    /// </summary>
    private VqButton TestButton() => Kit.GlyphButton("list", Tone.Purple, Opener(LayerType.KTestLayer), size: 88).Named("Test");

    /// <summary>
    /// Starts transparent, so nothing in a bar is seen before the first slide in.
    /// </summary>
    private static Node Bar(string name) => Kit.Group().Named(name).Faded(0);

    /// <summary>A story fills the middle by itself. A landscape takes the logo, and a bare table the cat as well.</summary>
    private void ShowEmblem()
    {
        // Read anew in each VQUpdate, so a background chosen on another screen takes effect
        // without a message. The logo goes by the kind of scene, the still life by whether the id
        // is below the first story's.
        var background = User.GetGameBgType();
        (_logo.Active, _stillLife.Active) = (!User.CheckIsStoryScene(background), background < ThemeCfg.FirstStoryId);
    }
}
