/*
 * Checks that a renderer which repaints just what changed ends with the same pixels as one that
 * draws the whole stage, and that it puts off slow background motion for the right number of
 * steps. The pixel tests change the stage, call Step, then DrawChanges with the age of the
 * surface, and compare with the Snapshot of a fresh renderer. Age counts how many draws ago the
 * surface was painted, with 0 for a surface whose pixels count for nothing. The pace tests ask
 * IsDue how many steps after a draw the next one should come.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Tweens;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class DamageTests : BareRun
{
    /// <summary>
    /// Much wider than the stage is for its height, so the comparisons take in the space beside the
    /// canvas too.
    /// </summary>
    private static readonly Viewport View = new(400, 128);

    /// <summary>
    /// Each name picks an arm of the switch in the test below. A new name needs an arm of its own
    /// there, because the default arm, which "remove" relies on, destroys left.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "turn", "colour", "fade", "hide", "reorder", "add", "remove"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Drawing_only_what_changed_on_kept_pixels_looks_as_drawing_all(string change)
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        // The two boxes overlap, left from -300 to 0 across and right from -200 to 100, so
        // bringing left to the front changes pixels although nothing moves.
        var (left, right) = (Root.Add(new Box(Color.White).Sized(300).At(-150, 0)), Root.Add(new Box(Color.Hex(0xFF8800)).Sized(300).At(-50, 100)));
        Assert.True(renderer.DrawChanges(Run.Stage, kept.Canvas, View, age: 0));
        // Nothing has changed since the draw before, so the answer is false; this also proves that
        // the true after the change below comes from that change.
        Assert.False(renderer.DrawChanges(Run.Stage, kept.Canvas, View, age: 1));

        Action act = change switch
        {
            "move" => () => left.X = 120,
            "turn" => () => right.Rotation = 30,
            "colour" => () => right.Tint = Color.Hex(0x00FF00),
            "fade" => () => left.Alpha = 0.3f,
            "hide" => () => right.Hidden = true,
            "reorder" => left.BringToFront,
            "add" => () => Root.Add(new Box(Color.Hex(0xFF0000)).Sized(80).At(200, -20)),
            _ => () => left.Destroy(),
        };
        act();
        Step();
        Assert.True(renderer.DrawChanges(Run.Stage, kept.Canvas, View, age: 1));

        using var whole = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(whole.Snapshot(Run.Stage, View)), PixelsOf(kept.Snapshot()));
    }

    /// <summary>
    /// Two surfaces take turns, as the buffers of a window do. The second gets the frames with the
    /// box at 120 and at 240, so its last draw has to clear the box at 120, a place that the frame
    /// between, at 180, had already left.
    /// </summary>
    [Fact]
    public void A_buffer_two_frames_old_is_given_the_changes_of_both()
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var first = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        using var second = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        var box = Root.Add(new Box(Color.White).Sized(100));
        renderer.DrawChanges(Run.Stage, first.Canvas, View, age: 0);
        renderer.DrawChanges(Run.Stage, second.Canvas, View, age: 0);
        for (var frame = 0; frame < 4; frame++)
        {
            box.X = 60 * (frame + 1);
            Step();
            renderer.DrawChanges(Run.Stage, (frame % 2 == 0 ? first : second).Canvas, View, age: 2);
        }

        using var whole = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(whole.Snapshot(Run.Stage, View)), PixelsOf(second.Snapshot()));
    }

    /// <summary>
    /// The loop makes frames - 1 = 4 draws before the one under test. Age 4 then points back to the
    /// first of them, and age 9 to before there were any. The surface is filled with magenta, so a
    /// part left unpainted shows up in the comparison.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(5, 9)]
    public void A_buffer_older_than_the_frames_remembered_is_drawn_whole(int frames, int age)
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var buffer = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        Root.Add(new Box(Color.Hex(0x336699)).Sized(60).At(100, 0));
        var box = Root.Add(new Box(Color.White).Sized(20));
        for (var frame = 1; frame < frames; frame++)
        {
            box.X = 10 * frame;
            Step();
            renderer.DrawChanges(Run.Stage, buffer.Canvas, View, age: frame == 1 ? 0 : 1);
        }

        // What the buffer holds from before is no frame of this renderer's.
        buffer.Canvas.Clear(SKColors.Magenta);
        box.X = -60;
        Step();
        Assert.True(renderer.DrawChanges(Run.Stage, buffer.Canvas, View, age));

        using var whole = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(whole.Snapshot(Run.Stage, View)), PixelsOf(buffer.Snapshot()));
    }

    [Fact]
    public void A_frame_in_which_thousands_of_things_move_is_joined_quickly_and_misses_none()
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        // Lays 30 rows of 100 specks, 4 apart across and 2 apart down: speck 250 has x = 50 * 4 -
        // 200 = 0 and y = 2 * 2 - 30 = -26.
        var specks = Enumerable.Range(0, 3000)
            .Select(i => Root.Add(new Box(Color.White).Sized(2).At(i % 100 * 4 - 200, i / 100 * 2 - 30)))
            .ToList();
        renderer.DrawChanges(Run.Stage, kept.Canvas, View, age: 0);
        foreach (var speck in specks)
        {
            speck.Y += 1;
        }

        Step();
        // Taken after the step, so that the time measured is that of joining and drawing the
        // changes and not of moving 3000 nodes.
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Assert.True(renderer.DrawChanges(Run.Stage, kept.Canvas, View, age: 1));

        // Joined pair by pair, these took many seconds.
        Assert.InRange(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds, 0, 1);
        using var whole = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(whole.Snapshot(Run.Stage, View)), PixelsOf(kept.Snapshot()));
    }

    [Fact]
    public void A_window_shown_only_what_changed_matches_a_whole_frame_through_busy_and_quiet_frames()
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var back = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        using var window = SKSurface.Create(new SKImageInfo(View.Width, View.Height));
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        var cover = Root.Add(new Box(Color.Hex(0x224422)) { Size = Stage.Size });
        var box = Root.Add(new Box(Color.White).Sized(40));
        var far = Root.Add(new Box(Color.Hex(0xFFCC00)).Sized(20).At(170, 40));
        // Changes to the cover touch the whole stage and moves of a box a small part of it, so the
        // run passes from busy frames to quiet ones. An empty change is put before these nine, for
        // the first frame.
        Action[] frames =
        [
            () => cover.Alpha = 0.5f, () => cover.Alpha = 0.2f, () => box.X = 100, () => cover.Hidden = true, () => box.X = -100,
            () => box.Rotation = 20, () => (box.Y, far.Y) = (30, -40), () => box.Y = -30, () => box.Tint = Color.Hex(0xFF0000),
        ];
        var wholeFrames = 0;
        foreach (var change in frames.Prepend(() => { }))
        {
            change();
            Step();

            // As the window does: a frame after one that changed much of the view is drawn whole.
            var isWhole = renderer.ChangedShare > 0.6f;
            wholeFrames += isWhole ? 1 : 0;
            Assert.True(renderer.DrawChanges(Run.Stage, back.Canvas, View, isWhole ? 0 : 1));
            using var frame = back.Snapshot();
            // Copies just the rectangles that the renderer reports. One that is missing or too
            // small leaves old pixels in window, which has no other source, and the comparison at
            // the end finds them.
            foreach (var rect in renderer.Changed)
            {
                window.Canvas.Save();
                window.Canvas.ClipRect(rect);
                window.Canvas.DrawImage(frame, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
                window.Canvas.Restore();
            }
        }

        // Makes sure that the run took both ways: at least 2 of the 10 frames were drawn whole,
        // and at least 3 were not.
        Assert.InRange(wholeFrames, 2, frames.Length - 2);
        using var whole = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(whole.Snapshot(Run.Stage, View)), PixelsOf(window.Snapshot()));
    }

    [Fact]
    public void Ambient_motion_waits_for_its_turn_and_anything_else_is_due_at_once()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var glow = Root.Add(new Box(Color.White).Sized(50));
        var box = Root.Add(new Box(Color.White).Sized(50).At(100, 0));
        glow.ScaleTo(1.2f, 1).SetLoops(Tween.Forever, yoyo: true);
        renderer.Snapshot(Run.Stage, View).Dispose();

        Step();
        Assert.True(renderer.NeedsDraw(Run.Stage));
        // The second argument is the number of steps since the last draw. The glow loops forever,
        // so its change waits until the third step, although NeedsDraw already answers true; the
        // finite move of box below ends that wait.
        Assert.Equal([false, false, true], [renderer.IsDue(Run.Stage, 1), renderer.IsDue(Run.Stage, 2), renderer.IsDue(Run.Stage, 3)]);

        box.MoveXTo(200, 1);
        Step();
        Assert.True(renderer.IsDue(Run.Stage, 1));
    }

    [Fact]
    public void A_change_after_ambient_motion_that_threw_is_due_at_once()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var box = Root.Add(new Box(Color.White).Sized(50));
        var isThrowing = true;
        box.Sequence().AppendInterval(0.05f).AppendCallback(() =>
        {
            if (isThrowing)
            {
                throw new InvalidOperationException("The shine broke.");
            }
        }).SetLoops(Tween.Forever);
        renderer.Snapshot(Run.Stage, View).Dispose();

        // The callback comes 0.05 seconds into the loop, which is 3 steps at 60 a second, so 6
        // steps are sure to reach it. The exception leaves Step in the middle of an endless tween,
        // and the plain change of X below must not be taken for part of that tween.
        Assert.Throws<InvalidOperationException>(() => Step(6));
        isThrowing = false;
        renderer.Snapshot(Run.Stage, View).Dispose();
        box.X = 100;
        Assert.True(renderer.IsDue(Run.Stage, 1));
    }

    /// <summary>
    /// In each round the mover goes 3 steps, is drawn, goes 1 step more, and then the smallest
    /// count from 1 to 5 that IsDue accepts is noted. At 60 steps a second the drift covers 48 / 4
    /// / 60 = 0.2 pixels a step and the slide 1 pixel, and the drift alone comes to wait for 4.
    /// </summary>
    [Theory]
    [InlineData("drift", new[] { 3, 4, 4 })]
    [InlineData("slide", new[] { 3, 3, 3 })]
    [InlineData("turn", new[] { 3, 3, 3 })]
    public void Ambient_motion_that_moves_slowly_waits_longer_than_a_brisk_one(string motion, int[] stepsToDue)
    {
        var view = new Viewport(768, 1280);
        using var renderer = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(view.Width, view.Height));
        var mover = Root.Add(new Box(Color.White).Sized(200));
        if (motion == "turn")
        {
            // Its corners sweep 90 pixels a second, while the bounds of its slant barely change.
            mover.Rotation = 45;
            mover.RotateTo(-315, 10).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        }
        else
        {
            // 12 or 60 pixels a second.
            mover.MoveXTo(motion == "drift" ? 48 : 240, 4).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: true);
        }

        // The slower pace waits for a few slow frames in a row, the first of them this whole one.
        renderer.DrawChanges(Run.Stage, kept.Canvas, view, age: 0);
        // The query is lazy: its steps and draws run while the assertion below goes through it.
        // Enumerating it once more would move the run on and give other answers.
        var due = stepsToDue.Select(_ =>
        {
            Step(3);
            renderer.DrawChanges(Run.Stage, kept.Canvas, view, age: 1);
            Step();
            return Enumerable.Range(1, 5).First(steps => renderer.IsDue(Run.Stage, steps));
        });
        Assert.Equal(stepsToDue, due);

        // What moves at once, as a card that slides, is shown at once however slow the rest.
        Root.Add(new Box(Color.White).Sized(20)).MoveXTo(300, 1);
        Step();
        Assert.True(renderer.IsDue(Run.Stage, 1));
    }

    [Fact]
    public void Motion_after_a_still_spell_is_shown_at_the_brisk_pace()
    {
        var view = new Viewport(768, 1280);
        using var renderer = new Renderer(usesWorkers: false);
        using var kept = SKSurface.Create(new SKImageInfo(view.Width, view.Height));
        var mover = Root.Add(new Box(Color.White).Sized(200));
        mover.MoveXTo(48, 4).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: true);
        renderer.DrawChanges(Run.Stage, kept.Canvas, view, age: 0);
        for (var frame = 0; frame < 4; frame++)
        {
            Step(4);
            renderer.DrawChanges(Run.Stage, kept.Canvas, view, age: 1);
        }

        Step();
        // Shows that the four drawn frames of drift have brought in the slower pace; without that,
        // the brisk answer at the end would prove nothing.
        Assert.False(renderer.IsDue(Run.Stage, 3));

        // Three seconds still, and then a motion of a pixel and more a step, whose first frame shows one step of it.
        mover.KillTweens();
        Step(180);
        mover.MoveXTo(400, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: true);
        Step();
        // The last draw was 182 steps ago, and the new motion has made one step of about 6.6
        // pixels. Shared out over that time it would come to 0.04 a step, less than the drift's
        // 0.2, yet the pace must be judged brisk.
        renderer.DrawChanges(Run.Stage, kept.Canvas, view, age: 1);
        Step();
        Assert.True(renderer.IsDue(Run.Stage, 3));
    }

    /// <summary>
    /// Takes over the image and disposes of it. The bytes are copied because the span points into
    /// the image's own memory; the image must be held in main memory, as PeekPixels gives null for
    /// others.
    /// </summary>
    private static byte[] PixelsOf(SKImage image)
    {
        using var _ = image;
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
