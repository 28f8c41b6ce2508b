/*
 * Measures what the window has to redraw while the checkout rests over the shop. The same game is
 * measured twice by FramesAtRest, first with the shop alone and then with the checkout on top. The
 * test compares the two frame counts and requires the changed areas of the second run to lie
 * inside the dialog.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;
using Mendwell.Piloting;
using SkiaSharp;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Shops;

public sealed class CheckoutAtRestTests
{
    private static readonly Viewport View = new(270, 450);

    [Fact]
    public void The_checkout_at_rest_over_the_shop_changes_nothing_beneath_its_shade_and_shows_no_more_often_than_the_shop()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle();
        game.Open(LayerType.KShopLayer).Wait(1);
        var shopFrames = FramesAtRest(game, out _);

        game.Tap("Pack1/card/Buy").WaitFor("Checkout").Wait(1);
        var checkout = game.Run.Stage.Root.Children[^1];
        Assert.Equal("Checkout", checkout.Name);
        // The last child is the topmost, here the dialog. Its bounds are turned into the pixels
        // that the renderer reports, and the check allows one pixel of rounding on each side.
        var dialog = checkout.Children[^1].WorldBounds.Transformed(View.WorldToPixels);
        var checkoutFrames = FramesAtRest(game, out var changed);

        // The dialog's rays turn; all about it is the shop beneath the shade, which the cat and the floating icons move in.
        Assert.All(changed, rect => Assert.True(
            rect.Left >= dialog.Min.X - 1 && rect.Right <= dialog.Max.X + 1 && rect.Top >= dialog.Min.Y - 1 && rect.Bottom <= dialog.Max.Y + 1,
            $"{rect} lies outside the dialog"));
        // The lower bound matters: with no frames at all, the check above would pass on an empty
        // list.
        Assert.InRange(checkoutFrames, 1, shopFrames);
    }

    /// <summary>Frames that the window would show over three seconds at rest, after one to settle, and where they changed.</summary>
    private static int FramesAtRest(Pilot game, out List<SKRectI> changed)
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        var stage = game.Run.Stage;
        var (frames, since, isFirst) = (0, 0, true);
        changed = [];
        for (var step = 0; step < 4 * Run.StepsPerSecond; step++)
        {
            game.Step();
            since++;
            if (renderer.IsDue(stage, since))
            {
                // The first drawing goes to a blank surface, so age 0 tells the renderer that
                // nothing on it can be kept; later ones build on the frame just before. Frames of
                // the first second are drawn but not counted, as the later changes rest on them.
                renderer.DrawChanges(stage, kept.Canvas, View, age: isFirst ? 0 : 1);
                if (step >= Run.StepsPerSecond)
                {
                    frames++;
                    changed.AddRange(renderer.Changed);
                }

                (since, isFirst) = (0, false);
            }
        }

        return frames;
    }
}
