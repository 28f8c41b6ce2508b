using System.CommandLine;
using System.Diagnostics;
using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>
/// How late a sound is heard the first time that it is played: the game asks for it on a step, and a device that reads a
/// step's worth at a time, as the game's does, hears it once its samples are made. Each recipe is played cold, as the game
/// played it before it rendered its rewards ahead, or, with <c>--ahead</c>, after it has been rendered, as the game now
/// keeps its rewards.
/// </summary>
internal static class FirstPlayCommand
{
    private const int StepFrames = Mixer.SampleRate / 60;
    private const string ClickRecipe = "look/sounds/button.sound.json";

    public static Command Create()
    {
        var recipes = new Argument<FileInfo[]>("recipes") { Description = "Sounds to play.", Arity = ArgumentArity.OneOrMore };
        var ahead = new Option<bool>("--ahead") { Description = "Renders each sound before it is asked for." };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var command = new Command("firstplay", "Measures how long after it is asked for a sound is first heard.") { recipes, ahead, content };
        command.SetAction(given =>
        {
            // The game has made its click before anything else, so the synthesiser is warm by the first reward.
            _ = Delay(AudioClip.Load(Path.Combine(given.GetRequiredValue(content).FullName, ClickRecipe)));
            var delays = new List<double>();
            foreach (var recipe in given.GetRequiredValue(recipes))
            {
                var clip = AudioClip.Load(recipe.FullName);
                if (given.GetValue(ahead))
                {
                    _ = Playback.Ready(recipe.FullName);
                }

                var delay = Delay(clip);
                delays.Add(delay);
                Console.WriteLine($"{recipe.Directory?.Parent?.Name}/{recipe.Name.Split('.')[0]} {clip.Duration:0.00} s, " +
                    $"{clip.TakeCount} takes: heard {delay:0} ms after it is asked for");
            }

            delays.Sort();
            Console.WriteLine($"{delays.Count} sounds: {delays[0]:0} to {delays[^1]:0} ms, median {delays[delays.Count / 2]:0} ms");
        });
        return command;
    }

    /// <summary>
    /// Milliseconds from the step that asks for the clip to the device's first read in which it sounds. The device reads a
    /// step's worth at a time, as the game steps, so a sound that is ready before it is asked for is heard at once.
    /// </summary>
    private static double Delay(AudioClip clip)
    {
        var mixer = new Mixer();
        var voices = new EffectVoices(mixer, Playback.EffectSources, seed: 1);
        var buffer = new float[StepFrames * Mixer.Channels];
        mixer.Read(buffer);
        var clock = Stopwatch.StartNew();
        _ = voices.Play(clip.Recipe, clip, 1);
        mixer.Advance(1f / 60);
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            mixer.Read(buffer);
            if (buffer.AsSpan().ContainsAnyExcept(0f))
            {
                return clock.Elapsed.TotalMilliseconds;
            }

            Thread.Sleep(TimeSpan.FromSeconds(1.0 / 60));
            mixer.Advance(1f / 60);
        }

        return double.PositiveInfinity;
    }
}
