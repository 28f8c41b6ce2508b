/*
 * Builds the table of particle styles that CardEffect looks up by effect name, turning the styles
 * of an entry into one emitter apiece. Two helpers are the base: Ripple makes the single ring, and
 * Thrown the bursts of pictures. Tossed and Glitter start from Thrown, and Landing joins Ripple,
 * Glitter and Thrown in one colour. An entry then changes single values using "with", which runs
 * after the helper, so the entry's value wins.
 */
using Mendwell.Engine.Particles;
using static Mendwell.Game.Solitaire.Sprays;

namespace Mendwell.Game.Solitaire;

/// <summary>What each <see cref="CardEffect"/> is made of, back to front.</summary>
internal static class CardEffectStyles
{
    // A tap effect is taken away after 0.67 s, so nothing may live longer.
    private static readonly (float Min, float Max) TapLife = (0.5f, 0.64f);

    /// <summary>
    /// Has to stand below TapLife. Static initialisers run in the order of the text, and Thrown
    /// reads TapLife while this table is being built; the other way round, lives would be (0, 0).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ParticleStyle[]> ByName = new Dictionary<string, ParticleStyle[]>
    {
        // Tap effects: stars shoot, blossom drifts, sweets are tossed, wood splinters, frost spreads, hearts rise, leaves whirl.
        ["yellow"] = [Ripple(Gold), Glitter(Gold), Thrown(Pictures("star"), 10) with { Speed = (700, 1000), Drag = 6 }],
        ["sakura"] =
        [
            Ripple(Pink),
            Thrown(Pictures("petal"), 14) with { Scale = (0.5f, 0.8f), Gravity = 420, Flutter = 1.5f },
            Thrown(Pictures("blossom"), 5) with { Speed = (400, 560), Spin = (-120, 120) },
        ],
        ["candies"] = [Glitter([.. Rainbow]), Tossed(Pictures("sweet", "mint", "lolly"), 10)],
        ["wood"] =
        [
            Thrown(new("look/effects#puff"), 6) with { Colors = [Color.Hex(0xEBC894)], Speed = (380, 480), Scale = (0.3f, 0.4f) },
            Thrown(Pictures("chip"), 9) with { Speed = (620, 860), Gravity = 1100, Spin = (-700, 700), Scale = (0.5f, 0.9f) },
            Tossed(Pictures("log", "acorn"), 4),
        ],
        ["snowflake"] =
        [
            Ripple(Blue),
            Glitter(Color.White, Blue),
            Thrown(Pictures("snowflake"), 9) with { Scale = (0.6f, 1.2f), Spin = (-90, 90), Gravity = 160 },
        ],
        ["red"] = [Ripple(Red), Thrown(Pictures("heart"), 11) with { Speed = (380, 620), Gravity = -700, Spin = default }],
        ["green"] =
        [
            Glitter(Green),
            Thrown(Pictures("leaf"), 9) with { Speed = (600, 780), Spin = (400, 640), Flutter = 1 },
            Thrown(Pictures("clover"), 4) with { Speed = (380, 520), Scale = (0.9f, 1.1f) },
        ],

        // A card has landed on a foundation.
        ["sp_fx_blue"] = Landing(Blue),
        ["sp_fx_purple"] = Landing(Purple),
        ["sp_fx_red"] = Landing(Red),
        ["sp_fx_yellow"] = Landing(Gold),
    };

    /// <summary>
    /// The lives here reach 0.95 s, past the limit noted at TapLife, so these styles suit the
    /// foundation flash and not a tap effect.
    /// </summary>
    private static ParticleStyle[] Landing(Color color) =>
    [
        Ripple(color),
        Glitter(color, Color.White) with { Burst = 18, Life = (0.5f, 0.9f) },
        Thrown(new("look/effects#star"), 9) with { Colors = [color], Life = (0.7f, 0.95f), Scale = (0.35f, 0.6f), Gravity = 500 },
    ];

    /// <summary>
    /// Keeps the pictures of the given style but replaces the values listed here, so a caller's own
    /// Speed or Scale must be set on the result, not on the argument.
    /// </summary>
    private static ParticleStyle Thrown(ParticleStyle style, int count) => style with
    {
        Burst = count,
        Life = TapLife,
        Speed = (440, 760),
        Drag = 4.5f,
        Spin = (-260, 260),
        Scale = (0.6f, 1),
        ScaleOverLife = [0.4f, 1, 1, 0.9f, 0.6f],
        AlphaOverLife = [1, 1, 1, 1, 0],
    };

    /// <summary>
    /// Keeps the life and spin of Thrown, but swaps its strong drag of 4.5 for 1 and adds heavy
    /// gravity, so the pictures fly in an arc and drop.
    /// </summary>
    private static ParticleStyle Tossed(ParticleStyle style, int count) =>
        Thrown(style, count) with { Spread = 130, Speed = (520, 820), Drag = 1, Gravity = 1900, Scale = (0.8f, 1.05f) };

    /// <summary>
    /// Takes its burst of 14 and its tap life from Thrown; Landing overrides both.
    /// </summary>
    private static ParticleStyle Glitter(params Color[] colors) =>
        Thrown(new(Sparkle, Dot), 14) with { Colors = colors, Speed = (400, 860), Scale = (0.25f, 0.55f) };

    /// <summary>
    /// Does not pass through Thrown, so it sets its own life: 0.45 s for both ends of the range,
    /// within the tap limit. The default speed is (0, 0), which keeps the ring in place while it
    /// grows and fades.
    /// </summary>
    private static ParticleStyle Ripple(Color color) => new(Ring)
    {
        Burst = 1,
        Life = (0.45f, 0.45f),
        Speed = default,
        Colors = [color],
        ScaleOverLife = [0.2f, 0.7f, 0.95f, 1.1f],
        AlphaOverLife = [1, 0.6f, 0],
    };
}
