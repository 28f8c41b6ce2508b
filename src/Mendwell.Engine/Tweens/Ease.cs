/*
 * Turns elapsed-time fractions into progress fractions for tweens, as delegates that can be stored
 * and shared. Most easings are built from an accelerating base curve, which private helpers mirror
 * in time or join to its own mirror. Those helpers capture the base delegate while the static
 * fields initialise in textual order, so a base must be declared above whatever derives from it.
 */
namespace Mendwell.Engine.Tweens;

/// <summary>Maps the fraction of time gone to the fraction of the way covered.</summary>
public delegate float Easing(float time);

public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Out(InQuad);
    public static readonly Easing InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InQuart = t => t * t * t * t;
    public static readonly Easing OutQuart = Out(InQuart);
    public static readonly Easing InBack = t => t * t * (((Overshoot + 1) * t) - Overshoot);
    public static readonly Easing OutBack = Out(InBack);
    public static readonly Easing InOutBack = InOut(InBack);
    /// <summary>
    /// At 1 the decaying term would still be about 0.0005 off, so the end is returned exactly.
    /// </summary>
    public static readonly Easing OutElastic = t => t >= 1 ? 1 : 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f));

    public static readonly Easing OutBounce = t => (t * 2.75f) switch
    {
        < 1 and var x => x * x,
        < 2 and var x => MathF.Pow(x - 1.5f, 2) + 0.75f,
        < 2.5f and var x => MathF.Pow(x - 2.25f, 2) + 0.9375f,
        var x => MathF.Pow(x - 2.625f, 2) + 0.984375f,
    };

    /// <summary>A smooth curve through the given points, which are in order of time.</summary>
    public static Easing Curve(params (float Time, float Value)[] keys)
    {
        // At the first and last key the missing neighbour is the key itself, which leaves a
        // one-sided slope.
        float SlopeAt(int i)
        {
            var (before, after) = (keys[Math.Max(i - 1, 0)], keys[Math.Min(i + 1, keys.Length - 1)]);
            return (after.Value - before.Value) / (after.Time - before.Time);
        }

        return time =>
        {
            var i = 0;
            // Stopping at the second-last key keeps i + 1 valid; at least two keys are needed.
            while (i < keys.Length - 2 && time > keys[i + 1].Time)
            {
                i++;
            }

            var span = keys[i + 1].Time - keys[i].Time;
            var t = Math.Clamp((time - keys[i].Time) / span, 0, 1);
            // Cubic Hermite: the span turns slopes per unit of time into slopes per segment.
            return float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - (2 * t)))
                + (span * t * (1 - t) * (((1 - t) * SlopeAt(i)) - (t * SlopeAt(i + 1))));
        };
    }

    private static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// With InQuad, 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2);
}
