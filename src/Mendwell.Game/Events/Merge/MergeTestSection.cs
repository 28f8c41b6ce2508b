/*
 * Adds test controls that put items of the current theme straight into free boxes, storing them
 * through MergeData without spending energy.
 */
namespace Mendwell.Game.Events;

public sealed class MergeTestSection() : TestSection("Merge board", order: 21)
{
    public override IEnumerable<Node> Controls(TestLayer panel)
    {
        var count = new TestField("MergeNum", "How many");
        return [panel.Number("MergeLv", "Add items of level", level => AddItems(level, count.Value ?? 1)), count];
    }

    private static void AddItems(int level, int count)
    {
        var data = MergeData.Instance;
        // FreeBoxes is a finished list, so filling boxes in the loop cannot disturb it.
        foreach (var box in data.FreeBoxes.Take(Math.Max(count, 1)))
        {
            data.UpdateMergeItemData(new MergeItemData(box, MergeTheme.Current.MergeId, Math.Clamp(level, 1, MergeCfg.TopLevel)));
        }
    }
}
