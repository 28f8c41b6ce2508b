namespace Mendwell.Engine.Hosting;

/// <summary>The current run's game time, in seconds. Wall time is <see cref="Run.Now"/>.</summary>
public static class Time
{
    /// <summary>The number of steps so far.</summary>
    public static long Frame => Run.Current.Timeline.Frame;

    /// <summary>The length of this step, times <see cref="Scale"/>.</summary>
    public static float Delta => Run.Current.Timeline.Delta;

    public static double Elapsed => Run.Current.Timeline.Elapsed;

    public static double UnscaledElapsed => (double)Frame / Run.StepsPerSecond;

    public static float Scale
    {
        get => Run.Current.Timeline.Scale;
        set => Run.Current.Timeline.Scale = value;
    }
}
