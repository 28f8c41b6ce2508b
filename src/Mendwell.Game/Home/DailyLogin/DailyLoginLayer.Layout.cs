/*
 * Builds the log-in dialog: a progress bar with its gift boxes, the seven day cards, and the two
 * claim buttons. Building also fills the lists of cards and boxes that the claim steps and PlaceOf
 * look things up in, so those work only afterwards.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

public sealed partial class DailyLoginLayer
{
    private const float BarWidth = 500;
    private const float DayGap = 10;
    private const int DaysToARow = 3;

    /// <summary>
    /// Three cards and the two gaps between them fill the body's width exactly.
    /// </summary>
    private static readonly Vector2 DaySize = new((Kit.BodyWidth - (2 * DayGap)) / DaysToARow, 176);

    private readonly ProgressBar m_pProgress = new(BarWidth, "gold", 34);
    private readonly BubbleGiftItem m_pTipNode = new(hangsDown: true);
    private readonly List<DailyLoginItem> _days = [];
    private readonly Dictionary<DailyBonus, Node> _boxes = [];

    protected override Node Build()
    {
        // Cards are kept in day order, because Today finds its card at index day - 1. Seven days
        // chunk into rows of 3, 3 and 1, hence the full width for the last.
        _days.AddRange(DailyLoginCfg.Days.Select(day =>
            new DailyLoginItem(day, _today.Day, day == DailyLoginCfg.Days[^1] ? DaySize with { X = Kit.BodyWidth } : DaySize)));
        ShowClaims(m_nCurTotalDay, seconds: 0.6f);
        var dialog = Kit.Dialog(Texts.DailyBonus, LayerDismiss,
            new Node("Track").Sized(Kit.BodyWidth, 116).With(m_pProgress.At(-20, -2).With(DailyLoginCfg.Boxes.Select(Box))),
            Kit.Column(DayGap, _days.Chunk(DaysToARow).Select(row => Kit.Row(DayGap, row))),
            Kit.Row(16,
                Kit.Button(Texts.ClaimBonus, Tone.Green, BtnClaimItemAction).Named("Claim").Sized(262, 104),
                Kit.VideoButton("×2", VideoAdsCompletedDone).Sized(262, 104)));
        // Must be set before the crest is placed, which reads it to sit on the dialog's top edge.
        dialog.Y = -52;
        var crest = new Rig("home/daily#crest").Pivoted(Anchor.Bottom).At(0, dialog.Y + (dialog.Height / 2) + 4);
        return Kit.Group(crest, dialog, m_pTipNode);
    }

    private Node Box(DailyBonus box)
    {
        // Compares with the claims made before today's, so a box due today still looks closed.
        var isOpened = m_nCurTotalDay >= box.Day;
        var face = Kit.Picture(DailyLoginCfg.PictureOf(box), 88).Set(gift => gift.Grey = isOpened);
        var button = Kit.Pressable(face, () => ShowTip(box)).Named($"Box{box.Day}");
        button.m_player.With(
            isOpened ? Kit.Icon("check", 52).At(16, -12) : null,
            Kit.Label(Kit.Digits(box.Day), Lettering.Strong(24)).At(0, -56));
        // Box 8 stands at 500 * 8 / 30, about 133 from the bar's left end, where the fill arrives
        // at eight claims.
        return _boxes[box] = button.At(Anchor.Left, BarWidth * box.Day / DailyLoginCfg.CycleLength, 14);
    }
}
