using Mendwell.Engine.Particles;

namespace Mendwell.Game.Events;

/// <summary>The size, picture and juice of each fruit.</summary>
public static class FruitArt
{
    /// <summary>A picture is this much wider than its fruit, to leave room for leaves and stalks.</summary>
    public const float Margin = 1.4f;

    private const float SplashedAtFullSize = 130;

    private static readonly (float Diameter, uint Juice)[] Fruits =
    [
        (52, 0x6C8CFF), (66, 0xFF5468), (81, 0xFFE44D), (97, 0xB267F0), (116, 0xFFA02E), (138, 0xA6E84E),
        (162, 0xFFB09A), (188, 0xFFF6E6), (218, 0xF0384C), (250, 0xFF62B4), (286, 0xFFD23C), (324, 0xFF5C6C),
    ];

    public static float DiameterOf(int level) => Fruits[level - 1].Diameter;

    public static string PictureOf(int level) => $"fruit/fruits#lv{level}";

    /// <summary>A ring and a spray of juice, which removes itself.</summary>
    public static Node Splash(int level)
    {
        var (diameter, juice) = (DiameterOf(level), Color.Hex(Fruits[level - 1].Juice));
        var size = MathF.Sqrt(diameter / SplashedAtFullSize);
        var ring = Kit.Effect("ring", diameter * 2).Tinted(juice).Scaled(0.3f);
        ring.Sequence().Append(ring.ScaleTo(1, 0.35f)).Join(ring.FadeTo(0, 0.35f).SetEase(Ease.InSine));
        var spray = new ParticleStyle("fruit/effects#drop", "fruit/effects#drop", "look/effects#sparkle")
        {
            Burst = 12 + level,
            Life = (0.4f, 0.75f),
            Speed = (260 * size, 620 * size),
            Gravity = 1100,
            Drag = 2.5f,
            Scale = (0.35f * size, 0.8f * size),
            ScaleOverLife = [1, 0.9f, 0.2f],
            Colors = [juice, juice, Color.White],
        };
        return new ParticleEmitter(spray) { DestroysWhenDone = true }.With(ring);
    }
}
