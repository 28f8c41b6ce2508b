using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted and gated, in LUFS; its range in LU; and the true peak, in dBTP, found
/// between the samples by looking at the sound four times as finely.
/// </summary>
public readonly record struct Loudness(double Integrated, double Range, double TruePeak, double LoudestMomentary)
{
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10, RangeGate = -20;
    private const int TapsPerPhase = Interpolation.TapsPerPhase;

    public override string ToString() =>
        $"{Integrated:0.0} LUFS, range {Range:0.0} LU, true peak {TruePeak:0.0} dBTP, loudest 400 ms {LoudestMomentary:0.0} LUFS";

    /// <param name="stereo">Interleaved stereo at the mixer's rate, from -1 to 1.</param>
    public static Loudness Of(ReadOnlySpan<float> stereo)
    {
        var power = KWeighting.PowerOf(stereo);
        var momentary = Blocks(power, 0.4, 0.1);
        var shortTerm = Blocks(power, 3, 0.1);
        return new(Gated(momentary, RelativeGate), RangeOf(shortTerm), TruePeakOf(stereo),
            momentary.Length == 0 ? double.NegativeInfinity : Lufs(momentary.Max()));
    }

    /// <summary>The weighted mean power of every 400 ms, one every 100 ms, from which pieces of sound heard apart are measured as one.</summary>
    public static double[] MomentaryPowers(ReadOnlySpan<float> stereo) => Blocks(KWeighting.PowerOf(stereo), 0.4, 0.1);

    /// <summary>The gated loudness of the 400 ms blocks of <see cref="MomentaryPowers"/>, gathered from any number of pieces.</summary>
    public static double IntegratedOf(IEnumerable<double> momentaryPowers) => Gated([.. momentaryPowers], RelativeGate);

    /// <summary>The loudest block of <see cref="MomentaryPowers"/>, in LUFS.</summary>
    public static double Loudest(IEnumerable<double> momentaryPowers) => Lufs(momentaryPowers.DefaultIfEmpty(0).Max());

    /// <summary>In dBTP.</summary>
    public static double PeakOf(ReadOnlySpan<float> stereo) => TruePeakOf(stereo);

    private static double Lufs(double meanSquare) => KWeighting.Lufs(meanSquare);

    /// <summary>The mean power of each window of the given seconds, one every <paramref name="hop"/> seconds.</summary>
    private static double[] Blocks(double[] power, double seconds, double hop)
    {
        var (length, step) = ((int)(seconds * Mixer.SampleRate), (int)(hop * Mixer.SampleRate));
        var sums = new double[power.Length + 1];
        for (var i = 0; i < power.Length; i++)
        {
            sums[i + 1] = sums[i] + power[i];
        }

        var count = power.Length < length ? 0 : ((power.Length - length) / step) + 1;
        return [.. Enumerable.Range(0, count).Select(n => (sums[(n * step) + length] - sums[n * step]) / length)];
    }

    /// <summary>The power mean of the blocks that pass the absolute gate and then one relative to their own mean.</summary>
    private static double Gated(double[] blocks, double relative)
    {
        var loud = blocks.Where(block => Lufs(block) > AbsoluteGate).ToArray();
        if (loud.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = Lufs(loud.Average()) + relative;
        return Lufs(loud.Where(block => Lufs(block) > gate).DefaultIfEmpty(loud.Average()).Average());
    }

    /// <summary>How far the louder short-term moments lie above the quieter: from the tenth to the ninety-fifth percentile.</summary>
    private static double RangeOf(double[] shortTerm)
    {
        var loud = shortTerm.Where(block => Lufs(block) > AbsoluteGate).ToArray();
        if (loud.Length == 0)
        {
            return 0;
        }

        var gate = Lufs(loud.Average()) + RangeGate;
        var kept = loud.Select(Lufs).Where(level => level > gate).Order().ToArray();
        return kept.Length == 0 ? 0 : Percentile(kept, 0.95) - Percentile(kept, 0.10);
    }

    private static double Percentile(double[] sorted, double share) => sorted[(int)Math.Round(share * (sorted.Length - 1))];

    private static double TruePeakOf(ReadOnlySpan<float> stereo)
    {
        double peak = 0;
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var history = new double[TapsPerPhase];
            for (var i = channel; i < stereo.Length; i += Mixer.Channels)
            {
                Array.Copy(history, 0, history, 1, TapsPerPhase - 1);
                history[0] = stereo[i];
                foreach (var phase in Interpolation.Phases)
                {
                    double sum = 0;
                    for (var tap = 0; tap < TapsPerPhase; tap++)
                    {
                        sum += phase[tap] * history[tap];
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return 20 * Math.Log10(Math.Max(peak, 1e-10));
    }
}
