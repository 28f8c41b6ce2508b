namespace Mendwell.Game.Framework;

// Stories that are not on the device: where they come from, and the downloads that several callers may share.
public sealed partial class LayerManagement
{
    /// <summary>Added to the download reports once the first server has failed its probe.</summary>
    public const int AlternateCdnCode = 1000;

    private const string ProbeFile = "Android/CDN20251117.bundle";
    private const float AnswerSeconds = 10;

    private readonly Dictionary<int, DownloadData> m_pDownloadDic = [];
    private bool _isRedirected;

    private static IStoryPackages Packages => Run.Service<IStoryPackages>();

    private static string oldCdn => Run.Service<PublisherSettings>().ContentServer;

    private static string newCdn => Run.Service<PublisherSettings>().AlternateContentServer is { Length: > 0 } set ? set : oldCdn;

    private string CatalogUrl => Address(_isRedirected ? newCdn : oldCdn, $"Android/catalog_{GameInfo.Version}.bin");

    /// <summary>Whether a server's web address is set.</summary>
    public bool HasContentServer =>
        Uri.TryCreate(oldCdn, UriKind.Absolute, out var root) && root.Scheme is ("http" or "https");

    /// <summary>Waits for a small request, and gives it up if the server takes too long.</summary>
    public static Wait AnswerOf(ITransfer request)
    {
        var deadline = Time.Elapsed + AnswerSeconds;
        return Wait.Until(() =>
        {
            if (Time.Elapsed > deadline)
            {
                request.Release();
            }

            return request.IsDone;
        });
    }

    /// <summary>Whether the sprite or sheet at a path is installed or has been downloaded.</summary>
    public bool HasAssetInLocalByPath(string path) => Run.Current.Assets.Exists(path);

    /// <summary>Whether an asset is missing and there is a way to fetch it.</summary>
    public bool NeedDownloadAssetByPath(string path) =>
        !HasAssetInLocalByPath(path) && HasContentServer && UserData.Instance.CheckNetworkConnection();

    public bool NeedDownloadStoryAsset(int storyID) =>
        UserData.Instance.CheckIsStoryScene(storyID) && NeedDownloadAssetByPath(GameCenter.GetStorySpinePath(storyID));

    /// <summary>Asks whether the first server can be reached.</summary>
    public ITransfer CheckCdnCanDownload() => Packages.Probe(Address(oldCdn, ProbeFile));

    /// <summary>Turns to the alternate server for the rest of the run.</summary>
    public void CustomWebRequestURL() => _isRedirected = true;

    public Wait LoadRemoteCatalog() => AnswerOf(Packages.LoadCatalog(CatalogUrl));

    /// <summary>Starts a story's download or shares the running one. Give it back with <see cref="RemoveDownloadDic"/>.</summary>
    public ITransfer DownloadStorySceneAsync(int key)
    {
        // A download that has ended with the story still missing is of no use to the next caller.
        if (!m_pDownloadDic.TryGetValue(key, out var entry) || (entry.handle.IsDone && !GameCenter.IsStoryOnDevice(key)))
        {
            entry = new DownloadData(Packages.Download(key, CatalogUrl), entry?.ReferenceCount ?? 0);
        }

        m_pDownloadDic[key] = entry with { ReferenceCount = entry.ReferenceCount + 1 };
        return entry.handle;
    }

    public void RemoveDownloadDic(int key)
    {
        if (!m_pDownloadDic.Remove(key, out var entry))
        {
            return;
        }

        if (entry.ReferenceCount > 1)
        {
            m_pDownloadDic[key] = entry with { ReferenceCount = entry.ReferenceCount - 1 };
        }
        else
        {
            entry.handle.Release();
        }
    }

    private static string Address(string root, string file) => $"{root.TrimEnd('/')}/{file}";

    private sealed record DownloadData(ITransfer handle, int ReferenceCount);
}
