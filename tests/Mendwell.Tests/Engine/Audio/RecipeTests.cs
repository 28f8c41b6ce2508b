/*
 * Holds every sound recipe under the content root to the same limits, one test case for each file
 * found, so a new recipe is covered as soon as it is there. Each clip is rendered in full and
 * scaled to the range of -1 to 1; loops are then judged at their join, and other sounds take by
 * take at their start and end.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;

namespace Mendwell.Tests.Engine;

public sealed class RecipeTests
{
    /// <summary>
    /// Counts interleaved samples of all channels, not frames, so it can slice the arrays directly.
    /// </summary>
    private const int Millisecond = Mixer.SampleRate * Mixer.Channels / 1000;

    public static TheoryData<string> Recipes =>
    [
        .. Directory.EnumerateFiles(Content.Root, "*.sound.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content.Root, file)),
    ];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_sound_is_listed_audible_unclipped_and_free_of_clicks_at_its_ends(string recipe)
    {
        var file = Path.Combine(Content.Root, recipe);
        var clip = AudioClip.Load(file);
        var (samples, peak) = Samples(clip);

        // GetFullPath treats the recipe's own path as a folder, so ".." only takes off the file
        // name: for sounds/a.sound.json this is sounds/manifest.json.
        Assert.Contains($"\"{Path.GetFileName(file)}\"", File.ReadAllText(Path.GetFullPath("../manifest.json", file)));
        if (clip.IsSeamless)
        {
            // Music lasts a minute or more, stays well below the effects, and its join bends the wave no more than the
            // moments before it do.
            Assert.True(clip.Duration >= 60, $"The loop lasts only {clip.Duration:0} s.");
            Assert.InRange(peak, 0.05f, 0.35f);
            // Two frames from the end and two from the start make four, of which SharpestBend
            // judges the middle two: the last of one lap and the first of the next.
            float[] join = [.. samples[^(2 * Mixer.Channels)..], .. samples[..(2 * Mixer.Channels)]];
            Assert.InRange(SharpestBend(join), 0, 2 * SharpestBend(samples[^(20 * Millisecond)..]));
            Assert.True(Peak(samples[^(50 * Millisecond)..]) > peak / 100, "The loop falls silent before its join.");
        }
        else
        {
            // Every take, since each has noise and a pitch of its own.
            Assert.All(Enumerable.Range(0, clip.TakeCount), take =>
            {
                var (heard, loudest) = Samples(clip.Take(take));
                Assert.InRange(loudest, 0.1f, 0.75f);
                Assert.InRange(Peak(heard[..(Millisecond / 4)]), 0, loudest / 4);
                Assert.InRange(Peak(heard[^Millisecond..]), 0, loudest / 100);
                Assert.True(Peak(heard[..Math.Min(heard.Length, 200 * Millisecond)]) > loudest / 20, $"Take {take + 1} comes late.");
            });
        }
    }

    private static (float[] Samples, float Peak) Samples(AudioClip clip)
    {
        var samples = clip.WaitForSamples().ToArray().Select(sample => (float)sample / short.MaxValue).ToArray();
        return (samples, Peak(samples));
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// The second difference within a channel: 0 where three neighbouring samples lie on a line,
    /// and large at a kink. It needs at least three frames, since Max throws on an empty range.
    /// </summary>
    private static float SharpestBend(float[] samples) =>
        Enumerable.Range(Mixer.Channels, samples.Length - (2 * Mixer.Channels))
            .Max(i => MathF.Abs(samples[i - Mixer.Channels] - (2 * samples[i]) + samples[i + Mixer.Channels]));
}
