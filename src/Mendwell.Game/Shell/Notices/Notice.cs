using Mendwell.Engine.Storage;

namespace Mendwell.Game.Shell;

/// <summary>Something that the host must tell the player, as keys of <see cref="Texts"/>.</summary>
/// <param name="Message">The text, which names a path.</param>
/// <param name="Accept">The caption of the button that goes on.</param>
/// <param name="Decline">The caption of a second button, if there is a choice.</param>
public sealed record Notice(int Message, int Accept = Texts.NoticeOk, int? Decline = null)
{
    public static Notice StillUnsaved { get; } = new(Texts.StillUnsaved, Texts.SaveAgain, Texts.QuitUnsaved);

    public static Notice AlreadyRunning { get; } = new(Texts.AlreadyRunning);

    public static Notice Crashed { get; } = new(Texts.Crashed);

    public static Notice Of(SaveTrouble trouble) => new(trouble switch
    {
        SaveTrouble.Restored => Texts.SaveRestored,
        SaveTrouble.Reset => Texts.SaveReset,
        _ => Texts.SaveUnwritable,
    });
}
