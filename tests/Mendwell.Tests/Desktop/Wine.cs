namespace Mendwell.Tests.Desktop;

/// <summary>A Windows build of the game and a Wine of its own to start it in, which ends with all that it started.</summary>
internal sealed class Wine : IDisposable
{
    private const string Program = "Mendwell.Desktop.exe";

    private readonly string _loader;
    private readonly string _build;
    private readonly ScratchFolder _prefix = new();

    private Wine(string loader, string build) => (_loader, _build) = (loader, build);

    /// <summary>Skips the test where there is no build or no Wine, unless it runs in CI.</summary>
    public static Wine Find(string? build)
    {
        var inCi = Environment.GetEnvironmentVariable("CI") == "true";
        Assert.SkipWhen(build is null && !inCi, "No Windows build was given.");
        Assert.True(build is not null, "No Windows build was given.");
        Assert.True(File.Exists(Path.Combine(build, Program)), $"{build} holds no {Program}.");
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/lib/wine");
        var loader = folders.SelectMany(folder => new[] { "wine", "wine64" }.Select(name => Path.Combine(folder, name)))
            .FirstOrDefault(File.Exists);
        if (loader is null)
        {
            Assert.SkipUnless(inCi, "Wine is not installed.");
            Assert.Fail("Wine is not installed.");
        }

        return new Wine(loader, build);
    }

    /// <param name="data">The data folder, as this machine names it.</param>
    /// <remarks>
    /// The runtime keeps the code that it compiles in two views of one mapping, one to write and one to run. Under this
    /// Wine it then dies with an internal error in a finalizer, once methods that the JSON serializer emitted are freed
    /// while another thread emits more. Players under Wine turn those views off as the README says.
    /// </remarks>
    public ChildProcess Launch(string data, params (string, string?)[] environment) => new(
        [_loader, Path.Combine(_build, Program), "--data-dir", WindowsPath(data)],
        [
            ("WINEPREFIX", _prefix.Path), ("WINEDEBUG", "-all"), ("WINEDLLOVERRIDES", "winemenubuilder.exe=d"),
            ("DOTNET_EnableWriteXorExecute", "0"), .. environment,
        ]);

    public void Dispose()
    {
        // Wine's server and services outlive the programs that they ran.
        using (var server = new ChildProcess([Path.Combine(Path.GetDirectoryName(_loader)!, "wineserver"), "-k"],
            ("WINEPREFIX", _prefix.Path)))
        {
            server.WaitForExit();
        }

        _prefix.Dispose();
    }

    /// <summary>Wine shows the whole of this machine's tree as drive Z.</summary>
    private static string WindowsPath(string path) => $"Z:{path.Replace('/', '\\')}";
}
