/*
 * Holds ready-made motions as key text, parsed by the field initialisers. Curve eases in and out
 * by sine where a key names no ease, and holds the last value of a curve that is shorter than its
 * motion. Key times are seconds at the natural length; Move.KeyTime stretches them to the length
 * asked for. Named finds a motion by its field, so a new public field can be named in clip files
 * without being registered.
 */
using System.Reflection;
using static Mendwell.Engine.Rigs.Channel;

namespace Mendwell.Engine.Rigs;

/// <summary>The library of motions. Sheets and clip files name them in camel case.</summary>
public static class Motions
{
    // States
    public static readonly Motion Show = new((Alpha, "0 1"));
    /// <summary>
    /// At the natural length of 0, Move.KeyTime goes straight to the end and never reaches its
    /// division. A move holds its first pose before it starts, so Hide at 2 s hides from the clip's
    /// beginning.
    /// </summary>
    public static readonly Motion Hide = new((Alpha, "0 0"));

    // Entrances and exits
    public static readonly Motion FadeIn = new((Alpha, "0 0, 0.3 1"));
    public static readonly Motion FadeOut = new((Alpha, "0 1, 0.3 0"));
    public static readonly Motion Pop = new((Scale, "0 0, 0.25 1.15 outQuad, 0.37 0.95, 0.45 1"), (Alpha, "0 0, 0.08 1"));
    /// <summary>
    /// Alpha keeps 1 until 0.22 s, so the fade takes just the last 0.08 s.
    /// </summary>
    public static readonly Motion Vanish = new((Scale, "0 1, 0.1 1.12, 0.3 0 inQuad"), (Alpha, "0.22 1, 0.3 0"));
    public static readonly Motion Drop = new((Y, "0 -120, 0.6 0 outBounce"), (Alpha, "0 0, 0.1 1"));

    // Accents, which end as they began
    public static readonly Motion Squash = new(
        (ScaleX, "0 1, 0.1 1.1, 0.24 0.94, 0.38 1.03, 0.5 1"), (ScaleY, "0 1, 0.1 0.88, 0.24 1.09, 0.38 0.97, 0.5 1"));

    public static readonly Motion Hop = new(
        (Y, "0.1 0, 0.3 -36 outQuad, 0.48 0 inQuad"),
        (ScaleX, "0 1, 0.1 1.07, 0.22 0.96, 0.48 1, 0.55 1.06, 0.7 1"),
        (ScaleY, "0 1, 0.1 0.9, 0.22 1.06, 0.48 1, 0.55 0.92, 0.7 1"));

    public static readonly Motion Shake = new((X, "0 0, 0.05 -7, 0.13 7, 0.21 -5, 0.29 4, 0.35 -2, 0.4 0"));
    public static readonly Motion Wiggle = new((Rotation, "0 0, 0.1 -9, 0.25 8, 0.4 -5, 0.52 2, 0.6 0"));

    // Effects, which are unseen before and after
    public static readonly Motion Flash = new((Alpha, "0 0, 0.08 1, 0.5 0"));
    public static readonly Motion Shine = new((X, "0 -50, 0.6 50"), (Alpha, "0 0, 0.2 1, 0.4 1, 0.6 0"));
    public static readonly Motion Ripple = new((Scale, "0 0.2, 0.6 1.25 outCubic"), (Alpha, "0 0, 0.05 1, 0.6 0 inQuad"));

    public static readonly Motion Burst = new(
        (Spread, "0 0, 0.7 1 outCubic"), (Scale, "0 0.3, 0.2 1.1, 0.7 0.4"), (Alpha, "0 0, 0.05 1, 0.45 1, 0.7 0"));

    /// <summary>
    /// Alpha's last key makes a round 2.4 s long, of which the final 1.6 s are unseen.
    /// </summary>
    public static readonly Motion Twinkle = new(
        (Scale, "0 0.2, 0.4 1, 0.8 0.2"), (Rotation, "0 -30, 0.8 30 linear"), (Alpha, "0 0, 0.3 1, 0.5 1, 0.8 0, 2.4 0"));

    public static readonly Motion Rise = new(
        (Y, "0 0, 3 -80 linear"), (X, "0 0, 1 6, 2 -5, 3 4"), (Scale, "0 0.8, 3 1.1"), (Alpha, "0 0, 0.6 1, 1.6 1, 3 0"));

    public static readonly Motion Fall = new((Y, "0 0, 1.5 120 linear"), (Alpha, "0 0, 0.2 1, 1.2 1, 1.5 0"));

    // Cycles
    public static readonly Motion Bob = new((Y, "0 0, 1 -8, 2 0"));
    /// <summary>
    /// The eases join into one sine wave of 20 units and 8 s, with no jolt at the centre or between
    /// rounds.
    /// </summary>
    public static readonly Motion Drift = new((X, "0 0, 2 20 outSine, 6 -20, 8 0 inSine"));
    public static readonly Motion Sway = new((Rotation, "0 0, 0.75 4 outSine, 2.25 -4, 3 0 inSine"));
    public static readonly Motion Spin = new((Rotation, "0 0, 4 360 linear"));
    public static readonly Motion Pulse = new((Scale, "0 1, 0.6 1.08, 1.2 1"));
    public static readonly Motion Glow = new((Alpha, "0 1, 1 0.5, 2 1"));
    public static readonly Motion Breathe = new((ScaleY, "0 1, 1.4 1.02, 3.2 1"), (ScaleX, "0 1, 1.4 0.994, 3.2 1"));
    /// <summary>
    /// The last key changes no value; it lengthens the round from 3.64 s to 3.8 s.
    /// </summary>
    public static readonly Motion Blink = new((ScaleY, "0 1, 3.4 1, 3.48 0.08, 3.52 0.08, 3.64 1, 3.8 1"));
    public static readonly Motion Flap = new((ScaleX, "0 1, 0.3 0.7, 0.6 1"));

    public static readonly Motion Flicker = new(
        (ScaleY, "0 1, 0.2 1.1, 0.35 0.95, 0.6 1.07, 0.8 0.92, 1 1"),
        (ScaleX, "0 1, 0.2 0.95, 0.45 1.04, 0.7 0.97, 1 1"),
        (Rotation, "0 0, 0.3 2.5, 0.7 -2.5, 1 0"));

    internal static Motion Named(string name) =>
        typeof(Motions).GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)
            ?.GetValue(null) as Motion
        ?? throw new FormatException($"There is no motion called '{name}'.");
}
