/*
 * Builds a confirmation dialog whose OK button advances the garden model, then dismisses the layer
 * and invokes NextBoardAnim, so handlers run after the model has changed.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>Asks before the player leaves a board for the next.</summary>
public sealed class GardenNextBoardLayer : VQLayer
{
    /// <summary>The model has moved on to the next board.</summary>
    public static readonly RunEvent<Action> NextBoardAnim = new();

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() => Kit.Dialog(Texts.GardenNewStage, Tone.Green, LayerDismiss,
        new Node("Picture").Sized(Kit.BodyWidth, 370).With(
            Kit.Rays(500).Tinted(Palette.Gold),
            new Rig("garden/board#door").Scaled(0.85f).Play("loop", loop: true),
            new Rig("garden/scene#gardener").Scaled(0.8f).At(-180, -90),
            Kit.Picture("garden/items#302610", 160).At(180, -110)),
        Kit.Body(Texts.GardenItemsKept),
        Kit.Button(Texts.GardenOk, Tone.Green, OnClickOK).Named("Ok").Breathing());

    private void OnClickOK()
    {
        // PassNextBoard is not called while TakesInput is false. If it returns false, the dialog
        // stays open and no handler runs.
        if (TakesInput && GardenData.Inst.PassNextBoard())
        {
            LayerDismiss();
            NextBoardAnim.Handlers?.Invoke();
        }
    }
}
