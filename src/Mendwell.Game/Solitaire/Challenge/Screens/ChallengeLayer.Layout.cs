/*
 * Creates the calendar's nodes and lays them out. The nodes are made once, as fields, and Build
 * joins them into a tree; RefreshUI and RefreshCup fill them anew for each selection. PlaceDays
 * has to run whenever the month changes, because the month decides where the first day falls and
 * how many cells are visible. It moves the single cells, whereas SlideDaysIn moves only their
 * common root, so a slide never disturbs the grid.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

public sealed partial class ChallengeLayer
{
    private const int DaysInWeek = 7;
    private const int MostDays = 31;
    private const float ColumnPitch = 90;
    private const float GridHeight = 486;
    private const float WidestRowPitch = 96;
    /// <summary>
    /// The zero point of the bar, from which RefreshCup also measures the cups. The bar itself is
    /// placed by its centre, at -222 + 480 / 2 = 18.
    /// </summary>
    private const float BarLeft = -222;
    private const float BarWidth = 480;
    private const float BarY = -338;

    private readonly Rig _header = ChallengeArt.Rig("header");
    private readonly TextEx m_pMonth = Kit.Label("", Lettering.On(Tone.Blue, 68), 300, 86);
    private readonly TextEx m_pYear = Kit.Label("", Lettering.On(Tone.Blue, 30));
    private readonly TextEx m_pCrownTotal = Kit.Label("", Lettering.Light(24));
    private readonly Image m_pLeftBtnImage = ChallengeArt.Picture("arrow").Set(arrow => arrow.Scale = new Vector2(-1, 1));
    private readonly Image m_pRightBtnImage = ChallengeArt.Picture("arrow");
    private readonly Node m_pDaysRoot = new("Days");
    /// <summary>
    /// Enough cells for the longest month. They are reused for each month, and PlaceDays hides
    /// those left over.
    /// </summary>
    private readonly ChallengeDayItem[] _days = [.. Enumerable.Range(0, MostDays).Select(_ => new ChallengeDayItem())];
    private readonly ProgressBar m_pCrownProgressSlider = new(BarWidth, "gold", 34);
    private readonly TextEx m_pCrownProgressTex = Kit.Label("", Lettering.Strong(26));
    /// <summary>
    /// Also the landing place of the flying crown, which takes its position and width from here.
    /// </summary>
    private readonly Image m_pCrownTargetIcon = ChallengeArt.Picture("crown").Sized(84);
    private readonly ChallengeCupItem[] m_pCupObjs = [new(0), new(1), new(2)];
    /// <summary>
    /// Ignores the pointer because ShowTip only fades it out: it stays active over the calendar
    /// with an alpha of 0.
    /// </summary>
    private readonly Node m_pCupTip = new("CupTip") { IgnoresPointer = true, Active = false };
    private readonly TextEx m_pCupRewardNum = Kit.Label("", Lettering.Strong(28));
    private readonly Image m_pCurDayResoveImage = ChallengeArt.Picture("crown_smallicon");
    private readonly Rig m_pCurDayResoveSpine = ChallengeArt.Rig("medal");
    private readonly TextEx m_pCurSelectMonthDayText = Kit.Label("", Lettering.Strong(36).Left, 230, 50);
    private readonly TextEx m_pText_status = Kit.Label("", Lettering.Body(26).Left, 230, 38);
    /// <summary>
    /// Its click handler is attached in Build, since a field initialiser cannot refer to an
    /// instance method.
    /// </summary>
    private readonly TextButton m_pStartPlayBtn = Kit.Button(Texts.Play, Tone.Green).Sized(260, 104).Named("Start").Breathing();
    /// <summary>
    /// Stands in the same place as the play button; RefreshCup shows one or the other.
    /// </summary>
    private readonly Node m_pCompletedBtn = ChallengeDifficultyItem.SolvedMarker(260);

    protected override Node Build() =>
        Kit.Group(
            Kit.Piece("panel", 728, 1126),
            _header.At(0, 396).With(
                m_pMonth.At(0, 34),
                m_pYear.At(0, -18),
                Kit.Piece("counter", 230, 44).At(0, -64).With(
                    m_pCrownTotal.At(14, 0),
                    Kit.Icon("crown", 52).At(Anchor.Left, 10, 3)),
                Kit.Pressable(m_pLeftBtnImage, OnClickLeftBtn).Named("Earlier").At(-200, 16),
                Kit.Pressable(m_pRightBtnImage, OnClickRightBtn).Named("Later").At(200, 16)),
            Kit.Ribbon(new TextEx(Texts.DailyChallenge, Lettering.On(Tone.Red, 44)), Tone.Red, 560).At(0, 556),
            Kit.GlyphButton("question", Tone.Blue, OnClickHelpBtn, 78).Named("Help").At(-332, 550),
            Kit.CloseButton(LayerDismiss).At(332, 550),
            Kit.Row(0, Enumerable.Range(0, DaysInWeek).Select(Weekday)).At(0, 272),
            m_pCrownProgressSlider.At(BarLeft + (BarWidth / 2), BarY),
            m_pCrownTargetIcon.At(-278, BarY + 46),
            m_pCrownProgressTex.At(-278, BarY - 6),
            Kit.Group(m_pCupObjs.Select(cup => cup.At(0, BarY + 48).Scaled(0.9f))),
            Kit.Piece("inset", 636, 136).At(0, -446).With(
                m_pCurDayResoveImage.At(-252, 0).Scaled(1.25f),
                m_pCurDayResoveSpine.At(-252, 0).Scaled(1.3f),
                m_pCurSelectMonthDayText.At(-76, 20),
                m_pText_status.At(-76, -24),
                m_pStartPlayBtn.OnClick(OnClickStartChallengeBtn).At(174, 0),
                m_pCompletedBtn.At(174, 0)),
            m_pDaysRoot.At(0, 8).With(_days),
            // A tag on the bar beneath the cup: above it, the last week of the month and so perhaps today would be hidden.
            m_pCupTip.At(0, BarY - 14).With(
                Kit.Piece("bubble", 150, 52).With(Kit.Icon("coin", 40).At(-40, 2), m_pCupRewardNum.At(20, 2)),
                Kit.Piece("bubble-tail").Rotated(180).At(0, 34)));

    /// <summary>The caption of a column. The week begins on Sunday.</summary>
    private static Node Weekday(int column) => Kit.Label(
        column == 0 ? Texts.Sunday : Texts.Monday + column - 1,
        column == 0 ? Lettering.Body(24) with { Color = Tone.Red.Dark } : Lettering.Body(24),
        ColumnPitch,
        36);

    /// <summary>Lays the month's days out by weekday, in as many rows as it needs.</summary>
    private void PlaceDays()
    {
        // Sunday is 0, so this is the number of empty places before the first of the month.
        var offset = (int)Month.DayOfWeek;
        // Divides rounding up. 31 days from a Friday give (5 + 31 + 6) / 7 = 6 rows, and 28 days
        // from a Sunday give (0 + 28 + 6) / 7 = 4.
        var rows = (offset + DaysInMonth + DaysInWeek - 1) / DaysInWeek;
        // Only six rows need to move closer, to 486 / 6 = 81. Five would have 97.2 each and are
        // held to 96, as are four.
        var rowPitch = Math.Min(WidestRowPitch, GridHeight / rows);
        foreach (var (index, cell) in _days.Index())
        {
            var (row, column) = Math.DivRem(offset + index, DaysInWeek);
            // Centres the grid on its root: columns 0 to 6 land at -270 to 270, and five rows at 2
            // to -2 times the pitch, the first on top. Cells past the month's end are hidden.
            cell.At((column - (DaysInWeek / 2)) * ColumnPitch, (((rows - 1) / 2f) - row) * rowPitch).Active = index < DaysInMonth;
        }
    }

    /// <summary>
    /// A side of 1 brings the days in from the right, for a later month, and -1 from the left.
    /// </summary>
    private void SlideDaysIn(int side)
    {
        // Ends a slide that is still running, which would otherwise compete with the new one for
        // position and alpha when months are turned quickly.
        m_pDaysRoot.KillTweens();
        (m_pDaysRoot.X, m_pDaysRoot.Alpha) = (side * 36, 0);
        m_pDaysRoot.MoveXTo(0, 0.2f);
        m_pDaysRoot.FadeTo(1, 0.2f);
    }
}
