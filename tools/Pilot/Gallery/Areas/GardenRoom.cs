/*
 * Stages the garden merging game: its guide, each board, bubbles, full and empty stores, and the
 * way from the last merge through the door to the next board. Show is the common path: it applies
 * a profile, opens the garden layer, waits until the garden is ready and then plays the steps.
 * Guide and Key are Show with a fixed profile or a first move added. Layouts are given as strings,
 * and the cells that a script taps or drags have to agree with them.
 */
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Look;

namespace Mendwell.Piloting;

public sealed class GardenRoom() : GalleryRoom("garden")
{
    private const string Bubbles = "302604=1=0=1=1=30|302607=1=0=4=0=18|302604=0=0=2=1=0|302622=0=0=2=0=0|";
    /// <summary>
    /// Key and guide-door drag (1, 1) onto (2, 1) and count on this layout holding a matching pair
    /// there, whose merge brings the key.
    /// </summary>
    private const string OneMergeFromTheKey = "302608=0=0=1=1=0|302608=0=0=2=1=0|302603=0=0=4=0=0|302605=0=0=1=0=0|";
    /// <summary>
    /// Seconds that the bubble exhibit waits before its tap; bubble-dear taps at once, on another
    /// cell of the same layout.
    /// </summary>
    private const float AdsReady = 11;

    /// <summary>
    /// Board exhibits are numbered from 1 while the index is from 0, so index 0 gives board-1.
    /// Their count follows GardenBoardData.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
    [
        Guide("guide-introduction", GardenGuideStep.Introduction),
        Guide("guide-place", GardenGuideStep.PlaceAnItem),
        .. Enumerable.Range(0, GardenBoardData.Count).Select(board => Show($"board-{board + 1}", Reaching(board), game => game)),
        Show("door-shut", Profiles.InGarden(), game => game.Tap("Door").Wait(0.6f)),
        Show("thaw", Profiles.InGarden(), game => game.DragInGarden(new(2, 0), new(2, 2)).Wait(0.25f)),
        Show("bubble", Profiles.InGardenWith(Bubbles, 7), game =>
            game.Wait(AdsReady).TapInGarden(new(1, 1)).Wait(0.4f)),
        Show("bubble-dear", Profiles.InGardenWith(Bubbles, 7), game => game.TapInGarden(new(4, 0)).Wait(0.4f)),
        Show("board-full", Profiles.InGarden(), game => Fill(game).TapInGarden(new(1, 1)).Wait(0.4f)),
        Show("empty-basket", Profiles.InGardenWith(""), game => Fill(game).Wait(0.5f)),
        Show("cash-in", Profiles.InGardenWith("311004=0=0=2=1=0|"), game =>
            game.TapInGarden(new(2, 1)).TapInGarden(new(2, 1)).Wait(0.7f)),
        Key("merge", game => game.Wait(0.3f)),
        Key("key-flight", game => game.Wait(2)),
        Key("next-board", game => game.WaitForGarden().Tap("Door").Wait(1)),
        Key("passage", game => game.WaitForGarden().Tap("Door").WaitFor("GardenNextBoardWnd").Tap("Ok").Wait(3)),
        Show("guide-door", Profiles.InGardenWith(OneMergeFromTheKey, 8), game =>
        {
            // Set once the garden is open and just before the drag, so the step is current when
            // the merge produces the key.
            GardenData.Inst.MGuideStep = GardenGuideStep.WinTheKey;
            return game.DragInGarden(new(1, 1), new(2, 1)).Wait(4.5f);
        }),
        new("items", game => game.PassStartUp().Run.Stage.Root.Add(AllItems())) { HasText = false },
    ];

    private static Exhibit Show(string name, Action profile, Func<Pilot, Pilot> play) =>
        new(name, game => play(game.Open(LayerType.kGardenGameLayer).WaitForGarden())) { Profile = profile };

    private static Exhibit Guide(string name, GardenGuideStep step) =>
        Show(name, Profiles.InGarden(garden => garden.MGuideStep = step), game => game.Wait(1));

    /// <summary>
    /// The drag comes before play, so the waits in these exhibits count from the merge: 0.3 seconds
    /// shows the merge itself and 2 seconds the key in flight.
    /// </summary>
    private static Exhibit Key(string name, Func<Pilot, Pilot> play) =>
        Show(name, Profiles.InGardenWith(OneMergeFromTheKey, 8), game => play(game.DragInGarden(new(1, 1), new(2, 1))));

    /// <summary>A player who has just come to a board and has placed a few items.</summary>
    private static Action Reaching(int board) => Profiles.InGarden(garden =>
    {
        // Plays each earlier board through, because the garden moves on one board at a time. A
        // pass stocks the store, lets Gardener play until the door can open, and goes through it.
        // Board 0 skips the loop; board 2 takes two passes from a garden at index 0.
        while (garden.CurBoardIndex < board)
        {
            garden.AddFlowerChangeInfoByCardGame(is3Cards: true);
            garden.StoreFlowers(0);
            Gardener.Play(garden, () => garden.CanOpenThisDoor);
            garden.PassNextBoard();
        }

        garden.PlaceFromStore();
        garden.PlaceFromStore();
    });

    private static Pilot Fill(Pilot game)
    {
        // Stops when the store is empty or the board has no free cell, whichever comes first.
        // Testing both matters: with either at its limit a tap could change nothing and the loop
        // would not end.
        while (GardenData.Inst.StoreCount > 0 && GardenData.Inst.FreeCells.Any())
        {
            game.Tap("Store");
        }

        return game.Wait(1);
    }

    /// <summary>
    /// Reads the item list from GardenConfig, so added items appear by themselves, five to a row.
    /// The node goes straight onto the stage root and needs no open garden.
    /// </summary>
    private static Node AllItems() => new Image("garden/scene#noon").With(
        Kit.Piece("panel", 748, 1060),
        new Grid(columns: 5, new Vector2(8)).With(
            GardenConfig.Items.Select(item => Kit.Picture(GardenHelper.GetGardenIcon(item.ID), 128))));
}
