using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using WorldVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Mendwell.Engine.Physics;

/// <summary>
/// Round bodies between fixed walls. Positions are canvas units in the space that the bodies' nodes share; velocities and
/// gravity are world units. Contacts are reported after a step, so their handlers may add and remove bodies.
/// </summary>
public sealed class PhysicsWorld(float gravity)
{
    /// <summary>Canvas units to a world unit.</summary>
    public const float Unit = 100;

    private const float WallThickness = 300;
    private const float WallFriction = 0.4f;

    private readonly List<CircleBody> _bodies = [];
    private readonly List<(CircleBody, CircleBody, Vector2)> _touches = [];

    // A deep pile needs more passes than the library's default to come to rest.
    private SolverIterations _passes =
        new() { VelocityIterations = 12, PositionIterations = 6, TOIVelocityIterations = 8, TOIPositionIterations = 20 };

    /// <summary>Two bodies touch at a point. Raised after every step for as long as they do and both are in the world.</summary>
    public event Action<CircleBody, CircleBody, Vector2>? Touching;

    internal World World { get; } = new(WorldVector.Zero);

    /// <summary>
    /// Builds a wall along a line. It is solid on the right hand, and too thick for anything to be pressed through.
    /// </summary>
    public void AddWall(IReadOnlyList<Vector2> line)
    {
        var wall = World.CreateBody();
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var along = Vector2.Normalize(to - from);
            var depth = new Vector2(along.Y, -along.X) * WallThickness;
            var corners = new Vertices([ToWorld(to), ToWorld(from), ToWorld(from + depth), ToWorld(to + depth)]);
            wall.CreatePolygon(corners, density: 1).Friction = WallFriction;
        }
    }

    /// <summary>
    /// Has a body move a node from where it now is. The radius counts at scale 1, and follows the node's scale.
    /// </summary>
    public CircleBody Add(Node node, float radius)
    {
        var body = new CircleBody(this, node, radius);
        _bodies.Add(body);
        return body;
    }

    public void Remove(CircleBody body)
    {
        if (_bodies.Remove(body))
        {
            World.Remove(body.Body);
            _bodies.ForEach(static other => other.Body.Awake = true);
        }
    }

    public void Step(float seconds)
    {
        foreach (var body in _bodies)
        {
            body.BeforeStep(gravity, seconds);
        }

        World.Step(seconds, ref _passes);
        _bodies.ForEach(static body => body.AfterStep());
        ReportTouches();
    }

    internal static WorldVector ToWorld(Vector2 point) => new(point.X / Unit, point.Y / Unit);

    internal static Vector2 ToCanvas(WorldVector point) => new(point.X * Unit, point.Y * Unit);

    private void ReportTouches()
    {
        _touches.Clear();
        for (var contact = World.ContactList.Next; contact != World.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching && contact.FixtureA.Body.Tag is CircleBody first
                && contact.FixtureB.Body.Tag is CircleBody second)
            {
                contact.GetWorldManifold(out _, out var points);
                _touches.Add((first, second, ToCanvas(points[0])));
            }
        }

        foreach (var (first, second, point) in _touches)
        {
            if (first.Body.World is not null && second.Body.World is not null)
            {
                Touching?.Invoke(first, second, point);
            }
        }
    }
}
