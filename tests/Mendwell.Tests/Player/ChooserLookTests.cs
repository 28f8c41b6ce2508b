/*
 * Draws the same stage twice on each step while the settings close under the language chooser,
 * once with a Renderer kept alive throughout and once painted plainly onto a new surface. A
 * handler on Stepped collects the worst byte difference of each step, and the assertion goes over
 * that list when the waiting is done. Plainly makes the reference picture; WorstAbove compares the
 * two and disposes of both.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Input;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Player;

public sealed class ChooserLookTests
{
    /// <summary>The rows above the home's Play button, which keeps pulsing and so stands still beneath a shade.</summary>
    private const int UnderPlay = 700;

    [Fact]
    public void Settings_closing_beneath_the_language_chooser_look_on_every_frame_as_they_do_drawn_plainly()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle();
        game.Tap("Settings").WaitFor("SetLayer").Tap("language").WaitFor("LanguageLayer").Wait(0.5f);
        using var window = new Renderer(usesWorkers: false);
        using var plain = new Painter(usesWorkers: false);
        var view = Pilot.Window;
        var worst = new List<int>();
        // Subscribed only after the chooser has opened, so the frames of its opening are not
        // compared.
        game.Stepped += () => worst.Add(WorstAbove(UnderPlay, window.Snapshot(game.Run.Stage, view), Plainly(game, plain, view)));

        game.Wait(0.1f).Key(Key.Escape).Wait(0.6f);

        Assert.All(worst, difference => Assert.InRange(difference, 0, 2));
    }

    private static SKImage Plainly(Pilot game, Painter painter, Viewport view)
    {
        using var surface = SKSurface.Create(new SKImageInfo(view.Width, view.Height));
        (painter.Density, painter.ArtDensity) = (view.Density, view.Density * game.Run.Stage.RenderScale);
        painter.Art.Budget = painter.Lettering.Budget = 1L << 30;
        painter.Art.NextFrame();
        painter.Lettering.NextFrame();
        surface.Canvas.Clear(Renderer.Night);
        painter.Paint(surface.Canvas, game.Run.Stage.Root, view.WorldToPixels, view.Canvas);
        return surface.Snapshot();
    }

    private static int WorstAbove(int rows, SKImage first, SKImage second)
    {
        using (first)
        using (second)
        {
            using var a = first.PeekPixels();
            using var b = second.PeekPixels();
            var left = a.GetPixelSpan();
            var right = b.GetPixelSpan();
            var worst = 0;
            // RowBytes counts any padding too, so this spans whole rows from the top. Both
            // pictures must share one pixel layout and have at least that many rows.
            for (var i = 0; i < rows * a.RowBytes; i++)
            {
                worst = Math.Max(worst, Math.Abs(left[i] - right[i]));
            }

            return worst;
        }
    }
}
