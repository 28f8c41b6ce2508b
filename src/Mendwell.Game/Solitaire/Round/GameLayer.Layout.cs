/*
 * Places the parts of the round on the stage and brings them in. Build sets the resting places and
 * connects the buttons to their handlers; ShowEntrance reads those places back, so it must run
 * after Build. The heights are shared with the code that slides the bar, moves the race panel and
 * sets the floor of the columns, so a change to one has to fit the others.
 */
namespace Mendwell.Game.Solitaire;

public sealed partial class GameLayer
{
    private const float NotchHeight = 60;
    private const float TopBarY = 588;
    private const float AutoWinY = -370;
    private const float EntranceSeconds = 0.4f;

    /// <summary>Where the columns must end: above the bottom bar, or above the button of automatic completion.</summary>
    private const float BarFloor = -428;
    /// <summary>
    /// The button is 96 high around -370, so its top is at -322 and the columns end 6 above it. A
    /// ranked round raises both by the same 96.
    /// </summary>
    private const float AutoWinFloor = -316;

    /// <summary>Where the bottom bar shows, which is clear of a banner, and where it hides.</summary>
    private const float m_pBottomLayerPos1 = -500;
    private const float m_pBottomLayerPos2 = -720;

    /// <summary>The table and all that is placed by its cards.</summary>
    private readonly Node _playArea = new("PlayArea");
    /// <summary>
    /// Starts transparent; GameBgChange fades it in for the backgrounds that need it.
    /// </summary>
    private readonly Node m_GreyHorizon = new Image("solitaire/hud#horizon").Sized(Stage.Width, Stage.Height).Faded(0);
    private readonly Node m_pBottomLayer = new Image("solitaire/hud#tray").Named("BottomBar").At(0, m_pBottomLayerPos1);
    private readonly Node m_pCollectCards = new("Effects");
    private readonly Node _wands = new("Wands");
    /// <summary>
    /// Serves as the sign on the hint button and as the animation that HintItemAction plays when
    /// automatic hints are off.
    /// </summary>
    private readonly HintBulb m_pAnimation_Hit = new();
    private readonly Badge m_pMagicNode = new();
    private readonly TextEx m_pTextLv = Kit.Label("", new TextStyle(20, Palette.GoldDark), 112, 28).Named("Level");
    private readonly TextButton m_pAutoWin =
        Kit.Button(Texts.AutoComplete, Tone.Green, icon: Kit.Icon("quick-collect", 60)).Sized(440, 96).Named("AutoComplete");
    private readonly VqButton m_pBtn_Help = Kit.GlyphButton("question", Tone.Purple, size: 72).Named("Help");

    /// <summary>
    /// The tone's name picks the picture, so a tone used here needs a matching button piece.
    /// </summary>
    private static VqButton BarButton(string name, int caption, Tone tone, Node sign, Action onClick) => Kit.Pressable(
        new Node(name).Sized(124, 120).With(
            Kit.Piece($"button-{tone.Name}", 104, 84).At(0, 15).With(sign.At(0, 5)),
            Kit.Label(caption, Lettering.Light(22), 128, 30).At(0, -40)),
        onClick);

    private void Build()
    {
        // On a screen with a notch the top bar goes from 588 to 528, and the play area moves down
        // by the same 60, so their distance holds. The bottom bar stays.
        var drop = User.m_bIsBangs ? NotchHeight : 0;
        m_pGameTopLayer.At(0, TopBarY - drop).With(
            new Image("solitaire/hud#nameplate").At(Anchor.Bottom, 0, -2).With(m_pTextLv.At(0, 2)),
            Kit.GlyphButton("settings", Tone.Blue, SetItemAcotin, 80).Named("Settings").At(Anchor.Left, 52, 4),
            Kit.Pressable(Kit.Piece("button-orange", 80, 80).With(Kit.Icon("palette", 56).At(0, 5)), ThemetemAcotin)
                .Named("Theme").At(Anchor.Right, -52, 4));

        var wand = BarButton("Wand", Texts.Wand, Tone.Purple, Kit.Icon("wand", 68), MagicUndoItemAcotin);
        // UptaeMagicNum fills this badge and hides it when the stock is empty.
        wand.m_player.Add(m_pMagicNode.At(46, 48));
        m_pBottomLayer.CatchesPointer = true;
        m_pBottomLayer.With(
            Kit.Row(
                8,
                BarButton("Pause", Texts.TablePause, Tone.Blue, Kit.Glyph("pause"), MenuItemAcotin),
                wand,
                BarButton("Hint", Texts.Hints, Tone.Green, m_pAnimation_Hit, TouchHintItemAction),
                BarButton("Undo", Texts.Undo, Tone.Blue, Kit.Glyph("undo"), UndoItemAcotin)));

        // Children are drawn in this order: the shade lies beneath the cards, and within the play
        // area hints, bursts and wands lie above them. The completion button starts inactive, and
        // UpdateAutoWinButton shows it when the deal allows.
        this.With(
            m_GreyHorizon,
            m_pBottomLayer,
            m_pBtn_Help.OnClick(HelpItemAcotin).At(338, m_pBottomLayerPos1),
            m_pGameTopLayer,
            RankPanelRoot,
            _playArea.At(0, -drop).With(m_pCardLayer, _hints, m_pCollectCards, _wands),
            m_pAutoWin.OnClick(AutoWinItemAcotin).At(0, AutoWinY).Inactive());
    }

    /// <summary>The bars come in from the edges by which the home screen has left, while the table fades in.</summary>
    private void ShowEntrance()
    {
        // The resting height is read from the bar itself, so a call during a slide would take a
        // halfway point as the goal.
        foreach (var bar in new[] { m_pGameTopLayer, m_pBottomLayer, m_pBtn_Help })
        {
            var place = bar.Y;
            // The sign picks the nearer edge and the distance is 220: the top bar starts at 808
            // for 588, the bottom bar at -720 for -500.
            bar.Y += Math.Sign(place) * (m_pBottomLayerPos1 - m_pBottomLayerPos2);
            bar.MoveYTo(place, EntranceSeconds).SetEase(Ease.OutCubic);
        }

        // The table is fully visible after 0.2 s, halfway through the slide of the bars.
        _playArea.Faded(0).FadeTo(1, EntranceSeconds / 2);
    }
}
