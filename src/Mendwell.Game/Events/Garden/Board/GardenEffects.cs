/*
 * Builds ready-made particle nodes for the board's moments, leaving the caller to add and place
 * them, as the slots and items do through the board's Play. Each method copies a shared base style
 * and changes only its sprites, count or speed. Bursts go through Once, which makes the emitter
 * destroy itself, while the trail does not.
 */
using Mendwell.Engine.Particles;

namespace Mendwell.Game.Events;

/// <summary>The garden's particles. The one-off ones remove themselves.</summary>
public static class GardenEffects
{
    private const int kMergeLevelEachEff = 2;
    private const int kMaxEffLevel = 5;

    /// <summary>
    /// Names no sprites, so each user supplies them in its own copy.
    /// </summary>
    private static readonly ParticleStyle Debris = new()
    {
        Burst = 12,
        Life = (0.45f, 0.8f),
        Speed = (160, 380),
        Spread = 220,
        Gravity = 1100,
        Spin = (-400, 400),
        Scale = (0.6f, 1.1f),
    };

    private static readonly ParticleStyle PetalStyle = new("garden/board#petal", "garden/board#petal", "garden/board#leaf")
    {
        Life = (0.6f, 1),
        Drag = 4,
        Gravity = 240,
        Spin = (-260, 260),
        Scale = (0.55f, 1),
    };

    /// <summary>
    /// Emits at a steady rate instead of in a burst, so whoever adds the trail must also remove it.
    /// </summary>
    private static readonly ParticleStyle TrailStyle = new("look/effects#sparkle")
    {
        Rate = 60,
        Life = (0.3f, 0.55f),
        Speed = (10, 70),
        Scale = (0.3f, 0.7f),
        Colors = [Color.White, Palette.GoldLight],
        LeavesTrail = true,
    };

    public static Node IceShards() => Once(Debris with { Sprites = ["garden/board#shard"] });

    public static Node Splinters() => Once(Debris with { Sprites = ["garden/board#splinter", "garden/board#leaf"] });

    public static Node Landing() => Once(PetalStyle with { Sprites = ["garden/board#leaf"], Burst = 5, Speed = (140, 240) });

    /// <summary>A ring of light and petals, in five sizes that grow with the item's level.</summary>
    public static Node PlayAfterMerge(int mergeLevel)
    {
        // Integer division puts two levels in each size: 3 and 4 give 2, 5 and 6 give 3, and from
        // 9 on it stays at 5. The ring is then 130 + 250 = 380 wide with 29 petals.
        var size = Math.Min((mergeLevel + 1) / kMergeLevelEachEff, kMaxEffLevel);
        var ring = Kit.Effect("ring", 130 + (50 * size)).Tinted(Palette.GoldLight).Scaled(0.3f);
        ring.Sequence().Append(ring.ScaleTo(1, 0.4f)).Join(ring.FadeTo(0, 0.4f).SetEase(Ease.InQuad));
        return Once(PetalStyle with { Burst = 4 + (5 * size), Speed = (180, 260 + (110 * size)) }).With(ring, Bursts.Sparkles());
    }

    /// <summary>A light that leaves sparks behind as it moves.</summary>
    public static Node Trail() => new ParticleEmitter(TrailStyle).With(Kit.Effect("glow", 90).Tinted(Palette.GoldLight));

    private static ParticleEmitter Once(ParticleStyle style) => new(style) { DestroysWhenDone = true };
}
