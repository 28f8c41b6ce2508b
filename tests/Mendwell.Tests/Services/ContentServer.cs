/*
 * Answers HTTP requests from a dictionary of paths and bytes held in memory. Publish fills in the
 * package and a catalogue with its size and digest, and Serve looks up each requested path on a
 * background task, one connection at a time. Tests may publish again or change InTransit while it
 * runs, which is why the dictionary is a concurrent one.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mendwell.Engine.Assets;
using Mendwell.Game.Framework;

namespace Mendwell.Tests.Services;

/// <summary>A web server on loopback that offers one story.</summary>
public sealed class ContentServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address is of use only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> _files = new() { ["/Android/CDN20251117.bundle"] = [] };
    private readonly int _story;

    public ContentServer(int story)
    {
        _story = story;
        // Comes before Start, so that no request can find the package missing.
        Publish();
        _listener.Start();
        // The loop ends when Dispose stops the listener and the pending accept throws; the task is
        // not awaited.
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>What happens to the package on its way; its announced length stays the same.</summary>
    public Func<byte[], byte[]> InTransit { get; set; } = bytes => bytes;

    /// <summary>Packs the installed story, perhaps with one more file, and lists it in the catalogue.</summary>
    public void Publish(string? extraFile = null)
    {
        using var zip = new MemoryStream();
        ZipFile.CreateFromDirectory($"{Content.Root}/story/{_story}", zip);
        if (extraFile is not null)
        {
            // Both usings end with this block, the entry before the archive, which writes the
            // finished zip back before ToArray reads it; leaveOpen keeps the stream usable for
            // that.
            using var archive = new ZipArchive(zip, ZipArchiveMode.Update, leaveOpen: true);
            using var entry = archive.CreateEntry(extraFile).Open();
            entry.Write("not a drawing"u8);
        }

        var package = _files["/Android/story.zip"] = zip.ToArray();
        // Size and digest describe the package as packed, so whatever InTransit does to it
        // contradicts the catalogue.
        var listing = new { file = "story.zip", size = package.Length, sha256 = Convert.ToHexString(SHA256.HashData(package)) };
        _files[$"/Android/catalog_{GameInfo.Version}.bin"] =
            JsonSerializer.SerializeToUtf8Bytes(new Dictionary<int, object> { [_story] = listing });
    }

    public void Dispose() => _listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            // The path is the second word of the request line, as in "GET /Android/story.zip
            // HTTP/1.1".
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
                // The headers do not matter.
            }

            var status = _files.TryGetValue(path, out var body) ? "200 OK" : "404 Not Found";
            body ??= [];
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            // Only the package passes through InTransit; the probe file and the catalogue arrive
            // intact.
            await stream.WriteAsync(path.EndsWith(".zip", StringComparison.Ordinal) ? InTransit(body) : body);
        }
    }
}
