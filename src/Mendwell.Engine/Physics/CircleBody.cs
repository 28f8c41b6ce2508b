/*
 * Ties a node to a disc in the physics engine, with data going both ways. BeforeStep takes the
 * node's scale and the gravity into the body; AfterStep writes the body's position and rotation
 * back to the node. A position set on the node alone is therefore overwritten, so use MoveTo.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Mendwell.Engine.Physics;

/// <summary>A disc of a <see cref="PhysicsWorld"/>, which carries a node.</summary>
public sealed class CircleBody
{
    private const float Friction = 0.35f;
    private const float Bounce = 0.14f;
    private const float AirDrag = 0.15f;
    private const float RollingDrag = 1.6f;

    private readonly Fixture _disc;
    /// <summary>
    /// In physics units, at a node scale of 1.
    /// </summary>
    private readonly float _fullRadius;

    internal CircleBody(PhysicsWorld world, Node node, float radius)
    {
        (Node, _fullRadius) = (node, radius / PhysicsWorld.Unit);
        Body =
            world.World.CreateBody(PhysicsWorld.ToWorld(node.Position), float.DegreesToRadians(node.Rotation), BodyType.Dynamic);
        (Body.Tag, Body.LinearDamping, Body.AngularDamping) = (this, AirDrag, RollingDrag);

        // Mass grows with the radius, not with its square, so that large discs do not crush small ones.
        _disc = Body.CreateCircle(WantedRadius, density: 1 / _fullRadius);
        (_disc.Friction, _disc.Restitution) = (Friction, Bounce);
    }

    public Node Node { get; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity
    {
        // Passed on unscaled, unlike positions, which PhysicsWorld converts.
        get => new(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set => Body.LinearVelocity = new(value.X, value.Y);
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Body.AngularVelocity);
        set => Body.AngularVelocity = float.DegreesToRadians(value);
    }

    public bool HasGravity
    {
        get;
        // Wakes the body, because BeforeStep gives a sleeping one no gravity.
        set => (field, Body.Awake) = (value, true);
    } = true;

    /// <summary>World units a second.</summary>
    public float MaxFallSpeed { get; set; } = float.PositiveInfinity;

    internal Body Body { get; }

    /// <summary>
    /// Only the X scale counts, as a disc has one radius.
    /// </summary>
    private float WantedRadius => _fullRadius * Node.Scale.X;

    /// <summary>Puts the body somewhere else, at rest.</summary>
    public void MoveTo(Vector2 position) =>
        (Body.Position, Node.Position, Velocity, Body.Awake) = (PhysicsWorld.ToWorld(position), position, Vector2.Zero, true);

    internal void BeforeStep(float gravity, float seconds)
    {
        if (_disc.Shape.Radius != WantedRadius)
        {
            (_disc.Shape.Radius, Body.Awake) = (WantedRadius, true);
            // The density stays as created, so at half scale the disc has a quarter of its mass.
            Body.ResetMassData();
        }

        // Setting a velocity would wake a sleeping disc, so it is left alone.
        if (HasGravity && Body.Awake)
        {
            // Y points up. With gravity 600, a step of 1/60 s takes -290 to -300, or to -295 if
            // MaxFallSpeed is 295.
            Velocity = Velocity with { Y = Math.Max(Velocity.Y - (gravity * seconds), -MaxFallSpeed) };
        }
    }

    internal void AfterStep() =>
        (Node.Position, Node.Rotation) = (PhysicsWorld.ToCanvas(Body.Position), float.RadiansToDegrees(Body.Rotation));
}
