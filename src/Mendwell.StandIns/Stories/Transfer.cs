/*
 * Runs one piece of network work and reports its end to the game. The constructor waits for the
 * reply about the network; if it is online, the work starts on the thread pool and the Finish
 * coroutine waits for it, sets the results and calls onSuccess on the game's side.
 */
namespace Mendwell.StandIns;

/// <summary>Work on a background thread whose outcome is told on the game's. It fails and stalls with the network.</summary>
internal sealed class Transfer : ITransfer
{
    /// <summary>A server that sends nothing for this long is given up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

    private readonly CancellationTokenSource _cancel = new();

    public Transfer(Func<Transfer, Task> work, Action? onSuccess = null) => Replies.Later(ServiceName.Network, isOnline =>
    {
        if (isOnline && !IsDone)
        {
            Advance(0);
            Work = Task.Run(() => work(this));
            Run.Current.Stage.Root.StartCoroutine(Finish(onSuccess));
        }
        else
        {
            IsDone = true;
        }
    });

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public float Progress { get; private set; }

    public Task Work { get; private set; } = Task.CompletedTask;

    public CancellationToken Cancelled => _cancel.Token;

    public void Advance(float progress)
    {
        // Each call restarts the 45 seconds, so the limit is on silence and not on the whole
        // download.
        Progress = progress;
        _cancel.CancelAfter(Patience);
    }

    public void Release()
    {
        // A transfer released before the network's reply is never started, because the
        // constructor's callback checks this.
        IsDone = true;
        _cancel.Cancel();
    }

    private IEnumerable<Wait> Finish(Action? onSuccess)
    {
        yield return Wait.For(Work);
        (IsDone, Succeeded) = (true, Work.IsCompletedSuccessfully);
        if (Succeeded)
        {
            onSuccess?.Invoke();
        }
        else
        {
            // A cancelled task carries no exception, hence the fallback words.
            var reason = Work.Exception?.GetBaseException().Message ?? "it was given up.";
            Log.Warn($"A request to the content server failed: {reason}");
        }
    }
}
