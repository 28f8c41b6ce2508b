using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Mendwell.Desktop;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>
/// Skia draws in GL contexts of their own on a virtual screen, as the rehearsal and then the window do, with the driver's
/// cache of compiled code in a folder of the test's own.
/// </summary>
[Collection(typeof(Alone))]
[SupportedOSPlatform("linux")]
public sealed unsafe partial class ProgramCopiesTests
{
    private const string CacheFolder = "MESA_SHADER_CACHE_DIR";
    private const uint Renderer = 0x1F01;
    private const int DrawableType = 0x8010;
    private const int PbufferBit = 4;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 1;
    private const int RedSize = 8;
    private const int GreenSize = 9;
    private const int BlueSize = 10;
    private const int StencilSize = 13;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int RgbaType = 0x8014;
    private const uint Rgba8 = 0x8058;
    private const int Side = 128;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private static nint? s_getProcAddress;

    /// <summary>
    /// What each context draws, of the pictures of each size in turn: all, the other way round; those whose sides are
    /// powers of two, then those of a size whose sides are not; those whose sides are powers of two drawn smooth, then the
    /// one drawn exact, at the other size; those of the first size drawn smooth, after the second context has compiled
    /// the grey picture's program itself for a grey picture added on, which no copy draws.
    /// </summary>
    public static TheoryData<string, Drawn, Drawn> Orders => new()
    {
        { "the other way round", Drawn.All, Drawn.All },
        { "at a size of another kind", Drawn.FirstSize, Drawn.LastSize },
        { "exact where the first drew smooth, at a size of another kind", Drawn.FirstSizeSmooth, Drawn.LastSizeExact },
        { "once the second has compiled the program itself", Drawn.FirstSizeSmooth, Drawn.AddedOnThenFirstSizeSmooth },
    };

    public enum Drawn
    {
        All,
        FirstSize,
        LastSize,
        FirstSizeSmooth,
        LastSizeExact,
        AddedOnThenFirstSizeSmooth,
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public void What_the_rehearsals_context_drew_another_context_draws_without_compiling(string order, Drawn first, Drawn second)
    {
        var pictures = Pictures();
        try
        {
            InACacheOfItsOwn((glx, display, cache) =>
            {
                var copies = ProgramCopies.Drawn;
                var ofASize = pictures.Draws.Count / Sizes.Length;
                List<Action<SKCanvas>> Of(Drawn drawn) => drawn switch
                {
                    Drawn.FirstSize => pictures.Draws[..ofASize],
                    Drawn.LastSize => pictures.Draws[^ofASize..],
                    Drawn.FirstSizeSmooth => pictures.Draws[1..ofASize],
                    Drawn.LastSizeExact => pictures.Draws[^ofASize..][..1],
                    Drawn.AddedOnThenFirstSizeSmooth => pictures.Draws[1..ofASize],
                    _ => pictures.Draws,
                };

                var renderer = Draw(glx, display, Of(first), withCopies: true);
                Assert.SkipUnless(renderer.StartsWith("llvmpipe", StringComparison.Ordinal), $"The driver is {renderer}.");
                var kept = Settled(cache);
                Assert.True(kept > 0, "The driver kept nothing on disk.");
                Assert.True(ProgramCopies.Drawn > copies);

                List<Action<SKCanvas>> seconds = [.. Enumerable.Reverse(Of(second))];
                if (second == Drawn.AddedOnThenFirstSizeSmooth)
                {
                    // Added on, the grey picture blends in a way that no copy draws, and the driver compiles.
                    seconds.Insert(0, canvas =>
                    {
                        using var added = new SKPaint { BlendMode = SKBlendMode.Plus, ColorFilter = SKColorFilter.CreateColorMatrix(Grey) };
                        canvas.DrawImage(pictures.Images[0], SKRect.Create(5, 5, 60, 60), new SKSamplingOptions(SKFilterMode.Linear), added);
                    });
                }

                Draw(glx, display, seconds, withCopies: false, afterFirst: () =>
                {
                    if (second == Drawn.AddedOnThenFirstSizeSmooth)
                    {
                        var compiled = Settled(cache);
                        Assert.True(compiled > kept, "The picture added on found its code on disk.");
                        kept = compiled;
                    }
                });
                Assert.True(kept == Settled(cache), $"Drawn {order}, the second context compiled.");
            });
        }
        finally
        {
            pictures.Images.ForEach(image => image.Dispose());
        }
    }

    [Fact]
    public void A_clear_within_the_scissor_that_the_rehearsal_made_another_context_makes_without_compiling()
    {
        InACacheOfItsOwn((glx, display, cache) =>
        {
            List<Action<SKCanvas>> clear =
                [canvas => OffscreenRehearsal.ClearARectangle(Find, (GRContext)canvas.Context!, Side, Side)];
            // A context that draws nothing has the driver make its cache's own files.
            var renderer = Draw(glx, display, [], withCopies: true);
            Assert.SkipUnless(renderer.StartsWith("llvmpipe", StringComparison.Ordinal), $"The driver is {renderer}.");
            var empty = Settled(cache);

            Draw(glx, display, clear, withCopies: true);
            var kept = Settled(cache);
            Assert.True(kept > empty, "The clear within the scissor had the driver keep nothing on disk.");

            Draw(glx, display, clear, withCopies: false);
            Assert.True(kept == Settled(cache), "The second context compiled its clear within the scissor.");
        });
    }

