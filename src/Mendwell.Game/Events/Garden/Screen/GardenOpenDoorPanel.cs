/*
 * Plays the change of boards as one timed sequence and hands control back through two callbacks.
 * ShowDoor moves the given items under its own root, grows the door from the start point, and sets
 * the items flying after one second. The board is swapped while the white mask is opaque, and
 * onAnimOver runs once the panel has switched itself off.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The passage to the next board: the door grows, the items whirl into it, and a flash hides the change.</summary>
public sealed class GardenOpenDoorPanel : Node
{
    internal const string OpenDoorSoundPath = "Assets/AbResources/GardenGame/Sounds/GardenOpenDoor.mp3";
    private const float During = 4;
    private const float AngleSpeed = 2;

    private readonly Box mBlackMask = new(Palette.Shade) { Size = Stage.Size, CatchesPointer = true, Veils = true };
    private readonly Box mWhiteMask = new(Color.White) { Size = Stage.Size };
    private readonly Node mSpineTf = new Node("BigDoor").With(
        Kit.Effect("glow", 1100).Tinted(Color.Hex(0x7CD84A)),
        Kit.Rays(900),
        new Rig("garden/board#door").Scaled(1.15f).Play("loop", loop: true),
        Bursts.Twinkles(560, 620));

    private readonly Node ItemRoot = new("Items") { IgnoresPointer = true };
    private readonly Node mContent = new("Passage");

    public GardenOpenDoorPanel() => this.Inactive().With(mBlackMask, mContent.With(mSpineTf, ItemRoot), mWhiteMask);

    /// <param name="start">The world point from which the door grows.</param>
    public void ShowDoor(Vector2 start, IReadOnlyList<GardenItem> items, Action changeBoardCallBack, Action onAnimOver)
    {
        (Active, mContent.Active, mBlackMask.Alpha, mWhiteMask.Alpha) = (true, true, 0, 0);
        // The start is a world point, but the later MoveTo(Vector2.Zero) ends at the parent's
        // origin.
        mSpineTf.Scaled(0.3f).WorldPosition = start;
        List<FlyItem> flyers = [];
        foreach (var item in items)
        {
            item.SetParent(ItemRoot);
            // Each item gets its own speed, between 2 * 0.7 = 1.4 and 2 * 1.3 = 2.6, so they do
            // not circle in step.
            flyers.Add(new FlyItem(item, AngleSpeed * Run.Current.Random.Range(0.7f, 1.3f), During));
        }

        VqBehaviour.StaticPlaySound(OpenDoorSoundPath);
        this.Sequence()
            .Append(mSpineTf.MoveTo(Vector2.Zero, 1))
            .Join(mSpineTf.ScaleTo(1, 1))
            .Insert(0.5f, mBlackMask.FadeTo(0.75f, 0.5f))
            .InsertCallback(1, () => flyers.ForEach(flyer => flyer.Start()))
            .Insert(During + 0.8f, mWhiteMask.FadeTo(1, 0.3f))
            .InsertCallback(During + 1.1f, () =>
            {
                // White is full at 4.8 + 0.3 = 5.1 seconds, exactly when this runs. It clears from
                // 5.3 to 5.6, so the new board must be in place when the callback returns.
                mContent.Active = false;
                changeBoardCallBack();
            })
            .Insert(During + 1.1f, mBlackMask.FadeTo(0, 0.1f))
            .Insert(During + 1.3f, mWhiteMask.FadeTo(0, 0.3f))
            .OnComplete(() =>
            {
                Active = false;
                onAnimOver();
            });
    }
}
