using Mendwell.Game.Events;

namespace Mendwell.Piloting;

// Plays the merge board by taps and drags.
public sealed partial class Pilot
{
    private const string Reveal = nameof(MergeNewItemLayer);

    private static MergeData Merge => MergeData.Instance;

    /// <summary>From the home screen to the board.</summary>
    public Pilot OpenMerge() => WaitFor(Home).Tap("Merge").WaitForMerge();

    /// <summary>Waits until the board is at rest, tapping away the reveal of a new item.</summary>
    public Pilot WaitForMerge()
    {
        WaitUntil(
            () => Screens.Any(screen => screen is MergeActivityLayer or MergeNewItemLayer && screen.TakesInput), "the board");
        return IsOpen(Reveal) ? Tap("Continue").WaitForMerge() : this;
    }

    public Pilot DragBox(int from, int to) =>
        Drag(MergeGrid.GetMergeBoxItemPosOfIndex(from), MergeGrid.GetMergeBoxItemPosOfIndex(to));

    /// <summary>Collects, merges and makes items until one has the level. It leaves bubbles to burst.</summary>
    public Pilot MergeUpTo(int level)
    {
        for (WaitForMerge(); Merge.GetCurMaxLv() < level; WaitForMerge())
        {
            if (Merge.Items.FirstOrDefault(item => item.Reward.y > 0) is { } chest)
            {
                Tap(MergeGrid.GetMergeBoxItemPosOfIndex(chest.mBoxIndex));
            }
            else if (Merge.FindHint() is [var first, var second])
            {
                DragBox(first.mBoxIndex, second.mBoxIndex);
            }
            else
            {
                FillMergeBoard();
            }
        }

        return this;
    }

    private void FillMergeBoard()
    {
        WaitUntil(() => Merge.FreeBoxes.Count > 0 || !Merge.Items.Any(item => item.IsBubble), "a bubble to burst");
        var taps = Math.Min(Merge.FreeBoxes.Count, ActivityData.Instance.GetActivityMonetaryNum());
        Require(taps > 0 || Merge.Items.Any(item => item.Reward.y > 0), "The merge board is full, or its energy is spent.");
        var button = Aim("Create");
        for (var tap = 0; tap < taps; tap++)
        {
            Tap(button);
        }
    }
}
