namespace Mendwell.Game.Framework;

public abstract partial class VQLayer
{
    private Label? _countdownLabel;
    private Action? _countdownRanOut;
    private float _sinceTick;

    /// <summary>Seconds left on the screen's countdown.</summary>
    protected int m_nTimeSeconds { get; private set; }

    /// <summary>The countdown's end, in the time base of <see cref="UserData.GetTodayTotalSeconds"/>.</summary>
    protected int m_nTimeEndSeconds { get; private set; }

    private int SecondsLeft => Math.Max(m_nTimeEndSeconds - UserData.Instance.GetTodayTotalSeconds() - 1, 0);

    /// <summary>Shows the time left in a label, ticking once a second, and calls back once when it has run out.</summary>
    protected void StartCountdown(int endSeconds, Label label, Action? ranOut = null)
    {
        (m_nTimeEndSeconds, _countdownLabel, _countdownRanOut, _sinceTick) = (endSeconds, label, ranOut, 0);
        ShowCountdown(SecondsLeft);
    }

    private void TickCountdown()
    {
        if (_countdownLabel is null || (_sinceTick += Time.Delta) < 1)
        {
            return;
        }

        _sinceTick = 0;
        ShowCountdown(Math.Max(m_nTimeSeconds - 1, 0));
        if (m_nTimeSeconds == 0)
        {
            _countdownLabel = null;
            _countdownRanOut?.Invoke();
        }
    }

    private void ResynchroniseCountdown()
    {
        if (m_nTimeSeconds > 0)
        {
            ShowCountdown(SecondsLeft);
        }
    }

    private void ShowCountdown(int seconds)
    {
        m_nTimeSeconds = seconds;
        _countdownLabel?.Text = VqUtilityClass.Instance.FormatTime(seconds);
    }
}
