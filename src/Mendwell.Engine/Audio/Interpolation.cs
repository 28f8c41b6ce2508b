namespace Mendwell.Engine.Audio;

/// <summary>
/// The values between samples, four to a sample, as a meter of true peaks finds them: a windowed sinc that passes what
/// lies below half the rate, cut into one filter of twelve taps for each new place.
/// </summary>
public static class Interpolation
{
    public const int Oversampling = 4, TapsPerPhase = 12;

    /// <summary>For each place, its taps; tap 0 weighs the newest sample.</summary>
    public static IReadOnlyList<float[]> Phases { get; } = Build();

    private static float[][] Build()
    {
        const int Taps = Oversampling * TapsPerPhase;
        var centre = (Taps - 1) / 2.0;
        var kernel = Enumerable.Range(0, Taps).Select(n =>
        {
            var x = (n - centre) / Oversampling;
            var sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * (n + 0.5) / Taps));
            return sinc * window;
        }).ToArray();
        return [.. Enumerable.Range(0, Oversampling).Select(phase =>
        {
            var taps = Enumerable.Range(0, TapsPerPhase).Select(tap => kernel[(tap * Oversampling) + phase]).ToArray();
            var sum = taps.Sum();
            return taps.Select(tap => (float)(tap / sum)).ToArray();
        })];
    }
}
