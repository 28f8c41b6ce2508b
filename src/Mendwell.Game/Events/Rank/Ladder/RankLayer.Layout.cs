/*
 * Builds the ladder screen: two stands for the current and the best league, the scrolling list
 * with the player's pinned row, and the desk at the bottom where an opponent is sought. Build
 * creates the fixed frame, and the rows come later from InitRankList. Matched makes the panel that
 * shows the two contenders and the start button.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class RankLayer
{
    /// <summary>The height that the list gives up to the matched opponent.</summary>
    private const float matchingOffset = 162;
    private const float ListTop = 128;
    private const float ListHeight = 658;
    private const float StandX = 168;

    /// <summary>Takes the pointer while points are being shown.</summary>
    private readonly Empty4Cast mCast = new();
    private readonly ScrollView mScroll = new ScrollView(new Node("Rows")).Named("Ladder").Sized(Stage.Width, ListHeight);
    /// <summary>
    /// As high as a row, so that it can lie exactly over one. InitPreview fills it.
    /// </summary>
    private readonly VqButton mPlayerItemPreview = Kit.Pressable(new Node("Pinned").Sized(700, RankTpl.ItemHeight));
    private readonly Image mCurrentRankImg = new Image().Sized(180);
    private readonly Image mHistoryRankImg = new Image().Sized(180);
    private readonly TextEx mCurrentRankTxt = Kit.Label("", Lettering.Golden(32), 220, 42);
    private readonly TextEx mHistoryRankTxt = Kit.Label("", Lettering.Golden(32), 220, 42);
    private readonly TextEx mDesTxt = Kit.Label("", RankLook.Lit(26), 680, 60);
    /// <summary>
    /// Starts 162 below its place at the bottom edge, the same amount that the list can give up.
    /// </summary>
    private readonly Node mBotRT = new Image(RankLook.Art("desk")).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -matchingOffset);
    private readonly Node mBotWaiting = new Node("Waiting").At(0, 80);

    protected override Node Build()
    {
        // As part of the shade, the arena fades in while the ladder pops.
        m_pShadow.Add(new Rig(RankLook.Art("arena")));
        // Added to the scroll view and not to its Content, so it does not move with the rows;
        // OnScroll places it. A tap brings the player's own row to the middle.
        mScroll.Add(mPlayerItemPreview.At(Anchor.Top, 0, 0).OnClick(() => ScrollToPlayer(0.2f, mScroll.Height)));
        // The order is that of drawing. mCast comes last and so lies over the buttons too while it
        // is active.
        return Kit.Group(
            Stand(Texts.RankCurrent, mCurrentRankImg.Floating(8), mCurrentRankTxt).At(-StandX, 256),
            Stand(Texts.RankBestRecord, mHistoryRankImg, mHistoryRankTxt).At(StandX, 256),
            Kit.Ribbon(new TextEx(Texts.RankTitle, Lettering.On(Tone.Red, 48)), Tone.Red, 540).At(0, 572),
            Kit.GlyphButton("question", Tone.Blue, OnClickHelp, 80).Named("Help").At(-328, 578),
            Kit.CloseButton(LayerDismiss).At(328, 578),
            new Image(RankLook.Art("board")).Pivoted(Anchor.Top).At(0, ListTop + 78),
            mDesTxt.At(0, ListTop + 38),
            mScroll.Pivoted(Anchor.Top).At(0, ListTop),
            mBotRT.With(mBotWaiting.With(
                new Rig(RankLook.Art("search")).At(-190, 0),
                Kit.Label(Texts.RankFinding, RankLook.Lit(38), 280, 60))),
            mCast);
    }

    private static Node Stand(int caption, Node icon, Node name) => new Image(RankLook.Art("stand")).With(
        Kit.Effect("glow", 300).Tinted(Palette.GoldLight).Faded(0.6f).At(0, 140),
        icon.At(0, 142),
        Kit.Label(caption, RankLook.Lit(22), 220, 30).At(0, 11),
        name.At(0, -22));

    private static Node Contender(RankEntry entry, Phrase name) => new Node("Contender").PoppingIn(0.1f).With(
        RankLook.Head(entry, 144),
        Kit.Label(name, RankLook.Lit(26), 220, 38).At(0, -92));

    /// <summary>
    /// The start button keeps the opponent given here, so the match begins against the one on show.
    /// The player appears under a fixed text, the opponent under its own name.
    /// </summary>
    private Node Matched(RankEntry computer) => new Node("Matched").With(
        Kit.Label(Texts.RankOpponentReady, Lettering.Golden(32), 700, 46).At(0, 92),
        Contender(mPlayerEntry, Texts.RankYou).At(-264, -8),
        Contender(computer, computer.mName).At(264, -8),
        Kit.Button(Texts.RankStart, Tone.Green, () => OnClickPlay(computer)).Sized(310, 120).Named("Start")
            .At(0, -24).Breathing());
}
