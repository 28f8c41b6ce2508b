using System.Globalization;
using Mendwell.Engine.Input;
using Mendwell.Engine.Ui;

namespace Mendwell.Piloting;

// A target is the text of a visible label, the tail of a node's path, or "X,Y" in canvas units from the top left.
public sealed partial class Pilot
{
    private const int DragSteps = 8;
    private const int MostWheelTurns = 200;

    /// <summary>Where a player would aim in a node, best first, as fractions of its rectangle.</summary>
    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f), new(0.5f, 0.9f), new(0.12f, 0.5f), new(0.88f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.97f),
    ];

    public Pilot Tap(string target) => Tap(Aim(target));

    public Pilot Tap(Node target) => Tap(Aim([target], target.Path));

    public Pilot Tap(Vector2 point)
    {
        Run.Input.PointerDown(point);
        Run.Input.PointerUp(point);
        return Step(2);
    }

    /// <summary>Drags from a target that the pointer can reach to the middle of another, which may be covered.</summary>
    public Pilot Drag(string from, string to) => Drag(Aim(from), ParsePoint(to) ?? Find(to).WorldBounds.Center);

    public Pilot Drag(Vector2 from, Vector2 to)
    {
        Run.Input.PointerDown(from);
        Step();
        for (var i = 1; i <= DragSteps; i++)
        {
            Run.Input.PointerMove(Vector2.Lerp(from, to, (float)i / DragSteps));
            Step();
        }

        Run.Input.PointerUp(to);
        return Step();
    }

    /// <summary>Turns the wheel over a target; positive notches go down a list.</summary>
    public Pilot Wheel(string target, float notches)
    {
        Run.Input.Wheel(ParsePoint(target) ?? Find(target).WorldBounds.Center, notches);
        return Step();
    }

    public Pilot Key(Key key)
    {
        Run.Input.KeyDown(key);
        return Step();
    }

    public Pilot Type(string text)
    {
        Run.Input.TextInput(text);
        return Step();
    }

    /// <summary>Whether a tap would reach the target now.</summary>
    public bool CanTap(string target) => FindAll(target).Any(node => Reach(node) is not null);

    /// <summary>A point at which the pointer reaches the target. A list is first wheeled until the target is in view.</summary>
    public Vector2 Aim(string target) => ParsePoint(target) ?? Aim([.. TopOf(target), .. FindAll(target)], target);

    private static Vector2? ParsePoint(string target) =>
        target.Split(',') is [var x, var y]
        && float.TryParse(x, CultureInfo.InvariantCulture, out var right)
        && float.TryParse(y, CultureInfo.InvariantCulture, out var down)
            ? new Vector2(right - (Stage.Width / 2), (Stage.Height / 2) - down)
            : null;

    private Vector2 Aim(List<Node> candidates, string target)
    {
        Require(candidates.Count > 0, $"'{target}' is not on screen.");
        var point = candidates.Select(Reach).FirstOrDefault(each => each is not null) ?? ScrollTo(candidates[0]);
        var cover = Run.Stage.HitTest(candidates[0].WorldBounds.Center)?.Path ?? "nothing that takes a tap";
        Require(point is not null, $"'{target}' is covered by {cover}.");
        return point!.Value;
    }

    private Vector2? Reach(Node node)
    {
        foreach (var aim in Aims)
        {
            var point = node.ToWorld(node.Rect.Min + (node.Size * aim));
            if (Reaches(node, point))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Whether the pointer at this point would reach the node or the handler that it lies in.</summary>
    private bool Reaches(Node node, Vector2 point) =>
        Run.Stage.HitTest(point) is { } hit
        && (hit.IsWithin(node) || (hit.Closest<IPointerHandler>() is Node handler && node.IsWithin(handler)));

    private Vector2? ScrollTo(Node node)
    {
        if (node.Parent?.Closest<ScrollView>() is not { } list)
        {
            return null;
        }

        for (var turns = 0; turns < MostWheelTurns && !list.WorldBounds.Contains(node.WorldBounds.Center); turns++)
        {
            var away = node.WorldBounds.Center - list.WorldBounds.Center;
            Run.Input.Wheel(list.WorldBounds.Center, Math.Sign(list.IsHorizontal ? away.X : -away.Y));
            Wait(0.5f);
        }

        return Reach(node);
    }
}
