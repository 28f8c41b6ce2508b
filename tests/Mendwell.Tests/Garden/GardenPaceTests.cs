/*
 * Measures how many wins it takes to get through the garden's boards, and so guards its balance.
 * For each seed a fresh run is played without a screen: a win adds flowers, they are stored, and
 * Gardener plays until the board is done or it has no more to do. Report then turns the counts per
 * player into sorted lists per board, on which the tests set limits.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Mendwell.Game.Events;
using Mendwell.Piloting;

namespace Mendwell.Tests.Garden;

/// <summary>Simulated play of the four layouts, by a player who only follows the hints and wins one-card deals.</summary>
public sealed class GardenPaceTests(ITestOutputHelper output)
{
    private const int WinsADay = 8;

    [Fact]
    public void Eight_wins_a_day_open_the_first_door_within_two_days_and_reach_the_last_board_within_seven()
    {
        var players = Enumerable.Range(1, 100).Select(seed => WinsToPassEachBoard(seed, IsWon)).ToList();

        var winsByDoor = Report(players);
        Assert.InRange(winsByDoor[0].Max(), WinsADay, 2 * WinsADay);
        // Index 2 is the win count when the third board is done, which is when the fourth and last
        // one is reached.
        Assert.InRange(winsByDoor[2].Max(), 4 * WinsADay, 7 * WinsADay);

        // Nor is it over at once: the last board is still days away for most.
        Assert.InRange(winsByDoor[2][players.Count / 2], 3 * WinsADay, 5 * WinsADay);

        static bool IsWon(GardenData garden) => garden.CanOpenThisDoor || garden.mHighestLevel == GardenConfig.MaxLevel;
    }

    [Fact]
    public void Every_cell_of_every_board_can_be_freed()
    {
        var players = Enumerable.Range(1, 20).Select(seed => WinsToPassEachBoard(seed, IsCleared)).ToList();

        Assert.InRange(Report(players)[3].Max(), 1, 4 * 7 * WinsADay);

        static bool IsCleared(GardenData garden) => (garden.CanOpenThisDoor || garden.GetDoorSlot() is null)
            && garden.Cells.Select(garden.GetSlotData).All(cell => cell.IsOpen || cell.IsDoor);
    }

    /// <summary>The wins so far at the moment when each board is done.</summary>
    private static List<int> WinsToPassEachBoard(int seed, Func<GardenData, bool> isDone)
    {
        // Ends the play of a stuck player. The count runs on across boards, and 500 lies far above
        // the limits that the tests set.
        const int Patience = 500;
        // Entered before the garden is fetched, and with an empty store, so that no player
        // inherits the progress of another.
        new Run(new RunOptions(new MemoryStore(), TimeProvider.System, new HeadlessDevice(), "") { Seed = seed }).Enter();
        var (garden, wins, passed) = (GardenData.Inst, 0, new List<int>());
        garden.TryStart();
        do
        {
            // The board is played once before the first win, so a board that needs no more flowers
            // adds none to the count.
            for (Gardener.Play(garden, () => isDone(garden)); !isDone(garden) && wins < Patience; wins++)
            {
                garden.AddFlowerChangeInfoByCardGame(is3Cards: false);
                garden.StoreFlowers(0);
                Gardener.Play(garden, () => isDone(garden));
            }

            passed.Add(wins);
        }
        while (garden.PassNextBoard());
        return passed;
    }

    private List<int>[] Report(List<List<int>> players)
    {
        // Sorting is what lets callers read the least, the median and the most by position. Each
        // player must have passed all four boards, or the index throws.
        List<int>[] byBoard = [.. Enumerable.Range(0, 4).Select(board => players.Select(wins => wins[board]).Order().ToList())];
        foreach (var (board, wins) in byBoard.Index())
        {
            output.WriteLine($"board {board}: least {wins[0]}, median {wins[wins.Count / 2]}, most {wins[^1]} wins");
        }

        return byBoard;
    }
}
