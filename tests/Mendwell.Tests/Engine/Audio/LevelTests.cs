/*
 * Renders single sounds and whole scenes to samples and compares their measured levels with the
 * recipe files, the table in sounds.md and the game's own volume constants. Single sounds go from
 * AudioClip through Alone.Heard to KWeighting or Loudness, while scenes are mixed by Scene.Mix and
 * measured as a whole. RecipeLevel and BandOf supply the expected values for single sounds, and
 * the scene tests state their limits themselves. The last two tests check the meter and its filter
 * against known values, on which the other measurements lean. The tests share no changing state,
 * so their order does not matter.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Easel;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Engine.Audio.Synthesis;
using Mendwell.Game.Events;
using Mendwell.Game.Solitaire;

namespace Mendwell.Tests.Engine;

/// <summary>Every sound at the level that content/sounds.md gives it, and play as loud as it says, measured as heard.</summary>
public sealed partial class LevelTests
{
    /// <summary>
    /// These must match the last column of the table in sounds.md letter for letter, since BandOf
    /// compares them with the text of its rows.
    /// </summary>
    private const string Others = "all the others", Loops = "the loops", Repeats = "those that `repeats.json` beside them names";

    /// <summary>
    /// A name leaves out the folder and the ending: dig/sounds/strike.sound.json becomes
    /// dig/strike. Ordinal sorting keeps the order independent of the file system and the culture.
    /// </summary>
    public static TheoryData<string> Recipes =>
    [
        .. Directory.EnumerateFiles(Content.Root, "*.sound.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content.Root, file).Replace(".sound.json", "").Replace("/sounds/", "/"))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_sound_reaches_its_recipes_level_and_lies_in_its_band(string sound)
    {
        // Undoes the shortening done in Recipes. Each slash gets a sounds folder, so a name may
        // hold only one.
        var file = Path.Combine(Content.Root, sound.Replace("/", "/sounds/") + ".sound.json");
        var clip = AudioClip.Load(file);
        var output = Alone.Heard(clip);

        var level = KWeighting.LoudestTenth(output, wraps: clip.IsSeamless);
        var (_, softest, loudest) = BandOf(clip);

        // The mixer's first two milliseconds rise from silence, which the shortest ticks feel.
        Assert.InRange(level, RecipeLevel(file) - 0.5, RecipeLevel(file) + 0.1);
        // The band is stricter below than the recipe's own check: a recipe set to a band's soft
        // end of -20 may measure -20.1 here, though -20.5 would pass above.
        Assert.InRange(level, softest - 0.1, loudest + 0.1);
    }

    [Fact]
    public void Every_sound_named_a_repeat_is_a_recipe_beside_the_list()
    {
        // The lists hold full file names, ending included, relative to the folder of the list
        // itself.
        var named = Directory.EnumerateFiles(Content.Root, AudioClip.RepeatsFile, SearchOption.AllDirectories)
            .SelectMany(file => JsonSerializer.Deserialize<string[]>(File.ReadAllText(file))!
                .Select(name => Path.Combine(Path.GetDirectoryName(file)!, name)))
            .ToList();

        // Assert.All passes on an empty list, so without this a search that found no names would
        // pass the test.
        Assert.NotEmpty(named);
        Assert.All(named, file => Assert.True(File.Exists(file), $"{file} is named a repeat, but there is no such recipe."));
        Assert.All(named, file => Assert.True(AudioClip.Load(file).IsRepeat));
    }

    /// <summary>
    /// Unlike Recipes, these paths keep their sounds folder and ending, so that they can be
    /// compared with the paths built from the kept gains.
    /// </summary>
    public static TheoryData<string> LoopRecipes =>
    [
        .. Directory.EnumerateFiles(Content.Root, "*.sound.json", SearchOption.AllDirectories)
            .Where(file => RecipeReader.Read(file).Loops)
            .Select(file => Path.GetRelativePath(Content.Root, file))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(LoopRecipes))]
    public void Every_loop_keeps_beside_it_the_gain_that_its_whole_lap_measures(string recipe)
    {
        var file = Path.Combine(Content.Root, recipe);

        // A missing kept gain is null and fails the pattern below. The tolerance of 0.001 dB
        // allows the two gains to differ by about one part in 9000.
        var (kept, measured) = (RecipeReader.Read(file).LapGain, AudioClip.MeasureLap(file)!.Value);

        // A change of a recipe that moves its loudest moment moves its gain; a rounding of the last bit does not matter.
        Assert.True(kept is { } gain && Math.Abs(20 * Math.Log10(gain / measured)) < 0.001,
            $"{recipe} keeps a gain of {kept}, and its lap measures {measured}: measure the loops again with the Easel's loops command.");
    }

    [Fact]
    public void Only_loops_beside_them_have_kept_gains()
    {
        var kept = Directory.EnumerateFiles(Content.Root, AudioClip.LapGainsFile, SearchOption.AllDirectories)
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(file))!.Keys
                .Select(name => Path.GetRelativePath(Content.Root, Path.Combine(Path.GetDirectoryName(file)!, name))));

        // Comparing the whole sorted lists catches both a loop without a kept gain and a gain
        // whose recipe is gone or no longer loops.
        Assert.Equal(LoopRecipes.Select(row => row.Data), kept.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_minute_of_play_comes_to_the_loudness_that_the_sounds_page_gives_with_the_music_well_under_the_effects()
    {
        var play = Scene.Named("play");

        var (whole, effects, music) = (Measure(play), Measure(play.EffectsOnly), Measure(play.MusicOnly));

        Assert.InRange(whole.Integrated, -24, -21);
        // A difference of levels: effects at -23 with music at -31 give 8, which passes.
        Assert.InRange(effects.Integrated - music.Integrated, 7, 11);
        // Negative infinity leaves the range open below, so only the upper limit counts.
        Assert.InRange(whole.TruePeak, double.NegativeInfinity, -1);
    }

    [Theory]
    [InlineData("autocomplete", -14.5)]
    [InlineData("merges", -14.5)]
    [InlineData("dig", -14.5)]
    [InlineData("bingo", -14.5)]
    [InlineData("board", -14.5)]
    [InlineData("coins", -14.5)]
    [InlineData("stars", -14.5)]
    [InlineData("create", -14.5)]
    // The notes of the climb are the loudest of the repeats; merged as fast as one can drag, they must not add up.
    [InlineData("garden", -12)]
    public void A_run_of_repeats_stacks_to_no_more_than_a_reward(string run, double loudest)
    {
        var mix = Scene.Named(run).EffectsOnly.Mix(Content.Root);

        // The lower limit keeps a silent or nearly silent mix from passing as one that does not
        // stack.
        Assert.InRange(KWeighting.LoudestTenth(mix), -24, loudest);
    }

    [Fact]
    public void A_run_of_blows_in_the_dig_is_no_louder_than_play()
    {
        var (dig, play) = (Measure(Scene.Named("dig").EffectsOnly), Measure(Scene.Named("play").EffectsOnly));

        Assert.InRange(dig.Integrated - play.Integrated, double.NegativeInfinity, 2);
    }

    [Fact]
    public void Rewards_stand_above_the_repeats_as_the_ear_hears_them()
    {
        // Music is left out here, because what is not a repeat counts as a reward below.
        var heard = Recipes.Select(row => row.Data).Where(sound => !sound.EndsWith("/music", StringComparison.Ordinal))
            .ToDictionary(sound => sound, LoudestMomentary);
        var repeats = heard.Where(sound => BandOf(ClipOf(sound.Key)).Sounds == Repeats).ToList();
        var rewards = heard.Except(repeats).ToList();

        Assert.InRange(Median(rewards) - Median(repeats), 6, double.PositiveInfinity);
        // Max throws on an empty sequence, so renaming the foundation sounds fails the test
        // instead of emptying the comparison.
        Assert.InRange(heard["solitaire/win"] - heard.Where(sound => sound.Key.StartsWith("solitaire/foundation-")).Max(sound => sound.Value),
            4, double.PositiveInfinity);
        Assert.All(repeats, repeat =>
        {
            var area = repeat.Key.Split('/')[0];
            // An area without rewards yields 0, a limit that its repeats meet as long as they are
            // heard below 0 LUFS.
            var softest = rewards.Where(reward => reward.Key.Split('/')[0] == area).Select(reward => reward.Value).DefaultIfEmpty(0).Min();
            Assert.True(repeat.Value < softest, $"{repeat.Key} is heard at {repeat.Value:0.0} LUFS, above a reward of its own at {softest:0.0}.");
        });

        static double Median(List<KeyValuePair<string, double>> sounds)
        {
            // Of five levels both indexes are 2, the middle one; of four they are 1 and 2, whose
            // mean is taken. An empty list throws.
            var levels = sounds.Select(sound => sound.Value).Order().ToList();
            return (levels[(levels.Count - 1) / 2] + levels[levels.Count / 2]) / 2;
        }
    }

    [Fact]
    public void The_scenes_play_their_sounds_at_the_volumes_at_which_the_game_asks_for_them()
    {
        var dig = Scene.Named("dig").Cues;
        var blows = dig.Where(cue => cue.Sound == "dig/sounds/strike").Select(cue => cue.At).ToList();
        // Zip pairs each blow with the next: blows at 1, 1.5 and 2 give two gaps of 0.5. The cues
        // must be in order of time, or a gap turns negative and fails.
        Assert.All(blows.Zip(blows.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, DigTreasureLayer.BlowSeconds, DigTreasureLayer.RunSeconds));
        // The wand is raised once for the whole run, at the moment of the first blow.
        Assert.Equal([blows[0]], dig.Where(cue => cue.Sound == "solitaire/sounds/wand-raise").Select(cue => cue.At));

        Assert.All(Scene.Named("autocomplete").Cues, cue => Assert.Equal(TableSounds.RunVolume, cue.Volume));
        Assert.All(Scene.Named("bingo").Cues, cue => Assert.Equal(BingoLayer.BallStarVolume, cue.Volume));
        Assert.All(Scene.Named("board").Cues, cue => Assert.Equal(MonopolyLayer.PassedTileVolume, cue.Volume));
        Assert.All(Scene.Named("play").Cues, cue => Assert.Equal(1, cue.Volume));
    }

    [Theory]
    [InlineData("finish", -1)]
    [InlineData("fanfare", -1)]
    [InlineData("pileup", -1)]
    public void The_loudest_moments_stay_under_full_scale_between_the_samples_too(string scene, double truePeak)
    {
        var mix = Scene.Named(scene).Mix(Content.Root);

        Assert.InRange(Loudness.Of(mix).TruePeak, double.NegativeInfinity, truePeak);
        // The lower limit shows that the scene is loud enough to put the mixer to the test; the
        // upper one is full scale.
        Assert.InRange(mix.Max(MathF.Abs), Mixer.Knee / 2, 1);
    }

    [Fact]
    public void The_win_rises_well_above_the_run_of_notes_before_it()
    {
        var run = KWeighting.LoudestTenth(Scene.Named("autocomplete").EffectsOnly.Mix(Content.Root));
        var finish = KWeighting.LoudestTenth(Scene.Named("finish").EffectsOnly.Mix(Content.Root));

        Assert.InRange(finish - run, 5, double.PositiveInfinity);
    }

    [Fact]
    public void The_meter_reads_a_sine_as_the_broadcast_standard_does()
    {
        // A sine of 1 kHz at -20 dBFS in both channels reads -20 LUFS; its true peak lies between the samples.
        var stereo = new float[Mixer.SampleRate * 10 * Mixer.Channels];
        for (var i = 0; i < stereo.Length; i++)
        {
            // The whole-number division gives both samples of a frame the same moment. An
            // amplitude of 0.1 is -20 dBFS, as 20 * log10(0.1) = -20.
            stereo[i] = 0.1f * MathF.Sin((MathF.Tau * 1000 * (i / Mixer.Channels) / Mixer.SampleRate) + 0.3f);
        }

        var measured = Loudness.Of(stereo);

        Assert.Equal(-20, measured.Integrated, 0.1);
        Assert.Equal(-20, measured.TruePeak, 0.1);
        Assert.Equal(0, measured.Range, 0.1);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(200)]
    [InlineData(1000)]
    [InlineData(1700)]
    [InlineData(4000)]
    [InlineData(10000)]
    [InlineData(15000)]
    public void The_weighting_at_the_mixers_rate_answers_as_the_standards_own_does(double hertz)
    {
        // Made again at the standard's own rate, the two stages are its published coefficients.
        Assert.Equal(1.53512485958697, KWeighting.At(48000)[0].B0, 1e-9);
        Assert.Equal(0.99007225036621, KWeighting.At(48000)[1].A2, 1e-9);

        // The coefficients differ between the rates, so what is compared is the gain in decibels
        // at the same frequency.
        Assert.Equal(Response(KWeighting.At(48000), hertz, 48000), Response(KWeighting.At(Mixer.SampleRate), hertz, Mixer.SampleRate), 0.05);

        static double Response(Biquad[] stages, double hertz, double rate)
        {
            // This is the delay of one sample, z to the power of -1, hence the negative angle. At
            // 48000 Hz, 1000 Hz turns it by about -0.131 radians.
            var z = Complex.FromPolarCoordinates(1, -2 * Math.PI * hertz / rate);
            // The stages run one after the other, so their gains multiply and their decibels add
            // up. The leading 1 below the line means that the coefficients are already divided by
            // a0.
            return stages.Sum(stage => 20 * Math.Log10(Complex.Abs(
                (stage.B0 + (stage.B1 * z) + (stage.B2 * z * z)) / (1 + (stage.A1 * z) + (stage.A2 * z * z)))));
        }
    }

    private static Loudness Measure(Scene scene) => Loudness.Of(scene.Mix(Content.Root));

    /// <summary>The loudest 400 ms of a sound alone, with silence after it so that the shortest fill the window too.</summary>
    private static double LoudestMomentary(string sound) => Loudness.Of(Alone.Heard(ClipOf(sound), silenceAfter: 0.4)).LoudestMomentary;

    private static AudioClip ClipOf(string sound) => AudioClip.Load(Path.Combine(Content.Root, sound.Replace("/", "/sounds/") + ".sound.json"));

    private static double RecipeLevel(string file)
    {
        // Recipes may hold comments, which the parser rejects by default.
        using var recipe = JsonDocument.Parse(File.ReadAllText(file), new() { CommentHandling = JsonCommentHandling.Skip });
        // A "like" comes before the recipe's own "level" and is followed from file to file, each
        // path relative to the recipe that names it. A recipe with neither is expected at -20.
        return recipe.RootElement.TryGetProperty("like", out var like)
            ? RecipeLevel(Path.Combine(Path.GetDirectoryName(file)!, like.GetString()!))
            : recipe.RootElement.TryGetProperty("level", out var level) ? level.GetDouble() : -20;
    }

    /// <summary>The band of the table of levels in content/sounds.md that the sound is of.</summary>
    private static (string Sounds, double Softest, double Loudest) BandOf(AudioClip clip)
    {
        // The page is read from the folder of the test program, not from the content folder.
        var bands = Band().Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "sounds.md")))
            .Select(row => (
                Sounds: row.Groups["sounds"].Value,
                Softest: double.Parse(row.Groups["softest"].Value, CultureInfo.InvariantCulture),
                Loudest: double.Parse(row.Groups["loudest"].Value, CultureInfo.InvariantCulture)))
            .ToList();
        // Holds the page to these three rows in this order, so a reworded, missing or added band
        // fails here and not in the lookup below.
        Assert.Equal([Loops, Repeats, Others], bands.Select(band => band.Sounds));

        // The choice below asks for loops first, and would quietly put a sound that is both in
        // their band.
        Assert.False(clip is { IsSeamless: true, IsRepeat: true }, $"{clip.Recipe} loops, and is named a repeat.");
        return bands.Single(band => band.Sounds == (clip.IsSeamless ? Loops : clip.IsRepeat ? Repeats : Others));
    }

    /// <summary>
    /// The louder end comes first, as in "| Name | -14 to -20 | the loops |". Heading and divider
    /// rows have no such numbers and do not match.
    /// </summary>
    [GeneratedRegex(@"^\| [^|]+ \| (?<loudest>-[0-9.]+) to (?<softest>-[0-9.]+) \| (?<sounds>[^|]+) \|$", RegexOptions.Multiline)]
    private static partial Regex Band();
}
