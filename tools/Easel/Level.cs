using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A sound's level as its recipe means it: the loudest tenth of a second, in dB below full scale.</summary>
public static class Level
{
    /// <param name="stereo">Interleaved stereo from -1 to 1.</param>
    /// <param name="wraps">Whether its end runs on into its beginning, as a loop's does.</param>
    public static double LoudestTenth(ReadOnlySpan<float> stereo, bool wraps = false)
    {
        const int Window = Mixer.SampleRate * Mixer.Channels / 10;
        double sum = 0, loudest = 0;
        for (var i = 0; i < stereo.Length + (wraps ? Math.Min(Window, stereo.Length) : 0); i++)
        {
            sum += Square(stereo[i % stereo.Length]) - (i >= Window ? Square(stereo[(i - Window) % stereo.Length]) : 0);
            loudest = Math.Max(loudest, sum);
        }

        return 10 * Math.Log10(Math.Max(loudest, double.Epsilon) / Window);
    }

    private static double Square(float sample) => (double)sample * sample;
}
