/*
 * Describes the win celebrations by id and builds the particle nodes that lie under the cards. Of
 * looks up a shared, unchanging description; its Path gives the points of the figure, and
 * CreateDressing makes new emitters for the light and the weather on each call. The weather styles
 * come from Rising, or from Falling, which is Rising with another direction, gravity and spin.
 */
using Mendwell.Engine.Particles;
using static Mendwell.Game.Solitaire.Sprays;

namespace Mendwell.Game.Solitaire;

/// <summary>The look of a win celebration: the figure that the cards trace, and the light and the weather around it.</summary>
public sealed class WinShow
{
    /// <summary>
    /// Sets both how long the weather is emitted and, with 2 s added, how long the glow lives, so
    /// the two stay in step.
    /// </summary>
    private const float Seconds = 7;
    private const float GlowScale = 3;

    /// <summary>
    /// Must stay above ById, whose initialiser reads it; static fields are set in the order of the
    /// text.
    /// </summary>
    private static readonly ParticleStyle Confetti =
        new([.. Enumerable.Range(1, 4).Select(shape => $"look/effects#confetti-{shape}")]) { Colors = Rainbow, Flutter = 1.5f };

    /// <summary>
    /// Overrides come after Falling or Rising and therefore win: show 2001 has direction 235
    /// instead of Falling's 270.
    /// </summary>
    private static readonly Dictionary<int, WinShow> ById = new()
    {
        [1] = new(Figures.Circle, Gold, Falling(Confetti) with { Rate = 40 }),
        [2] = new(Figures.Heart, Pink, Rising(Pictures("heart"))),
        [2001] = new(Figures.Star, Gold, Falling(Pictures("star")) with { Direction = 235, Spread = 6, Speed = (260, 420) }),
        [2002] = new(Figures.Eight, Blue, Rising(Pictures("bubble")) with { Scale = (0.4f, 1.5f) }),
        [2003] = new(Figures.Spiral, Blue, Falling(Pictures("snowflake")) with { Speed = (50, 120), Gravity = 0 }),
        [2004] = new(
            Figures.Flower, Pink, Falling(Pictures("petal", "petal", "blossom")) with { Direction = 310, Flutter = 0.5f }),
        [2005] = new(Figures.Gem, Purple, Falling(Pictures("gem-red", "gem-blue", "gem-green")) with { Gravity = 220 }),
        [2006] = new(Figures.Butterfly, Green, Rising(Pictures("butterfly", "butterfly-blue")) with { Spread = 140, Rate = 9 }),
        [2007] = new(Figures.Crown, Gold, Falling(Pictures("coin")) with { Gravity = 320, Flutter = 1.2f }),
    };

    private readonly Color _light;
    private readonly ParticleStyle _weather;

    private WinShow(Vector2[] path, Color light, ParticleStyle weather) => (Path, _light, _weather) = (path, light, weather);

    /// <summary>Points around the origin, y up.</summary>
    public IReadOnlyList<Vector2> Path { get; }

    /// <summary>
    /// Gives null for an id without a show, so the caller has to handle that case.
    /// </summary>
    public static WinShow? Of(int id) => ById.GetValueOrDefault(id);

    /// <summary>What goes under the cards, at the figure's centre. It starts when added and dies away by itself.</summary>
    public Node CreateDressing()
    {
        // One particle that lives 9 s: 7 s of weather and 2 s more, close to the 1.6 to 2.4 s that
        // the last weather particles have left. Its alpha starts and ends at 0, so the light
        // neither pops in nor cuts off, and swings between 0.6 and 0.45 in between.
        var glow = new ParticleStyle(Glow)
        {
            Burst = 1,
            Life = (Seconds + 2, Seconds + 2),
            Speed = default,
            Colors = [_light],
            IsAdditive = true,
            AlphaOverLife = [0, 0.6f, 0.45f, 0.6f, 0.45f, 0.6f, 0],
        };
        return new Node("Dressing").With(
            new ParticleEmitter(glow).Scaled(GlowScale),
            new ParticleEmitter(_weather).Sized(768, 1180));
    }

    /// <summary>
    /// Colors and Flutter are touched neither here nor in Rising, so the confetti keeps those it
    /// was made with.
    /// </summary>
    private static ParticleStyle Falling(ParticleStyle style) =>
        Rising(style) with { Direction = 270, Gravity = 60, Spin = (-140, 140) };

    /// <summary>
    /// Leaves Direction as the style has it. Scale, Speed and the other values below are replaced,
    /// so changes to them belong on the result.
    /// </summary>
    private static ParticleStyle Rising(ParticleStyle style) => style with
    {
        Rate = 16,
        Duration = Seconds,
        Life = (1.6f, 2.4f),
        Speed = (80, 190),
        Spread = 40,
        Scale = (0.55f, 1.1f),
        ScaleOverLife = [0.3f, 1, 1, 1, 1, 0.8f],
        AlphaOverLife = [0, 1, 1, 1, 1, 0],
    };
}
