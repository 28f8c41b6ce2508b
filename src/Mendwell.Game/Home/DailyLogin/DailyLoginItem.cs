/*
 * Draws one card of the ladder and plays its claim animations; it grants nothing, since
 * DailyLoginLayer stores the prizes beforehand. The constructor picks the look by comparing the
 * card's day with the current one. Both animations return at once with a number of seconds, which
 * the layer waits before its next step. For a doubled claim ShowDoubleMultipleAction has to come
 * before ShowBonusAction, because it sets the multiple that the floating amounts use.
 */
namespace Mendwell.Game.Home;

/// <summary>One day of the log-in ladder: past, today or still to come.</summary>
public sealed class DailyLoginItem : Node
{
    private const float ClaimSeconds = 1;
    private const float DoubleSeconds = 0.55f;
    private const float IconSize = 96;
    private const int BonusMultiple = 2;

    private readonly List<RewardItem> _rewards;
    /// <summary>
    /// Starts unfilled and so invisible; filling it draws the tick.
    /// </summary>
    private readonly Image m_pGou = Kit.Icon("check", 92).Set(check => check.FillAmount = 0);
    private readonly Node _content = new Node("Content").Filling();
    private int m_nBonusmultiple = 1;

    public DailyLoginItem(DailyBonus bonus, int logiday, Vector2 size)
    {
        var isToday = bonus.Day == logiday;
        var tone = isToday ? Tone.Green : Tone.Blue;
        _rewards = [.. bonus.Rewards.Select(reward => new RewardItem(reward, IconSize).Heaped())];
        _rewards.ForEach(item => item.m_pText_Num.At(0, -56).BaseStyle = Lettering.Light(32));
        (Name, Size) = ($"Day{bonus.Day}", size);
        this.With(
            Kit.Piece(isToday ? "card-gold" : "card").Filling(),
            _content.With(
                isToday ? Kit.Rays(size.Y).Tinted(Color.White).At(0, -6) : null,
                bonus == DailyLoginCfg.Days[^1] ? new Image("home/daily#last-day").At(0, 4) : null,
                Kit.Piece($"bar-{tone.Name}", 136, 36).At(Anchor.Top, 0, -20).With(
                    Kit.Label(GameText.Format(Texts.DayNumber, bonus.Day), Lettering.On(tone, 24), 120, 34)),
                Kit.Row(30, _rewards).At(0, 4),
                isToday ? Bursts.Twinkles(size.X - 30, size.Y - 30) : null),
            m_pGou.At(0, -4));
        // The same end state that ShowBonusAction animates a claimed card into.
        if (bonus.Day < logiday)
        {
            (_content.Alpha, m_pGou.FillAmount) = (0.45f, 1);
        }
    }

    /// <summary>Floats the prizes up and ticks the day off. Answers the seconds that it takes.</summary>
    public float ShowBonusAction()
    {
        VqBehaviour.StaticPlaySound(Sounds.RewardFly);
        var screen = UITool.ScreenOf(this);
        foreach (var item in _rewards)
        {
            // A prize of 100 gold floats up as +100, or as +200 once the multiple is 2.
            var granted = new IntVector2(item.m_nType, item.m_nNum * m_nBonusmultiple);
            var copy = screen.Add(new RewardItem(granted, IconSize).Faded(0));
            (copy.WorldPosition, copy.m_pText_Num.Text) = (item.WorldPosition, $"+{copy.m_nNum}");
            // The copy fades in over the first 0.3 seconds and out from 0.7 to 1, in step with its
            // rise, and is then destroyed so that none pile up on the screen.
            copy.Sequence()
                .Append(copy.MoveYTo(copy.Y + 100, ClaimSeconds))
                .Join(copy.FadeTo(1, 0.3f))
                .Insert(0.7f, copy.FadeTo(0, 0.3f))
                .OnComplete(copy.Destroy);
        }

        // The tick and the dimming wait until 0.7 seconds, when the floating copies begin to fade.
        this.Sequence()
            .Insert(0.7f, this.TweenNumber(0, 1, 0.33f, fill => m_pGou.FillAmount = fill))
            .Join(_content.FadeTo(0.45f, 0.33f));
        return ClaimSeconds;
    }

    /// <summary>Counts the amounts up to twice as much. Answers the seconds that it takes.</summary>
    public float ShowDoubleMultipleAction()
    {
        m_nBonusmultiple = BonusMultiple;
        VqBehaviour.StaticPlaySound(Sounds.CoinsCount);
        foreach (var item in _rewards)
        {
            UITool.ScreenOf(this).Add(new BombAnimTpl()).DoAnim(item.WorldPosition);
            // Only the label counts up. The item's own number stays at, say, 100, so
            // ShowBonusAction can multiply it by 2 without reaching 400.
            var (label, doubled) = (item.m_pText_Num, item.m_nNum * BonusMultiple);
            // The count takes 0.5 seconds and so is done before the returned 0.55, when the item
            // starts to shrink back.
            item.Sequence()
                .Append(item.TweenNumber(item.m_nNum, doubled, 0.5f, shown => label.Text = Kit.Amount((int)shown)))
                .Join(item.ScaleTo(1.2f, 0.2f))
                .Insert(DoubleSeconds, item.ScaleTo(1, 0.2f));
        }

        return DoubleSeconds;
    }
}
