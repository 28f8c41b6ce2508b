namespace Mendwell.StandIns;

/// <summary>Providers answer as remote ones would: later, on the game's thread, and never inside the call.</summary>
public static class Replies
{
    private const float LatencySeconds = 0.25f;

    /// <summary>
    /// Answers whether a request succeeded, once the service no longer stalls. Stop the result to drop the request.
    /// </summary>
    public static Coroutine Later(ServiceName service, Action<bool> answer) =>
        Run.Current.Stage.Root.StartCoroutine(Answer(service, answer));

    private static IEnumerable<Wait> Answer(ServiceName service, Action<bool> answer)
    {
        yield return Wait.UnscaledSeconds(LatencySeconds);
        while (ServiceSettings.Current.ModeOf(service) == ServiceMode.Stall)
        {
            yield return Wait.Frame;
        }

        answer(ServiceSettings.Current.ModeOf(service) != ServiceMode.Fail);
    }
}
