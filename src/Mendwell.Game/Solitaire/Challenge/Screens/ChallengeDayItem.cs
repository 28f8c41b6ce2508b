/*
 * Draws one cell of the calendar and reports a press on it through a static event that carries the
 * cell's date. The calendar fills a cell with SetData and may call PlayMedal only after that,
 * since the medal to stamp is taken from the day stored there. ShownWins is shared with the
 * calendar, so that its cells and its panel hold back the same uncelebrated win.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

/// <summary>A day of the calendar: its number, its medal and whether it is selected.</summary>
public sealed class ChallengeDayItem : VqButton
{
    public static readonly RunEvent<Action<DateTime>> m_pClickChallengeDayItemDelegate = new();

    private const float MedalScale = 0.86f;

    private static readonly Color TodayColor = Color.Hex(0xDE3733);

    private readonly Image _tile = ChallengeArt.Picture("day");
    private readonly Rig m_pMedalSpine = ChallengeArt.Rig("medal");
    private readonly TextEx m_pDayInMonth = Kit.Label("", Lettering.Strong());
    private readonly Image m_pSelectedTag = ChallengeArt.Picture("day-selected");

    /// <summary>
    /// Holds a placeholder until the first SetData, so that it is never null.
    /// </summary>
    private ChallengeDayInfo pDayInfo = new(DateTime.MinValue);

    public ChallengeDayItem()
    {
        Size = _tile.Size;
        m_player.With(_tile, m_pSelectedTag.Scaled(1.1f), m_pMedalSpine.At(4, -2).Scaled(MedalScale), m_pDayInMonth);
        AddClickListener(OnClickSelf);
    }

    /// <summary>The levels that a day's medal shows: a win that is still to be celebrated does not count yet.</summary>
    internal static int ShownWins(ChallengeDayInfo day) =>
        Math.Max(0, day.GetDayWinTimes() - (day.m_pDate == ChallengeManager.Inst.GetCompleteDay() ? 1 : 0));

    internal void SetData(ChallengeDayInfo dayInfo, bool isCurSelect)
    {
        var (date, today) = (dayInfo.m_pDate, Run.Current.Now.Date);
        // A day with two wins, the latest still uncelebrated, counts 1 here and shows bronze.
        var wins = date > today ? 0 : ShownWins(dayInfo);
        (pDayInfo, Name, m_bLock, m_pSelectedTag.Active) = (dayInfo, $"Day{Kit.Digits(date.Day)}", date > today, isCurSelect);
        _tile.Show(ChallengeArt.PathOf(date > today ? "day-future" : "day"));
        m_pMedalSpine.ShowMedal(wins);

        // A medal pushes the number into the corner.
        m_pDayInMonth.Text = Kit.Digits(date.Day);
        m_pDayInMonth.Position = wins > 0 ? new Vector2(-20, 25) : new Vector2(0, 3);
        // The first match wins: today gets its red number only while it has no medal to show.
        m_pDayInMonth.BaseStyle = wins > 0 ? Lettering.Light(26)
            : date > today ? Lettering.Note(30)
            : date == today ? Lettering.Strong(36) with { Color = TodayColor }
            : Lettering.Strong(32);
    }

    /// <summary>Stamps the day's new medal onto it.</summary>
    internal void PlayMedal()
    {
        // The medal starts at three times its size and would otherwise be covered by cells drawn
        // later.
        BringToFront();
        m_pDayInMonth.Alpha = 0;
        // Takes the full count, not ShownWins, because this is the celebration itself.
        m_pMedalSpine.ShowMedal(pDayInfo.GetDayWinTimes(), isNew: true);
        m_pMedalSpine.Scaled(3).ScaleTo(MedalScale, 0.5f).SetEase(Ease.InCubic).OnComplete(() =>
        {
            m_pDayInMonth.Alpha = 1;
            ScaleBtnAction();
            Add(Bursts.Sparkles());
        });
    }

    private void OnClickSelf() => m_pClickChallengeDayItemDelegate.Handlers?.Invoke(pDayInfo.m_pDate);
}
