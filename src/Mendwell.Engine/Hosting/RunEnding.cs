/*
 * Carries the game's wish to end to its host; None, the default, means go on.
 */
namespace Mendwell.Engine.Hosting;

public enum RunEnding
{
    None,
    Quit,
    Restart,
}
