using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using SkiaSharp;

namespace Mendwell.Tests.Engine;

/// <summary>An empty stage, a folder for sheets, and a way to look at the result.</summary>
public abstract class RigFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly Renderer _renderer = new(usesWorkers: false);

    protected Run Game { get; } =
        new Run(new RunOptions(new MemoryStore(), new ManualClock(new DateTime(2026, 3, 10)), new HeadlessDevice(), "")).Enter();

    public void Dispose()
    {
        _renderer.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes a sheet whose sprite "art" is 200 units square.</summary>
    protected Sprite Draw(string shapes, string name = "sheet", string? clips = null)
    {
        var file = Path.Combine(_folder.FullName, name + ".svg");
        File.WriteAllText(
            file, $"""<svg xmlns="http://www.w3.org/2000/svg"><symbol id="art" viewBox="0 0 200 200">{shapes}</symbol></svg>""");
        File.WriteAllText(Path.ChangeExtension(file, ".clips.json"), clips ?? "{}");
        return Sheet.Open(file).Find("art")!;
    }

    protected void Step(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            Game.Step();
        }
    }

    /// <summary>The colour at a point of a sprite that is in the middle of the stage.</summary>
    protected SKColor ColorAt(int x, int y)
    {
        using var image = _renderer.Snapshot(Game.Stage, new Viewport(768, 1280));
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel(284 + x, 540 + y);
    }
}
