/*
 * Visits the exhibits of the gallery rooms and gathers the problems found in them. One test takes
 * a room at a time, by type name, through its languages; the other collects the screens shown in
 * English and compares them with the screen table.
 */
using Mendwell.Game.Framework;
using Mendwell.Piloting;

namespace Mendwell.Tests.Scenarios;

public sealed class GalleryTests
{
    public static TheoryData<string> Rooms => [.. GalleryRoom.All.Select(room => room.GetType().Name)];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_screen_opens_and_its_text_fits_in_every_language(string room)
    {
        var hasCjkFont = Mendwell.Engine.Text.Font.Bold.CanShow("語한", "ja");
        // With CI set to "true" the test runs even when the font is missing.
        Assert.SkipUnless(
            hasCjkFont || Environment.GetEnvironmentVariable("CI") == "true", "No font for Japanese, Korean and Chinese.");

        // An exhibit with text is visited once per language code, one without text just once, in
        // "en".
        var visits =
            from exhibit in GalleryRoom.All.Single(each => each.GetType().Name == room).Exhibits
            from language in exhibit.HasText ? TextTable.LanguageCodes : ["en"]
            select (Exhibit: exhibit, Language: language);
        var problems = visits.AsParallel()
            .SelectMany(each => Gallery.Visit(each.Exhibit, each.Language)
                .Select(problem => $"{each.Exhibit.Name}.{each.Language}: {problem}"))
            .ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Every_screen_of_the_table_is_in_some_picture()
    {
        // The text of each picture is checked above; here only the screens that it holds count.
        var shown = new HashSet<DataConstant.LayerType>();
        GalleryRoom.All
            .SelectMany(room => room.Exhibits)
            .AsParallel()
            .ForAll(exhibit => Gallery.Visit(exhibit, "en", shown: shown));

        // Fails for a table screen that no exhibit showed; shown screens outside the table don't
        // matter.
        Assert.Empty(LayerCfg.Screens.Except(shown));
    }
}
