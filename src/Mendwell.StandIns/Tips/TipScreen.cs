namespace Mendwell.StandIns;

/// <summary>A full-screen tip. A rewarded one can be closed early for nothing; an interstitial only after a moment.</summary>
/// <param name="unit">The advertising unit that it was served for.</param>
/// <param name="onEarned">Called when a rewarded tip has run its time; null for an interstitial.</param>
/// <param name="onClosed">Called once the game is back.</param>
public sealed partial class TipScreen(string unit, Action? onEarned, Action onClosed) : Overlay(pausesGame: true)
{
    /// <summary>The stored number of the tip that comes next.</summary>
    public const string NextTipKey = "NextTip";

    private const int RewardedSeconds = 5;
    private const int InterstitialSeconds = 2;
    private const int EarlyCloseSeconds = 1;

    private int _steps;

    public bool IsRewarded => onEarned is not null;

    /// <summary>Closes by itself before its time, as an advertisement that breaks off does.</summary>
    public bool ClosesEarly { get; init; }

    public bool IsOver => _steps >= TotalSteps;

    public override bool TakesInput => base.TakesInput && (IsRewarded || IsOver);

    private int TotalSteps => (IsRewarded ? RewardedSeconds : InterstitialSeconds) * Run.StepsPerSecond;

    protected override void Update()
    {
        if (IsOver || IsClosed)
        {
            return;
        }

        _steps++;
        ShowProgress();
        if (IsOver)
        {
            ShowEnd();
            onEarned?.Invoke();
        }
        else if (ClosesEarly && _steps >= EarlyCloseSeconds * Run.StepsPerSecond)
        {
            OnBack();
        }
    }

    protected override void OnBack() => Close(onClosed);
}
