namespace Mendwell.Engine.Ui;

/// <summary>
/// Keeps its active children in centred rows, by their sizes, and is always exactly as large as they need.
/// One endless row is a row layout, and one child to a row is a column.
/// </summary>
public class Grid(int columns, Vector2 gap) : Node
{
    public static Grid Row(float gap) => new(int.MaxValue, new Vector2(gap, 0)) { Name = "Row" };

    public static Grid Column(float gap) => new(1, new Vector2(0, gap)) { Name = "Column" };

    /// <summary>Starts a short last row on the left instead of centring it.</summary>
    public bool AlignsLeft { get; init; }

    protected override void OnChildrenChanged()
    {
        var rows = Children.Where(child => child.Active).Chunk(columns)
            .Select(cells =>
                (Cells: cells, Width: cells.Sum(cell => cell.Width + gap.X) - gap.X, Height: cells.Max(cell => cell.Height)))
            .ToList();
        Size = rows.Count == 0
            ? Vector2.Zero
            : new Vector2(rows.Max(row => row.Width), rows.Sum(row => row.Height + gap.Y) - gap.Y);

        var top = Height / 2;
        foreach (var (cells, width, height) in rows)
        {
            var left = -(AlignsLeft ? Width : width) / 2;
            foreach (var cell in cells)
            {
                cell.At(left + (cell.Width * cell.Pivot.X), top - (height / 2) + (cell.Height * (cell.Pivot.Y - 0.5f)));
                left += cell.Width + gap.X;
            }

            top -= height + gap.Y;
        }
    }
}
