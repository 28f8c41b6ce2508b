/*
 * Checks how rigs, drawings with parts that clips can move, play their clips and come onto the
 * screen. Tests build a rig from SVG text, many through Show, which also has finished clips and
 * cues written into _heard. They then advance the game with Step, sixty steps to the second, and
 * read pixels, events or the state of the stage. Where the way a picture is kept from frame to
 * frame matters, a test makes a Renderer of its own and reads its snapshots.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Rigs;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Tweens;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class RigTests : RigFixture
{
    private const string Square = """<rect data-part="box" data-pivot="10 10" width="20" height="20" fill="red"/>""";

    /// <summary>
    /// Each key is a time in seconds and a value: 40 units to the right within half a second, which
    /// takes thirty steps.
    /// </summary>
    private static readonly Motion Slide = new((Channel.X, "0 0, 0.5 40 linear"));

    private readonly List<string> _heard = [];

    [Fact]
    public void Clips_complete_on_time_in_the_order_queued_and_a_replaced_one_never_does()
    {
        var rig = Show(
            Square, new Clip("a", Slide.On("box")), new Clip("b", Slide.On("box")) { Cues = [("start", 0), ("half", 0.25f)] });
        rig.Play("a").Queue("a");
        Step(29);
        // Playing a again one step before its end starts it from the beginning and drops the a
        // that was queued. The unknown name disturbs neither the new a nor the queued b.
        rig.Play("a").Queue("b", loop: true).Play("unknown");
        Step(29);
        Assert.Empty(_heard);

        // Together with the 29 steps before, this makes 90: a ends at 30, b ends at 60 and again
        // at 90, each time after its cues at 0 and 0.25 s.
        Step(61);
        Assert.Equal(["a", "start", "half", "b", "start", "half", "b"], _heard);
    }

    [Fact]
    public void Tracks_keep_their_own_speed_and_a_listener_may_start_the_next_clip()
    {
        var rig = Show(Square, new Clip("a", Slide.On("box")), new Clip("b", Slide.On("box")));
        rig.Play("a", track: 10).Play("b")[0].Speed = 0;
        // Show subscribed the list first, so each end is noted before this listener starts a
        // again; three runs of thirty steps fill the ninety.
        rig.Completed += name => rig.Play(name, track: 10);

        Step(90);

        Assert.Equal(["a", "a", "a"], _heard);
    }

    [Fact]
    public void A_part_in_another_sheet_moves_in_its_own_coordinates_and_keeps_its_place_in_the_painting_order()
    {
        Draw(
            """<linearGradient id="ink"><stop stop-color="lime"/></linearGradient>""" + Square.Replace("red", "url(#ink)"),
            "prop");
        var rig = Show(
            """
            <rect width="200" height="200" fill="white"/>
            <use data-part="left" href="prop.svg#art" y="100"/>
            <use data-part="right" href="prop.svg#art" width="400" height="400" transform="translate(200 0) scale(-1 1)"/>
            <rect x="80" width="10" height="200" fill="blue"/>
            """,
            new Clip("go", Slide.On("right/box")));
        var label = new Node();
        // The right-hand use is mirrored and twice as large, so a slide of 40 goes 80 to the left:
        // the middle of the box moves from x 180 to 200 - 2 * (10 + 40) = 100.
        rig.Pin("right/box", label).Play("go");

        Step(60);

        // In turn: where the box was, where it is now, the blue bar that still covers part of it,
        // and the left box, which the clip does not move.
        Assert.Equal([SKColors.White, SKColors.Lime, SKColors.Blue, SKColors.Lime],
            [ColorAt(180, 20), ColorAt(110, 20), ColorAt(85, 20), ColorAt(10, 110)]);
        // World positions count from the middle of the drawing with y upwards, so 100 20 in the
        // drawing becomes 0 80 here.
        Assert.Equal(new Vector2(0, 80), label.WorldPosition);
        Assert.Equal(3, rig.Data!.Art.Slices.Length);
        Assert.InRange(rig.Data.Art.Slices[1].Size.X, 40, 46);
    }

    [Fact]
    public void Skins_and_clips_bring_in_what_the_still_drawing_hides()
    {
        var rig = Show(
            """
            <rect data-skin="plain" width="50" height="50" fill="red"/>
            <rect data-skin="rich" opacity="0" width="50" height="50" fill="lime"/>
            <g data-part="lid" opacity="0"><rect width="50" height="50" fill="blue"/></g>
            """,
            new Clip("close", Motions.Show.On("lid")));
        Assert.Equal(SKColors.Red, ColorAt(25, 25));

        // The opacity of 0 hides this skin in the still drawing, but must not count once the skin
        // is chosen.
        rig.Skin = "rich";
        Assert.Equal(SKColors.Lime, ColorAt(25, 25));

        rig.Play("close");
        Assert.Equal(SKColors.Blue, ColorAt(25, 25));

        rig.Stop();
        Assert.Equal(SKColors.Lime, ColorAt(25, 25));
    }

    [Fact]
    public void A_rig_flattened_at_rest_looks_as_it_does_slice_by_slice_and_shows_its_parts_move()
    {
        var sprite = Draw(
            """
            <rect width="200" height="200" fill="red"/>
            <g data-part="lid" opacity="0.5"><rect width="100" height="100" fill="blue"/></g>
            <rect data-part="box" x="100" y="150" width="20" height="20" fill="lime"/>
            """);
        var data = new RigData(sprite, new Clip("go", Slide.On("box")));
        var sliced = Game.Stage.Root.Add(new Rig(data));
        var blended = ColorAt(50, 50);
        sliced.Destroy();
        // Destroy takes effect at the end of a step. Without this one the old rig would still be
        // drawn together with the new one and spoil the comparison.
        Step(1);
        var flat = Game.Stage.Root.Add(new Rig(data) { FlattensAtRest = true });

        var atRest = ColorAt(50, 50);
        Assert.NotNull(data.Art.Flat);
        Assert.InRange(atRest.Red - blended.Red, -2, 2);
        Assert.InRange(atRest.Blue - blended.Blue, -2, 2);
        Assert.Equal([SKColors.Lime, SKColors.Red], [ColorAt(110, 160), ColorAt(150, 160)]);

        flat.Play("go");
        Step(30);
        Assert.Equal([SKColors.Red, SKColors.Lime], [ColorAt(110, 160), ColorAt(150, 160)]);
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_frame_and_stepping_neither_renders_nor_allocates()
    {
        // The circle spins at opacity 0 and the slide begins only after two seconds, so until step
        // 120 nothing visible changes.
        var rig = Show(
            Square + """<circle data-motion="spin" opacity="0" r="9"/>""",
            new Clip("wait", Slide.On("box", at: 2)));
        rig.Play("wait", loop: true);
        Step(1);
        Assert.False(rig.Data!.Art.IsCut);

        ColorAt(0, 0);
        Step(10);
        Allocations.AssertNone(() => Step(33));
        Step(1);
        Assert.False(Game.Stage.IsDirty);

        // These steps must carry the clip past its two-second mark, while those before must stay
        // short of it, so the counts depend on each other.
        Step(20);
        Assert.True(Game.Stage.IsDirty);
    }

    [Fact]
    public void A_clip_played_once_is_due_in_each_step_in_which_it_moves_even_where_ambient_motion_made_the_frame_due()
    {
        // The clip holds still for six steps, moves for thirty, the last of them onto the pose that it ends on, and is done.
        var rig = Show(Square, new Clip("slide", Slide.On("box", at: 0.1f)));
        Game.Stage.Root.Add(new Box(Color.White).Sized(10)).ScaleTo(1.2f, 1).SetLoops(Tween.Forever, yoyo: true);
        rig.Play("slide");
        // The query is lazy: its steps run while Assert.Equal reads it, and reading it a second
        // time would play 38 more.
        var lively = Enumerable.Range(0, 38).Select(_ =>
        {
            ColorAt(0, 0);
            Step(1);
            return Game.Stage.IsLively;
        });
        Assert.Equal([.. Enumerable.Repeat(false, 6), .. Enumerable.Repeat(true, 30), false, false], lively);

        rig.Play("slide", loop: true);
        ColorAt(0, 0);
        Step(1);
        Assert.False(Game.Stage.IsLively);
    }

    [Fact]
    public void With_workers_a_still_rig_asks_for_frames_until_it_has_appeared()
    {
        Show(Square);
        using var renderer = new Renderer(usesWorkers: true);

        Assert.True(SpinWait.SpinUntil(HasAppeared, TimeSpan.FromMinutes(1)));

        bool HasAppeared()
        {
            Step(1);
            // A picture is taken only when the renderer asks for one, so a renderer that stopped
            // asking before the rig had appeared would run into the time limit.
            if (!renderer.NeedsDraw(Game.Stage))
            {
                return false;
            }

            using var image = renderer.Snapshot(Game.Stage, new Viewport(768, 1280));
            using var pixels = SKBitmap.FromImage(image);
            // The middle of the drawing is at 384 640, the middle of the viewport, and the middle
            // of the box lies 90 to the left of it and 90 above, at 294 550.
            return pixels.GetPixel(294, 550) == SKColors.Red;
        }
    }

    [Fact]
    public void With_workers_the_spare_space_comes_to_show_a_rig_that_was_not_ready_at_first()
    {
        Game.Stage.SetBackdrop(Show("""<rect width="200" height="200" fill="red"/>""").Scaled(8));
        using var renderer = new Renderer(usesWorkers: true);
        // At a height of 128 a stage of 768 by 1280 is only about 77 pixels wide, so the pixel
        // read at x 20 lies far out in the spare space.
        var window = new Viewport(400, 128);

        SpinWait.SpinUntil(() =>
        {
            renderer.Snapshot(Game.Stage, window).Dispose();
            return renderer.IsComplete;
        });

        using var image = renderer.Snapshot(Game.Stage, window);
        using var pixels = SKBitmap.FromImage(image);
        Assert.InRange(pixels.GetPixel(20, 64).Red, 100, 160);
    }

    [Fact]
    public void A_template_gives_its_clips_to_each_word_and_own_clips_replace_them()
    {
        Draw("", "shared", """{ "item": { "clips": { "{}_go": { "moves": [{ "part": "{}", "x": "0 0, 2 9" }] } } } }""");
        var data = RigData.Of(Draw(Square, clips: """
            { "art": { "templates": { "shared#item": "box absent other" }, "clips": { "other_go": { "duration": 5 } } } }
            """));

        // box_go lasts the 2 s of its keys, absent_go has no part in the drawing to move and lasts
        // 0, and other_go gives way to the sheet's own clip of 5 s.
        Assert.Equal([2, 0, 5], data.ClipNames.Select(data.DurationOf));
    }

    [Theory]
    [InlineData("""{ "part": "bx", "motion": "pop" }""", "bx")]
    [InlineData("""{ "motion": "plop" }""", "plop")]
    [InlineData("""{ "rotate": "0 1" }""", "rotate")]
    [InlineData("""{ "x": "1 0, 0 1" }""", "order")]
    public void A_slip_in_a_clip_file_is_named(string move, string word)
    {
        var sprite = Draw(Square, clips: $$"""{ "art": { "clips": { "play": { "moves": [{{move}}] } } } }""");

        Assert.Contains(word, Assert.Throws<InvalidDataException>(() => RigData.Of(sprite)).Message);
    }

    [Fact]
    public void A_clip_that_ends_beneath_a_resting_shade_shows_its_last_pose_though_another_piece_keeps_moving()
    {
        var rig = Show(Square, new Clip("go", new Motion((Channel.X, "0 0, 0.5 180 linear")).On("box")));
        var breathing = Game.Stage.Root.Add(new Box(Color.White).Sized(100).At(0, 500));
        Game.Stage.Root.Add(new Box(Color.Black) { Alpha = 0.8f, Veils = true, Size = Stage.Size });
        using var renderer = new Renderer(usesWorkers: false);
        SKColor Shown(Renderer drawer)
        {
            // Where the box ends, at the right of the drawing.
            using var image = drawer.Snapshot(Game.Stage, new Viewport(768, 1280));
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(474, 550);
        }

        var shown = Shown(renderer);
        for (var frame = 1; frame <= 180; frame++)
        {
            breathing.Scale = new Vector2(1 + (0.1f * MathF.Sin(frame * 0.2f)));
            if (frame == 30)
            {
                rig.Play("go");
            }

            Step(1);
            // The last picture is kept unless the renderer asks for a new one, so a frame that it
            // fails to ask for leaves an outdated colour in shown.
            shown = renderer.NeedsDraw(Game.Stage) ? Shown(renderer) : shown;
        }

        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(Shown(plain), shown);
        // Rules out that both pictures agree only because the box is missing from both: red
        // beneath a shade of 0.8 keeps about a fifth of its brightness.
        Assert.NotEqual(SKColors.Black, shown);
    }

    [Fact]
    public void A_rig_in_a_node_drawn_as_one_picture_goes_on_moving_while_another_piece_changes_on_every_frame()
    {
        var rig = Show(Square, new Clip("go", new Motion((Channel.X, "0 0, 0.5 180 linear")).On("box")));
        // SetParent keeps the rig where it is on screen, so the box still ends 180 to the right of
        // 294, at the pixel that Shown reads.
        rig.SetParent(Game.Stage.Root.Add(new Node("Flat") { Flattens = true, Size = Stage.Size }));
        var breathing = Game.Stage.Root.Add(new Box(Color.White).Sized(100).At(0, 500));
        using var renderer = new Renderer(usesWorkers: false);
        SKColor Shown(Renderer drawer)
        {
            using var image = drawer.Snapshot(Game.Stage, new Viewport(768, 1280));
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(474, 550);
        }

        var shown = Shown(renderer);
        for (var frame = 1; frame <= 90; frame++)
        {
            breathing.X = frame;
            if (frame == 30)
            {
                rig.Play("go");
            }

            Step(1);
            shown = Shown(renderer);
        }

        using var plain = new Renderer(usesWorkers: false);
        Assert.Equal(Shown(plain), shown);
        Assert.Equal(SKColors.Red, shown);
    }

    /// <summary>
    /// Completions and cues go into one list, so that tests can check their order among each other.
    /// The handlers are attached before the caller can play anything or add a listener.
    /// </summary>
    private Rig Show(string shapes, params Clip[] clips)
    {
        var rig = Game.Stage.Root.Add(new Rig(new RigData(Draw(shapes), clips)));
        rig.Completed += _heard.Add;
        rig.Cued += _heard.Add;
        return rig;
    }
}
