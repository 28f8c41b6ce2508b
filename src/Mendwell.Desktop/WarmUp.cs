using Mendwell.Engine.Storage;
using Mendwell.Game.Framework;
using Mendwell.StandIns;

namespace Mendwell.Desktop;

/// <summary>
/// While the start-up screen shows, a throw-away run on another core goes on to the next screen and into a deal. The
/// player's run then finds that code compiled and those sheets read, which would otherwise stall it for a third of a second.
/// </summary>
public static class WarmUp
{
    private const int StepsOfAScreen = 3 * Run.StepsPerSecond;

    /// <summary>The start-up screen's own first frame has the machine to itself for this long.</summary>
    private static readonly TimeSpan FirstFrame = TimeSpan.FromSeconds(0.4);

    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(10);

    /// <param name="save">The player's values. The rehearsal plays offline on a copy, in a folder of its own.</param>
    public static Task Begin(IReadOnlyDictionary<string, string> save)
    {
        var copy = new MemoryStore(save);
        var rehearsal = Task.Factory.StartNew(() => Rehearse(copy), TaskCreationOptions.LongRunning);

        // Sheets stay loaded only while something holds them.
        Task.Delay(Hold).ContinueWith(_ => GC.KeepAlive(rehearsal));
        return rehearsal;
    }

    private static Run Rehearse(IStore store)
    {
        Thread.Sleep(FirstFrame);
        var scratch = Directory.CreateTempSubdirectory("mendwell-");
        try
        {
            var device = new HeadlessDevice { IsOnline = false };
            var run = new Run(new RunOptions(store, TimeProvider.System, device, scratch.FullName));
            Launcher.Start(run);
            Play(run);
            LayerManagement.Instance.ShowLayer(DataConstant.LayerType.KPlayGame);
            Play(run);
            return run;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Play(Run run)
    {
        for (var step = 0; step < StepsOfAScreen; step++)
        {
            run.Step();
        }
    }
}
