/*
 * Builds what the player sees when deleting the account: a dialog with a word field, Cancel and
 * Confirm, and after it in the same group a farewell panel that starts inactive. Confirm runs
 * YesItemAction, which reads the field; ShowClosingMessage later activates the farewell.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Player;

public sealed partial class DeleteAccountLayer
{
    private readonly TextField m_pText_Delete = new(Lettering.Strong(36), Kit.Piece("field")) { Name = "Word" };
    private readonly TextEx _placeholder = Kit.Label(Texts.DeletePlaceholder, Lettering.Note(30), 420, 60);

    /// <summary>
    /// It gets no close action, and its shade catches the pointer to keep presses from the dialog
    /// beneath.
    /// </summary>
    private readonly Node m_pDeleteSucceedCanvasGroup = Kit.Group(
        new Box(Palette.Shade) { Size = Stage.Size, CatchesPointer = true },
        Kit.Dialog(Texts.DeleteAccount, onClose: null,
            new Rig("services/cloud#farewell"),
            Kit.Body(Texts.AccountDeleted))).Named("Farewell").Inactive();

    protected override Node Build() => Kit.Group(
        Kit.Dialog(Texts.Delete, LayerDismiss,
            Kit.Icon("warning", 150),
            Kit.Body(Texts.DeleteInstruction),
            m_pText_Delete.Sized(460, 84).With(_placeholder),
            Kit.Row(
                Kit.Button(Texts.Cancel, Tone.Blue, LayerDismiss).Named("Cancel"),
                Kit.Button(Texts.Confirm, Tone.Red, YesItemAction).Named("Confirm"))),
        m_pDeleteSucceedCanvasGroup);
}
