/*
 * Defines the gallery command, which saves a picture of each chosen screen and reports the
 * problems found. Shoot pairs the exhibits of the rooms with the languages, has Gallery.Visit go
 * through them in parallel, and gathers the problems it returns. The visits share one set of layer
 * types, from which Shoot afterwards tells which screens no picture shows. The contact sheets come
 * after the visits, as they are built from the picture files on disk.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Mendwell.Piloting;

internal static class GalleryCommand
{
    private const string AllLanguages = "all";

    public static Command Create()
    {
        var output = new Argument<string>("out") { Description = "The folder for the pictures." };
        var area = new Option<string>("--area").AcceptOnlyFromAmong([.. GalleryRoom.All.Select(room => room.Area).Distinct()]);
        var language = new Option<string>("--lang") { DefaultValueFactory = _ => "en" }
            .AcceptOnlyFromAmong([.. TextTable.LanguageCodes, AllLanguages]);
        var only = new Option<string>("--only")
        {
            Description = "A pattern that picture names must match.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("gallery", "Takes a picture of every screen and checks its text.")
        {
            output, area, language, only,
        };
        command.SetAction(given => Shoot(
            given.GetRequiredValue(output),
            given.GetValue(area),
            given.GetRequiredValue(language) is var code && code == AllLanguages ? TextTable.LanguageCodes : [code],
            new Regex(given.GetRequiredValue(only))));
        return command;
    }

    private static int Shoot(string output, string? area, IReadOnlyList<string> languages, Regex only)
    {
        // An exhibit without text is taken only in the first language: with three languages, ten
        // exhibits of which four have text give 4 * 3 + 6 = 18 pictures.
        var wanted =
            from room in GalleryRoom.All
            where area is null || room.Area == area
            from exhibit in room.Exhibits
            where only.IsMatch(exhibit.Name)
            from language in languages.Take(exhibit.HasText ? languages.Count : 1)
            let file = Path.Combine(output, room.Area, $"{exhibit.Name}.{language}.png")
            select (room.Area, Exhibit: exhibit, Language: language, File: file);
        // Listed once, since the query would otherwise run again for each use below.
        var pictures = wanted.ToList();
        var shown = new HashSet<LayerType>();
        // AsOrdered keeps the problems in picture order, whichever visit ends first.
        var problems = pictures.AsParallel().AsOrdered()
            .SelectMany(each => Gallery.Visit(each.Exhibit, each.Language, each.File, shown)
                .Select(problem => $"{each.File}: {problem}"))
            .ToList();

        // Only the whole gallery has to show every screen.
        if (area is null && only.ToString().Length == 0)
        {
            problems.AddRange(LayerCfg.Screens.Except(shown).Select(type => $"no picture shows {type}"));
        }

        // One sheet an area, in the first language, as every exhibit is taken in that one. A
        // picture with no file is left out.
        var sheets = pictures.Where(each => each.Language == languages[0] && File.Exists(each.File)).GroupBy(each => each.Area);
        foreach (var sheet in sheets)
        {
            ContactSheet.Save([.. sheet.Select(each => each.File)], Path.Combine(output, $"{sheet.Key}.png"));
        }

        problems.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"{pictures.Count} pictures, {shown.Count} of {LayerCfg.Screens.Count()} screens, {problems.Count} problems");
        // A choice that matches no picture counts as a failure too.
        return problems.Count == 0 && pictures.Count > 0 ? 0 : 1;
    }
}
