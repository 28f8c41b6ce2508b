/*
 * Checks what the renderer shows and how much drawing and painting it spends on it: flattened
 * nodes, pictures held beneath resting shades, art at changing sizes, the space beside a tall
 * canvas, text layout and the raster cache. Most tests build a small stage, take frames through
 * Snapshot, and compare pixels with those of a renderer that has no past. The nodes and sources at
 * the end count the calls made to them. These counts run on through a test, and a second renderer
 * adds to them too, so the place of each assertion and each comparison frame matters.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class DrawingTests : BareRun
{
    /// <summary>
    /// The layout cases further down start from this size of 40 and shrink from it.
    /// </summary>
    private static readonly TextStyle Style = new(40, Color.White);

    /// <summary>
    /// Two assignments must ask for nothing: X set to the 0 it already has, and a move of a box
    /// whose parent is hidden. The last one, a real move of a visible box, proves that the renderer
    /// does notice moves.
    /// </summary>
    [Fact]
    public void Only_a_visible_change_asks_for_a_new_frame()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var shown = Root.Add(new Box(Color.White).Sized(50));
        // Add gives back the node it was handed, so the second Add works on the hidden node;
        // covered is not hidden itself, and just its parent keeps it from view.
        var covered = Root.Add(new Node { Hidden = true }).Add(new Box(Color.White).Sized(50));
        renderer.Snapshot(Run.Stage, new Viewport(54, 90)).Dispose();

        (shown.X, covered.X) = (0, 10);
        Step();
        Assert.False(renderer.NeedsDraw(Run.Stage));

        shown.X = 10;
        Assert.True(renderer.NeedsDraw(Run.Stage));
    }

    /// <summary>
    /// Four frames cost two drawings of the piece, so the later ones come from the picture. A
    /// change of colour has to make that picture void at once, or the next frame would still be
    /// white.
    /// </summary>
    [Fact]
    public void A_still_background_is_drawn_from_one_picture_until_a_piece_of_it_changes()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var piece = new CountedBox().Sized(200);
        Root.Add(new Node { Flattens = true }.With(piece));
        SKColor Middle() => MiddleOf(renderer);

        Assert.Equal(Enumerable.Repeat(SKColors.White, 4), [Middle(), Middle(), Middle(), Middle()]);
        Assert.Equal(2, piece.Drawings);

        piece.Color = Color.Hex(0xFF0000);
        Assert.Equal(SKColors.Red, Middle());
    }

    [Fact]
    public void Nodes_drawn_as_one_picture_each_hold_their_own_and_a_change_within_one_or_a_move_of_it_renews_that_one_alone()
    {
        using var renderer = new Renderer(usesWorkers: false);
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        var (left, right) = (new CountedBox().Sized(120).At(-100, 0), new CountedBox { Alpha = 0.5f }.Sized(120).At(100, 0));
        Root.Add(new Node { Flattens = true }.With(left));
        // Add returns its argument, so holder is the flattened node itself, and holder.Parent is
        // the plain node around it that is moved below.
        var holder = Root.Add(new Node()).Add(new Node { Flattens = true }.With(right));
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                PixelsOf(renderer);
            }
        }

        // Four frames are enough for both pictures to be made and then reused, at two drawings
        // each; the counts below go on from there.
        Frames(4);
        Assert.Equal((2, 2), (left.Drawings, right.Drawings));

        right.Color = Color.Hex(0xFF0000);
        Frames(4);
        // The new colour costs right two more drawings, as its first frames did, while left keeps
        // the picture it had.
        Assert.Equal((2, 4), (left.Drawings, right.Drawings));

        holder.Parent!.X = 30;
        Frames(1);
        holder.Parent.X = 40;
        Frames(3);
        // The frame at 30 costs one drawing, and the three at 40 cost two: one as it arrives and
        // one for the new picture. That takes right from 4 to 7. The move is made on the parent,
        // so the renderer has to look at where a flattened node ends up and not just at its own X.
        Assert.Equal((2, 7), (left.Drawings, right.Drawings));

        using var plain = new Renderer(usesWorkers: false);
        AssertClose(PixelsOf(plain), PixelsOf(renderer));
    }

    /// <summary>
    /// Additive light needs something to add to. A flattened node that holds just the glow would
    /// add it to an empty picture and lose the box beneath, so the glow is drawn in all 4 frames,
    /// with one drawing more. With a cover inside the node the light falls on that cover, and 2
    /// drawings do, as for other still art.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 2)]
    public void A_node_that_blends_additively_over_nothing_is_drawn_piece_by_piece_and_one_over_its_own_cover_is_one_picture(
        bool hasCover, int drawings)
    {
        using var renderer = new Renderer(usesWorkers: false);
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        var glow = new Glowing(new Swatch(new SKColor(0x40, 0x20, 0x10, 0x80))) { Size = new Vector2(200) };
        var flat = Root.Add(new Node { Flattens = true, Size = Stage.Size });
        if (hasCover)
        {
            flat.Add(new Box(Color.Hex(0x224400)) { Size = Stage.Size });
        }

        flat.Add(glow);
        var shown = Enumerable.Range(0, 4).Select(_ => PixelsOf(renderer)).ToList();

        // Read before the plain renderer draws, since that draws the same glow and would raise the
        // count.
        Assert.Equal(drawings, glow.Drawings);
        using var plain = new Renderer(usesWorkers: false);
        AssertClose(PixelsOf(plain), shown[^1]);
    }

    /// <summary>
    /// Art whose scale has just changed is painted at a stepped size and stretched, and a picture
    /// taken then would keep the blur. The case without a shade puts the flattened node inside
    /// another flattened one; the shaded case leaves the outer one plain and puts a dark shade over
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_came_out_short_is_kept_neither_in_an_outer_one_nor_beneath_a_resting_shade(bool isShaded)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var shown = new Showing(new Striped { Size = new Vector2(100) }) { Size = new Vector2(100) };
        var inner = new Node { Flattens = true }.With(shown);
        var outer = Root.Add(new Node { Flattens = !isShaded }.With(inner));
        if (isShaded)
        {
            Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        }

        var breathing = Root.Add(new Box(Color.White).Sized(10).At(0, 600));
        // One pixel for each unit of the stage, so the stripes show plainly whether the art was
        // painted at its own size or stretched.
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        byte[] Frame(Renderer drawer)
        {
            using var picture = drawer.Snapshot(Run.Stage, viewport);
            using var pixels = picture.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }

        // A pop leaves the art in steps of scale for a while, as something else changes on every frame.
        foreach (var scale in (ReadOnlySpan<float>)[1.05f, 1.1f, 1.15f])
        {
            shown.Scale = new Vector2(scale);
            Step();
            Frame(renderer);
        }

        // Goes on for twice the settling time, so the art at 1.15 has come to rest and the
        // pictures that hold it have had time to be made again. The breathing box gives each of
        // these frames something new to draw.
        for (var step = 0; step < 2 * Painter.SettlingSteps; step++)
        {
            breathing.X = step;
            Step();
            Frame(renderer);
        }

        // Drawn piece by piece, the art at rest is at the size shown.
        var held = Frame(renderer);
        (inner.Flattens, outer.Flattens) = (false, false);
        // This renderer has to settle too: it gets as many steps and frames as the first one, or
        // its own art would still be at a stepped size and be no measure.
        using var plain = new Renderer(usesWorkers: false);
        for (var step = 0; step < 2 * Painter.SettlingSteps; step++)
        {
            Step();
            Frame(plain);
        }

        AssertClose(Frame(plain), held);
    }

    /// <summary>
    /// The shade lets a fifth of what is beneath through. Held in a picture of the flattened node,
    /// it must stay see-through, so that the blue box outside the node still shows; an opaque
    /// picture would turn it black.
    /// </summary>
    [Fact]
    public void A_resting_shade_within_a_node_drawn_as_one_picture_still_shows_what_lies_beneath_the_node()
    {
        using var renderer = new Renderer(usesWorkers: false);
        Root.Add(new Box(Color.Hex(0x336699)) { Size = Stage.Size });
        Root.Add(new Node { Flattens = true, Size = Stage.Size }.With(
            new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size }, new Box(Color.White).Sized(300)));
        var shown = Enumerable.Range(0, 4).Select(_ => PixelsOf(renderer)).ToList();

        using var plain = new Renderer(usesWorkers: false);
        AssertClose(PixelsOf(plain), shown[^1]);
    }

    [Fact]
    public void With_workers_a_still_background_looks_the_same_while_its_picture_is_made_and_after()
    {
        using var renderer = new Renderer(usesWorkers: true);
        var piece = new CountedBox().Sized(200);
        Root.Add(new Node { Flattens = true }.With(piece));
        SKColor Middle() => MiddleOf(renderer);

        var colours = new List<SKColor>();
        // Draws one frame, notes its colour, and answers whether the frame got by without drawing
        // the piece. The colours of the frames before the picture is ready are thus kept for the
        // check that none of them differs.
        bool DrawsFromPicture()
        {
            var drawings = piece.Drawings;
            colours.Add(Middle());
            return piece.Drawings == drawings;
        }

        // A worker makes the picture in its own time, so frames are drawn until one needs no
        // drawing of the piece. SpinUntil gives false when the time is up, and the test then fails
        // instead of hanging.
        Assert.True(SpinWait.SpinUntil(DrawsFromPicture, TimeSpan.FromSeconds(10)));
        Assert.True(DrawsFromPicture());
        Assert.All(colours, colour => Assert.Equal(SKColors.White, colour));

        piece.Color = Color.Hex(0xFF0000);
        // These two frames may come before the worker has a new picture. They must be red all the
        // same, drawn from the piece and not from the old white picture.
        Assert.Equal([SKColors.Red, SKColors.Red], [Middle(), Middle()]);
        Assert.True(SpinWait.SpinUntil(DrawsFromPicture, TimeSpan.FromSeconds(10)));
        Assert.Equal(SKColors.Red, colours[^1]);
    }

    [Fact]
    public void With_workers_words_that_appear_or_change_are_whole_in_the_first_frame_that_shows_them()
    {
        using var renderer = new Renderer(usesWorkers: true);
        using var plain = new Renderer(usesWorkers: false);
        var labels = Enumerable.Range(0, 6)
            .Select(i => Root.Add(new Label($"Word {i}", Style).Sized(300, 50).At(0, (i * 90) - 250)))
            .ToList();

        foreach (var change in (ReadOnlySpan<Action>)[() => { }, () => labels[2].Text = "Changed", () => labels[4].Scale = new Vector2(2)])
        {
            change();
            // Taken once, straight after the change: a second frame might find words that a worker
            // had finished in the meantime. The three passes cover new labels, a changed text and
            // a doubled scale, and each must equal byte for byte a frame drawn without workers.
            var withWorkers = PixelsOf(renderer);
            Assert.True(renderer.IsComplete);
            Assert.Equal(PixelsOf(plain), withWorkers);
        }
    }

    /// <summary>
    /// The picture beneath the shade is renewed for some changes and not for others, and the
    /// running count of beneath tells which: 2 after the first four frames, 3 after the new words,
    /// 4 after a piece goes, 5 after the second shade, 7 after both are no longer dark.
    /// </summary>
    [Fact]
    public void What_lies_beneath_a_resting_dark_shade_is_drawn_once_until_a_piece_goes_its_words_change_or_the_shade_goes()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var figure = Root.Add(new Label("1", Style).Sized(100, 50));
        var gone = Root.Add(new Box(Color.White).Sized(10));
        var shade = Root.Add(new Box(Color.Black) { Alpha = 0.85f, Veils = true, Size = Stage.Size });
        var above = Root.Add(new CountedBox().Sized(20).At(300, 0));
        SKColor Middle() => MiddleOf(renderer);

        var first = Middle();
        beneath.X = 30;
        Assert.Equal(Enumerable.Repeat(first, 3), [Middle(), Middle(), Middle()]);
        // Four frames were drawn by now. What lies above the shade is drawn in each, but beneath
        // was drawn twice, although it moved by 30 after the first frame.
        Assert.Equal((2, 4), (beneath.Drawings, above.Drawings));

        figure.Text = "2";
        Middle();
        Middle();
        Assert.Equal(3, beneath.Drawings);

        gone.Destroy();
        Step();
        Middle();
        Middle();
        Assert.Equal(4, beneath.Drawings);

        // A second pop-up's shade fades in, and then rests.
        var second = Root.Add(new Box(Color.Black) { Veils = true, Size = Stage.Size });
        foreach (var alpha in (float[])[0.3f, 0.6f, 0.9f, 0.9f])
        {
            second.Alpha = alpha;
            Middle();
        }

        // The second shade passes through four frames while it darkens, and they cost one more
        // drawing of what lies beneath.
        Assert.Equal(5, beneath.Drawings);

        second.Destroy();
        Step();
        // At half strength the shade is no longer dark enough to hold a picture beneath it, so
        // both frames below draw everything, and the middle becomes lighter than it was at first.
        shade.Alpha = 0.5f;
        Middle();
        Middle();
        Assert.Equal(7, beneath.Drawings);
        Assert.NotEqual(first, Middle());
    }

    /// <summary>A pop-up that fades out while the next fades in over it, as a claim's box opens over the log-in ladder.</summary>
    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("a piece appears", 2)]
    [InlineData("a piece changes colour", 1)]
    public void The_picture_beneath_a_pop_up_that_fades_out_and_goes_stays_beneath_the_next_unless_more_shows_there(
        string changeBeneath, int newDrawings)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        // Lies over the middle but is not active yet; one of the cases switches it on as the lower
        // pop-up goes.
        var revealed = Root.Add(new Box(Color.Hex(0xFF0000)) { Active = false }.Sized(100));
        var lower = Root.Add(new Node()).With(
            new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size }, new Box(Color.White).Sized(300));
        var upperShade = new Box(Color.Black) { Alpha = 0, Veils = true, Size = Stage.Size };
        Root.Add(new Node()).With(upperShade, new Box(Color.White).Sized(20).At(0, 300));
        for (var frame = 0; frame <= 10; frame++)
        {
            (lower.Alpha, upperShade.Alpha) = (1 - (frame / 11f), 0.9f * frame / 10);
            // The two cross over: at frame 5 the lower pop-up is at 0.55 and the upper shade at
            // 0.45, and at frame 10 they are at 0.09 and 0.9. The lower one is thus still faintly
            // there when it is destroyed below.
            MiddleOf(renderer);
        }

        // Drawings made during the fade are left out; newDrawings counts just those that come
        // after the lower pop-up has gone.
        var drawings = beneath.Drawings;
        lower.Destroy();
        revealed.Active = changeBeneath == "a piece appears";
        beneath.Color = changeBeneath == "a piece changes colour" ? Color.Hex(0x0000FF) : beneath.Color;
        Step();

        // Frames while the next pop-up still moves, and then at rest, when only a change beneath asks for one: the looks
        // beneath count neither the pop-up that went nor the one that came as a change.
        var shown = Enumerable.Range(0, 2 * 15).Select(_ => MiddleOf(renderer)).ToList();
        // Here frames are drawn on demand, so a renderer that fails to ask for one leaves the last
        // colour of shown out of date.
        for (var step = 0; step < 2 * 15; step++)
        {
            Step();
            if (renderer.NeedsDraw(Run.Stage))
            {
                shown.Add(MiddleOf(renderer));
            }
        }

        Assert.Equal(drawings + newDrawings, beneath.Drawings);
        // Made after the count was checked, because this renderer draws beneath as well.
        using var plain = new Renderer(usesWorkers: false);
        var truth = MiddleOf(plain);

        // A change of colour alone waits for a look beneath, as it does beneath any resting shade.
        Assert.All(changeBeneath == "a piece changes colour" ? shown[^1..] : shown, colour => Assert.Equal(truth, colour));
    }

    [Fact]
    public void What_comes_to_rest_beneath_a_resting_shade_shows_soon_but_what_keeps_moving_does_not_renew_the_picture()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var revealed = Root.Add(new Box(Color.Hex(0xFF0000)) { Active = false }.Sized(100));
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        // Calls the change, if one is given, before each frame, so the frame that follows already
        // has it to show.
        void Frames(int count, Action<int>? each = null)
        {
            for (var frame = 0; frame < count; frame++)
            {
                each?.Invoke(frame);
                MiddleOf(renderer);
            }
        }

        Frames(2);
        // The box is somewhere new on each of the 60 frames, and the count stays at 2. A picture
        // renewed for such motion would be out of date one frame later, so the renewal waits for
        // rest.
        Frames(60, frame => beneath.X = frame);
        Assert.Equal(2, beneath.Drawings);

        // Once the box stays at 59, one renewal brings the picture up to date, and the 30 frames
        // cost no more than that.
        Frames(30);
        Assert.Equal(3, beneath.Drawings);

        revealed.Active = true;
        Frames(30);
        Assert.Equal(4, beneath.Drawings);
        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(MiddleOf(plain), MiddleOf(renderer));

        // A piece that changes its look, as a bar that fills or a button that greys, counts as one that moved. The plain
        // view above drew what lies beneath once too.
        revealed.Color = Color.Hex(0x0000FF);
        Frames(30);
        Assert.Equal(4 + 1 + 1, beneath.Drawings);

        // The kit's bars fill by growing a piece.
        revealed.Width = 150;
        Frames(30);
        Assert.Equal(4 + 1 + 1 + 1, beneath.Drawings);
    }

    /// <summary>
    /// The scale grows by 0.001 a frame, so the art does not come to rest at any size. If the
    /// picture waited for that, beneath would be drawn in each of the 60 frames; at most 3 drawings
    /// show that a picture was made and held in spite of it.
    /// </summary>
    [Fact]
    public void Art_that_keeps_pulsing_beneath_a_resting_shade_does_not_keep_its_picture_from_being_made()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var pulsing = Root.Add(new Showing(new Counted { Size = new Vector2(100) }) { Size = new Vector2(100) });
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        for (var frame = 0; frame < 60; frame++)
        {
            pulsing.Scale = new Vector2(1.2f + (0.001f * frame));
            MiddleOf(renderer);
        }

        Assert.InRange(beneath.Drawings, 1, 3);
    }

    /// <summary>
    /// A picture held beneath a resting shade shows art that has stopped as sharp as it is once it rests, though a figure
    /// beneath that counts up has it made anew on every frame until the art stops, and another piece never rests.
    /// </summary>
    [Theory]
    [InlineData(40, true, false)]
    [InlineData(40, true, true)]
    [InlineData(40, false, false)]
    [InlineData(3, false, false)]
    [InlineData(3, false, true)]
    public void Art_that_stops_beneath_a_resting_shade_is_held_in_its_picture_at_the_size_shown(
        int movingSteps, bool isPulse, bool anotherKeepsMoving)
    {
        // The moving art lies in the middle, the figure above it and the breathing art higher
        // still. Pixels cuts out just the middle band, as the breathing art may be caught at
        // another scale in the two renderers compared.
        var viewport = new Viewport(384, 640);
        var striped = Root.Add(new Showing(new Striped { Size = new Vector2(100) }) { Size = new Vector2(100) });
        var figure = Root.Add(new Label("0", Style).Sized(100, 50).At(0, 300));
        var breathing = Root.Add(new Showing(new Striped { Size = new Vector2(100) }) { Size = new Vector2(100) }.At(0, 450));
        var shade = Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });

        // The band of rows across the middle, where the art lies.
        byte[] Pixels(Renderer renderer)
        {
            using var picture = renderer.Snapshot(Run.Stage, viewport);
            var (rows, stride) = (120, picture.Info.RowBytes);
            // Skips whole rows of bytes: with 120 of 640 rows wanted, the slice starts at row 260
            // and ends before row 380.
            return picture.PeekPixels().GetPixelSpan().Slice(((640 - rows) / 2) * stride, rows * stride).ToArray();
        }

        using var renderer = new Renderer(usesWorkers: false);
        var shown = Pixels(renderer);
        for (var step = 1; step <= movingSteps + 120; step++)
        {
            // A pulse that swings and then keeps its last pose, or a pop that ends at the scale the node keeps.
            var swing = isPulse ? 1.2f + (0.05f * MathF.Sin(step * 0.3f)) : 1.1f + (0.15f * step / movingSteps);
            // The pop reaches 1.1 + 0.15 = 1.25 on its last moving step, so nothing jumps there;
            // the pulse may stop at another scale and jump to 1.25. From then on the art rests for
            // 120 steps.
            striped.Scale = new Vector2(step <= movingSteps ? swing : 1.25f);
            // The figure counts up with the moving steps and stops when the art does. Its last
            // change therefore makes a picture while the art has not yet settled, and that picture
            // must be replaced later with no new words to prompt it.
            figure.Text = $"{Math.Min(step, movingSteps)}";
            breathing.Scale = new Vector2(anotherKeepsMoving ? 1.2f + (0.1f * MathF.Sin(step * 0.2f)) : 1);
            Step();
            // Keeps the old pixels when no frame is asked for, as a window would. If the sharp
            // picture were made without a call for a frame, shown would stay blurred.
            shown = renderer.NeedsDraw(Run.Stage) ? Pixels(renderer) : shown;
        }

        // The same at rest, drawn beneath the shade only once the art has kept its scale for a while.
        using var plain = new Renderer(usesWorkers: false);
        // With the shade out of the way the art is drawn directly, once before and once after it
        // has settled. Then the shade comes back, and the second frame beneath it is the one
        // compared.
        shade.Active = false;
        Pixels(plain);
        Step(Painter.SettlingSteps);
        Pixels(plain);
        shade.Active = true;
        Pixels(plain);
        Assert.True(Pixels(plain).AsSpan().SequenceEqual(shown));
    }

    /// <summary>The window draws only when the renderer asks, so a change that soon comes to rest must ask for a look.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, false)]
    [InlineData(17, false)]
    [InlineData(8, true)]
    [InlineData(17, true)]
    public void What_comes_to_rest_beneath_a_resting_shade_shows_when_frames_are_drawn_only_on_need(
        int movingFrames, bool usesWorkers)
    {
        using var renderer = new Renderer(usesWorkers);
        var piece = Root.Add(new Box(Color.Hex(0xFF0000)).Sized(100).At(Anchor.Center, -300, 0));
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        MiddleOf(renderer);
        // The piece starts 300 to the side and is 100 wide, so these first frames hold a picture
        // in which the middle does not show it.
        var shown = MiddleOf(renderer);
        for (var frame = 1; frame <= movingFrames + 60; frame++)
        {
            // Moves in even parts and then stays at 0: with 8 moving frames it is at -150 on frame
            // 4 and reaches the middle on frame 8. With 1 moving frame it arrives in a single
            // jump. The 60 frames after that leave time for the look beneath.
            piece.X = -300 + (300f * Math.Min(frame, movingFrames) / movingFrames);
            Step();
            shown = renderer.NeedsDraw(Run.Stage) ? MiddleOf(renderer) : shown;
        }

        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(MiddleOf(plain), shown);
    }

    /// <summary>A screen often has a piece that never rests, such as a button that breathes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bar_that_fills_beneath_a_resting_shade_shows_though_another_piece_beneath_keeps_moving(bool usesWorkers)
    {
        using var renderer = new Renderer(usesWorkers);
        var breathing = Root.Add(new Box(Color.Hex(0x00FF00)).Sized(100).At(0, 400));
        var bar = Root.Add(new Box(Color.Hex(0xFF0000)).Sized(0, 100));
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        var shown = MiddleOf(renderer);
        for (var frame = 1; frame <= 240; frame++)
        {
            breathing.Scale = new Vector2(1 + (0.1f * MathF.Sin(frame * 0.2f)));
            // The bar is empty up to frame 60, grows by 10 a frame, and stays at 200 from frame 80
            // on. That leaves 160 frames for it to show while the other box still swings.
            bar.Width = 10f * Math.Clamp(frame - 60, 0, 20);
            Step();
            shown = renderer.NeedsDraw(Run.Stage) ? MiddleOf(renderer) : shown;
            // The loop runs through its steps far faster than a game would, so workers are given
            // real time every 20 frames to finish their pictures.
            if (usesWorkers && frame % 20 == 0)
            {
                renderer.WaitForArt(TimeSpan.FromSeconds(5));
                Thread.Sleep(50);
            }
        }

        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(MiddleOf(plain), shown);
    }

    [Fact]
    public void With_workers_what_lies_beneath_a_resting_shade_looks_the_same_while_its_picture_is_made_and_new_words_renew_it_at_once()
    {
        using var renderer = new Renderer(usesWorkers: true);
        using var plain = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var figure = Root.Add(new Label("1", Style).Sized(100, 50).At(0, 250));
        Root.Add(new Box(Color.Black) { Alpha = 0.85f, Veils = true, Size = Stage.Size });
        var colours = new List<SKColor>();
        // Answers whether a frame was drawn without drawing beneath, and notes its colour. The
        // figure lies 250 away from the middle, so its new words must leave the noted colour as it
        // was.
        bool DrawsFromPicture()
        {
            var drawings = beneath.Drawings;
            colours.Add(MiddleOf(renderer));
            return beneath.Drawings == drawings;
        }

        Assert.True(SpinWait.SpinUntil(DrawsFromPicture, TimeSpan.FromSeconds(10)));
        Assert.True(DrawsFromPicture());
        Assert.All(colours, colour => Assert.Equal(colours[0], colour));

        // Beneath is drawn once, into the new picture, in the frame that shows the new words; not one by one until a worker
        // has made it.
        var before = beneath.Drawings;
        figure.Text = "2";
        // The first frame after the change draws beneath exactly once, and the next one draws it
        // no more. A renderer that waited for a worker here would draw beneath again in each frame
        // until the picture came.
        Assert.False(DrawsFromPicture());
        Assert.Equal(before + 1, beneath.Drawings);
        Assert.True(DrawsFromPicture());
        Assert.All(colours, colour => Assert.Equal(colours[0], colour));
        // Compares the whole view, so the new words themselves are checked here and not just the
        // middle. It comes last because plain raises the count of beneath.
        Assert.Equal(PixelsOf(plain), PixelsOf(renderer));
    }

    /// <summary>
    /// A countdown beneath ticks while art beside it has just stopped: the picture cannot be made until that art rests, and
    /// the frame tries once, then draws all beneath as it is.
    /// </summary>
    [Fact]
    public void New_words_beneath_a_resting_shade_over_art_not_yet_at_rest_cost_the_frame_one_attempt_at_the_picture()
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var figure = Root.Add(new Label("3", Style).Sized(100, 50).At(0, 250));
        var popped = Root.Add(new Showing(new Striped { Size = new Vector2(100) }) { Size = new Vector2(100) }.At(0, 400));
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        MiddleOf(renderer);
        MiddleOf(renderer);

        (popped.Scale, figure.Text) = (new Vector2(1.25f), "2");
        MiddleOf(renderer);
        // Read after the frame that popped the art, so the difference belongs to the next change
        // of words alone.
        var before = beneath.Drawings;
        figure.Text = "1";
        MiddleOf(renderer);
        // One drawing is the attempt at the picture, and one is the frame that shows everything
        // beneath as it is. A second attempt in the same frame would make it 3.
        Assert.Equal(before + 2, beneath.Drawings);

        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(PixelsOf(plain), PixelsOf(renderer));
    }

    /// <summary>
    /// A pop-up often shows a drawing that the view beneath shows too, at another size, as a coin or an event's icon: the
    /// size beneath is in use for as long as the picture that shows it is held, and the next new words find it ready.
    /// </summary>
    [Fact]
    public void Art_beneath_a_held_picture_that_the_pop_up_shows_at_another_size_is_kept_for_its_renewal()
    {
        using var renderer = new Renderer(usesWorkers: false);
        // One source is shown by two nodes, at 100 beneath the shade and at 300 above it, so the
        // cache has two sizes of the same drawing to keep.
        var art = new Counted { Size = new Vector2(100) };
        var figure = Root.Add(new Label("3", Style).Sized(100, 50).At(0, 250));
        Root.Add(new Showing(art).Sized(100, 100));
        Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        Root.Add(new Showing(art).Sized(300, 300).At(0, -300));
        for (var frame = 0; frame < 10; frame++)
        {
            MiddleOf(renderer);
        }

        var paintings = art.Paintings;
        // The frames show the held picture and so do not ask for the small size themselves.
        // Elsewhere in this class a size replaced by another is let go within 40 frames; over
        // these 60 it would go too, and be painted again, unless the held picture counts as a use.
        for (var frame = 0; frame < 60; frame++)
        {
            MiddleOf(renderer);
        }

        figure.Text = "2";
        MiddleOf(renderer);
        Assert.Equal(paintings, art.Paintings);
    }

    /// <summary>
    /// Two renderers follow the hand-over. One has held a picture since before it began, and late
    /// sees the stage for the first time in the middle of it. They must agree on the colour in each
    /// frame, whichever picture they draw from.
    /// </summary>
    [Fact]
    public void A_pop_up_that_fades_out_under_the_shade_of_the_next_fades_over_the_picture_of_what_lies_beneath_both()
    {
        using var renderer = new Renderer(usesWorkers: false);
        using var late = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new CountedBox().Sized(200));
        var shade = Color.Hex(0x804020);
        var first = Root.Add(new Node().Sized(Stage.Width, Stage.Height));
        var firstShade = first.Add(new Box(shade) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        var dialog = first.Add(new CountedBox().Sized(100));
        var art = new Counted { Size = new Vector2(100) };
        var faint = Root.Add(new Showing(art) { Alpha = 0 }.Sized(100));
        var second = Root.Add(new Box(shade) { Alpha = 0, Veils = true, Size = Stage.Size });
        SKColor Middle(Renderer drawer)
        {
            using var picture = drawer.Snapshot(Run.Stage, new Viewport(400, 128));
            using var pixels = picture.PeekPixels();
            return pixels.GetPixelColor(200, 64);
        }

        Middle(renderer);
        Middle(renderer);
        var shown = new List<SKColor>();
        // Neither shade is as dark as at rest in the first frames, but together they are: 0.6 over
        // 0.6 hides 1 - 0.4 * 0.4 = 0.84, and the later pairs hide 0.85, 0.88 and 0.91. The
        // picture can therefore lie beneath both for the whole hand-over.
        foreach (var (fading, rising) in (ReadOnlySpan<(float, float)>)[(0.6f, 0.6f), (0.4f, 0.75f), (0.2f, 0.85f), (0.1f, 0.9f)])
        {
            (firstShade.Alpha, dialog.Alpha, second.Alpha) = (fading, fading / 0.8f, rising);
            shown.Add(Middle(renderer));
            Assert.Equal(shown[^1], Middle(late));
        }

        // What lies beneath both is drawn once while the two shades together stay dark, and the pop-up fades as it is.
        Assert.Equal(2 + 2, beneath.Drawings);
        // The dialog was drawn twice at rest, and then by both renderers in each of the 4 frames:
        // it is fading, so it cannot be part of the picture.
        Assert.Equal(2 + (4 * 2), dialog.Drawings);
        // Holds when red does not rise from one frame to the next, so the hand-over shows no flash
        // between one picture and another.
        Assert.Equal(shown.OrderByDescending(color => color.Red), shown);

        first.Destroy();
        Step();
        // Under the shade at 0.9, a node at 0.02 adds 0.002 to what is seen, and one at 0.2 adds
        // 0.02.
        foreach (var alpha in (float[])[0.02f, 0.02f, 0.2f])
        {
            faint.Alpha = alpha;
            Middle(renderer);
        }

        // Beneath the next shade alone, once it has stayed a second frame; what would barely show through it is left out.
        Assert.Equal(2 + 2 + 2, beneath.Drawings);
        Assert.Equal(1, art.Paintings);
    }

    /// <summary>
    /// Covers a dark, a middling and a white shade, because rounding in the blend falls out
    /// differently for each. A shade held over a picture is blended in another order than one drawn
    /// plainly, so a difference of 1 in a channel is allowed.
    /// </summary>
    [Theory]
    [InlineData(0x120A08u)]
    [InlineData(0x804020u)]
    [InlineData(0xFFFFFFu)]
    public void A_shade_that_fades_over_a_held_picture_looks_as_it_does_drawn_plainly(uint shade)
    {
        using var renderer = new Renderer(usesWorkers: false);
        Root.Add(new Box(Color.Hex(0x33AB70)) { Size = Stage.Size });
        Root.Add(new Box(Color.Hex(0xFFD055)).Sized(300));
        var resting = Root.Add(new Box(Color.Hex(shade)) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        var fading = Root.Add(new Box(Color.Hex(shade)) { Alpha = 0, Veils = true, Size = Stage.Size });
        byte[] View(Renderer drawer)
        {
            using var picture = drawer.Snapshot(Run.Stage, new Viewport(400, 128));
            return picture.PeekPixels().GetPixelSpan().ToArray();
        }

        // Two frames at rest, so that a picture is held before the hand-over starts.
        View(renderer);
        View(renderer);
        (float Down, float Up)[] handover = [(0.7f, 0.2f), (0.5f, 0.5f), (0.3f, 0.7f), (0.1f, 0.8f), (0, 0.8f)];
        foreach (var (down, up) in handover)
        {
            (resting.Alpha, fading.Alpha) = (down, up);
            // A new renderer for each pair has nothing held from the pair before, so its frame is
            // drawn plainly.
            using var plain = new Renderer(usesWorkers: false);
            var (expected, shown) = (View(plain), View(renderer));
            // Subtracting bytes gives an int in C#, so a darker result comes out as a negative
            // number and the range can take in both sides.
            Assert.All(expected.Zip(shown), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_that_closes_beneath_a_resting_pop_up_is_seen_to_move_and_is_held_again_at_rest(bool isPage)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var lower = Root.Add(new Node().Sized(Stage.Width, Stage.Height));
        lower.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        var content = lower.Add(new Node().Sized(Stage.Width, Stage.Height));
        // With a page, the opaque box hides the lower shade until it is scaled; without one, an
        // empty node takes its place and the piece lies straight on the shade.
        content.Add(isPage ? new Box(Color.Hex(0x2080FF)) { Size = Stage.Size } : new Node());
        var piece = content.Add(new CountedBox().Sized(200));

        // A pop-up of the screen itself, such as a chooser over its page, or one beside it, as when two close together.
        var upper = (isPage ? lower : Root).Add(new Node().Sized(Stage.Width, Stage.Height));
        upper.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        upper.Add(new Box(Color.White).Sized(100).At(Anchor.Top, 0, 0));
        byte[] View(Renderer drawer)
        {
            using var picture = drawer.Snapshot(Run.Stage, new Viewport(400, 128));
            return picture.PeekPixels().GetPixelSpan().ToArray();
        }

        View(renderer);
        View(renderer);
        // The scale changes on three frames and repeats on the fourth, so both the motion and the
        // first frame at rest are compared. The match is exact: the held picture may not stand in
        // for a screen that is moving.
        foreach (var scale in (float[])[1.05f, 1.1f, 1.13f, 1.13f])
        {
            content.Scale = new Vector2(scale);
            using var plain = new Renderer(usesWorkers: false);
            Assert.Equal(View(plain), View(renderer));
        }

        // At rest again, what lies beneath the upper pop-up is drawn once more, and then held.
        View(renderer);
        // Read after the comparisons, in which the plain renderers drew the piece too, and after
        // the frame that renews the picture.
        var drawings = piece.Drawings;
        View(renderer);
        View(renderer);
        Assert.Equal(drawings, piece.Drawings);
    }

    /// <summary>
    /// A draw of beneath is spared just when the cover hides the whole stage. Each case with a 1
    /// breaks that in one way: a faded or shifted parent, a parent that clips to its own 100 units,
    /// another image of the kit, a colour at 0.99, or round corners that leave gaps.
    /// </summary>
    [Theory]
    [InlineData("page", 1, 0, false, 0)]
    [InlineData("page", 0.9f, 0, false, 1)]
    [InlineData("page", 1, 30, false, 1)]
    [InlineData("page", 1, 0, true, 1)]
    [InlineData("close", 1, 0, false, 1)]
    [InlineData("shade", 1, 0, false, 0)]
    [InlineData("shade", 0.9f, 0, false, 1)]
    [InlineData("veil", 1, 0, false, 1)]
    [InlineData("rounded", 1, 0, false, 1)]
    public void Only_an_opaque_page_or_shade_spares_what_is_beneath(string kind, float alpha, float x, bool clips, int draws)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var beneath = Root.Add(new Watched());
        var shade = Color.Hex(0x120A08);
        Node page = kind switch
        {
            "shade" => new Box(shade),
            "veil" => new Box(shade.WithAlpha(0.99f)),
            "rounded" => new Box(shade, cornerRadius: 4),
            _ => new Image($"look/kit#{kind}"),
        };
        page.Size = Stage.Size;
        // Fade, shift and clipping are set on the parent and not on the page, so the renderer must
        // take the ancestors into account. Add returns page, which makes cover the page itself and
        // puts above inside it.
        var cover = Root.Add(new Node { Alpha = alpha, X = x, Clips = clips }.Sized(100)).Add(page);
        var above = cover.Add(new Watched());

        renderer.Snapshot(Run.Stage, new Viewport(54, 90)).Dispose();

        Assert.Equal((draws, 1), (beneath.Draws, above.Draws));
    }

    /// <summary>
    /// The last value is the colour that the tint should give. In the first case each channel is
    /// multiplied: 0xC8 * 255 / 255 = 0xC8, 0x64 * 128 / 255 = 0x32, and 0x32 * 64 / 255 is about
    /// 0x0D. With grey the channels are first brought to one value, 0x7C in the second case, and
    /// then tinted.
    /// </summary>
    [Theory]
    [InlineData(0xFF8040, false, 0xC86432, 0xC8320D)]
    [InlineData(0xFFFFFF, true, 0xC86432, 0x7C7C7C)]
    [InlineData(0x80FF80, true, 0x204080, 0x1F3D1F)]
    public void A_tinted_picture_looks_as_if_painted_in_the_tinted_colour(uint tint, bool grey, uint painted, uint looks)
    {
        using var renderer = new Renderer(usesWorkers: false);
        // Half transparent, so that the tint is also checked on colours that are blended with what
        // lies behind them.
        var half = (byte)128;
        var picture = Root.Add(new Showing(new Swatch(ToSkia(painted).WithAlpha(half))).Sized(200));
        (picture.Tint, picture.Grey) = (Color.Hex(tint), grey);
        var tinted = MiddleOf(renderer);

        picture.Destroy();
        // The tinted picture has to be gone before the reference is added, or both would show in
        // the middle, one through the other.
        Step();
        Root.Add(new Showing(new Swatch(ToSkia(looks).WithAlpha(half))).Sized(200));

        var expected = MiddleOf(renderer);
        Assert.All(
            [(tinted.Red, expected.Red), (tinted.Green, expected.Green), (tinted.Blue, expected.Blue)],
            channel => Assert.InRange(channel.Item1 - channel.Item2, -2, 2));
    }

    [Fact]
    public void A_wide_window_shows_the_canvas_upright_in_the_middle_and_the_darkened_backdrop_beside_it()
    {
        using var renderer = new Renderer(usesWorkers: false);
        Run.Stage.SetBackdrop(Root.Add(new Box(Color.Hex(0x00FF00)).Filling()));
        // Wider than the canvas on purpose: it must be cut off at the canvas edge and not run into
        // the space beside it. It lies at the top, so the pixels read in rows 4 and 120 also tell
        // which way up the canvas is.
        Root.Add(new Box(Color.Hex(0xFF0000)).Sized(2000, 200).At(Anchor.Top, 0, 0));

        using var picture = renderer.Snapshot(Run.Stage, new Viewport(400, 128));
        using var pixels = picture.PeekPixels();

        Assert.Equal(SKColors.Red, pixels.GetPixelColor(200, 4));
        Assert.Equal(SKColors.Lime, pixels.GetPixelColor(200, 120));
        // Beside the canvas the green of the backdrop is still there but weaker than 255, and the
        // red strip of the same height does not show.
        Assert.True(pixels.GetPixelColor(20, 4) is { Red: < 40, Green: > 80 and < 180 });
    }

    [Theory]
    [InlineData("shade")]
    [InlineData("page")]
    [InlineData("dialog")]
    public void What_darkens_or_covers_the_whole_view_darkens_or_covers_the_space_beside_it_alike(string kind)
    {
        // Look reads one pixel beside the canvas and one in its middle, before and after the node
        // is added. A node that fills the view must act on both alike; a dialog of 200 units must
        // leave the pixel beside it exactly as it was.
        using var renderer = new Renderer(usesWorkers: false);
        Run.Stage.SetBackdrop(Root.Add(new Box(Color.Hex(0x00FF00)).Filling()));
        (SKColor Beside, SKColor Middle) Look()
        {
            using var picture = renderer.Snapshot(Run.Stage, new Viewport(400, 128));
            using var pixels = picture.PeekPixels();
            return (pixels.GetPixelColor(20, 64), pixels.GetPixelColor(200, 64));
        }

        var before = Look();
        Root.Add(kind switch
        {
            "shade" => new Box(Color.Black) { Alpha = 0.5f, Veils = true }.Filling(),
            "page" => new Box(Color.Hex(0xFF0000)).Filling(),
            _ => new Box(Color.Hex(0xFF0000)).Sized(200),
        });
        var after = Look();

        switch (kind)
        {
            case "shade":
                // A shade at 0.5 should halve the green. Beside the canvas the green is darker to
                // begin with, so rounding to whole levels weighs more there, and the range is
                // wider.
                Assert.InRange(after.Middle.Green / (double)before.Middle.Green, 0.48, 0.52);
                Assert.InRange(after.Beside.Green / (double)before.Beside.Green, 0.46, 0.54);
                break;
            case "page":
                Assert.Equal((SKColors.Red, SKColors.Red), (after.Beside, after.Middle));
                break;
            default:
                Assert.Equal((before.Beside, SKColors.Red), (after.Beside, after.Middle));
                break;
        }
    }

    [Fact]
    public void Two_halves_that_meet_over_the_view_cover_the_space_beside_each_as_they_come_and_a_glow_in_the_middle_does_not()
    {
        using var folder = new ScratchFolder();
        var file = Path.Combine(folder.Path, "halves.svg");
        File.WriteAllText(
            file,
            """
            <svg xmlns="http://www.w3.org/2000/svg">
              <symbol id="red" viewBox="0 0 768 640"><rect width="768" height="640" fill="#F00"/></symbol>
              <symbol id="blue" viewBox="0 0 768 640"><rect width="768" height="640" fill="#00F"/></symbol>
              <symbol id="glow" viewBox="0 0 1100 1100"><circle cx="550" cy="550" r="550" fill="#FF0"/></symbol>
            </svg>
            """);
        // The file holds two halves of 768 by 640 and a circle 1100 wide, which is wider than a
        // half. Width alone must therefore not decide whether a node reaches into the space beside
        // the canvas.
        var sheet = Sheet.Open(file);
        using var renderer = new Renderer(usesWorkers: false);
        Run.Stage.SetBackdrop(Root.Add(new Box(Color.Hex(0x00FF00)).Filling()));
        Root.Add(new Image(sheet.Find("glow")));
        // Each half starts 400 beyond its place. Red spans 400 to 1040 above the centre and blue
        // the same below, which leaves 800 units open between them; at 320 and -320 their edges
        // meet at 0.
        var red = Root.Add(new Image(sheet.Find("red")).At(0, 320 + 400));
        var blue = Root.Add(new Image(sheet.Find("blue")).At(0, -320 - 400));
        (SKColor Top, SKColor Middle, SKColor Bottom) Beside()
        {
            using var picture = renderer.Snapshot(Run.Stage, new Viewport(400, 128));
            using var pixels = picture.PeekPixels();
            return (pixels.GetPixelColor(20, 8), pixels.GetPixelColor(20, 56), pixels.GetPixelColor(20, 120));
        }

        // Partly in, each covers the space beside it, and the scenery shows between them, where the glow does not reach out.
        var coming = Beside();
        (red.Y, blue.Y) = (320, -320);
        var met = Beside();

        Assert.True(coming.Top is { Red: > 80, Green: < 40, Blue: < 40 }, $"{coming.Top}");
        Assert.True(coming.Middle is { Red: < 40, Green: > 80, Blue: < 40 }, $"{coming.Middle}");
        Assert.True(coming.Bottom is { Red: < 40, Green: < 40, Blue: > 80 }, $"{coming.Bottom}");
        Assert.True(met.Top is { Red: > 80, Green: < 40, Blue: < 40 }, $"{met.Top}");
        Assert.True(met.Bottom is { Red: < 40, Green: < 40, Blue: > 80 }, $"{met.Bottom}");
        // Where the halves have met, neither the green of the backdrop nor the yellow of the glow
        // may be left, as both are strong in green.
        Assert.True(met.Middle.Green < 40, $"{met.Middle}");
    }

    /// <summary>
    /// A width or height of 0 sets no limit, so the second case has three lines, the empty one
    /// included. In the fourth, the text would need more than one line at 40, which the height of
    /// 40 does not hold, so it shrinks to one line at about 21. A single word has no blank to wrap
    /// at and can just shrink. The reported size is that of the style, so the size tag leaves it at
    /// 40.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 240, 0, 2, 40)]
    [InlineData("one\n\ntwo", 0, 0, 3, 40)]
    [InlineData("<size=20>one <color=#FF0000>two</color> three four</size>", 200, 0, 1, 40)]
    [InlineData("one two three four", 200, 40, 1, 21)]
    [InlineData("Unbreakable", 130, 0, 1, 19)]
    public void Text_wraps_at_blanks_and_then_shrinks_to_fit(string text, float width, float height, int lines, float size)
    {
        var layout = new Label(text, Style).Sized(width, height).Layout;

        Assert.False(layout.Overflows);
        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(size, layout.FontSize, tolerance: 1);
    }

    [Fact]
    public void The_raster_cache_drops_the_longest_unused_pixels_to_keep_its_budget()
    {
        // A raster of 10 by 10 pixels at 4 bytes each takes 400 bytes, so the budget holds three.
        // The favourite, the other and the first newcomer fill it, and the second newcomer pushes
        // out the other, which has gone unused the longest.
        using var cache = new RasterCache(usesWorkers: false) { Budget = 3 * 400 };
        var (favourite, other) = (new Counted(), new Counted());
        cache.Get(other, new SKSizeI(10, 10));
        for (var frame = 0; frame < 10; frame++)
        {
            cache.NextFrame();
            cache.Get(favourite, new SKSizeI(10, 10));
            cache.Get(new Counted(), new SKSizeI(10, 10));
        }

        cache.Get(other, new SKSizeI(10, 10));

        // The favourite was asked for in each frame and so was painted once; the other had been
        // dropped and had to be painted again.
        Assert.Equal((1, 2), (favourite.Paintings, other.Paintings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_keeps_one_copy_of_its_pixels_for_the_kind_of_canvas_that_draws_it(bool isOnCard)
    {
        using var cache = new RasterCache(usesWorkers: false) { Budget = 1 << 20 };
        var (drawing, size, uploads) = (new Counted(), new SKSizeI(10, 10), 0);
        // Stands in for the upload to a card and counts the calls. The pixels are copied, so the
        // result does not depend on the cache keeping the image it was made from.
        SKImage Upload(SKImage pixels)
        {
            uploads++;
            return SKImage.FromPixelCopy(pixels.PeekPixels());
        }

        // This first call makes both copies, the painted pixels and the texture. The 40 frames
        // that follow ask for just one kind, and the copy of the other kind is let go in that
        // time.
        var first = cache.GetForCard(drawing, size, Upload)!;
        for (var frame = 0; frame < 40; frame++)
        {
            cache.NextFrame();
            _ = isOnCard ? cache.GetForCard(drawing, size, Upload) : cache.Get(drawing, size);
        }

        // The copy that the other kind of canvas asks for again is made again, once.
        var again = isOnCard ? cache.Get(drawing, size) : cache.GetForCard(drawing, size, Upload);
        cache.NextFrame();

        Assert.NotNull(again);
        // After frames on the card the pixels are gone, so the drawing is painted a second time
        // with no new upload. After frames off the card the pixels are still there, so the texture
        // is uploaded again with no new painting.
        Assert.Equal(isOnCard ? (2, 1) : (1, 2), (drawing.Paintings, uploads));
        // A disposed SKImage has a zero handle, so this tells whether the cache has released the
        // first texture or still holds it.
        Assert.Equal(isOnCard, first.Handle != IntPtr.Zero);
    }

    [Fact]
    public void A_frame_makes_only_so_many_textures_and_the_rest_come_in_the_next_frames_with_another_size_standing_in()
    {
        using var cache = new RasterCache(usesWorkers: false) { Budget = 1 << 20, UploadsPerFrame = 2 };
        var (small, large) = (new SKSizeI(5, 5), new SKSizeI(10, 10));
        var drawings = Enumerable.Range(0, 5).Select(_ => new Counted()).ToList();
        // Gives the last drawing a small texture in a frame of its own, so that it has something
        // to show while its large one is put off.
        cache.GetForCard(drawings[^1], small, Texture);
        cache.NextFrame();
        var shown = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            // ToList makes the five requests here and in order, before HasNews is read. A drawing
            // with neither size ready gives null, which the count below passes over.
            var drawn = drawings.Select(drawing => cache.GetForCard(drawing, large, Texture)).ToList();
            shown.Add(drawn.Count(image => image?.Width == large.Width));
            // News is due as long as textures are put off: two are made in each of the first two
            // frames, and the fifth in the third frame leaves nothing waiting.
            Assert.Equal(frame < 2, cache.HasNews);
            if (frame == 0)
            {
                Assert.Equal(small.Width, drawn[^1]?.Width);
            }

            cache.NextFrame();
        }

        Assert.Equal([2, 4, 5], shown);
        // Putting a texture off costs no second painting. The last drawing has 2 because it was
        // painted at the small size and at the large one.
        Assert.Equal([1, 1, 1, 1, 2], drawings.Select(drawing => drawing.Paintings));
    }

    [Fact]
    public void A_size_that_stands_in_for_a_texture_put_off_counts_as_used_and_is_not_let_go_for_the_budget()
    {
        var (small, large) = (new SKSizeI(5, 5), new SKSizeI(10, 10));
        // Room for two large textures of 400 bytes each. With both of the others made, the small
        // one's 100 bytes go over the budget, and it would be the first to go if standing in did
        // not count as use.
        var budget = 2 * 4 * large.Width * large.Height;
        using var cache = new RasterCache(usesWorkers: false) { Budget = budget, UploadsPerFrame = 1 };
        var (stood, others) = (new Counted(), new[] { new Counted(), new Counted() });
        cache.GetForCard(stood, small, Texture);
        cache.NextFrame();

        // Each frame makes one of the others' textures, and the new size waits behind them with the old one in its place.
        foreach (var other in others)
        {
            cache.GetForCard(other, large, Texture);
            Assert.Equal(small.Width, cache.GetForCard(stood, large, Texture)?.Width);
            cache.NextFrame();
        }

        // No other drawing asks before it in this frame, so the one upload allowed goes to the
        // size that has waited.
        Assert.Equal(large.Width, cache.GetForCard(stood, large, Texture)?.Width);
    }

    [Fact]
    public void A_paragraph_does_not_end_in_a_stub()
    {
        // Measures six words on one line and adds 1 so that they surely fit. The seventh word then
        // does not, and filling the first line greedily would leave "ten" alone on the second; the
        // check below wants at least a third of the width there.
        var width = new Label("one two three four five six", Style).Layout.Extent.X + 1;

        var lines = new Label("one two three four five six ten", Style).Sized(width, 0).Layout.Lines;

        Assert.Equal(2, lines.Count);
        Assert.InRange(lines[1].Width, width / 3, width);
    }

    [Fact]
    public void Sizes_that_pass_while_a_worker_is_busy_are_never_rasterised()
    {
        // Declared before the cache and so disposed of after it, since a worker may be waiting at
        // the gate for as long as the cache lives.
        using var gate = new ManualResetEventSlim(initialState: true);
        var drawing = new Counted { Gate = gate };
        using (var cache = new RasterCache(usesWorkers: true))
        {
            SpinWait.SpinUntil(() => cache.Get(drawing, new SKSizeI(10, 10)) is not null);
            gate.Reset();
            // ToList sends the 20 requests while the gate is still shut; a lazy query would send
            // them after it opens, and the worker would not be busy. Until a new size is ready,
            // each request gets the old raster of 10.
            var widths = Enumerable.Range(11, 20).Select(side => cache.Get(drawing, new SKSizeI(side, side))?.Width).ToList();
            gate.Set();

            Assert.All(widths, width => Assert.Equal(10, width));
            SpinWait.SpinUntil(() => cache.Get(drawing, new SKSizeI(30, 30))?.Width == 30);
        }

        // The three are the size of 10, the one that the worker was held up on, and the last, 30.
        // The sizes between were no longer wanted by the time the worker was free.
        Assert.Equal(3, drawing.Paintings);
    }

    [Fact]
    public void A_picture_prepared_before_there_is_a_frame_is_whole_in_the_first_one()
    {
        var viewport = new Viewport(54, 90);
        using var gate = new ManualResetEventSlim(initialState: false);
        // As large as the stage and shown at that size below, so that Prepare and the frame ask
        // for the same number of pixels; any other size would mean a second painting.
        var picture = new Counted { Gate = gate, Size = Stage.Size };
        using var renderer = new Renderer(usesWorkers: true);
        renderer.Prepare(picture, viewport);
        Root.Add(new Showing(picture).Sized(Stage.Width, Stage.Height));

        // The gate is shut, so the painting cannot end and the wait has to run out. This shows
        // that WaitForArt does know of art that was prepared with no frame drawn yet.
        Assert.False(renderer.WaitForArt(TimeSpan.FromMilliseconds(20)));
        gate.Set();
        Assert.True(renderer.WaitForArt(TimeSpan.FromSeconds(10)));
        renderer.Snapshot(Run.Stage, viewport).Dispose();

        Assert.True(renderer.IsComplete);
        Assert.Equal(1, picture.Paintings);
    }

    /// <summary>
    /// At a still scale of 1.25 the art of 100 is painted at 100 and then at 125, the size shown.
    /// With -0.01 a frame the scale runs from 1.25 down to 1.16, and the one raster of 100 serves
    /// throughout, whether the node or the picture within it is what shrinks.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 100, 125 })]
    [InlineData(-0.01f, false, new[] { 100 })]
    [InlineData(-0.01f, true, new[] { 100 })]
    public void Art_at_rest_at_a_scale_of_its_own_is_rasterised_at_the_size_shown_and_in_steps_while_its_scale_changes(
        float growthPerFrame, bool growsWithinNode, int[] widths)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var drawing = new Counted { Size = new Vector2(100) };
        var shown = Root.Add(new Showing(drawing) { Size = new Vector2(100), Scale = new Vector2(1.25f) });
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        for (var frame = 0; frame < 10; frame++)
        {
            renderer.Snapshot(Run.Stage, viewport).Dispose();
            if (growsWithinNode)
            {
                // As a die that tumbles: the node keeps still while what it draws turns within it.
                (shown.Scale, shown.Within) = (Vector2.One, Matrix3x2.CreateScale(1.25f + (growthPerFrame * frame)));
            }
            else
            {
                shown.Scale += new Vector2(growthPerFrame);
            }
        }

        // Distinct keeps the order in which the widths first came, so the stepped size has to come
        // before the exact one.
        Assert.Equal(widths, drawing.Widths.Distinct());
    }

    /// <summary>
    /// The pop ends at 1.25, and after that nothing on the stage changes. With 60 steps of rest the
    /// renderer must ask by itself for one frame, which brings in the width of 125. With half the
    /// settling time it must ask for none.
    /// </summary>
    [Theory]
    [InlineData(60, new[] { 100, 125 }, 1)]
    [InlineData(Painter.SettlingSteps / 2, new[] { 100 }, 0)]
    public void Art_that_rests_a_while_after_a_pop_reaches_the_size_shown_with_no_other_change_and_a_blink_costs_no_frame(
        int stepsAtRest, int[] widths, int framesAtRest)
    {
        using var renderer = new Renderer(usesWorkers: false);
        var drawing = new Counted { Size = new Vector2(100) };
        var shown = new Showing(drawing) { Size = new Vector2(100) };
        Root.Add(new Node { Flattens = true }.With(shown));
        var viewport = new Viewport((int)Stage.Width, (int)Stage.Height);
        foreach (var scale in (ReadOnlySpan<float>)[1.1f, 1.2f, 1.25f])
        {
            shown.Scale = new Vector2(scale);
            Step();
            renderer.Snapshot(Run.Stage, viewport).Dispose();
        }

        var frames = 0;
        for (var step = 0; step < stepsAtRest; step++)
        {
            Step();
            // Draws just when asked, so frames counts the renderer's own requests; without the
            // check each step would draw, and the cost of the rest could not be seen.
            if (renderer.NeedsDraw(Run.Stage))
            {
                frames++;
                renderer.Snapshot(Run.Stage, viewport).Dispose();
            }
        }

        // The still picture of a rest is taken at the size shown, and then holds.
        Assert.Equal(widths, drawing.Widths.Distinct());
        Assert.Equal(framesAtRest, frames);
    }

    [Fact]
    public void A_size_of_a_drawing_that_another_size_has_replaced_is_let_go_but_two_sizes_in_use_are_both_kept()
    {
        // The budget is far more than these sizes need, so whatever is painted again below was let
        // go for lack of use and not for room.
        using var cache = new RasterCache(usesWorkers: false) { Budget = 1 << 20 };
        var (replaced, gone, both) = (new Counted(), new Counted(), new Counted());
        var (small, large) = (new SKSizeI(10, 10), new SKSizeI(20, 20));
        cache.Get(replaced, small);
        cache.Get(gone, small);
        for (var frame = 0; frame < 40; frame++)
        {
            cache.NextFrame();
            cache.Get(replaced, large);
            cache.Get(both, small);
            cache.Get(both, large);
            // Stops asking for gone five frames before the end, by which time its small size has
            // long been replaced; its large one is the size it was last shown at.
            if (frame < 35)
            {
                cache.Get(gone, large);
            }
        }

        // What is no longer shown keeps only the size it was shown at last.
        cache.NextFrame();
        cache.Get(replaced, small);
        cache.Get(gone, small);
        cache.Get(gone, large);
        cache.Get(both, small);

        // The first two were painted small, large, and small again, so their old size had been let
        // go; the large size of gone was still there, or it would have 4. The last was asked for
        // at both sizes in each frame and needed no third painting.
        Assert.Equal((3, 3, 2), (replaced.Paintings, gone.Paintings, both.Paintings));
    }

    /// <summary>
    /// Shows any raster source over the node's own rectangle, which lets the tests put counted or
    /// striped art on the stage without a sheet.
    /// </summary>
    private sealed class Showing(IRasterSource picture) : Node
    {
        /// <summary>A turn and scale of the picture within the node.</summary>
        public Matrix3x2 Within
        {
            get;
            set
            {
                // The node's own scale stays the same when this changes, so the node has to report
                // the change itself. The initial value below goes straight into the backing field
                // and does not pass through here.
                field = value;
                Invalidate();
            }
        } = Matrix3x2.Identity;

        /// <summary>
        /// White adds no colour of its own, so the node's Tint and Grey alone decide how the
        /// picture looks.
        /// </summary>
        protected internal override void Draw(Painter painter) => painter.Draw(picture, Rect, Within, Color.White);
    }

    /// <summary>A copy of the pixels, as a graphics card would hold them.</summary>
    private static SKImage Texture(SKImage pixels) => SKImage.FromPixelCopy(pixels.PeekPixels());

    /// <summary>
    /// The casts keep the lowest byte after each shift, so 0xC86432 gives 200, 100 and 50. The
    /// colour is opaque; callers set another alpha themselves.
    /// </summary>
    private static SKColor ToSkia(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private sealed class Swatch(SKColor colour) : IRasterSource
    {
        public Vector2 Size => new(200);

        /// <summary>
        /// Clear replaces the pixels without blending, so a half-transparent colour ends up in the
        /// raster exactly as given, at any size.
        /// </summary>
        public void Paint(SKCanvas canvas) => canvas.Clear(colour);
    }

    /// <summary>
    /// Paints nothing and just counts, so it tells whether the renderer reached it without changing
    /// a pixel.
    /// </summary>
    private sealed class Watched : Node
    {
        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter) => Draws++;
    }

    /// <summary>The colour in the middle of a 400 x 128 view of the stage, drawn anew.</summary>
    private SKColor MiddleOf(Renderer renderer)
    {
        // Each call is a full frame for the renderer and moves its pictures and counters on, so a
        // call added to a test can change the counts after it.
        using var picture = renderer.Snapshot(Run.Stage, new Viewport(400, 128));
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor(200, 64);
    }

    private byte[] PixelsOf(Renderer renderer)
    {
        using var picture = renderer.Snapshot(Run.Stage, new Viewport(400, 128));
        using var pixels = picture.PeekPixels();
        // Copied, because the span points into memory that goes when the picture is disposed of on
        // return.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>Whether two pictures differ nowhere by more than rounding, as blending in another order may.</summary>
    private static void AssertClose(byte[] expected, byte[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            // Compares byte by byte, so worst is the largest difference in a single channel and
            // not a sum over a pixel; a small error spread widely passes, and one wrong pixel does
            // not.
            worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        }

        Assert.InRange(worst, 0, 2);
    }

    private sealed class Glowing(IRasterSource picture) : Node
    {
        public int Drawings { get; private set; }

        protected internal override void Draw(Painter painter)
        {
            // Counts drawings into a kept picture as well as those straight to the frame, so a
            // count can be higher than the number of frames.
            Drawings++;
            painter.Draw(picture, Rect, Matrix3x2.Identity, Color.White, additive: true);
        }
    }

    /// <summary>
    /// A white box that counts how often it is drawn, by whichever renderer and into whichever
    /// surface. Its look is that of a plain box, so pixels can be compared in the same test.
    /// </summary>
    private sealed class CountedBox() : Box(Color.White)
    {
        public int Drawings { get; private set; }

        protected internal override void Draw(Painter painter)
        {
            Drawings++;
            base.Draw(painter);
        }
    }

    /// <summary>Art whose pixels differ plainly between a size of its own and a smaller one stretched.</summary>
    private sealed class Striped : IRasterSource
    {
        public Vector2 Size { get; init; } = Vector2.One;

        public void Paint(SKCanvas canvas)
        {
            using var ink = new SKPaint { Color = SKColors.White };
            // Bars 2 wide stand 4 apart, so a size of 100 has 25 of them. Stretched from 100 to
            // 125 pixels, their edges are blurred in other places than when painted at 125, and a
            // raster of the wrong size shows.
            for (var x = 0; x < Size.X; x += 4)
            {
                canvas.DrawRect(x, 0, 2, Size.Y, ink);
            }
        }
    }

    private sealed class Counted : IRasterSource
    {
        public int Paintings { get; private set; }

        /// <summary>
        /// The cache tests name the pixel size in each request, so the default does for them; tests
        /// that put the art on a stage set it.
        /// </summary>
        public Vector2 Size { get; init; } = Vector2.One;

        /// <summary>Holds the painting up while it is shut.</summary>
        public ManualResetEventSlim? Gate { get; init; }

        /// <summary>The widths in pixels at which it was painted, in order.</summary>
        public List<int> Widths { get; } = [];

        public void Paint(SKCanvas canvas)
        {
            // Waits before it counts, so a painting held up at the gate is not yet in the totals.
            // Without a gate it goes straight on.
            Gate?.Wait();
            Paintings++;
            // The clip of a fresh canvas is its whole surface, so this is the width of the raster
            // being made and not the Size of the drawing.
            Widths.Add(canvas.DeviceClipBounds.Width);
        }
    }
}
