/*
 * Checks that SVG sheets are read and painted properly, by pixel for small drawings and by a mere
 * run through for the game's own. Sheet.Open reads a file, and its sprites paint themselves on a
 * Skia canvas. Tests that need a sheet of their own write it into a scratch folder, built on the
 * shared Definitions.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class SheetTests
{
    /// <summary>
    /// The ramp has two stops at one half, so it jumps from red to blue without a blend, and down
    /// takes over these stops but runs from top to bottom.
    /// </summary>
    private const string Definitions =
        """
        <linearGradient id="ramp">
          <stop stop-color="#F00"/><stop offset="50%" stop-color="#F00"/><stop offset=".5" stop-color="#00F"/>
        </linearGradient>
        <linearGradient id="down" href="#ramp" x2="0" y2="1"/>
        <pattern id="bars" width="4" height="4" patternUnits="userSpaceOnUse">
          <rect x="2" width="2" height="4" fill="#00F"/>
        </pattern>
        <clipPath id="left"><rect width="5" height="10"/></clipPath>
        <mask id="right"><rect x="5" width="5" height="10" fill="#FFF"/></mask>
        <rect id="all" width="10" height="10"/>
        <symbol id="dot" viewBox="-1 -1 2 2"><circle r="50" fill="currentColor"/></symbol>
        """;

    /// <summary>
    /// Colours are alpha first and are read at 1 7 and 6 7. The bars repeat every 4 units, so x 6
    /// falls on the blue half at 2. The two half-transparent squares overlap at x 6 and still give
    /// 80 there, because opacity applies to the group as a whole. The rotation takes the dashed
    /// line to y 7 and its first dash to x 5 to 10.
    /// </summary>
    [Theory]
    [InlineData("""<use href="#all" fill="url(#down)"/>""", "#ff0000ff", "#ff0000ff")]
    [InlineData("""<rect x="4" width="8" height="10" fill="url(#ramp)"/>""", "#00000000", "#ffff0000")]
    [InlineData("""<use href="#all" fill="url(#bars)"/>""", "#00000000", "#ff0000ff")]
    [InlineData("""<use href="#all" fill="red" clip-path="url(#left)"/>""", "#ffff0000", "#00000000")]
    [InlineData("""<use href="#all" fill="red" mask="url(#right)"/>""", "#00000000", "#ffff0000")]
    [InlineData("""<g color="#00F"><use href="#dot" x="6" y="6"/></g>""", "#00000000", "#ff0000ff")]
    [InlineData("""<g opacity=".5" fill="#F00"><use href="#all"/><use href="#all" x="5"/></g>""", "#80ff0000", "#80ff0000")]
    [InlineData(
        """<path d="M0 0h10" stroke="#F00" stroke-width="4" stroke-dasharray="5" transform="rotate(180 5 3.5)"/>""",
        "#00000000",
        "#ffff0000")]
    public void A_sprite_is_drawn_as_its_SVG_says(string shapes, string left, string right)
    {
        using var folder = new ScratchFolder();
        var file = Path.Combine(folder.Path, "sheet.svg");
        File.WriteAllText(file, $"""<svg><defs>{Definitions}</defs><symbol id="s" viewBox="0 0 10 10">{shapes}</symbol></svg>"""
            .Replace("<svg>", """<svg xmlns="http://www.w3.org/2000/svg">""", StringComparison.Ordinal));
        using var pixels = new SKBitmap(10, 10);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();

        Sheet.Open(file).Find("s")!.Paint(canvas);

        Assert.Equal((left, right), (pixels.GetPixel(1, 7).ToString(), pixels.GetPixel(6, 7).ToString()));
    }

    [Fact]
    public void Threads_that_open_one_sheet_at_once_get_the_same_one()
    {
        using var folder = new ScratchFolder();
        var file = Path.Combine(folder.Path, "sheet.svg");
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg">{Definitions}</svg>""");
        const int threads = 8;
        // Holds every thread until all eight have arrived, so that they ask for the file together.
        using var start = new Barrier(threads);

        // LongRunning gives each task a thread of its own, so waiting at the barrier does not use
        // up the pool. ToList starts them all before the first Result is read; a lazy query would
        // wait for one task that waits for the other seven.
        var sheets = Enumerable.Range(0, threads)
            .Select(_ => Task.Factory.StartNew(
                () =>
                {
                    start.SignalAndWait();
                    return Sheet.Open(file);
                },
                TaskCreationOptions.LongRunning))
            .ToList();

        Assert.Single(sheets.Select(opening => opening.Result).Distinct());
    }

    [Fact]
    public void Every_sprite_of_the_game_can_be_drawn()
    {
        var sprites = Directory.EnumerateFiles(Content.Root, "*.svg", SearchOption.AllDirectories)
            .SelectMany(file => Sheet.Open(file).Sprites)
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite => SvgPainter.Record(SKRect.Create(sprite.Size.X, sprite.Size.Y), sprite.Paint).Dispose());
    }
}
