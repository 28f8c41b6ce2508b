/*
 * Builds the mix command, whose action renders scenes to stereo samples and prints how loud they
 * are. Names become scenes through Scene.Named, and the samples from Scene.Mix go to Loudness.Of
 * and KWeighting.LoudestTenth. Only the mix of a whole scene can reach WaveFile.Write, and only
 * when an output folder was given.
 */
using System.CommandLine;
using Mendwell.Engine.Audio;

namespace Easel;

internal static class MixCommand
{
    public static Command Create()
    {
        var scenes = new Argument<string[]>("scenes")
        {
            Description = $"What to play: {string.Join(", ", Scene.All.Select(scene => scene.Name))}. All of them without one.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var output = new Option<DirectoryInfo>("--out", "-o") { Description = "The folder to write the mixes to." };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var command = new Command(
            "mix", "Mixes stretches of play as the game's mixer does, and measures their loudness, whole and in parts.")
        {
            scenes, output, content,
        };
        command.SetAction(given =>
        {
            var folder = given.GetValue(output);
            folder?.Create();
            // Null or an empty list selects all scenes. Scene.Named runs lazily in the loop, so an
            // unknown name throws only after the scenes before it have been measured.
            var names = given.GetValue(scenes) is [_, ..] chosen ? chosen : [.. Scene.All.Select(scene => scene.Name)];
            foreach (var scene in names.Select(Scene.Named))
            {
                Console.WriteLine($"{scene.Name}: {scene.About}");
                // A scene without music or without cues has nothing to split, so it is measured
                // once.
                var parts = scene.Music is null || scene.Cues.Count == 0 ? [scene] : new[] { scene, scene.EffectsOnly, scene.MusicOnly };
                foreach (var part in parts)
                {
                    var mix = part.Mix(given.GetRequiredValue(content).FullName, out var frames);
                    // The partial scenes carry their part in brackets after the name. For "play
                    // (effects)" this drops the first 4 + 2 characters and the last one, which
                    // leaves "effects".
                    var name = part == scene ? "all" : part.Name[(scene.Name.Length + 2)..^1];
                    var limited = frames * 1000.0 / Mixer.SampleRate;
                    Console.WriteLine($"  {name,-8} {Loudness.Of(mix)}, loudest tenth {KWeighting.LoudestTenth(mix):0.0} LUFS, " +
                        $"limited for {limited:0} ms");
                    if (folder is not null && part == scene)
                    {
                        WaveFile.Write([.. mix.Select(sample => (short)Math.Round(sample * short.MaxValue))],
                            Path.Combine(folder.FullName, scene.Name + ".wav"));
                    }
                }
            }
        });
        return command;
    }
}
