using System.Globalization;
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
    private const string Others = "all the others", Loops = "the loops";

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
        var file = Path.Combine(Content.Root, sound.Replace("/", "/sounds/") + ".sound.json");
        var clip = AudioClip.Load(file);
        var output = new float[clip.WaitForSamples().Length];
        var mixer = new Mixer();
        mixer.CreateSource().Play(clip);
        mixer.Read(output);

        var level = Level.LoudestTenth(output, wraps: clip.IsSeamless);
        var (softest, loudest) = BandOf(sound, clip.IsSeamless);

        // The mixer's first two milliseconds rise from silence, which the shortest ticks feel.
        Assert.InRange(level, RecipeLevel(file) - 0.5, RecipeLevel(file) + 0.1);
        Assert.InRange(level, softest - 0.1, loudest + 0.1);
    }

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

        Assert.Equal(LoopRecipes.Select(row => row.Data), kept.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_minute_of_play_comes_to_the_loudness_that_the_sounds_page_gives_with_the_music_well_under_the_effects()
    {
        var play = Scene.Named("play");

        var (whole, effects, music) = (Measure(play), Measure(play.EffectsOnly), Measure(play.MusicOnly));

        Assert.InRange(whole.Integrated, -24, -22.5);
        Assert.InRange(effects.Integrated - music.Integrated, 8, 12);
        Assert.InRange(whole.TruePeak, double.NegativeInfinity, -1);
    }

    [Theory]
    [InlineData("autocomplete", -16)]
    [InlineData("merges", -16)]
    [InlineData("dig", -16)]
    [InlineData("bingo", -16)]
    [InlineData("board", -16)]
    // The notes of the climb are as loud as a repeat may be; merged as fast as one can drag, they must not add up.
    [InlineData("garden", -13.5)]
    public void A_run_of_repeats_stacks_to_no_more_than_a_reward(string run, double loudest)
    {
        var mix = Scene.Named(run).EffectsOnly.Mix(Content.Root);

        Assert.InRange(Level.LoudestTenth(mix), -24, loudest);
    }

    [Fact]
    public void The_scenes_play_their_sounds_at_the_volumes_at_which_the_game_asks_for_them()
    {
        Assert.All(Scene.Named("autocomplete").Cues, cue => Assert.Equal(TableSounds.RunVolume, cue.Volume));
        Assert.All(Scene.Named("bingo").Cues, cue => Assert.Equal(BingoLayer.BallStarVolume, cue.Volume));
        Assert.All(Scene.Named("board").Cues, cue => Assert.Equal(MonopolyLayer.PassedTileVolume, cue.Volume));
        Assert.All(Scene.Named("play").Cues, cue => Assert.Equal(1, cue.Volume));
    }

    [Theory]
    [InlineData("finish", -1)]
    [InlineData("fanfare", -1)]
    [InlineData("pileup", 0)]
    public void The_loudest_moments_stay_under_full_scale_between_the_samples_too(string scene, double truePeak)
    {
        var mix = Scene.Named(scene).Mix(Content.Root);

        Assert.InRange(Loudness.Of(mix).TruePeak, double.NegativeInfinity, truePeak);
        Assert.InRange(mix.Max(MathF.Abs), Mixer.Knee / 2, 1);
    }

    [Fact]
    public void The_win_rises_well_above_the_run_of_notes_before_it()
    {
        var run = Level.LoudestTenth(Scene.Named("autocomplete").EffectsOnly.Mix(Content.Root));
        var finish = Level.LoudestTenth(Scene.Named("finish").EffectsOnly.Mix(Content.Root));

        Assert.InRange(finish - run, 5, double.PositiveInfinity);
    }

    [Fact]
    public void The_meter_reads_a_sine_as_the_broadcast_standard_does()
    {
        // A sine of 1 kHz at -20 dBFS in both channels reads -20 LUFS; its true peak lies between the samples.
        var stereo = new float[Mixer.SampleRate * 10 * Mixer.Channels];
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = 0.1f * MathF.Sin((MathF.Tau * 1000 * (i / Mixer.Channels) / Mixer.SampleRate) + 0.3f);
        }

        var measured = Loudness.Of(stereo);

        Assert.Equal(-20, measured.Integrated, 0.1);
        Assert.Equal(-20, measured.TruePeak, 0.1);
        Assert.Equal(0, measured.Range, 0.1);
    }

    private static Loudness Measure(Scene scene) => Loudness.Of(scene.Mix(Content.Root));

    private static double RecipeLevel(string file)
    {
        using var recipe = JsonDocument.Parse(File.ReadAllText(file), new() { CommentHandling = JsonCommentHandling.Skip });
        return recipe.RootElement.TryGetProperty("like", out var like)
            ? RecipeLevel(Path.Combine(Path.GetDirectoryName(file)!, like.GetString()!))
            : recipe.RootElement.TryGetProperty("level", out var level) ? level.GetDouble() : -20;
    }

    /// <summary>The band of the table of levels in content/sounds.md that names the sound.</summary>
    private static (double Softest, double Loudest) BandOf(string sound, bool loops)
    {
        var bands = Band().Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "sounds.md")))
            .Select(row => (
                Loudest: double.Parse(row.Groups["loudest"].Value, CultureInfo.InvariantCulture),
                Softest: double.Parse(row.Groups["softest"].Value, CultureInfo.InvariantCulture),
                Sounds: row.Groups["sounds"].Value))
            .ToList();
        Assert.Equal(3, bands.Count);

        var named = bands.Where(band => band.Sounds.Split(", ").Any(name => Named(name, sound))).ToList();
        var band = loops ? bands.Single(band => band.Sounds == Loops)
            : named.Count == 1 ? named[0]
            : bands.Single(band => band.Sounds == Others);
        Assert.True(named.Count <= 1, $"{sound} is in more than one band.");
        return (band.Softest, band.Loudest);
    }

    private static bool Named(string name, string sound) =>
        name.StartsWith('`') && Regex.IsMatch(sound, "^" + Regex.Escape(name.Trim('`')).Replace(@"\*", ".*") + "$");

    [GeneratedRegex(@"^\| [^|]+ \| (?<loudest>-[0-9.]+) to (?<softest>-[0-9.]+) \| (?<sounds>[^|]+) \|$", RegexOptions.Multiline)]
    private static partial Regex Band();
}
