using Mendwell.Engine.Particles;

namespace Mendwell.Game.Home;

/// <summary>How an icon flies: it pops up, lingers, travels along a curve and vanishes. It commits nothing.</summary>
/// <param name="Size">Of the icon, before it leaves.</param>
/// <param name="Linger">Seconds before it leaves.</param>
/// <param name="Travel">Seconds on its way.</param>
/// <param name="Bend">Pulls the curve aside near its start.</param>
public sealed record RewardFlight(float Size, float Linger, float Travel, Vector2 Bend)
{
    public static readonly RewardFlight Coin = new(68, 0.24f, 0.58f, new(0, -320))
    {
        EndSize = 60,
        MidBend = Vector2.Zero,
        Flips = 2,
        LandSound = Sounds.CoinLand,
    };

    public static readonly RewardFlight Star = new(132, 0.6f, 0.6f, new(150, 100))
    {
        Turn = 360,
        HasTrail = true,
        StartSound = Sounds.StarAppear,
        LandSound = Sounds.StarLand,
    };

    /// <summary>
    /// One of several stars that fly one after another: each rings on for a second, so a run of them at full volume
    /// would stand far over the reward that it pays.
    /// </summary>
    public static readonly RewardFlight StarOfMany = Star with { Volume = 0.5f };

    public static readonly RewardFlight Token = new(88, 0.3f, 0.3f, new(0, 130)) { LandSound = Sounds.TokenLand };

    public static readonly RewardFlight Collect =
        new(120, 0.15f, 0.5f, new(0, 200)) { HasTrail = true, LandSound = Sounds.TokenLand };

    public static readonly RewardFlight Key =
        new(132, 0.4f, 0.8f, new(100, 100)) { MidBend = new(200, 100), Turn = 180, HasTrail = true };

    public static readonly RewardFlight SpentStar =
        new(72, 0, 0.6f, new(-150, 100)) { HasTrail = true, StartSound = Sounds.StarsFly };

    private const float PopSeconds = 0.2f;

    private static readonly ParticleStyle StarTrail = new("look/effects#sparkle", "look/effects#dot")
    {
        Rate = 45,
        Life = (0.3f, 0.55f),
        Speed = (10, 70),
        Scale = (0.25f, 0.55f),
        ScaleOverLife = [1, 0.2f],
        Colors = [Color.White, Palette.GoldLight, Palette.Gold],
        LeavesTrail = true,
    };

    public float EndSize { get; init; } = 72;

    /// <summary>Pulls the curve aside half way.</summary>
    public Vector2 MidBend { get; init; } = Bend;

    /// <summary>Degrees that it turns on its way.</summary>
    public float Turn { get; init; }

    /// <summary>Times that it spins about its upright axis on its way.</summary>
    public int Flips { get; init; }

    public bool HasTrail { get; init; }

    public string? StartSound { get; init; }

    public string? LandSound { get; init; }

    /// <summary>Of its sounds.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>Flies an icon between world points, above all else on a screen. Answers the seconds until it lands.</summary>
    /// <remarks>The end is asked for all along the way, so it may move.</remarks>
    public float Launch(Node screen, string icon, Vector2 from, Func<Vector2> to, float delay = 0, Action? landed = null)
    {
        var picture = Kit.Picture(icon, Size).Scaled(0);
        var flyer = screen.Add(new Node("Flight"));
        var trail = HasTrail ? new ParticleEmitter(StarTrail) { PlaysOnEnable = false } : null;
        flyer.With(trail, picture).WorldPosition = from;
        flyer.Sequence()
            .InsertCallback(delay, () => Play(StartSound, Volume))
            .Insert(delay, picture.ScaleTo(1, Math.Min(PopSeconds, Linger)).SetEase(Ease.OutBack))
            .InsertCallback(delay + Linger, () => trail?.Play())
            .Join(flyer.TweenNumber(0, 1, Travel, Place).SetEase(Ease.InSine))
            .AppendCallback(Land)
            .AppendInterval(StarTrail.Life.Max)
            .OnComplete(flyer.Destroy);
        return delay + Linger + Travel;

        void Place(float t)
        {
            var end = to();
            flyer.WorldPosition = UITool.Bezier3(from, from + Bend, ((from + end) / 2) + MidBend, end, t);
            picture.Scale = new Vector2(MathF.Cos(t * Flips * MathF.PI), 1) * float.Lerp(1, EndSize / Size, t);
            picture.Rotation = Turn * t;
        }

        void Land()
        {
            picture.Active = false;
            trail?.Stop();
            Play(LandSound, Volume);
            landed?.Invoke();
        }
    }

    private static void Play(string? sound, float volume)
    {
        if (sound is not null)
        {
            AudioManager.Instance.PlaySound(sound, volume);
        }
    }
}
