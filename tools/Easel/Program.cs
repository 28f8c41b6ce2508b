/*
 * Draws sprites from SVG sheets onto one PNG, and hands other work to the subcommands registered
 * on the root command. The root action opens the sheets, keeps the sprites whose names match, and
 * passes them as labelled pictures to ContactSheet.Draw. With a clip pattern each sprite first
 * goes through Frames, which turns it into one still for each moment in time.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Rigs;
using SkiaSharp;

var files = new Argument<FileInfo[]>("sheets") { Description = "SVG sheets to draw.", Arity = ArgumentArity.OneOrMore };
var output = new Option<FileInfo>("--out", "-o") { Description = "The PNG to write.", Required = true };
var only = new Option<string>("--only")
{
    Description = "A pattern that sprite names must match.",
    DefaultValueFactory = _ => "",
};
var scale = new Option<float>("--scale") { Description = "Pixels to a canvas unit.", DefaultValueFactory = _ => 1 };
var width = new Option<int>("--width") { Description = "The picture's width.", DefaultValueFactory = _ => 1560 };
var paper = new Option<string>("--paper") { Description = "The background colour.", DefaultValueFactory = _ => "#5B7268" };
var clip = new Option<string>("--clip") { Description = "Draws the sprites as rigs, playing all clips that match this pattern." };
var times = new Option<float[]>("--times")
{
    Description = "The seconds at which to draw a rig. Without them, six moments from start to end.",
    AllowMultipleArgumentsPerToken = true,
};
var skin = new Option<string>("--skin") { Description = "The skin of the rigs." };

var command = new RootCommand("Draws the sprites of art sheets side by side, as the game draws them.")
{
    files, output, only, scale, width, paper, clip, times, skin, Easel.SoundCommand.Create(), Easel.MixCommand.Create(), Easel.LoopsCommand.Create(),
    Easel.RelaxedCommand.Create(),
    Easel.CensusCommand.Create(),
    Easel.FirstPlayCommand.Create(),
};
command.SetAction(given =>
{
    // The default pattern is empty, and an empty regular expression matches any name, so without
    // --only no sprite is dropped.
    var pattern = new Regex(given.GetRequiredValue(only));
    var sprites = given.GetRequiredValue(files)
        .SelectMany(file => Sheet.Open(file.FullName).Sprites)
        .Where(sprite => pattern.IsMatch(sprite.Name))
        .SelectMany(sprite => given.GetValue(clip) is { } clips
            ? Frames(RigData.Of(sprite), new Regex(clips), given.GetValue(times), given.GetValue(skin))
            : [(sprite.Name, sprite)])
        .ToList();
    using var picture = Easel.ContactSheet.Draw(
        sprites, given.GetValue(scale), given.GetValue(width), SKColor.Parse(given.GetValue(paper)));
    using var png = picture.Encode();
    File.WriteAllBytes(given.GetRequiredValue(output).FullName, png.ToArray());
    // Counts the pictures drawn, not the sprites matched: one sprite drawn as a rig at six moments
    // adds six.
    Console.WriteLine($"{sprites.Count} sprites");
});
return command.Parse(args).Invoke();

static IEnumerable<(string, IRasterSource)> Frames(RigData rig, Regex pattern, float[]? times, string? skin)
{
    const int Moments = 6;
    var clips = rig.ClipNames.Where(name => pattern.IsMatch(name)).ToList();
    // The longest matching clip sets the span. DefaultIfEmpty supplies a zero when no clip
    // matches, because Max would throw on an empty sequence.
    var length = clips.Select(rig.DurationOf).DefaultIfEmpty().Max();
    // Dividing by one less than the count puts a still at both ends: a length of 2 s gives 0, 0.4,
    // 0.8, 1.2, 1.6 and 2. A length of zero gives six equal moments, which Distinct reduces to
    // one.
    var moments = times is [_, ..] ? times : Enumerable.Range(0, Moments).Select(i => length * i / (Moments - 1)).Distinct();
    return moments.Select(time => ($"{rig.Sprite.Name} {time:0.##} s", rig.Still(clips, time, skin)));
}
