/*
 * Downloads story packages and keeps them in a StoryCache, with each request wrapped in a
 * Transfer. The network work and the unpacking run on a background thread, while mounting and
 * changes to the loaded catalogue wait for the success callback on the game's thread. A download
 * takes its entry from a catalogue loaded earlier for the same address, or else fetches one, then
 * reads the package, compares its digest and installs it.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using Mendwell.Game.Story;

namespace Mendwell.StandIns;

/// <summary>
/// Fetches stories over HTTP. A package is unpacked only if it has the size and digest that the catalogue gives.
/// </summary>
public sealed class HttpStoryPackages : IStoryPackages
{
    private const int MostPackageBytes = 64 << 20;
    private const int ChunkBytes = 16 << 10;

    /// <summary>
    /// This limit covers buffered responses only. Packages are read as a stream, so FetchPackage
    /// checks their size itself.
    /// </summary>
    private static readonly Lazy<HttpClient> Http = new(() => new HttpClient { MaxResponseContentBufferSize = MostPackageBytes });

    private readonly StoryCache _cache = new(Run.Current.DataDirectory);
    private readonly List<Transfer> _transfers = [];

    /// <summary>A catalogue that was loaded ahead of the download that needs it.</summary>
    private (string Url, Dictionary<int, CatalogEntry> Entries)? _catalog;

    public HttpStoryPackages()
    {
        // Stories downloaded in an earlier run become loadable here, without a request.
        foreach (var story in StoryCfg.PlayOrder)
        {
            _cache.Mount(story);
        }
    }

    /// <summary>Whether a request is out, for hosts whose clock would otherwise outrun it.</summary>
    public bool IsBusy => _transfers.Exists(static transfer => !transfer.Work.IsCompleted);

    /// <summary>
    /// Only the headers are asked for, and any status outside the 2xx range throws, which makes the
    /// transfer fail.
    /// </summary>
    public ITransfer Probe(string url) => Start(async transfer =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using var response = await Http.Value.SendAsync(request, transfer.Cancelled);
        response.EnsureSuccessStatusCode();
    });

    public ITransfer LoadCatalog(string catalogUrl)
    {
        // The background work fills this local, and the callback publishes it after the work has
        // ended. A failed load leaves _catalog as it was.
        Dictionary<int, CatalogEntry> entries = [];
        return Start(
            async transfer => entries = await FetchCatalog(catalogUrl, transfer),
            () => _catalog = (catalogUrl, entries));
    }

    public ITransfer Download(int storyId, string catalogUrl)
    {
        // A loaded catalogue serves once: a second try must see what the server has mended since.
        var known = _catalog?.Url == catalogUrl ? _catalog?.Entries : null;
        _catalog = null;
        return Start(Fetch, () => _cache.Mount(storyId));

        async Task Fetch(Transfer transfer)
        {
            // A story that the catalogue lacks throws here, and the transfer fails before anything
            // is installed.
            var entry = (known ?? await FetchCatalog(catalogUrl, transfer))[storyId];
            _cache.Install(storyId, await FetchPackage(new Uri(new Uri(catalogUrl), entry.File), entry, transfer));
        }
    }

    private static async Task<Dictionary<int, CatalogEntry>> FetchCatalog(string url, Transfer transfer) =>
        await Http.Value.GetFromJsonAsync<Dictionary<int, CatalogEntry>>(url, transfer.Cancelled) ?? [];

    private static async Task<Stream> FetchPackage(Uri address, CatalogEntry entry, Transfer transfer)
    {
        // The size comes from the server, so it is checked before that much memory is allocated.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(entry.Size, MostPackageBytes);
        var package = new byte[entry.Size];
        await using var body = await Http.Value.GetStreamAsync(address, transfer.Cancelled);
        for (var received = 0; received < package.Length;)
        {
            var chunk = package.AsMemory(received, Math.Min(ChunkBytes, package.Length - received));
            // Returns as soon as one byte is there, so a slow server still renews the time limit
            // through Advance. A body shorter than the catalogue's size throws instead of looping
            // for ever.
            received += await body.ReadAtLeastAsync(chunk, minimumBytes: 1, throwOnEndOfStream: true, transfer.Cancelled);
            transfer.Advance((float)received / package.Length);
        }

        return Convert.ToHexString(SHA256.HashData(package)).Equals(entry.Sha256, StringComparison.OrdinalIgnoreCase)
            ? new MemoryStream(package)
            : throw new InvalidDataException("The package does not match its digest.");
    }

    private Transfer Start(Func<Transfer, Task> work, Action? onSuccess = null)
    {
        // Finished transfers are dropped only when a new one starts, which keeps the list that
        // IsBusy searches short.
        _transfers.RemoveAll(transfer => transfer.IsDone);
        _transfers.Add(new Transfer(work, onSuccess));
        return _transfers[^1];
    }
}
