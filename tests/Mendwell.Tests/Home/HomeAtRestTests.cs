/*
 * Measures over two seconds of game steps how often the resting home screen is redrawn and whether
 * drawing only the changes gives a true picture. One renderer updates a surface that lives through
 * the whole run, while the other paints each due frame from scratch. WorstDifference compares the
 * two, and the largest gap of the run is checked at the end.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Home;

public sealed class HomeAtRestTests
{
    private static readonly Viewport View = new(270, 450);

    [Fact]
    public void The_home_screen_in_front_of_a_weeping_story_is_drawn_fifteen_to_twenty_times_a_second_each_frame_whole_and_true()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle().Wait(1);
        using var changes = new Renderer(usesWorkers: false);
        using var whole = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        var stage = game.Run.Stage;
        var (frames, since, worst) = (0, 0, 0);
        for (var step = 0; step < 2 * Run.StepsPerSecond; step++)
        {
            game.Step();
            since++;
            if (changes.IsDue(stage, since))
            {
                // Age 0 marks the first frame, when the surface holds no earlier picture; from
                // then on it is 1, because the surface holds the frame drawn last.
                changes.DrawChanges(stage, kept.Canvas, View, age: frames == 0 ? 0 : 1);
                using var all = whole.Snapshot(stage, View);
                using var shown = kept.Snapshot();
                worst = Math.Max(worst, WorstDifference(all, shown));
                (frames, since) = (frames + 1, 0);
            }
        }

        // 40 frames were it drawn 20 times a second throughout: the girl's breath is slow.
        Assert.InRange(frames, 30, 38);
        Assert.InRange(worst, 0, 2);
    }

    private static int WorstDifference(SKImage expected, SKImage actual)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        var worst = 0;
        // Indexes both spans by the length of the first, so the two images must be of the same
        // size and pixel layout.
        for (var i = 0; i < left.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(left[i] - right[i]));
        }

        return worst;
    }
}
