using Mendwell.Engine.Physics;

namespace Mendwell.Game.Events;

/// <summary>The bowl's walls and what lies between them. Its shape is that of the glass in content/fruit/stall.svg.</summary>
public sealed class FruitBowl : Node
{
    public const float HalfWidth = 345;
    public const float Floor = -470;
    public const float DangerLine = 170;

    private const float CornerRadius = 190;
    private const int CornerSegments = 12;
    private const float Gravity = 15;
    private const float FastestFall = 9.5f;

    /// <summary>The walls go on unseen above the rim, so that nothing is thrown out.</summary>
    private const float WallTop = 4000;

    private const float LostBelow = -1000;

    private readonly PhysicsWorld _world = new(Gravity);
    private readonly List<BowlBody> _bodies = [];

    public FruitBowl()
    {
        Vector2[] right =
        [
            .. Enumerable.Range(0, CornerSegments + 1).Select(step => MathF.SinCos(step * MathF.PI / 2 / CornerSegments)).Select(
                turn => new Vector2(HalfWidth - (CornerRadius * (1 - turn.Sin)), Floor + (CornerRadius * (1 - turn.Cos)))),
            new(HalfWidth, WallTop),
        ];
        _world.AddWall([.. Enumerable.Reverse(right).Select(point => point with { X = -point.X }), .. right]);
        _world.Touching += (first, second, point) =>
        {
            ((BowlBody)first.Node).Touch((BowlBody)second.Node, point);
            ((BowlBody)second.Node).Touch((BowlBody)first.Node, point);
        };
    }

    /// <summary>What is in play, oldest first. The waiting body and whatever is on its way out are not.</summary>
    public IReadOnlyList<BowlBody> Bodies => _bodies;

    public IEnumerable<WatermelonFusionBall> Fruits => _bodies.OfType<WatermelonFusionBall>();

    /// <summary>Whether the pile reaches the danger line. A fruit that is only falling past it does not count.</summary>
    public bool IsFull => _bodies.Exists(
        static body => body is WatermelonFusionBall { IsCollection: true } && body.Y + body.Radius > DangerLine);

    public void WatermelonShake() => _bodies.ForEach(body => body.Shake());

    internal CircleBody Enter(BowlBody body)
    {
        _bodies.Add(body);
        var physical = _world.Add(body, body.length / 2);
        physical.MaxFallSpeed = FastestFall;
        return physical;
    }

    internal void Leave(BowlBody body, CircleBody physical)
    {
        _bodies.Remove(body);
        _world.Remove(physical);
    }

    protected override void Update()
    {
        _world.Step(Time.Delta);
        foreach (var body in _bodies)
        {
            if (body.Y < LostBelow)
            {
                body.ballBody?.MoveTo(Vector2.Zero);
            }
        }
    }
}
