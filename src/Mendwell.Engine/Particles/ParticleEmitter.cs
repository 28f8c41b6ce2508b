namespace Mendwell.Engine.Particles;

/// <summary>
/// Throws small sprites from anywhere in its rectangle, which is a point unless it is given a size. It starts whenever it
/// becomes active, unless <see cref="PlaysOnEnable"/> is off.
/// </summary>
public sealed class ParticleEmitter : Node
{
    // Chance that only decorates has a stream of its own, so that effects never change a deal or a prize.
    private static readonly RunLocal<Random?> Chance = new();

    private readonly ParticleStyle _style;
    private readonly SpriteAtlas _atlas;
    private readonly Particle[] _pool;
    private readonly SpritePiece[] _pieces;

    /// <summary>The least and the most that a particle is scaled, as they would be on an emitter of its natural size.</summary>
    private readonly (float Least, float Most) _scales;
    private readonly Random _random = Chance.Value ??= new Random(1);
    private float _elapsed;
    private float _owed;

    public ParticleEmitter(ParticleStyle style)
    {
        _style = style;
        _atlas = new SpriteAtlas([.. style.Sprites.Select(Run.Current.Assets.Load<Sprite>).OfType<Sprite>()]);
        _scales = (style.Scale.Min * style.ScaleOverLife.Min(), style.Scale.Max * style.ScaleOverLife.Max());

        // Room for a second burst while the first is still in the air.
        _pool = new Particle[(2 * style.Burst) + (int)MathF.Ceiling(style.Rate * style.Life.Max) + 1];
        _pieces = new SpritePiece[_pool.Length];

        var (smallest, largest) = (Painter.ScaleOfArt(_scales.Least), Painter.ScaleOfArt(_scales.Most));
        Run.Current.Stage.Prepare(_atlas.Between(SpriteAtlas.RowOf(smallest), SpriteAtlas.RowOf(largest)));
    }

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Makes it a one-off effect that removes itself after its last particle.</summary>
    public bool DestroysWhenDone { get; init; }

    public bool IsEmitting { get; private set; }

    /// <summary>The number of particles in the air.</summary>
    public int Count { get; private set; }

    public void Play() => (IsEmitting, _elapsed, _owed) = (true, 0, _style.Burst);

    /// <summary>Throws no more; what is in the air lives on.</summary>
    public void Stop() => IsEmitting = false;

    protected internal override void Draw(Painter painter)
    {
        var toNode = Matrix3x2.Identity;
        if (_style.LeavesTrail && !Matrix3x2.Invert(WorldMatrix, out toNode))
        {
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            ref readonly var particle = ref _pool[i];
            var share = particle.Age / particle.Life;
            var scale = particle.Scale * Along(_style.ScaleOverLife, share, float.Lerp);
            var flutter = _style.Flutter == 0 ? 1 : MathF.Cos(particle.Degrees + (particle.Age * _style.Flutter * MathF.Tau));
            var color = particle.Color * Along(_style.ColorOverLife, share, Color.Lerp);
            var transform = Matrix3x2.CreateScale(scale, scale * flutter)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Degrees + (particle.Spin * particle.Age)))
                * Matrix3x2.CreateTranslation(Vector2.Transform(particle.Origin, toNode) + particle.Travel);
            color = color.WithAlpha(color.A * Along(_style.AlphaOverLife, share, float.Lerp));
            _pieces[i] = new SpritePiece(particle.Sprite, transform, color);
        }

        painter.DrawPieces(_atlas, _pieces.AsSpan(0, Count), _scales, _style.IsAdditive);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => (IsEmitting, Count) = (false, 0);

    protected override void Update()
    {
        var seconds = Time.Delta;
        var wasBusy = Count > 0 || IsEmitting;
        if (!wasBusy || seconds <= 0)
        {
            return;
        }

        var before = Count;
        Fly(seconds);
        Emit(seconds);
        if (before > 0 || Count > 0)
        {
            // A stream that never ends, such as sparkles that come and go around a picture, plays on like an idle loop.
            if (IsEmitting && float.IsPositiveInfinity(_style.Duration) && _style.Rate > 0)
            {
                InvalidateAmbiently();
            }
            else
            {
                Invalidate();
            }
        }

        if (DestroysWhenDone && Count == 0 && !IsEmitting)
        {
            Destroy();
        }
    }

    private static T Along<T>(IReadOnlyList<T> values, float share, Func<T, T, float, T> blend)
    {
        var place = share * (values.Count - 1);
        return blend(values[(int)place], values[Math.Min((int)place + 1, values.Count - 1)], place % 1);
    }

    private void Fly(float seconds)
    {
        var kept = MathF.Exp(-_style.Drag * seconds);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _pool[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * kept) - new Vector2(0, _style.Gravity * seconds);
            particle.Travel += particle.Velocity * seconds;
            if (particle.Age >= particle.Life)
            {
                particle = _pool[--Count];
            }
        }
    }

    private void Emit(float seconds)
    {
        if (!IsEmitting)
        {
            return;
        }

        for (_owed += _style.Rate * seconds; _owed >= 1; _owed--)
        {
            if (Count < _pool.Length && _atlas.Sprites.Count > 0)
            {
                _pool[Count++] = NewParticle();
            }
        }

        _elapsed += seconds;
        IsEmitting = _style.Rate > 0 && _elapsed < _style.Duration;
    }

    private Particle NewParticle()
    {
        var origin = Rect.Min + (Size * new Vector2(_random.NextSingle(), _random.NextSingle()));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_style.Direction + (_style.Spread * Within((-0.5f, 0.5f)))));
        return new Particle
        {
            Sprite = _random.Next(_atlas.Sprites.Count),
            Color = _style.Colors[_random.Next(_style.Colors.Count)],
            Origin = _style.LeavesTrail ? ToWorld(origin) : origin,
            Velocity = new Vector2(cos, sin) * Within(_style.Speed),
            Life = Within(_style.Life),
            Scale = Within(_style.Scale),
            Spin = Within(_style.Spin),
            Degrees = _style.Spin == default ? 0 : Within((0, 360)),
        };
    }

    private float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, _random.NextSingle());

    private struct Particle
    {
        /// <summary>Its sprite's index in the atlas.</summary>
        public int Sprite;
        public Color Color;
        public Vector2 Origin;
        public Vector2 Travel;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Scale;
        public float Spin;
        public float Degrees;
    }
}
