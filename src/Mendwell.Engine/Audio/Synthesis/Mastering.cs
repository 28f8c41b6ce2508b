namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>Turns a score into finished samples: at the recipe's level, and with a soft end or a seamless join.</summary>
internal static class Mastering
{
    private const int SamplesPerSecond = Mixer.SampleRate * Mixer.Channels;

    /// <summary>Longer than any note of a loop with its echo.</summary>
    private const int LeadInSeconds = 8;

    private const int BlockSamples = SamplesPerSecond / 4;
    private const float HighestPeak = 0.7f;
    private const float FadedShare = 0.2f;

    /// <summary>Fills <paramref name="samples"/> from the front, reporting how many are ready as it goes.</summary>
    public static void Render(Score score, short[] samples, Action<int> ready)
    {
        if (score.Loops)
        {
            RenderLoop(score, samples, ready);
            return;
        }

        var sound = new float[samples.Length];
        new Performance(score, 0).Fill(sound);
        var faded = (int)(sound.Length * FadedShare);
        for (var i = 0; i < faded; i++)
        {
            sound[^(i + 1)] *= (float)i / faded;
        }

        Quantise(sound, GainFor(sound, score.Recipe.Level), samples);
        ready(samples.Length);
    }

    /// <summary>
    /// The gain that brings a loop to its level: that of the loudest moment of its whole lap, the join included, as for any
    /// other sound. Finding it takes a rendering of all of it, so it is measured ahead and kept beside the recipe.
    /// </summary>
    public static float MeasureLap(Score score)
    {
        var (performance, block) = LeadIn(score);
        var lap = new float[score.Frames * Mixer.Channels];
        for (var done = 0; done < lap.Length; done += block.Length)
        {
            performance.Fill(lap.AsSpan(done, Math.Min(block.Length, lap.Length - done)));
        }

        return GainFor(lap, score.Recipe.Level, wraps: true);
    }

    /// <summary>At the measured gain, so that the lap is heard as it is rendered.</summary>
    private static void RenderLoop(Score score, short[] samples, Action<int> ready)
    {
        var gain = score.LapGain ?? throw new InvalidOperationException("A loop is played only at its measured gain.");
        var (performance, block) = LeadIn(score);
        for (var done = 0; done < samples.Length; done += block.Length)
        {
            var part = block.AsSpan(0, Math.Min(block.Length, samples.Length - done));
            performance.Fill(part);
            Quantise(part, gain, samples.AsSpan(done));
            ready(done + part.Length);
        }
    }

    /// <summary>The ending is played first, unheard, so that it rings on into the beginning.</summary>
    private static (Performance, float[] Block) LeadIn(Score score)
    {
        var performance = new Performance(score, -LeadInSeconds * Mixer.SampleRate);
        var block = new float[BlockSamples];
        for (var done = 0; done < LeadInSeconds * SamplesPerSecond; done += block.Length)
        {
            performance.Fill(block);
        }

        return (performance, block);
    }

    /// <summary>The gain that brings the loudest tenth of a second, weighted as the ear hears, to a level in LUFS, as far as the peaks allow.</summary>
    /// <param name="wraps">Whether the end runs on into the beginning, so that a moment may span the two.</param>
    private static float GainFor(ReadOnlySpan<float> sound, float level, bool wraps = false)
    {
        var peak = double.Epsilon;
        foreach (var sample in sound)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var loudest = KWeighting.LoudestTenth(sound, wraps);
        return (float)Math.Min(Math.Pow(10, (level - loudest) / 20), HighestPeak / peak);
    }

    private static void Quantise(ReadOnlySpan<float> sound, float gain, Span<short> samples)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            samples[i] = (short)MathF.Round(Math.Clamp(sound[i] * gain, -1, 1) * short.MaxValue);
        }
    }
}
