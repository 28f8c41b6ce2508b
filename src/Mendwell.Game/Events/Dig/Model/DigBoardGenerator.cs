namespace Mendwell.Game.Events;

/// <summary>Buries a round's props at random.</summary>
public static class DigBoardGenerator
{
    /// <summary>An attempt now and then leaves no room for a late prop; this many never all do.</summary>
    private const int Attempts = 100;

    /// <summary>The props, numbered from 1. Null if they found no room.</summary>
    public static IReadOnlyList<PropData>? Generate(DigTreasureCfg round, Random random) =>
        Enumerable.Range(0, Attempts).Select(_ => Attempt(round, random)).FirstOrDefault(props => props is not null);

    private static List<PropData>? Attempt(DigTreasureCfg round, Random random)
    {
        var free = Enumerable.Range(1, round.CellCount).ToHashSet();
        List<PropData> props = [];
        foreach (var kind in round.Shapes.SelectMany(shape => Enumerable.Repeat(shape.FirstLook, shape.Count)))
        {
            var id = kind == PropId.KDigTreasureProp_Gold_1 ? kind : kind + random.Next(2);
            List<int> anchors =
                [.. free.Order().Where(cell => round.CellsUnder(id, cell) is [_, ..] cells && free.IsSupersetOf(cells))];
            if (anchors.Count == 0)
            {
                return null;
            }

            props.Add(new PropData(props.Count + 1, id, random.Pick(anchors)));
            free.ExceptWith(round.CellsUnder(id, props[^1].m_nStartBox1));
        }

        return props;
    }
}
