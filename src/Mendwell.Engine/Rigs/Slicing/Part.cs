namespace Mendwell.Engine.Rigs;

/// <summary>A piece of a drawing that can move. Parents come before their children.</summary>
/// <param name="Rest">From the part's own coordinates to those of the whole drawing, as it is drawn.</param>
/// <param name="Pivot">In the part's own coordinates.</param>
internal sealed record Part(int Index, string Name, Part? Parent, Matrix3x2 Rest, Vector2 Pivot)
{
    public Matrix3x2 FromRest { get; } = Matrix3x2.Invert(Rest, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>The alpha while nothing animates it.</summary>
    public float Opacity { get; init; } = 1;

    /// <summary>The only skin in which the part shows, if any.</summary>
    public string? Skin { get; init; }

    public bool IsAdditive { get; init; }

    public Finish? Finish { get; init; }

    /// <summary>What the part does all the time, whichever clips play.</summary>
    public Move[] Habits { get; init; } = [];

    /// <summary>The pivot in the coordinates of the whole drawing.</summary>
    public Vector2 Place => Vector2.Transform(Pivot, Rest);

    /// <summary>Whether the last name is this part's, and the others are among its ancestors' in that order.</summary>
    public bool Matches(ReadOnlySpan<string> path)
    {
        if (path[^1] != Name)
        {
            return false;
        }

        path = path[..^1];
        for (var ancestor = Parent; ancestor is not null && !path.IsEmpty; ancestor = ancestor.Parent)
        {
            path = ancestor.Name == path[^1] ? path[..^1] : path;
        }

        return path.IsEmpty;
    }
}
