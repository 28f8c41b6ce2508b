using Mendwell.Engine.Particles;

namespace Mendwell.Game.Look;

/// <summary>The flourishes that screens share. Add one to a node; the one-off ones remove themselves.</summary>
public static class Bursts
{
    private static readonly ParticleStyle SparkleStyle = new("look/effects#sparkle", "look/effects#star")
    {
        Burst = 14,
        Life = (0.45f, 0.8f),
        Speed = (160, 420),
        Drag = 4,
        Spin = (-200, 200),
        Scale = (0.3f, 0.65f),
        ScaleOverLife = [0.6f, 1, 0.2f],
        Colors = [Color.White, Palette.GoldLight, Palette.Gold],
    };

    private static readonly ParticleStyle TwinkleStyle = SparkleStyle with
    {
        Burst = 2,
        Rate = 4,
        Life = (0.8f, 1.3f),
        Speed = (0, 14),
        Spin = (-40, 40),
        ScaleOverLife = [0, 1, 0],
    };

    private static readonly ParticleStyle ConfettiStyle =
        new([.. Enumerable.Range(1, 4).Select(shape => $"look/effects#confetti-{shape}")])
        {
            Burst = 70,
            Life = (1.6f, 2.6f),
            Speed = (500, 1500),
            Spread = 110,
            Gravity = 900,
            Drag = 2.2f,
            Spin = (-300, 300),
            Flutter = 1.5f,
            Scale = (0.5f, 0.9f),
            Colors = [Color.Hex(0xFF6B5E), Color.Hex(0xFFD055), Color.Hex(0x9BE852), Color.Hex(0x6CCDFF), Color.Hex(0xC58BFF)],
        };

    /// <summary>A puff of golden sparks, as when a reward lands.</summary>
    public static ParticleEmitter Sparkles() => new(SparkleStyle) { DestroysWhenDone = true };

    /// <summary>A fountain of confetti.</summary>
    public static ParticleEmitter Confetti() => new(ConfettiStyle) { DestroysWhenDone = true };

    /// <summary>Stars that keep glinting within an area, as around a prize.</summary>
    public static ParticleEmitter Twinkles(float width, float height) => new ParticleEmitter(TwinkleStyle).Sized(width, height);
}
