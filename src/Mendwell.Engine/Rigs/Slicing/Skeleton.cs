/*
 * Walks a sprite's XML recursively and turns it into a list of movable parts and a list of shapes,
 * each shape tied to the scope it was found in. Read keeps a subtree without parts whole, as one
 * shape, and opens the others, following a use into the sheet that its reference leads to. Of
 * hands out one skeleton per sprite, so rigs of that sprite share it and its slice sets. SlicedFor
 * then settles which parts must stay separate, and leaves the cutting to the SliceSet.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Mendwell.Engine.Rigs;

/// <summary>The parts of a sprite, and its shapes in painting order. Reading it takes only the XML.</summary>
internal sealed class Skeleton
{
    /// <summary>
    /// The table does not keep a sprite alive, even though its skeleton points back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<Sprite, Skeleton> Known = [];
    private static readonly string[] Marks = ["data-part", "data-skin", "data-motion", "data-wash"];
    private static readonly string[] Containers = ["g", "symbol", "use"];
    private static readonly string[] Placement = ["id", "href", "x", "y", "width", "height", "viewBox"];

    private readonly List<Part> _parts = [];
    private readonly List<(Scope Scope, XElement Element)> _shapes = [];
    private readonly Dictionary<XElement, bool> _holdsParts = [];
    private readonly ConcurrentDictionary<string, SliceSet> _sliceSets = new();

    private Skeleton(Sprite sprite)
    {
        Sprite = sprite;
        var source = sprite.Source;
        var root = AddPart(source, null, Matrix3x2.Identity, PivotOf(source) ?? MiddleOf(source));
        ReadChildren(source, new Scope(null, ShellOf(source, isPart: true), sprite.Sheet, Matrix3x2.Identity, root));
    }

    public Sprite Sprite { get; }

    /// <summary>The first is the whole drawing.</summary>
    public IReadOnlyList<Part> Parts => _parts;

    public IReadOnlyList<(Scope Scope, XElement Element)> Shapes => _shapes;

    public static Skeleton Of(Sprite sprite) => Known.GetValue(sprite, static each => new Skeleton(each));

    public List<Part> Find(string path)
    {
        // For "arm/hand" the part must be named hand, with an arm anywhere above it. The empty
        // path is caught below because it would otherwise match the parts that have no name.
        var names = path.Split('/');
        return path.Length == 0 ? [_parts[0]] : _parts.FindAll(part => part.Matches(names));
    }

    /// <summary>
    /// The drawing cut so that these parts can move. Rigs that move the same parts share slices, and so pixels.
    /// </summary>
    public SliceSet SlicedFor(IEnumerable<Part> moved)
    {
        // These stay separate even when no clip moves them, as their alpha, skin, habits, blending
        // or finish cannot be drawn as part of their parent's slice. The root has no parent and so
        // is among them, which ends the climb to a loose part in SliceSet.
        var special = _parts.Where(part => part is not { Opacity: 1, Skin: null, Habits: [], Parent: { } parent }
            || (part.IsAdditive, part.Finish) != (parent.IsAdditive, parent.Finish));
        // Sorted and without repeats, so that the order of the clips does not change the key:
        // moving 5, 2 and 5 with only the root special gives "0 2 5".
        var loose = new SortedSet<int>(moved.Concat(special).Select(part => part.Index));
        return _sliceSets.GetOrAdd(string.Join(' ', loose), _ => new SliceSet(this, loose));
    }

    private static bool IsPart(XElement element) => Marks.Any(mark => element.Attribute(mark) is not null);

    private static bool IsA(XElement element, string name) => element.Name.LocalName == name;

    private static string? HrefOf(XElement element) =>
        IsA(element, "use") ? element.Attributes().FirstOrDefault(each => each.Name.LocalName == "href")?.Value : null;

    private static Vector2? PivotOf(XElement element) =>
        SvgText.Numbers(element.Text("data-pivot")) is [var x, var y] ? new(x, y) : null;

    private static Vector2 MiddleOf(XElement symbol) =>
        SvgText.Numbers(symbol.Text("viewBox")) is [var x, var y, var w, var h] ? new Vector2(x + (w / 2), y + (h / 2)) : default;

    // A part's own opacity is applied when it is drawn, so that clips can bring in what the still drawing hides.
    private static XElement ShellOf(XElement element, bool isPart) => new(
        Sheet.Svg + "g",
        element.Attributes().Where(each => !Placement.Contains(each.Name.LocalName) && !(isPart && each.Name == "opacity")));

    /// <summary>Reads <c>data-motion="sway 3 0.5 0.25, bob"</c>: each motion with its seconds, amount and head start.</summary>
    private static Move[] HabitsOf(XElement element) =>
    [
        .. ((string?)element.Attribute("data-motion") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(habit =>
        {
            var words = habit.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float? Setting(int index) => index < words.Length ? Curve.Number(words[index]) : null;
            // A head start becomes a negative starting time: "sway 3 0.5 0.25" starts at -0.25. A
            // missing amount counts as 1 and missing seconds are passed on as null.
            return Motions.Named(words[0]).On("", -(Setting(3) ?? 0), Setting(1), Setting(2) ?? 1, int.MaxValue);
        }),
    ];

    private static Vector2 DefaultPivot(XElement use, Sheet home)
    {
        if (HrefOf(use) is not { } href)
        {
            return Vector2.Zero;
        }

        var target = home.Resolve(href).Element;
        // The pivot is read in the target's coordinates, and the fit carries it into those of the
        // use, which are the new part's own.
        return Vector2.Transform(PivotOf(target) ?? MiddleOf(target), SvgText.Fit(use, target));
    }

    private Part AddPart(XElement element, Part? parent, Matrix3x2 rest, Vector2 pivot)
    {
        // The index is the place in the list, which Find and the slice keys rely on. Blending and
        // finish pass down from the parent; opacity and skin stay the element's own.
        _parts.Add(new Part(_parts.Count, (string?)element.Attribute("data-part") ?? "", parent, rest, pivot)
        {
            Opacity = (float?)element.Attribute("opacity") ?? 1,
            Skin = (string?)element.Attribute("data-skin"),
            IsAdditive = (string?)element.Attribute("data-blend") == "add" || parent is { IsAdditive: true },
            Finish = Finish.Of(element) ?? parent?.Finish,
            Habits = HabitsOf(element),
        });
        return _parts[^1];
    }

    private bool HoldsParts(XElement element, Sheet home)
    {
        if (!_holdsParts.TryGetValue(element, out var holds))
        {
            // A use is judged by what it refers to, other elements by their children, and those
            // only inside a container.
            _holdsParts[element] = holds = IsPart(element) || (HrefOf(element) is { } href && home.Resolve(href) is var target
                ? HoldsParts(target.Element, target.Sheet)
                : Containers.Contains(element.Name.LocalName) && element.Elements().Any(child => HoldsParts(child, home)));
        }

        return holds;
    }

    private void ReadChildren(XElement container, Scope scope)
    {
        foreach (var child in container.Elements().Where(each => !IsA(each, "symbol")))
        {
            Read(child, scope);
        }
    }

    private void Read(XElement element, Scope outer)
    {
        // A symbol draws nothing by itself, so one reached through a use is opened even when it
        // holds no parts.
        if (!HoldsParts(element, outer.Home) && !IsA(element, "symbol"))
        {
            _shapes.Add((outer, element));
            return;
        }

        // The element's own transform comes first, then the outer ones: with translate(10 0)
        // inside scale(2), the point (1, 0) goes to (11, 0) and then (22, 0).
        var matrix = SvgText.Transform((string?)element.Attribute("transform")) * outer.Matrix;
        var isPart = IsPart(element);
        var part = isPart
            ? AddPart(element, outer.Part, matrix, PivotOf(element) ?? DefaultPivot(element, outer.Home))
            : outer.Part;
        if (!Containers.Contains(element.Name.LocalName))
        {
            // A single shape that is a part keeps its attributes, transform included, so its shell
            // is empty. Only the opacity goes, from a copy, since the part's alpha would otherwise
            // apply twice.
            var shape = new XElement(element);
            shape.SetAttributeValue("opacity", null);
            _shapes.Add((outer with { Outer = outer, Shell = new XElement(Sheet.Svg + "g"), Part = part }, shape));
            return;
        }

        var scope = new Scope(outer, ShellOf(element, isPart), outer.Home, matrix, part);
        if (HrefOf(element) is not { } href)
        {
            ReadChildren(element, scope);
            return;
        }

        var (home, target) = outer.Home.Resolve(href);
        var fit = SvgText.Fit(element, target);
        // Stands in for the placement attributes that ShellOf left out. Only scale and shift are
        // written, so the fit must not turn or skew.
        var transform = FormattableString.Invariant($"matrix({fit.M11} 0 0 {fit.M22} {fit.M31} {fit.M32})");
        var shell = new XElement(Sheet.Svg + "g", new XAttribute("transform", transform));
        Read(target, new Scope(scope, shell, home, fit * matrix, part));
    }
}
