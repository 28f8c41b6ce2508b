namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>Turns a score into finished samples: at the recipe's level, and with a soft end or a seamless join.</summary>
internal static class Mastering
{
    private const int SamplesPerSecond = Mixer.SampleRate * Mixer.Channels;

    /// <summary>Longer than any note of a loop with its echo.</summary>
    private const int LeadInSeconds = 8;

    /// <summary>The ear judges loudness over about a tenth of a second.</summary>
    private const int LoudnessWindow = SamplesPerSecond / 10;
    private const int BlockSamples = SamplesPerSecond / 4;
    private const float HighestPeak = 0.7f;
    private const float FadedShare = 0.2f;

    /// <summary>Fills <paramref name="samples"/> from the front, reporting how many are ready as it goes.</summary>
    /// <param name="lapGain">For a loop, the gain that an earlier rendering of it found, if any.</param>
    /// <returns>The gain that brought it to its level.</returns>
    public static float Render(Score score, short[] samples, Action<int> ready, float? lapGain = null)
    {
        if (score.Loops)
        {
            return RenderLoop(score, samples, ready, lapGain);
        }

        var sound = new float[samples.Length];
        new Performance(score, 0).Fill(sound);
        var faded = (int)(sound.Length * FadedShare);
        for (var i = 0; i < faded; i++)
        {
            sound[^(i + 1)] *= (float)i / faded;
        }

        var gain = GainFor(sound, score.Recipe.Level);
        Quantise(sound, gain, samples);
        ready(samples.Length);
        return gain;
    }

    /// <summary>
    /// The ending is played first, unheard, so that it rings on into the beginning. The level is that of the loudest moment
    /// of the whole lap, the join included, as for any other sound. Until that is known the lap is rendered whole before any
    /// of it is heard; once it is, the lap is heard as it is rendered, and comes out the same.
    /// </summary>
    private static float RenderLoop(Score score, short[] samples, Action<int> ready, float? lapGain)
    {
        var performance = new Performance(score, -LeadInSeconds * Mixer.SampleRate);
        var block = new float[BlockSamples];
        for (var done = 0; done < LeadInSeconds * SamplesPerSecond; done += block.Length)
        {
            performance.Fill(block);
        }

        if (lapGain is { } known)
        {
            for (var done = 0; done < samples.Length; done += block.Length)
            {
                var part = block.AsSpan(0, Math.Min(block.Length, samples.Length - done));
                performance.Fill(part);
                Quantise(part, known, samples.AsSpan(done));
                ready(done + part.Length);
            }

            return known;
        }

        var lap = new float[samples.Length];
        for (var done = 0; done < lap.Length; done += block.Length)
        {
            performance.Fill(lap.AsSpan(done, Math.Min(block.Length, lap.Length - done)));
        }

        var gain = GainFor(lap, score.Recipe.Level, wraps: true);
        for (var done = 0; done < samples.Length; done += block.Length)
        {
            var part = Math.Min(block.Length, samples.Length - done);
            Quantise(lap.AsSpan(done, part), gain, samples.AsSpan(done));
            ready(done + part);
        }

        return gain;
    }

    /// <summary>The gain that brings the loudest moment to a level in decibels, as far as the peaks allow.</summary>
    /// <param name="wraps">Whether the end runs on into the beginning, so that a moment may span the two.</param>
    private static float GainFor(ReadOnlySpan<float> sound, float level, bool wraps = false)
    {
        double energy = 0, most = double.Epsilon, peak = double.Epsilon;
        var end = sound.Length + (wraps ? Math.Min(LoudnessWindow, sound.Length) : 0);
        for (var i = 0; i < end; i++)
        {
            var entering = sound[i % sound.Length];
            var leaving = i < LoudnessWindow ? 0 : sound[(i - LoudnessWindow) % sound.Length];
            energy += ((double)entering * entering) - ((double)leaving * leaving);
            most = Math.Max(most, energy);
            peak = Math.Max(peak, Math.Abs(entering));
        }

        return (float)Math.Min(Math.Pow(10, level / 20) / Math.Sqrt(most / LoudnessWindow), HighestPeak / peak);
    }

    private static void Quantise(ReadOnlySpan<float> sound, float gain, Span<short> samples)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            samples[i] = (short)MathF.Round(Math.Clamp(sound[i] * gain, -1, 1) * short.MaxValue);
        }
    }
}
