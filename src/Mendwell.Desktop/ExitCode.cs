namespace Mendwell.Desktop;

public enum ExitCode
{
    Success = 0,

    // 1 is a mistake on the command line.
    NoDisplay = 2,
    AlreadyRunning = 3,
    Crashed = 4,
}
