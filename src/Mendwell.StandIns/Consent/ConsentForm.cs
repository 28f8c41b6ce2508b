namespace Mendwell.StandIns;

/// <summary>
/// Asks whether the analytics log may be kept. The two answers look alike, so that neither is pressed on the player.
/// </summary>
internal sealed class ConsentForm(Action<bool> onAnswer) : Overlay(pausesGame: true)
{
    protected override Node Build() =>
        Kit.Dialog(StandInTexts.YourPrivacy, Tone.Blue, onClose: null,
            Kit.Icon("privacy", 160),
            Kit.Body(StandInTexts.ConsentQuestion),
            Kit.Body(StandInTexts.ConsentNote, style: Lettering.Note()),
            Kit.Row(
                Kit.Button(StandInTexts.Decline, Tone.Blue, () => Answer(false)).Named("Decline"),
                Kit.Button(StandInTexts.Allow, Tone.Blue, () => Answer(true)).Named("Allow")));

    // A question of consent is not answered by a stray key.
    protected override void OnBack()
    {
    }

    private void Answer(bool isGranted) => Close(() => onAnswer(isGranted));
}
