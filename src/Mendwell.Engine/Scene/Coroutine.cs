/*
 * Runs an iterator one step at a time, going on whenever the wait it last yielded is over. Start
 * enters it in the current run's list, and ResumeAll drives the list and clears out what has
 * stopped.
 */
namespace Mendwell.Engine.Scene;

/// <summary>Work spread over steps. It goes on while its owner is inactive, and dies with it.</summary>
public sealed class Coroutine
{
    private readonly Node _owner;
    private readonly IEnumerator<Wait> _steps;

    private Coroutine(Node owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get => field && !_owner.IsDestroyed; private set; } = true;

    public void Stop() => IsRunning = false;

    internal static Coroutine Start(Node owner, IEnumerable<Wait> steps)
    {
        var coroutine = new Coroutine(owner, steps);
        Run.Current.Coroutines.Add(coroutine);
        // The first step runs at once, so there is a current wait by the time ResumeAll asks for
        // it.
        coroutine.Resume();
        return coroutine;
    }

    internal static void StopAll(Node owner) =>
        Run.Current.Coroutines.FindAll(each => each._owner == owner).ForEach(each => each.Stop());

    internal static void ResumeAll(List<Coroutine> coroutines)
    {
        // Counted by index because a resumed step may start another coroutine and lengthen the
        // list.
        for (var i = 0; i < coroutines.Count; i++)
        {
            if (coroutines[i] is { IsRunning: true, _steps.Current.IsOver: true } coroutine)
            {
                coroutine.Resume();
            }
        }

        // Disposal waits until the steps have run, so a coroutine can stop itself from within its
        // own step.
        coroutines.RemoveAll(static each =>
        {
            if (!each.IsRunning)
            {
                each._steps.Dispose();
            }

            return !each.IsRunning;
        });
    }

    private void Resume()
    {
        if (IsRunning && !_steps.MoveNext())
        {
            Stop();
        }
    }
}
