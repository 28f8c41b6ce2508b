namespace Mendwell.Game.Services;

/// <summary>A count of failures in a row, and the one attempt that is waiting because of them.</summary>
internal sealed class Backoff
{
    private Coroutine? _timer;
    private int _failures;

    public bool IsWaiting => _timer is { IsRunning: true };

    /// <summary>Counts a failure and schedules the next attempt, or gives up and starts counting afresh.</summary>
    /// <param name="delayAfter">The seconds to wait after so many failures; null to give up.</param>
    /// <param name="attempt">What to try then.</param>
    public void Fail(Func<int, float?> delayAfter, Action attempt)
    {
        _timer?.Stop();
        if (delayAfter(++_failures) is not { } seconds)
        {
            Reset();
            return;
        }

        _timer = ForegroundTimer.After(seconds, () =>
        {
            _timer = null;
            attempt();
        });
    }

    public void Reset()
    {
        _timer?.Stop();
        _failures = 0;
    }
}
