namespace Mendwell.Engine.Hosting;

internal sealed class Timeline
{
    /// <summary>Slack for comparing summed steps with a duration, so that 0.45 s is exactly 27 steps.</summary>
    public const double Tolerance = 1e-4;

    public long Frame { get; private set; }

    public double Elapsed { get; private set; }

    public float Delta { get; private set; }

    public float Scale { get; set; } = 1;

    public void Advance()
    {
        Frame++;
        Delta = Run.StepSeconds * Scale;
        Elapsed += Delta;
    }
}
