/*
 * Tests the variants, called takes, in which one sound can be heard: their levels, peaks, pitches
 * and likeness, and the chooser that picks the next one. Some tests run over the recipes of the
 * real content, others over recipes written to a temporary folder. Whether a recipe has several
 * takes depends on a list in its own folder, so tests that need one write the list before they
 * load the recipe. Loudness and pitch are always compared with the first take, which serves as the
 * reference.
 */
using System.Text.Json;
using Easel;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Engine.Audio.Synthesis;

namespace Mendwell.Tests.Engine;

/// <summary>The takes of a sound that repeats within seconds: each heard apart from the others, and none out of its band.</summary>
public sealed class TakeTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Sorted because the file system promises no order, and kept relative to the root so that the
    /// names of the cases do not depend on the machine.
    /// </summary>
    public static TheoryData<string> Repeats =>
    [
        .. Directory.EnumerateFiles(Content.Root, "*.sound.json", SearchOption.AllDirectories)
            .Where(file => RecipeReader.Read(file).TakeCount > 1)
            .Select(file => Path.GetRelativePath(Content.Root, file))
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Repeats))]
    public void Every_take_of_a_repeat_lies_its_step_under_the_first_unclipped_and_unlike_the_others_in_every_sample(
        string recipe)
    {
        var clip = AudioClip.Load(Path.Combine(Content.Root, recipe));
        var takes = Enumerable.Range(0, clip.TakeCount).Select(take => Alone.Heard(clip.Take(take))).ToList();

        // A take whose peaks come closer to full scale than the first's is held further down, as any sound is.
        var levels = takes.Select(take => KWeighting.LoudestTenth(take)).ToList();
        // The band reaches further down than up, by 0.5 against 0.1, to leave room for takes held
        // down by their peaks. For the first take the difference is 0, so its own departure has to
        // lie between -0.1 and 0.5.
        Assert.All(levels.Index(), each =>
            Assert.InRange(each.Item - levels[0], Score.Departures[each.Index].Level - 0.5, Score.Departures[each.Index].Level + 0.1));
        // A peak held to the limiter's knee may come out of the rounding to whole samples a step above it.
        Assert.All(takes, take => Assert.InRange(take.Max(MathF.Abs), 0.05f, Mixer.Knee + (1f / short.MaxValue)));
        foreach (var (first, second) in Pairs(takes.Count))
        {
            // Comes after the peak check, which has shown that no take is silent; Likeness has no
            // meaningful answer for silence.
            var likeness = Likeness(takes[first], takes[second]);
            Assert.True(likeness < 0.9, $"Takes {first + 1} and {second + 1} of {recipe} are alike: {likeness:0.00}.");
        }
    }

    [Fact]
    public void Every_sound_named_for_takes_is_a_recipe_beside_the_list_with_a_spread_of_at_most_a_semitone()
    {
        // Each list maps recipe names to spreads in semitones. The names are relative to the
        // folder of the list, so each is joined to that folder before the files are looked for.
        var named = Directory.EnumerateFiles(Content.Root, AudioClip.TakesFile, SearchOption.AllDirectories)
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(file))!
                .Select(entry => (File: Path.Combine(Path.GetDirectoryName(file)!, entry.Key), Spread: entry.Value)))
            .ToList();

        Assert.All(named, each => Assert.True(File.Exists(each.File), $"{each.File} is named for takes, but there is no such recipe."));
        Assert.All(named, each => Assert.InRange(each.Spread, 0.1f, 1));
    }

    /// <summary>
    /// The expected takes lie at 0, 2/3, -1/3 and 1/3 of the spread. A spread of 1 is 100 cents,
    /// which gives 66.7, -33.3 and 33.3, with 100 cents between the highest and the lowest; 0.3
    /// gives 20, -10 and 10.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.0, 66.7, -33.3, 33.3 })]
    [InlineData(0.3, new[] { 0.0, 20, -10, 10 })]
    public void The_takes_of_a_tone_lie_within_the_spread_of_pitch_that_its_folder_gives_it(float spread, double[] cents)
    {
        // The key has to match the file name that Write makes from "tone", and the list has to be
        // there before Write loads the clip.
        File.WriteAllText(Path.Combine(_folder.FullName, AudioClip.TakesFile), $$"""{ "tone.sound.json": {{spread}} }""");
        var clip = Write("tone", """
            { "instruments": { "hum": [{ "attack": 0.02 }, { "wave": "noise", "ratio": 3, "gain": 0.2 }] },
              "tracks": [{ "play": "hum", "notes": "A5", "step": 0.5 }] }
            """);

        var pitches = Enumerable.Range(0, clip.TakeCount).Select(take => Pitch(Alone.Heard(clip.Take(take)), around: 880)).ToList();

        // Cents are measured from the first take, so its own entry is exactly 0. Pitch works in
        // steps of 0.1 Hz, about 0.2 cents at 880 Hz, well inside the tolerance of 1.5.
        Assert.Equal(cents, pitches.Select(pitch => 1200 * Math.Log2(pitch / pitches[0])), new Within(1.5));
    }

    [Fact]
    public void A_sound_that_is_not_named_for_takes_and_a_loop_have_one_take()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, AudioClip.TakesFile), """{ "loop.sound.json": 1 }""");
        // A loop without a stored gain is refused as well, so it gets one here; the refusal below
        // can then only be about its takes.
        File.WriteAllText(Path.Combine(_folder.FullName, AudioClip.LapGainsFile), """{ "loop.sound.json": 0.1 }""");

        var once = Write("once", """{ "instruments": { "hum": [{ "decay": 0.2 }] }, "tracks": [{ "play": "hum", "notes": "A5" }] }""");

        Assert.Equal(1, once.TakeCount);
        Assert.Same(once, once.Take(0));
        var fault = Assert.Throws<InvalidDataException>(
            () => Write("loop", """
                { "length": 2, "loop": true, "instruments": { "hum": [{ "decay": 0.2 }] }, "tracks": [{ "play": "hum", "notes": "A5" }] }
                """));
        Assert.Contains("one take", fault.Message);
    }

    [Fact]
    public void The_chooser_never_repeats_a_sounds_take_even_with_other_sounds_between_uses_them_all_and_follows_the_seed()
    {
        // As in a round: a card's turn, now and then a note of the climb between two of them, or a button and a note.
        var card = AudioClip.Load(Path.Combine(Content.Root, "solitaire/sounds/card-turn.sound.json"));
        var note = AudioClip.Load(Path.Combine(Content.Root, "solitaire/sounds/foundation-1.sound.json"));
        var button = AudioClip.Load(Path.Combine(Content.Root, "look/sounds/button.sound.json"));
        int[] Chosen(int seed)
        {
            // A new chooser for each run, so that the seed alone decides the result and no state
            // is left from the run before.
            var chooser = new TakeChooser(seed);
            var cards = new List<int>();
            for (var move = 0; move < 200; move++)
            {
                // Turns the chosen clip into its number. This relies on Take giving an equal clip
                // each time it is asked; a clip that is not found would count as -1 and fail the
                // check for the numbers 0 to 3.
                cards.Add(Array.IndexOf(Takes(card), chooser.Next("card", card)));
                // Multiples of 3 are tested first: move 5 plays a button and a note, move 15 only
                // a note, and move 1 nothing.
                foreach (var (sound, clip) in move % 3 == 0 ? [("note", note)] : move % 5 == 0 ? [("button", button), ("note", note)] : Array.Empty<(string, AudioClip)>())
                {
                    chooser.Next(sound, clip);
                }
            }

            return [.. cards];
        }

        var chosen = Chosen(1);

        Assert.DoesNotContain(chosen.Zip(chosen.Skip(1)), pair => pair.First == pair.Second);
        // An even share of 200 turns among four takes is 50. CountBy lists only takes that occur,
        // so the next check is needed to show that none is missing.
        Assert.All(chosen.CountBy(take => take), count => Assert.InRange(count.Value, 35, 65));
        Assert.Equal([0, 1, 2, 3], chosen.Distinct().Order());
        Assert.Equal(chosen, Chosen(1));
        Assert.NotEqual(chosen, Chosen(2));
    }

    private static AudioClip[] Takes(AudioClip clip) => [.. Enumerable.Range(0, clip.TakeCount).Select(clip.Take)];

    /// <summary>
    /// Gives each pair once and never a take with itself: a count of 3 gives (0, 1), (0, 2) and (1,
    /// 2).
    /// </summary>
    private static IEnumerable<(int, int)> Pairs(int count) =>
        Enumerable.Range(0, count).SelectMany(first => Enumerable.Range(first + 1, count - first - 1).Select(second => (first, second)));

    private AudioClip Write(string name, string recipe)
    {
        var file = Path.Combine(_folder.FullName, name + ".sound.json");
        File.WriteAllText(file, recipe);
        return AudioClip.Load(file);
    }

    /// <summary>How alike two sounds are, sample by sample: 1 for the same wave, 0 for waves that have nothing in common.</summary>
    private static double Likeness(float[] first, float[] second)
    {
        // Takes can differ in length, so only the part that both have is compared.
        var length = Math.Min(first.Length, second.Length);
        double both = 0, firstEnergy = 0, secondEnergy = 0;
        for (var i = 0; i < length; i++)
        {
            (both, firstEnergy, secondEnergy) =
                (both + ((double)first[i] * second[i]), firstEnergy + ((double)first[i] * first[i]), secondEnergy + ((double)second[i] * second[i]));
        }

        // Dividing by the energies cancels a difference in level, so a softer copy still scores 1,
        // and Abs makes an upside-down copy score 1 too. An all-zero wave gives NaN, which fails
        // any comparison.
        return Math.Abs(both) / Math.Sqrt(firstEnergy * secondEnergy);
    }

    /// <summary>The strongest frequency of the left channel within a fifth of a tone, found to a tenth of a hertz.</summary>
    private static double Pitch(float[] stereo, double around)
    {
        var left = stereo.Where((_, i) => i % Mixer.Channels == 0).Take(Mixer.SampleRate / 2).ToArray();
        // Sums the wave against a cosine and a sine of the given frequency. Adding the squares of
        // both makes the result independent of the phase at which the tone starts.
        double Strength(double hertz)
        {
            var (cosine, sine) = (0.0, 0.0);
            for (var i = 0; i < left.Length; i++)
            {
                var (s, c) = Math.SinCos(Math.Tau * hertz * i / Mixer.SampleRate);
                (cosine, sine) = (cosine + (left[i] * c), sine + (left[i] * s));
            }

            return (cosine * cosine) + (sine * sine);
        }

        var best = around;
        // Three passes, in steps of 10, 1 and 0.1 Hz, each around the best of the last. Twelve
        // steps either way cover 120, 12 and 1.2 Hz, so each finer pass reaches past the
        // neighbouring steps of the coarser one.
        for (var step = 10.0; step >= 0.1; step /= 10)
        {
            var centre = best;
            best = Enumerable.Range(-12, 25).Select(n => centre + (n * step)).Where(hertz => hertz > around * 0.85).MaxBy(Strength);
        }

        return best;
    }

    private sealed class Within(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Numbers within the tolerance count as equal and must therefore share a hash code, which
        /// only a constant can promise.
        /// </summary>
        public int GetHashCode(double value) => 0;
    }
}
