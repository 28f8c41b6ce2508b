namespace Mendwell.Engine.Audio;

/// <summary>
/// Loudness as the broadcast standard weighs it: a shelf that lifts what lies above about 1.5 kHz by 4 dB, as the head
/// does, and a high pass that ignores the deepest bass. Its loudness, in LUFS, is the weighted power of the channels summed.
/// </summary>
public static class KWeighting
{
    /// <summary>Brings a sine of 1 kHz in both channels to the reading of its plain power.</summary>
    public const double Offset = -0.691;

    /// <summary>The standard gives its two stages at 48 kHz only; they are the same filters at any other rate.</summary>
    private const double StandardRate = 48000;

    private static readonly Biquad StandardShelf = new(
        1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);

    private static readonly Biquad StandardHighPass = new(1, -2, 1, -1.99004745483398, 0.99007225036621);

    private static readonly Biquad[] Stages = At(Mixer.SampleRate);

    /// <summary>A tenth of a second: how long a short sound's loudness is judged over.</summary>
    public const int TenthFrames = Mixer.SampleRate / 10;

    public static double Lufs(double meanSquare) => Offset + (10 * Math.Log10(Math.Max(meanSquare, 1e-30)));

    /// <summary>The two stages, as they are at a rate.</summary>
    public static Biquad[] At(double rate) => [StandardShelf.At(rate, StandardRate), StandardHighPass.At(rate, StandardRate)];

    /// <summary>The weighted power of every frame, with the channels summed.</summary>
    /// <param name="stereo">Interleaved stereo at the mixer's rate.</param>
    public static double[] PowerOf(ReadOnlySpan<float> stereo)
    {
        var power = new double[stereo.Length / Mixer.Channels];
        for (var channel = 0; channel < Mixer.Channels; channel++)
        {
            var weigh = new Weigher();
            for (var i = 0; i < power.Length; i++)
            {
                var sample = weigh.Next(stereo[(i * Mixer.Channels) + channel]);
                power[i] += sample * sample;
            }
        }

        return power;
    }

    /// <summary>The loudest tenth of a second, weighted, in LUFS; silence before the sound counts as part of a tenth.</summary>
    /// <param name="stereo">Interleaved stereo at the mixer's rate.</param>
    /// <param name="wraps">Whether the end runs on into the beginning, so that a tenth may span the two.</param>
    public static double LoudestTenth(ReadOnlySpan<float> stereo, bool wraps = false)
    {
        var frames = stereo.Length / Mixer.Channels;
        if (frames == 0)
        {
            return double.NegativeInfinity;
        }

        Span<Weigher> channels = [new(), new()];
        var recent = new double[TenthFrames];
        if (wraps)
        {
            // The filters are set going on the end, as they would be after a lap.
            for (var i = Math.Max(0, frames - TenthFrames); i < frames; i++)
            {
                for (var channel = 0; channel < Mixer.Channels; channel++)
                {
                    channels[channel].Next(stereo[(i * Mixer.Channels) + channel]);
                }
            }
        }

        double sum = 0, loudest = 0;
        var end = frames + (wraps ? Math.Min(TenthFrames, frames) : 0);
        for (var i = 0; i < end; i++)
        {
            var frame = i % frames;
            double power = 0;
            for (var channel = 0; channel < Mixer.Channels; channel++)
            {
                var sample = channels[channel].Next(stereo[(frame * Mixer.Channels) + channel]);
                power += sample * sample;
            }

            ref var leaving = ref recent[i % TenthFrames];
            sum += power - leaving;
            leaving = power;
            loudest = Math.Max(loudest, sum);
        }

        return Lufs(loudest / TenthFrames);
    }

    /// <summary>Both stages, for one channel.</summary>
    private struct Weigher()
    {
        private Biquad _shelf = Stages[0], _highPass = Stages[1];

        public double Next(double sample) => _highPass.Next(_shelf.Next(sample));
    }
}

/// <summary>A filter of two poles and two zeros, normalised so that the first coefficient of its poles is 1.</summary>
public record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    private double _x1, _x2, _y1, _y2;

    public double Next(double x)
    {
        var y = (B0 * x) + (B1 * _x1) + (B2 * _x2) - (A1 * _y1) - (A2 * _y2);
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    /// <summary>
    /// The same filter at another rate. It is taken back to the analogue filter that it was made from, whose poles' own
    /// frequency and Q follow from its coefficients, and made again at the new rate, with that frequency kept in its place.
    /// </summary>
    public readonly Biquad At(double rate, double from)
    {
        // With z = (1 + u) / (1 - u), each polynomial in z becomes one in u, where u = j tan(pi f / rate).
        var (n2, n1, n0) = (B0 - B1 + B2, 2 * (B0 - B2), B0 + B1 + B2);
        var (d2, d1, d0) = (1 - A1 + A2, 2 * (1 - A2), 1 + A1 + A2);
        var warped = Math.Sqrt(d0 / d2);
        var q = warped * d2 / d1;
        var hertz = from / Math.PI * Math.Atan(warped);

        // In v = u / warped the poles are v² + v / Q + 1: the same shape at any rate once the frequency is warped anew.
        var (c2, c1, c0) = (n2 / d2, n1 / (d2 * warped), n0 / (d2 * warped * warped));
        var k = Math.Tan(Math.PI * hertz / rate);
        var a0 = 1 + (k / q) + (k * k);
        return new(
            (c2 + (c1 * k) + (c0 * k * k)) / a0,
            2 * ((c0 * k * k) - c2) / a0,
            (c2 - (c1 * k) + (c0 * k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / q) + (k * k)) / a0);
    }
}
