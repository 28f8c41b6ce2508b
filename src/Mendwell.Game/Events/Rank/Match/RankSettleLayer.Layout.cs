/*
 * Lays out the result screen in three steps that Init calls in order: the emblem and ribbon, the
 * two score rows, then the prizes, panel and buttons. The steps share _page and _rows, and the
 * last one hangs the filled rows in the panel, so the prizes come below the scores only if
 * InitScoreInfo has run first. Init must also set mPlayerAddRankScore beforehand, since it decides
 * whether doubling is offered.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class RankSettleLayer
{
    private const float EmblemY = 318;
    private const float RowWidth = 620;
    private const float PlayerX = -160;
    private const float ScoreX = 68;
    private const float PointsX = 224;
    private const float PrizePitch = 120;

    private readonly Node _page = Kit.Group();
    private readonly Grid _rows = Kit.Column(8);
    private readonly Grid _buttons = Kit.Row(22);
    /// <summary>
    /// Kept as a field because ShowDoubleAction rewrites and scales it later; the opponent's label
    /// needs no such handle.
    /// </summary>
    private readonly TextEx pAddScoreTxt = PointsLabel();

    protected override Node Build()
    {
        m_pShadow.With(
            GameOverLayer.BlurredBackdrop() is { } blurred ? new Image(blurred).Filling() : new Image(RankLook.Art("arena")),
            new Image(RankLook.Art("dusk")).Filling());
        return _page;
    }

    private static Node Points(TextEx label, int points)
    {
        // The tone colours both the label and its plate and is chosen once. Doubling changes only
        // the text, which suits it because only positive points can be doubled.
        var tone = points > 0 ? Tone.Green : points < 0 ? Tone.Red : Tone.Grey;
        (label.BaseStyle, label.Text) = (Lettering.On(tone, 40), RankLook.Signed(points));
        return Kit.Piece($"button-{tone.Name}", 116, 80).With(label.At(0, 5));
    }

    private static TextEx PointsLabel() => Kit.Label("", Lettering.Light(), 96, 56);

    private static Node Heading(int text, float x) => Kit.Label(text, Lettering.Body(24), 152, 56).At(x, 0);

    private static Node Row(RankMatchSide side, bool isPlayer, bool isWinner, Node points) =>
        new Image(RankLook.Art(isPlayer ? "row-player" : "row")).Sized(RowWidth, 116).With(
            RankLook.Head(side.Entry, 98).At(-246, 3),
            isWinner ? Kit.Icon("crown", 56).At(-280, 46).Rotated(24) : null,
            Kit.Label(isPlayer ? Texts.RankYou : (Phrase)side.Entry.mName, Lettering.Strong(28).Left, 186, 50).At(-96, 3),
            Kit.Label(Kit.Amount(side.Score), Lettering.Strong(36), 130, 50).At(ScoreX, 3),
            points.At(PointsX, 3));

    private void InitInfo(RankMatch match)
    {
        var isWin = match.Result == RankResult.Victory;
        var tone = isWin ? Tone.Red : Tone.Blue;
        // An unfinished match has a scene of its own, but shares the ribbon and tone of a defeat.
        var scene = isWin ? "victory" : match.Result == RankResult.Defeat ? "defeat" : "unfinished";
        _page.With(
            isWin ? Kit.Rays(760).At(0, EmblemY) : null,
            new Rig(RankLook.Art(scene)).At(0, EmblemY).PoppingIn(0.15f),
            RankLook.League(match.Player.Entry.mRankLevel, 260, delay: 0).At(0, EmblemY),
            Kit.Ribbon(new TextEx(isWin ? Texts.RankYouWin : Texts.RankYouFailed, Lettering.On(tone, 56)), tone, 620)
                .At(0, 556).PoppingIn(0),
            isWin ? Bursts.Confetti().At(-300, 60) : null,
            isWin ? Bursts.Confetti().At(300, 60) : null);
    }

    /// <summary>The winner comes first.</summary>
    private void InitScoreInfo(RankMatch match)
    {
        // Any result but a victory gives the opponent the crown and the first row.
        var isWin = match.Result == RankResult.Victory;
        var player = Row(match.Player, isPlayer: true, isWin, Points(pAddScoreTxt, match.Player.Points));
        var computer = Row(match.Computer, isPlayer: false, !isWin, Points(PointsLabel(), match.Computer.Points));
        _rows.With(
            new Node("Headings").Sized(RowWidth, 52).With(
                Heading(Texts.RankPlayer, PlayerX), Heading(Texts.RankScore, ScoreX), Heading(Texts.RankLeaguePoints, PointsX)),
            isWin ? player : computer,
            isWin ? computer : player);
    }

    private void InitOtherInfo(int gold)
    {
        if (gold > 0)
        {
            Node[] prizes =
            [
                GameOverLayer.Prize(RewardType.KRewardType_Gold, gold),
                GameOverLayer.Prize(RewardType.KRewardType_Star, UserData.Instance.GetStarsChangeNum()),
                .. GameOverLayer.Tokens(),
            ];
            // Prizes are centred around the middle: three of them stand at -120, 0 and 120, and
            // pop in at 0.6, 0.75 and 0.9 seconds.
            _rows.Add(Kit.Piece("inset", RowWidth, 146).Named("Prizes").With(prizes.Select((prize, index) =>
                prize.At((index - ((prizes.Length - 1) / 2f)) * PrizePitch, 16).PoppingIn(0.6f + (0.15f * index)))));
        }

        // The prize row adds its height of 146 and a gap of 8, which is the 154 between the two
        // panel heights; change them together. The panel hangs from its top edge, so the buttons
        // follow its lower edge, at -538 with prizes and -384 without.
        var panel = Kit.Piece("panel", 716, gold > 0 ? 550 : 396).Pivoted(Anchor.Top).At(0, 88);
        _page.With(
            panel.With(_rows.At(0, 6)).PoppingIn(0.2f),
            _buttons.At(0, panel.Y - panel.Height - 76).PoppingIn(0.4f).With(
                Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Sized(200, 112).Named("Ok"),
                mPlayerAddRankScore > 0 ? DoublingButton() : null));
    }

    /// <summary>It names the league points, since the gold above it is not doubled.</summary>
    private Node DoublingButton() =>
        Kit.VideoButton($"{GameText.GetStringCfgOfKey(Texts.RankLeaguePoints)} ×2", VideoAdsCompletedDone).Sized(490, 112);
}
