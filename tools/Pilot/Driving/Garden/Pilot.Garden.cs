using Mendwell.Game.Events;

namespace Mendwell.Piloting;

// Playing the garden. Its cells are called `X-Y`, from the bottom left, and its pieces `Item` and their id.
public sealed partial class Pilot
{
    public const string GardenScreen = "GardenGameWnd";

    private const float PopUpSeconds = 0.25f;

    /// <summary>Plays the open garden, through any open door, until a flower of a level has grown.</summary>
    public Pilot Grow(int level)
    {
        var garden = GardenData.Inst;
        for (WaitForGarden(); garden.mHighestLevel < level; WaitForGarden())
        {
            if (garden.CanOpenThisDoor)
            {
                Tap("Door").WaitFor("GardenNextBoardWnd").Tap("Ok");
                continue;
            }

            _ = Gardener.NextMove(garden) switch
            {
                GardenMove.Drop drop => DragInGarden(drop.Item.SlotPos, drop.Target),
                GardenMove.Place => WaitUntil(() => CanTap("Store"), "the basket").Tap("Store"),
                GardenMove.Remove { Item: { Prize: null } item } => TapInGarden(item.SlotPos).Wait(PopUpSeconds).Tap("Delete"),
                GardenMove.Remove prize => TapInGarden(prize.Item.SlotPos),
                _ => throw new PilotException($"The flowers ran out at level {garden.mHighestLevel}."),
            };
        }

        return this;
    }

    /// <summary>Steps until the garden takes input and its pieces lie still.</summary>
    public Pilot WaitForGarden() => WaitFor(GardenScreen).WaitUntil(() => Find<GardenBoard>().IsAtRest, "the pieces to land");

    public Pilot TapInGarden(GardenCell cell) => Tap(PointOf(cell));

    public Pilot DragInGarden(GardenCell from, GardenCell to) => Drag(PointOf(from), PointOf(to));

    public Vector2 PointOf(GardenCell cell)
    {
        var board = Find<GardenBoard>();
        return board.ToWorld(board.PositionOf(cell));
    }
}
