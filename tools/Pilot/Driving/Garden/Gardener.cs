using Mendwell.Game.Events;

namespace Mendwell.Piloting;

/// <summary>A plain player of the garden, who follows the game's own hints, never plans ahead and pays for nothing.</summary>
public static class Gardener
{
    private const float SecondsAMove = 2;

    /// <summary>Null when there is nothing to do without more flowers.</summary>
    public static GardenMove? NextMove(GardenData garden)
    {
        if (GardenHelper.TryGetTip(garden) is var (item, target))
        {
            return new GardenMove.Drop(item, target);
        }

        if (garden.StoreCount == 0)
        {
            return null;
        }

        if (garden.FreeCells.Any())
        {
            return new GardenMove.Place();
        }

        var leastMissed = garden.mGardenItemDatas
            .Where(each => !each.IsBubble && !each.IsProducer)
            .MinBy(each => (each.Config.MergeType == GardenChain.Flower, each.Prize is null, each.Config.MergeLevel));
        return leastMissed is null ? null : new GardenMove.Remove(leastMissed);
    }

    /// <summary>Makes moves on the model alone, until there are none or something holds. Bubbles are left to run out.</summary>
    public static void Play(GardenData garden, Func<bool> until)
    {
        while (!until() && NextMove(garden) is { } move)
        {
            switch (move)
            {
                case GardenMove.Drop drop:
                    garden.Drop(drop.Item, drop.Target);
                    break;
                case GardenMove.Remove remove:
                    garden.RemoveGardenItemData(remove.Item);
                    break;
                default:
                    garden.PlaceFromStore();
                    break;
            }

            garden.Update(SecondsAMove);
        }
    }
}
