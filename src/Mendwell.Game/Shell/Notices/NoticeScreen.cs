namespace Mendwell.Game.Shell;

/// <summary>
/// Shows a notice and ends its run when answered. It needs no game around it, so it works when the game cannot start.
/// The system's message box would not do: on X11 it cannot be relied on for anything but Latin letters.
/// </summary>
public sealed class NoticeScreen : Node, IScreen
{
    /// <summary>Wide enough for the answers of every language on one line.</summary>
    private const float ButtonWidth = 300;
    private const float ButtonHeight = 104;

    public NoticeScreen(Notice notice, string path)
    {
        Size = Stage.Size;
        this.With(
            Kit.Piece("page"),
            Kit.Dialog(Texts.Warning, onClose: null,
                Kit.Icon("warning", 150),
                Kit.Body(GameText.Format(notice.Message, $"<size=22><color=#B3541E>{path}</color></size>")),
                Kit.Row(
                    notice.Decline is { } decline
                        ? Kit.Button(decline, Tone.Red, () => Answer(false)).Named("Decline").Sized(ButtonWidth, ButtonHeight)
                        : null,
                    Kit.Button(notice.Accept, Tone.Green, () => Answer(true)).Named("Accept").Sized(ButtonWidth, ButtonHeight))));
    }

    public bool IsAccepted { get; private set; }

    public bool TakesInput => true;

    protected override void Awake() => Run.Current.Stage.SetBackdrop(Children[0]);

    protected override void Update()
    {
        if (Run.Current.Input.WasKeyPressed(Key.Enter) || Run.Current.Input.WasKeyPressed(Key.Escape))
        {
            Answer(true);
        }
    }

    private void Answer(bool isAccepted) => (IsAccepted, Run.Current.Ending) = (isAccepted, RunEnding.Quit);
}
