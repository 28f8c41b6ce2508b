/*
 * Builds the sound command, which turns sound recipes into 16-bit WAV files and prints the length
 * and loudness of each. A recipe is loaded as a clip, a take of it goes through Mixed to become
 * samples, and those samples are both written by WaveFile.Write and measured. The figures
 * therefore describe the mixer's output, not the recipe's raw samples.
 */
using System.CommandLine;
using Mendwell.Engine.Audio;

namespace Easel;

internal static class SoundCommand
{
    public static Command Create()
    {
        var recipes = new Argument<FileInfo[]>("recipes") { Description = "Sounds to render.", Arity = ArgumentArity.OneOrMore };
        var output = new Option<DirectoryInfo>("--out", "-o") { Description = "The folder to write to.", Required = true };
        var takes = new Option<bool>("--takes") { Description = "Writes every take of a sound that has several, each apart." };
        var command = new Command("sound", "Writes sound recipes as WAV files, as the game plays them.") { recipes, output, takes };
        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(output);
            folder.Create();
            foreach (var recipe in given.GetRequiredValue(recipes))
            {
                // Areas may use the same name: boardgame/sounds/music.sound.json becomes boardgame-music.wav, and its
                // second take boardgame-music.2.wav.
                var name = $"{recipe.Directory?.Parent?.Name}-{recipe.Name.Split('.')[0]}";
                var sound = AudioClip.Load(recipe.FullName);
                // Without --takes only take 0 is written, however many the sound has.
                foreach (var take in Enumerable.Range(0, given.GetValue(takes) ? sound.TakeCount : 1))
                {
                    // Takes count from 0 but file names from 1, and the first has no number: take
                    // 1 ends in .2.wav.
                    var file = take == 0 ? $"{name}.wav" : $"{name}.{take + 1}.wav";
                    var clip = sound.Take(take);
                    var mixed = Mixed(clip);
                    WaveFile.Write(mixed, Path.Combine(folder.FullName, file));
                    // Converted back from the rounded 16-bit samples, so that the measurement
                    // covers what the file holds. Dividing by the factor that Mixed multiplied by
                    // returns 32767 to exactly 1.
                    var heard = mixed.Select(sample => (float)sample / short.MaxValue).ToArray();
                    // Followed by silence, so that the shortest sounds fill a window of 400 ms too.
                    var loudness = Loudness.Of([.. heard, .. new float[Mixer.SampleRate * Mixer.Channels * 4 / 10]]);
                    // The level is taken from the clip without the added silence, the other two
                    // figures from the padded copy.
                    Console.WriteLine($"{file} {clip.Duration:0.00} s, level {KWeighting.LoudestTenth(heard, clip.IsSeamless):0.0}, " +
                        $"loudest 400 ms {loudness.LoudestMomentary:0.0} LUFS, {loudness.TruePeak:0.0} dBTP");
                }
            }
        });
        return command;
    }

    /// <summary>What the device hears of the clip alone at full volume: the mixer's output, after its limiter.</summary>
    private static short[] Mixed(AudioClip clip) =>
        [.. Alone.Heard(clip).Select(sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue))];
}
