namespace Mendwell.Game.Framework;

// What the host has to say about the save and the program. The {0} of a message is a path.
public static partial class Texts
{
    public const int SaveRestored = 3900;
    public const int SaveReset = 3901;
    public const int SaveUnwritable = 3902;
    public const int StillUnsaved = 3903;
    public const int AlreadyRunning = 3904;
    public const int Crashed = 3905;
    public const int NoticeOk = 3906;
    public const int SaveAgain = 3907;
    public const int QuitUnsaved = 3908;
}
