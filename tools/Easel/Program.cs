using System.CommandLine;
using System.Text.RegularExpressions;
using Mendwell.Engine.Drawing;
using SkiaSharp;

var files = new Argument<FileInfo[]>("sheets") { Description = "SVG sheets to draw.", Arity = ArgumentArity.OneOrMore };
var output = new Option<FileInfo>("--out", "-o") { Description = "The PNG to write.", Required = true };
var only = new Option<string>("--only") { Description = "A pattern that sprite names must match.", DefaultValueFactory = _ => "" };
var scale = new Option<float>("--scale") { Description = "Pixels to a canvas unit.", DefaultValueFactory = _ => 1 };
var width = new Option<int>("--width") { Description = "The picture's width.", DefaultValueFactory = _ => 1560 };
var paper = new Option<string>("--paper") { Description = "The background colour.", DefaultValueFactory = _ => "#5B7268" };

var command = new RootCommand("Draws the sprites of art sheets side by side, as the game draws them.")
{
    files, output, only, scale, width, paper, Easel.SoundCommand.Create(),
};
command.SetAction(given =>
{
    var pattern = new Regex(given.GetRequiredValue(only));
    var sprites = given.GetRequiredValue(files)
        .SelectMany(file => Sheet.Open(file.FullName).Sprites)
        .Where(sprite => pattern.IsMatch(sprite.Name))
        .ToList();
    using var picture = Easel.ContactSheet.Draw(
        sprites, given.GetValue(scale), given.GetValue(width), SKColor.Parse(given.GetValue(paper)));
    using var png = picture.Encode();
    File.WriteAllBytes(given.GetRequiredValue(output).FullName, png.ToArray());
    Console.WriteLine($"{sprites.Count} sprites");
});
return command.Parse(args).Invoke();
