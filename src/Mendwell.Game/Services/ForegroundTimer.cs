namespace Mendwell.Game.Services;

/// <summary>Delays in real time that stand still while the player is away or an advertisement covers the game.</summary>
public static class ForegroundTimer
{
    public static Coroutine After(float seconds, Action action) => Run.Current.Stage.Root.StartCoroutine(Count(seconds, action));

    private static IEnumerable<Wait> Count(float seconds, Action action)
    {
        for (var steps = (int)MathF.Round(seconds * Run.StepsPerSecond); steps > 0; steps -= Run.Current.IsPaused ? 0 : 1)
        {
            yield return Wait.Frame;
        }

        action();
    }
}