    /// <summary>Runs a test on a virtual screen, with the driver's cache in a folder of the test's own.</summary>
    private static void InACacheOfItsOwn(Action<Glx, string, string> test)
    {
        using var screen = new VirtualScreen();
        using var cache = new ScratchFolder();
        var glx = Glx.Load();
        Assert.SkipWhen(glx is null, "There is no GLX.");
        var before = Environment.GetEnvironmentVariable(CacheFolder);
        _ = SetEnvironment(CacheFolder, cache.Path, 1);
        try
        {
            test(glx, screen.Display, cache.Path);
        }
        finally
        {
            _ = before is null ? UnsetEnvironment(CacheFolder) : SetEnvironment(CacheFolder, before, 1);
        }
    }

    private static readonly float[] Grey =
        [0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0.3f, 0.59f, 0.11f, 0, 0, 0, 0, 0, 1, 0];

    /// <summary>The sizes of the images: sides that are powers of two, only the width, only the height, neither.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(64, 64), (64, 40), (40, 64), (40, 40)];

    /// <summary>
    /// Images whose sides are powers of two or not, drawn exact at their size, and smooth stretched, faded, tinted and
    /// grey: first each way of drawing the first size, then those of the next.
    /// </summary>
    private static (List<SKImage> Images, List<Action<SKCanvas>> Draws) Pictures()
    {
        var (images, draws) = (new List<SKImage>(), new List<Action<SKCanvas>>());
        foreach (var (width, height) in Sizes)
        {
            using var pixels = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            pixels.Canvas.Clear(new SKColor(200, 120, 40));
            var image = pixels.Snapshot();
            images.Add(image);
            draws.Add(canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest)));
            draws.Add(canvas => canvas.DrawImage(image, SKRect.Create(3.5f, 2, 90, 70), new SKSamplingOptions(SKFilterMode.Linear)));
            draws.Add(canvas =>
            {
                using var faded = new SKPaint { Color = SKColors.White.WithAlpha(128) };
                canvas.DrawImage(image, SKRect.Create(1, 1, 50, 50), new SKSamplingOptions(SKFilterMode.Linear), faded);
            });
            draws.Add(canvas =>
            {
                using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Pink, SKBlendMode.Modulate) };
                canvas.DrawImage(image, SKRect.Create(2, 2, 70, 40), new SKSamplingOptions(SKFilterMode.Linear), tinted);
            });
            draws.Add(canvas =>
            {
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Grey) };
                canvas.DrawImage(image, SKRect.Create(5, 5, 60, 60), new SKSamplingOptions(SKFilterMode.Linear), paint);
            });
        }

        return (images, draws);
    }

    /// <summary>
    /// Draws the pictures one after another in a context of their own, and answers the driver's name; calls back after the
    /// first, if asked.
    /// </summary>
    private static string Draw(
        Glx glx, string displayName, List<Action<SKCanvas>> pictures, bool withCopies, Action? afterFirst = null)
    {
        var name = Marshal.StringToHGlobalAnsi(displayName);
        var display = glx.OpenDisplay(name);
        Marshal.FreeHGlobal(name);
        Assert.NotEqual(0, display);
        int[] wanted =
            [DrawableType, PbufferBit, RenderType, RgbaBit, RedSize, 8, GreenSize, 8, BlueSize, 8, StencilSize, 8, 0];
        int[] sizes = [PbufferWidth, Side, PbufferHeight, Side, 0];
        var (count, pbuffer, context) = (0, (nint)0, (nint)0);
        try
        {
            fixed (int* attributes = wanted, size = sizes)
            {
                var configs = glx.ChooseFbConfig(display, 0, attributes, &count);
                Assert.True(count > 0);
                pbuffer = glx.CreatePbuffer(display, configs[0], size);
                context = glx.CreateNewContext(display, configs[0], RgbaType, 0, 1);
                glx.Free(configs);
            }

            Assert.NotEqual(0, glx.MakeContextCurrent(display, pbuffer, pbuffer, context));
            var getString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
            var renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
            var getError = (delegate* unmanaged<uint>)Find("glGetError");
            // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
            using var functions = GRGlInterface.Create(each =>
                each.StartsWith("egl", StringComparison.Ordinal) ? 0 : withCopies ? ProgramCopies.Lookup(each, Find) : Find(each));
            using var skia = GRContext.CreateGl(functions);
            using var target = new GRBackendRenderTarget(Side, Side, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
            using var surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            foreach (var picture in pictures)
            {
                // Each its own draw, in the order given.
                picture(surface.Canvas);
                skia.Flush(submit: true, synchronous: true);

                // What the copies did, GL took without complaint.
                Assert.Equal(0u, getError());
                if (picture == pictures[0])
                {
                    afterFirst?.Invoke();
                }
            }

            return renderer;
        }
        finally
        {
            glx.MakeContextCurrent(display, 0, 0, 0);
            if (context != 0)
            {
                glx.DestroyContext(display, context);
            }

            if (pbuffer != 0)
            {
                glx.DestroyPbuffer(display, pbuffer);
            }

            glx.CloseDisplay(display);
        }
    }

    /// <summary>A function of GL, as GLX finds it.</summary>
    private static nint Find(string name)
    {
        s_getProcAddress ??= NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glXGetProcAddressARB");
        var find = (delegate* unmanaged<byte*, nint>)s_getProcAddress.Value;
        var text = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* bytes = text)
        {
            return find(bytes);
        }
    }

    /// <summary>The bytes in the driver's cache, once the driver has stopped writing there.</summary>
    private static long Settled(string folder)
    {
        long Bytes() => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        var (bytes, since) = (Bytes(), DateTime.UtcNow);
        while (DateTime.UtcNow - since < Settling)
        {
            Thread.Sleep(100);
            if (Bytes() is var now && now != bytes)
            {
                (bytes, since) = (now, DateTime.UtcNow);
            }
        }

        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
