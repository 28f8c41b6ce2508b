/*
 * Animates one wand stroke on its own, from Awake to Destroy, with the node's origin as the point
 * to be struck. Awake builds a glow and a hand that carries both the wand and its dust, then runs
 * them on one timeline. Strike adds the ring and sparkles to the node itself, so they neither turn
 * nor fade with the hand.
 */
using Mendwell.Engine.Particles;

namespace Mendwell.Game.Solitaire;

/// <summary>A wand that rises over the card where it is placed, strikes it and vanishes. It comes from the right.</summary>
internal sealed class MagicStick : Node
{
    public const float StrikeSeconds = 0.66f;

    private const float Seconds = 1.5f;
    private const float WandSize = 190;

    // The end of the handle and the star, as fractions of the mirrored picture.
    private static readonly Vector2 Handle = new(0.16f, 0.14f);
    private static readonly Vector2 Star = new(0.68f, 0.7f);

    /// <summary>
    /// Dust is given off for 0.86 seconds and lives at most 0.6, so the last of it is gone by about
    /// 1.46, just before the node is destroyed at 1.5.
    /// </summary>
    private static readonly ParticleStyle Dust = new("look/effects#sparkle", "look/effects#star")
    {
        Rate = 46,
        Duration = StrikeSeconds + 0.2f,
        Life = (0.35f, 0.6f),
        Speed = (20, 90),
        Gravity = 160,
        Spin = (-200, 200),
        Scale = (0.2f, 0.5f),
        ScaleOverLife = [0.6f, 1, 0.2f],
        Colors = [Color.White, Palette.GoldLight, Color.Hex(0xE3B3FF)],
        LeavesTrail = true,
    };

    protected override void Awake()
    {
        // From handle to star this is (98.8, 106.4). The wand is mirrored, so the star lies up and
        // to the left of the hand, and the hand's resting place of (108.8, -86.4) brings the
        // unturned star to (10, 20), close to the origin.
        var reach = (Star - Handle) * WandSize;
        var glow = Add(new CardFrame("glow_magic").Faded(0));
        var hand = Add(new Node("Hand").At(reach.X + 60, -reach.Y - 50).Scaled(0.3f).Faded(0)).With(
            Kit.Icon("wand", WandSize).Pivoted(Handle).Set(wand => wand.Scale = new Vector2(-1, 1)),
            new ParticleEmitter(Dust).At(-reach.X, reach.Y));
        // The hand swings back from 0.1 to 0.52 seconds and strikes from 0.54 to 0.66, so the two
        // turns don't overlap and the blow ends exactly at StrikeSeconds. Change these times
        // together.
        this.Sequence()
            .Append(hand.FadeTo(1, 0.15f))
            .Join(hand.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .Join(hand.MoveTo(new Vector2(reach.X + 10, 20 - reach.Y), 0.4f))
            .Join(glow.FadeTo(1, 0.4f))
            .Insert(0.1f, hand.RotateTo(-52, 0.42f).SetEase(Ease.InOutSine))
            .Insert(StrikeSeconds - 0.12f, hand.RotateTo(8, 0.12f).SetEase(Ease.InQuad))
            .InsertCallback(StrikeSeconds, Strike)
            .Join(hand.RotateTo(-20, 0.3f))
            .Join(glow.FadeTo(0, 0.25f))
            .Insert(StrikeSeconds + 0.25f, hand.FadeTo(0, 0.25f))
            .InsertCallback(Seconds, Destroy);
    }

    private void Strike()
    {
        var ring = Kit.Effect("ring", 300).Tinted(Color.Hex(0xE3B3FF)).Scaled(0.2f);
        this.With(ring, Bursts.Sparkles());
        // The ring is finished at 1.11 seconds, before the node that holds it is destroyed.
        ring.Sequence().Append(ring.ScaleTo(1, 0.45f).SetEase(Ease.OutCubic)).Join(ring.FadeTo(0, 0.45f).SetEase(Ease.InQuad));
    }
}
