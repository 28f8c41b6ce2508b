using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A sound's level as its recipe means it: its loudest tenth of a second, weighted as the ear hears, in LUFS.</summary>
public static class Level
{
    /// <param name="stereo">Interleaved stereo from -1 to 1.</param>
    /// <param name="wraps">Whether its end runs on into its beginning, as a loop's does.</param>
    public static double LoudestTenth(ReadOnlySpan<float> stereo, bool wraps = false) => KWeighting.LoudestTenth(stereo, wraps);
}
