/*
 * Holds the nodes of the board screen and assembles them in Build. Those that other code changes
 * are fields, and the rest are made in place. The order in the group is the order of drawing:
 * flying balls pass over the card and the caller, the dimmer covers them, and the guide node comes
 * last, which lets the tutorial lift a cell above the rest.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class BingoLayer
{
    /// <summary>Smaller boards have larger cells, so that every round fills the card.</summary>
    private const float BoardSize = 5 * BingoBox.Pitch;

    /// <summary>
    /// Also the landing point of a ball paid by a video, so the stage and that flight move
    /// together.
    /// </summary>
    private static readonly Vector2 CallerPlace = new(10, -490);
    private static readonly string Token = RewardIcons.TokenOf(ActivityType.KActivityType_Bingo);

    private readonly TextEx m_pText_Time = new("", Lettering.Light(28));
    private readonly TextEx m_pText_BallNum = new("", Lettering.Light(36));
    private readonly Node m_pChessboardNode = new("Board");
    private readonly Node m_pBingoBallNode = new("Balls");
    private readonly Node m_pGuideNode = Kit.Group();
    /// <summary>
    /// Left empty by Build; InitTop puts a new track here for each round.
    /// </summary>
    private readonly Node _trackPlace = new("Track");
    private readonly Node _callerPlace = new("Stage");
    /// <summary>
    /// Starts transparent; the celebration of a line fades it to 0.8 and back.
    /// </summary>
    private readonly Box _dim = new(Palette.Shade) { Size = Stage.Size, Alpha = 0, Veils = true };
    private readonly Node _balls;
    private readonly BingoCaller m_pBtn_People;
    private readonly TextButton m_pBtn_NotEnough;

    /// <summary>
    /// Field initialisers can't refer to instance members, so the parts that need a handler or
    /// another field are made here, before Build places them.
    /// </summary>
    public BingoLayer()
    {
        _balls = Kit.Counter(Kit.Picture(Token, 84), m_pText_BallNum, 160);
        m_pBtn_People = new BingoCaller(PeopleItemAction);
        m_pBtn_NotEnough =
            Kit.Button(Texts.BingoGetMore, Tone.Green, NotEnoughItemAction, Kit.Picture(Token, 72)).Named("GetMore");
    }

    protected override Node Build() => Kit.Group(
        new Image("bingo/hall#hall"),
        new Rig("bingo/hall#cage").At(-272, -484),
        new Rig("bingo/hall#marquee").At(0, 566).With(Kit.Label(Texts.BingoTitle, Lettering.Golden(64), 280, 84)),
        Kit.Counter(Kit.Icon("clock", 62), m_pText_Time, 200).Scaled(0.86f).At(8, 492),
        Kit.GlyphButton("question", Tone.Blue, HelpItemAction, 80).Named("Help").At(-322, 584),
        Kit.CloseButton(LayerDismiss).At(322, 586),
        // The card's many cells seldom change, so they are drawn as one picture.
        new Image("bingo/hall#card") { Flattens = true }.At(0, -16).With(
            Kit.Label(Texts.BingoDescription, Lettering.On(Tone.Blue, 28), 460, 56).At(0, 280),
            m_pChessboardNode.At(0, -24)),
        _trackPlace.At(0, 388),
        _callerPlace.At(CallerPlace.X, CallerPlace.Y).With(m_pBtn_People, m_pBtn_NotEnough.Sized(360, 116).At(30, 0).Breathing()),
        _balls.At(288, -580),
        m_pBingoBallNode,
        _dim,
        m_pGuideNode);

    private void HelpItemAction()
    {
        if (!m_bLock)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KBingoHelpLayer);
        }
    }
}
