using System.Xml.Linq;

namespace Mendwell.Engine.Rigs;

/// <summary>
/// A drawing cut into as few slices as let its loose parts move: neighbours in painting order that move together are one
/// slice. Cutting renders the SVG, so it waits until something wants to draw.
/// </summary>
internal sealed class SliceSet
{
    private readonly Lazy<Slice[]> _slices;
    private readonly Lazy<Task> _cutting;
    private readonly Lazy<Flat?> _flat;

    public SliceSet(Skeleton skeleton, IReadOnlySet<int> loose)
    {
        _slices = new Lazy<Slice[]>(() => Cut(skeleton, loose));
        _cutting = new Lazy<Task>(() => Task.Run(() => _slices.Value));
        _flat = new Lazy<Flat?>(() => Flat.Of(Slices));
    }

    public bool IsCut => _slices.IsValueCreated;

    /// <summary>In painting order. The first use waits for the cutting.</summary>
    public Slice[] Slices => _slices.Value;

    /// <summary>The slices at rest in one picture; null when that would not look the same. Waits for the cutting.</summary>
    public Flat? Flat => _flat.Value;

    /// <summary>Has a worker cut the drawing, and tells whether it has finished.</summary>
    public bool CutInBackground() => IsCut || _cutting.Value.IsCompleted;

    private static Slice[] Cut(Skeleton skeleton, IReadOnlySet<int> loose)
    {
        var runs = new List<(Part Part, List<(Scope, XElement)> Shapes)>();
        foreach (var shape in skeleton.Shapes)
        {
            var mover = shape.Scope.Part;
            while (!loose.Contains(mover.Index))
            {
                mover = mover.Parent!;
            }

            if (runs.Count == 0 || runs[^1].Part.Index != mover.Index)
            {
                runs.Add((mover, []));
            }

            runs[^1].Shapes.Add(shape);
        }

        return [.. runs.Select(run => Slice.Crop(run.Part, skeleton.Sprite, Assemble(run.Shapes))).OfType<Slice>()];
    }

    /// <summary>Puts shapes back inside copies of the groups that they were in.</summary>
    private static XElement Assemble(List<(Scope Scope, XElement Element)> shapes)
    {
        var top = new XElement(Sheet.Svg + "g");
        var shells = new Dictionary<Scope, XElement>(ReferenceEqualityComparer.Instance);
        foreach (var (scope, element) in shapes)
        {
            ShellOf(scope).Add(new XElement(element));
        }

        return top;

        XElement ShellOf(Scope scope)
        {
            if (!shells.TryGetValue(scope, out var shell))
            {
                shells[scope] = shell = new XElement(scope.Shell);
                shell.AddAnnotation(scope.Home);
                (scope.Outer is null ? top : ShellOf(scope.Outer)).Add(shell);
            }

            return shell;
        }
    }
}
