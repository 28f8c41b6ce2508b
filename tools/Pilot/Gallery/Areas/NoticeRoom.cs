/*
 * Puts the notices about saves, a second copy and a crash straight onto the stage root, so none of
 * those troubles has to be caused. The folder shown is fixed text and does not vary with the
 * machine.
 */
using Mendwell.Engine.Storage;
using Mendwell.Game.Shell;

namespace Mendwell.Piloting;

public sealed class NoticeRoom() : GalleryRoom("player")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        Of("restored", Notice.Of(SaveTrouble.Restored)),
        Of("reset", Notice.Of(SaveTrouble.Reset)),
        Of("unwritable", Notice.Of(SaveTrouble.CannotWrite)),
        Of("unsaved", Notice.StillUnsaved),
        Of("second-copy", Notice.AlreadyRunning),
        Of("crash", Notice.Crashed),
    ];

    private static Exhibit Of(string name, Notice notice) =>
        new($"notice-{name}", game => game.Run.Stage.Root.Add(new NoticeScreen(notice, "/home/robin/.local/share/Mendwell")));
}
