using Mendwell.Engine.Hosting;
using Mendwell.Game.Shell;

namespace Mendwell.StandIns;

/// <summary>How every host starts the game: with the local providers behind its ports.</summary>
public static class Launcher
{
    public static void Start(Run run)
    {
        run.Enter();
        GameBgLayer.Launch();
    }
}
