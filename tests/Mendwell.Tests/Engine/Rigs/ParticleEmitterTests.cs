using Mendwell.Engine.Particles;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

public sealed class ParticleEmitterTests : RigFixture
{
    private static readonly ParticleStyle Dots = new("dot") { Life = (1, 1), Speed = (0, 0), AlphaOverLife = [1] };

    public ParticleEmitterTests() => Game.Assets.Register("dot", Draw("""<circle cx="100" cy="100" r="8" fill="red"/>"""));

    [Fact]
    public void A_burst_flies_then_removes_itself_without_touching_the_games_chance()
    {
        var style = Dots with { Burst = 5, Speed = (120, 120), Spread = 0 };
        var emitter = Game.Stage.Root.Add(new ParticleEmitter(style) { DestroysWhenDone = true });

        Step(31);
        Assert.Equal((5, SKColors.Red), (emitter.Count, ColorAt(100, 40)));

        Step(32);
        Assert.True(emitter.IsDestroyed);
        Assert.Equal(new Random(1).Next(), Game.Random.Next());
    }

    [Fact]
    public void A_trail_stays_behind_and_a_stopped_emitter_comes_to_rest()
    {
        var emitter = Game.Stage.Root.Add(new ParticleEmitter(Dots with { Rate = 20, LeavesTrail = true }));
        Step(150);
        Assert.InRange(emitter.Count, 19, 21);

        emitter.X = 60;
        emitter.Stop();
        Assert.Equal(SKColors.Red, ColorAt(100, 100));

        Step(62);
        Assert.NotEqual(SKColors.Red, ColorAt(100, 100));
        Step(5);
        Assert.False(Game.Stage.IsDirty);
    }
}
