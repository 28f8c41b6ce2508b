/*
 * Holds the text keys of the download dialog's title and its failure messages.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    public const int DownloadTitle = 2210;
    public const int DownloadFailed = 2211;
    public const int NoContentServer = 2212;
}
