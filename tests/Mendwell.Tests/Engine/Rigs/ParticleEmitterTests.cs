/*
 * Checks particle emitters and the drawing of many sprite pieces by looking at rendered pixels.
 * The emitter tests add an emitter to the stage of the fixture's run, advance it by a number of
 * steps and read its count or a colour. The last test draws the same pieces through both paths of
 * Pieces and compares the pixels and the number of draw operations.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Particles;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class ParticleEmitterTests : RigFixture
{
    /// <summary>
    /// Base style for the emitter tests: a life of exactly 1, no motion and constant opacity, so
    /// counts and colours can be predicted. Its sprite name must match the one registered in the
    /// constructor.
    /// </summary>
    private static readonly ParticleStyle Dots = new("dot") { Life = (1, 1), Speed = (0, 0), AlphaOverLife = [1] };

    public ParticleEmitterTests() => Game.Assets.Register("dot", Draw("""<circle cx="100" cy="100" r="8" fill="red"/>"""));

    [Fact]
    public void A_burst_flies_then_removes_itself_without_touching_the_games_chance()
    {
        var style = Dots with { Burst = 5, Speed = (120, 120), Spread = 0 };
        var emitter = Game.Stage.Root.Add(new ParticleEmitter(style) { DestroysWhenDone = true });

        // At 60 steps a second this is about half a second, in which a speed of 120 covers about
        // 60 units: from the centre at y 100 to y 40. The dot's radius of 8 takes up the odd step.
        Step(31);
        Assert.Equal((5, SKColors.Red), (emitter.Count, ColorAt(100, 40)));

        Step(32);
        Assert.True(emitter.IsDestroyed);
        // The run's generator must still give the first value of seed 1, which it would not if the
        // emitter had drawn from it.
        Assert.Equal(new Random(1).Next(), Game.Random.Next());
    }

    [Fact]
    public void A_trail_stays_behind_and_a_stopped_emitter_comes_to_rest()
    {
        var emitter = Game.Stage.Root.Add(new ParticleEmitter(Dots with { Rate = 20, LeavesTrail = true }));
        Step(150);
        // A rate of 20 and a life of 1 keep about 20 alive; one either way allows for births and
        // deaths falling on step boundaries.
        Assert.InRange(emitter.Count, 19, 21);

        // A move of 60 takes the emitter well clear of a dot of radius 8, so red at the old place
        // can only come from particles left behind.
        emitter.X = 60;
        emitter.Stop();
        Assert.Equal(SKColors.Red, ColorAt(100, 100));

        Step(62);
        Assert.NotEqual(SKColors.Red, ColorAt(100, 100));
        Step(5);
        Assert.False(Game.Stage.IsDirty);
    }

    [Fact]
    public void With_workers_particles_wait_for_their_picture_and_then_look_as_without()
    {
        Game.Stage.Root.Add(new ParticleEmitter(Dots with { Burst = 5, Speed = (120, 120), Spread = 0 }));
        Step(31);
        using var workers = new Renderer(usesWorkers: true);
        SKColor Drawn()
        {
            using var image = workers.Snapshot(Game.Stage, new Viewport(768, 1280));
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(284 + 100, 540 + 40);
        }

        // The first draw is what asks for the picture, so it has to come before the checks; its
        // colour is of no use yet.
        Drawn();
        Assert.False(workers.IsComplete);
        Assert.True(workers.WaitForArt(TimeSpan.FromSeconds(10)));
        // Draws again until the picture shows. The stage is not stepped meanwhile, so the
        // particles stand still and the last line can compare the same moment without workers.
        Assert.True(SpinWait.SpinUntil(() => Drawn() == SKColors.Red && workers.IsComplete, TimeSpan.FromSeconds(10)));
        Assert.Equal(SKColors.Red, ColorAt(100, 40));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 0.7f)]
    public void Particles_drawn_in_one_go_look_as_they_do_one_by_one_in_a_few_draws(bool additive, float alpha)
    {
        var sheet = Path.Combine(Directory.CreateTempSubdirectory().FullName, "bits.svg");
        File.WriteAllText(sheet, """
            <svg xmlns="http://www.w3.org/2000/svg">
              <linearGradient id="sheen" x1="0" y1="0" x2="1" y2="1">
                <stop offset="0" stop-color="#FFF6B0"/><stop offset="1" stop-color="#E08A10"/>
              </linearGradient>
              <symbol id="star" viewBox="0 0 64 64">
                <polygon points="32,4 40,24 60,26 44,40 50,60 32,48 14,60 20,40 4,26 24,24" fill="url(#sheen)"
                  stroke="#7A3A06" stroke-width="3"/>
              </symbol>
              <symbol id="strip" viewBox="0 0 32 48"><rect x="6" y="4" width="20" height="40" rx="5" fill="#5EC8FF"/></symbol>
              <symbol id="dot" viewBox="0 0 20 20"><circle cx="10" cy="10" r="8" fill="#FFFFFF" stroke="#D03030"/></symbol>
            </svg>
            """);
        // The order here sets the indices 0 to 2 that the pieces pick at random.
        var atlas = new SpriteAtlas([.. new[] { "star", "strip", "dot" }.Select(name => Sheet.Open(sheet).Find(name)!)]);

        // Every scale of art, small ones that need smoother sampling, flutter that squeezes one axis, tints, overlaps.
        var random = new Random(5);
        float Any(float least, float most) => float.Lerp(least, most, random.NextSingle());
        // The fixed seed gives the same pieces in each run, and ToArray keeps them the same for
        // both paints, as a lazy sequence would draw new random values each time it was read. The
        // matrices apply from left to right: squeeze, scale, turn, move. The cosine can be
        // negative, which mirrors a piece.
        var pieces = Enumerable.Range(0, 160).Select(_ => new SpritePiece(
            random.Next(3),
            Matrix3x2.CreateScale(1, MathF.Cos(Any(0, 6))) * Matrix3x2.CreateScale(Any(0.08f, 2.68f))
                * Matrix3x2.CreateRotation(Any(0, 6)) * Matrix3x2.CreateTranslation(Any(-240, 240), Any(-400, 400)),
            new Color(Any(0, 1), Any(0, 1), 1, Any(0.2f, 1)))).ToArray();

        Game.Stage.Root.Add(new Box(Color.Hex(0x203040)).Sized(768, 1280));
        var holder = Game.Stage.Root.Add(new Node { Tint = new Color(1, 0.9f, 0.8f), Alpha = alpha });
        using var renderer = new Renderer(usesWorkers: false);
        (SKBitmap Pixels, int Draws) Paint(bool inOneGo)
        {
            // Each call renders twice, once into a recorder to count operations and once into an
            // image for the pixels. The node is then made inactive, or the second paint would
            // include the first.
            var drawn = holder.Add(new Pieces(atlas, pieces, additive, inOneGo));
            using var recorder = new SKPictureRecorder();
            renderer.Draw(Game.Stage, recorder.BeginRecording(SKRect.Create(768, 1280)), new Viewport(768, 1280));
            using var picture = recorder.EndRecording();
            using var image = renderer.Snapshot(Game.Stage, new Viewport(768, 1280));
            drawn.Active = false;
            return (SKBitmap.FromImage(image), picture.ApproximateOperationCount);
        }

        var (one, draws) = Paint(inOneGo: true);
        var (each, drawsOneByOne) = Paint(inOneGo: false);
        var (worst, offByMore) = (0, 0);
        for (var y = 0; y < 1280; y++)
        {
            for (var x = 0; x < 768; x++)
            {
                var (a, b) = (one.GetPixel(x, y), each.GetPixel(x, y));
                // The largest difference in any colour channel: (10, 20, 30) against (11, 20, 27)
                // gives 3, which also counts towards offByMore. Alpha is left out, as the box
                // behind covers the stage.
                var off = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                (worst, offByMore) = (Math.Max(worst, off), offByMore + (off > 2 ? 1 : 0));
            }
        }

        // Tints are rounded at other steps and corners are sampled a little differently, which a level or two shows.
        Assert.InRange(worst, 0, 4);
        // 768 * 1280 / 1000 allows 983 pixels, about one in a thousand, to differ by more than 2.
        Assert.InRange(offByMore, 0, 768 * 1280 / 1000);
        Assert.InRange(draws, 1, drawsOneByOne / 10);
    }

    /// <summary>
    /// Draws the same pieces either in a single call or one at a time, the latter serving as the
    /// reference.
    /// </summary>
    private sealed class Pieces(SpriteAtlas atlas, SpritePiece[] pieces, bool additive, bool inOneGo) : Node
    {
        protected internal override void Draw(Painter painter)
        {
            if (inOneGo)
            {
                // The scale range has to cover the pieces, whose scales run from 0.08 to 2.68.
                painter.DrawPieces(atlas, pieces, scales: (0.08f, 2.7f), additive);
                return;
            }

            foreach (var piece in pieces)
            {
                var sprite = atlas.Sprites[piece.Sprite];
                // Centred on the origin, so that the piece's transform turns and scales it about
                // its middle.
                var place = Rect.Around(Vector2.Zero, sprite.Size);
                painter.DrawPiece(sprite, place, piece.Transform, piece.Color, additive, isAtRest: false);
            }
        }
    }
}
