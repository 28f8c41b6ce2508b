using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>
/// Loudness as broadcasters measure it: K-weighted and gated, in LUFS; its range in LU; and the true peak, in dBTP, found
/// between the samples by looking at the sound four times as finely.
/// </summary>
public readonly record struct Loudness(double Integrated, double Range, double TruePeak, double LoudestMomentary)
{
    private const double Offset = -0.691;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10, RangeGate = -20;
    private const int Oversampling = 4, TapsPerPhase = 12;

    /// <summary>The weighting filter as two biquads, worked out for the mixer's rate from their analogue prototypes.</summary>
    private static readonly Biquad[] Weighting = [Shelf(Mixer.SampleRate), HighPass(Mixer.SampleRate)];

    private static readonly double[][] Phases = InterpolationPhases();

    public override string ToString() =>
        $"{Integrated:0.0} LUFS, range {Range:0.0} LU, true peak {TruePeak:0.0} dBTP, loudest 400 ms {LoudestMomentary:0.0} LUFS";

    /// <param name="stereo">Interleaved stereo at the mixer's rate, from -1 to 1.</param>
    public static Loudness Of(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / Mixer.Channels;
        var power = new double[frames];
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var stages = Weighting.Select(stage => stage with { }).ToArray();
            for (var i = 0; i < frames; i++)
            {
                var sample = (double)stereo[(i * Mixer.Channels) + channel];
                foreach (ref var stage in stages.AsSpan())
                {
                    sample = stage.Next(sample);
                }

                power[i] += sample * sample;
            }
        }

        var momentary = Blocks(power, 0.4, 0.1);
        var shortTerm = Blocks(power, 3, 0.1);
        return new(Gated(momentary, RelativeGate), RangeOf(shortTerm), TruePeakOf(stereo),
            momentary.Length == 0 ? double.NegativeInfinity : Lufs(momentary.Max()));
    }

    private static double Lufs(double meanSquare) => Offset + (10 * Math.Log10(meanSquare));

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
                foreach (var phase in Phases)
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

    /// <summary>A windowed sinc that passes what lies below the original half rate, cut into one filter for each new place.</summary>
    private static double[][] InterpolationPhases()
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
            return taps.Select(tap => tap / sum).ToArray();
        })];
    }

    private static Biquad Shelf(double rate)
    {
        const double Hertz = 1681.974450955533, GainDb = 3.999843853973347, Q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var high = Math.Pow(10, GainDb / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + (k / Q) + (k * k);
        return new(
            (high + (band * k / Q) + (k * k)) / a0, 2 * ((k * k) - high) / a0, (high - (band * k / Q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0, (1 - (k / Q) + (k * k)) / a0);
    }

    private static Biquad HighPass(double rate)
    {
        const double Hertz = 38.13547087602444, Q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * Hertz / rate);
        var a0 = 1 + (k / Q) + (k * k);
        return new(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / Q) + (k * k)) / a0);
    }

    private record struct Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = (B0 * x) + (B1 * _x1) + (B2 * _x2) - (A1 * _y1) - (A2 * _y2);
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
