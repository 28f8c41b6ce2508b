using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Mendwell.Desktop;

/// <summary>
/// The draw calls of a rehearsal's context, as Skia finds them: where Mesa's software driver draws, each draw that had the
/// driver compile is drawn again, unseen, with fresh copies of its program and by the program itself, on the other kind
/// of target and with stand-ins for its textures and samplers, so that what the driver keeps on disk serves the window's
/// context too.
/// </summary>
/// <remarks>
/// That driver keys the code that it keeps on disk for a program and a draw state on the program's code as it stands, and
/// its first compile of a program's code for a context rewrites that code in place; a draw that finds its code on disk
/// leaves it as it was. So the rehearsal's context keeps on disk, for each program, the first state that it drew under
/// the code as written and every other under the rewritten code, while the window's context, which finds the first on
/// disk, draws on under the code as written and finds none of the others: a screen that it opens would compile once
/// for each program that it meets. A copy's first compile is keyed on the code as written, as the window's are.
/// </remarks>
internal static unsafe partial class ProgramCopies
{
    private const uint CurrentProgram = 0x8B8D;
    private const uint Renderer = 0x1F01;
    private const uint LinkStatus = 0x8B82;
    private const uint ActiveUniforms = 0x8B86;
    private const uint ActiveAttributes = 0x8B89;
    private const uint ShaderType = 0x8B4F;
    private const uint ShaderSourceLength = 0x8B88;
    private const uint FragmentShader = 0x8B30;
    private const uint ActiveTexture = 0x84E0;
    private const uint Texture0 = 0x84C0;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureBinding2D = 0x8069;
    private const uint TextureWidth = 0x1000;
    private const uint TextureHeight = 0x1001;
    private const uint TextureInternalFormat = 0x1003;
    private const uint TextureImmutableFormat = 0x912F;
    private const uint Sampler2D = 0x8B5E;
    private const uint SamplerBinding = 0x8919;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint DrawFramebufferBinding = 0x8CA6;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint FramebufferComplete = 0x8CD5;

    /// <summary>The format of the renderer's pictures on the card.</summary>
    private const uint PictureFormat = 0x8058;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;
    private const int MostShaders = 4;

    /// <summary>The sides of a stand-in texture, one a power of two and one not.</summary>
    private const int PowerSide = 16;
    private const int OtherSide = 12;
    private const int NameLength = 256;

    /// <summary>
    /// A draw that took longer mostly had the driver compile; one that did not mostly takes a small part of this. A draw
    /// taken for one that compiled costs every way of drawing it again, a copy linked for each second of them.
    /// </summary>
    private static readonly long SlowDraw = Stopwatch.Frequency * 4 / 10_000;

    /// <summary>
    /// A copy's draw that took longer compiled its code for the draw's state; one that found that code on disk, and
    /// compiled only what the driver keeps on no disk, takes some 1 to 8 ms, where compiling takes 12 to 100.
    /// </summary>
    private static readonly long CompilingDraw = Stopwatch.Frequency / 100;

    /// <summary>The sized formats of colour that a stand-in is made in, where the driver will make it so.</summary>
    private static readonly HashSet<uint> SizedFormats =
        [0x8058, 0x8229, 0x822B, 0x8051, 0x881A, 0x822D, 0x822F, 0x8C43, 0x8D62, 0x8056, 0x8059, 0x93A1];

    /// <summary>
    /// The texture's own ways of sampling, as a stand-in takes them: its filters and wrapping (where no sampler object
    /// overrides them), its first and last level, and its swizzle.
    /// </summary>
    private static readonly uint[] KeptParameters =
        [0x2801, 0x2800, 0x2802, 0x2803, 0x813C, 0x813D, 0x8E42, 0x8E43, 0x8E44, 0x8E45];

    /// <summary>A sampler's wrapping, across, down and in depth.</summary>
    private static readonly uint[] SamplerWraps = [0x2802, 0x2803, 0x8072];

    /// <summary>GL's functions, which are the same for every context of the program.</summary>
    private static Gl? s_gl;
    private static bool? s_isNeeded;

    private static int s_drawn;

    [ThreadStatic]
    private static uint t_program;

    [ThreadStatic]
    private static uint t_copy;

    [ThreadStatic]
    private static StandIns? t_standIns;

    /// <summary>The next of the stand-ins to draw with.</summary>
    [ThreadStatic]
    private static int t_next;

    /// <summary>The way that was drawn with last, whose unit's own are to be put back.</summary>
    [ThreadStatic]
    private static Way? t_restore;

    [ThreadStatic]
    private static uint t_activeUnit;

    /// <summary>When the last way began to draw, and whether a copy has drawn the draw itself after compiling.</summary>
    [ThreadStatic]
    private static long t_wayBegan;

    [ThreadStatic]
    private static bool t_isRedrawn;

    // What Skia would have called.
    private static delegate* unmanaged<uint, int, int, void> s_drawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> s_drawElements;
    private static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> s_drawRangeElements;
    private static delegate* unmanaged<uint, int, int, int, void> s_drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> s_drawElementsInstanced;
    private static delegate* unmanaged<uint, int, uint, void*, int, void> s_drawElementsBaseVertex;
    private static delegate* unmanaged<uint, int, int, int, uint, void> s_drawArraysInstancedBaseInstance;
    private static delegate* unmanaged<uint, int, uint, void*, int, int, uint, void> s_drawElementsInstancedBaseVertexBaseInstance;
    private static delegate* unmanaged<uint, void*, void> s_drawArraysIndirect;
    private static delegate* unmanaged<uint, uint, void*, void> s_drawElementsIndirect;
    private static delegate* unmanaged<uint, void*, int, int, void> s_multiDrawArraysIndirect;
    private static delegate* unmanaged<uint, uint, void*, int, int, void> s_multiDrawElementsIndirect;

    /// <summary>How many draws again have been drawn, by copies or by their programs.</summary>
    public static int Drawn => s_drawn;

    /// <summary>Gives Skia the GL function of the name, or the one that also draws copies, where there is one.</summary>
    public static nint Lookup(string name, Func<string, nint> find)
    {
        var real = find(name);
        if (real == 0)
        {
            return 0;
        }

        s_gl ??= new Gl(find);
        switch (name)
        {
            case "glDrawArrays":
                s_drawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                s_drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glDrawRangeElements":
                s_drawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRangeElements;
            case "glDrawArraysInstanced":
                s_drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                s_drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
            case "glDrawElementsBaseVertex":
                s_drawElementsBaseVertex = (delegate* unmanaged<uint, int, uint, void*, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsBaseVertex;
            case "glDrawArraysInstancedBaseInstance":
                s_drawArraysInstancedBaseInstance = (delegate* unmanaged<uint, int, int, int, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance;
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                s_drawElementsInstancedBaseVertexBaseInstance = (delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance;
            case "glDrawArraysIndirect":
                s_drawArraysIndirect = (delegate* unmanaged<uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, void*, void>)&DrawArraysIndirect;
            case "glDrawElementsIndirect":
                s_drawElementsIndirect = (delegate* unmanaged<uint, uint, void*, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, void*, void>)&DrawElementsIndirect;
            case "glMultiDrawArraysIndirect":
                s_multiDrawArraysIndirect = (delegate* unmanaged<uint, void*, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, void*, int, int, void>)&MultiDrawArraysIndirect;
            case "glMultiDrawElementsIndirect":
                s_multiDrawElementsIndirect = (delegate* unmanaged<uint, uint, void*, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, void*, int, int, void>)&MultiDrawElementsIndirect;
            default:
                return real;
        }
    }

    /// <summary>
    /// After a draw that began at the moment given: if it had the driver compile, makes a copy of the current program
    /// current in its stead and answers true; the caller then draws again for as long as <see cref="Next"/> answers true.
    /// </summary>
    private static bool Begin(long started)
    {
        if (t_program != 0 || Stopwatch.GetTimestamp() - started < SlowDraw || s_gl is not { } gl || s_isNeeded == false)
        {
            return false;
        }

        s_isNeeded ??= IsSoftware(gl);
        int program = 0;
        gl.GetIntegerv(CurrentProgram, &program);
        if (s_isNeeded == false || program == 0)
        {
            return false;
        }

        try
        {
            var copy = Copy(gl, (uint)program, out var samplers);
            if (copy != 0)
            {
                try
                {
                    t_standIns = StandInsFor(gl, samplers);
                }
                catch
                {
                    gl.DeleteProgram(copy);
                    throw;
                }

                (t_program, t_copy, t_next, t_isRedrawn) = ((uint)program, copy, 0, false);
                return true;
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The rehearsal draws on without copies. Out of memory, the program ends here as anywhere else.
            s_isNeeded = false;
        }

        gl.UseProgram((uint)program);
        return false;
    }

    /// <summary>
    /// After each draw again: puts back what the way drew with and lets go of its copy, if any, and, while there is a way
    /// left, makes current what it draws with and answers true, for the caller to draw; then puts all back and answers
    /// false. A copy that compiled for its way is kept for one draw more, of the draw itself.
    /// </summary>
    /// <remarks>
    /// A context whose draws all find their code on disk keys each under the program's code as written, which copies
    /// draw under; one that has compiled a program once keys the rest under the code as rewritten, which the program
    /// itself draws under once it has compiled. So each stand-in is drawn both by a copy and by the program; and the
    /// first copy that compiles for another way draws the draw itself again, under the code as rewritten. The program
    /// itself would not: it keeps the code of that draw in memory, and never looks for it on disk again.
    /// </remarks>
    private static bool Next()
    {
        var took = Stopwatch.GetTimestamp() - t_wayBegan;
        var gl = s_gl!;
        var standIns = t_standIns!;
        if (t_restore is { } drawn)
        {
            Put(gl, standIns, drawn, isBack: true);
            t_restore = null;
            if (drawn.IsByCopy && !t_isRedrawn && t_copy != 0 && took >= CompilingDraw)
            {
                // The copy compiled, so it now keys its draws as the window's context does once it has compiled the
                // program: it draws the draw itself again.
                t_isRedrawn = true;
                Interlocked.Increment(ref s_drawn);
                return true;
            }
        }

        if (t_copy != 0)
        {
            gl.DeleteProgram(t_copy);
            t_copy = 0;
        }

        var isAgain = false;
        try
        {
            while (!isAgain && t_next < standIns.Ways.Count && s_isNeeded != false)
            {
                var way = standIns.Ways[t_next++];
                Put(gl, standIns, way, isBack: false);

                try
                {
                    if (way.IsByCopy)
                    {
                        t_copy = Copy(gl, t_program, out _);
                        isAgain = t_copy != 0;
                    }
                    else
                    {
                        gl.UseProgram(t_program);
                        isAgain = true;
                    }
                }
                finally
                {
                    if (!isAgain)
                    {
                        Put(gl, standIns, way, isBack: true);
                    }
                }

                if (isAgain)
                {
                    // The unit's own, and the draw's target, are put back once the way has been drawn.
                    t_restore = way;
                    t_wayBegan = Stopwatch.GetTimestamp();
                    Interlocked.Increment(ref s_drawn);
                }
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            s_isNeeded = false;
        }
        finally
        {
            if (!isAgain)
            {
                standIns.Delete(gl);
                gl.UseProgram(t_program);
                (t_program, t_standIns) = (0, null);
                Interlocked.Increment(ref s_drawn);
            }
        }

        return isAgain;
    }

    /// <summary>Makes current what the way draws with, or puts back what the draw had.</summary>
    private static void Put(Gl gl, StandIns standIns, Way way, bool isBack)
    {
        if (way.Unit >= 0)
        {
            Bind(gl, way.Unit, isBack ? way.Texture : way.ItsTexture, isBack ? way.Sampler : way.ItsSampler);
        }

        if (way.IsElsewhere)
        {
            gl.BindFramebuffer(DrawFramebuffer, isBack ? standIns.Target : standIns.Elsewhere);
        }
    }

    private static void Bind(Gl gl, int unit, uint texture, uint sampler)
    {
        gl.ActiveTexture(Texture0 + (uint)unit);
        gl.BindTexture(Texture2D, texture);
        gl.ActiveTexture(t_activeUnit);
        gl.BindSampler((uint)unit, sampler);
    }

    /// <summary>
    /// For each unit on which the program samples a plain two-dimensional texture, the other ways of sampling it that the
    /// driver's code for a draw depends on: textures of the same format, levels and parameters whose sides are powers of
    /// two or not where the texture's are not, and, where its sampler filters smoothly or not at all, a sampler that does
    /// the other; so that a picture of another size, or drawn smooth where the rehearsal drew it exact, does not have the
    /// window compile once more; and the other filter on the other kind of target too. One unit at a time stands in; the
    /// others keep their own.
    /// </summary>
    private static StandIns StandInsFor(Gl gl, IEnumerable<(int Unit, uint Type)> samplers)
    {
        var standIns = new StandIns();
        int active = 0;
        gl.GetIntegerv(ActiveTexture, &active);
        t_activeUnit = (uint)active;
        if (gl.TexStorage2D == null || gl.GenSamplers == null || gl.GenFramebuffers == null)
        {
            // Where GL names no such function.
            return standIns;
        }

        Elsewhere(gl, standIns);

        var units = samplers.GroupBy(sampler => sampler.Unit)
            .Where(unit => unit.All(sampler => sampler.Type == Sampler2D))
            .Select(unit => unit.Key);
        var kept = stackalloc int[KeptParameters.Length];
        try
        {
            foreach (var unit in units)
            {
                gl.ActiveTexture(Texture0 + (uint)unit);
                int texture = 0, width = 0, height = 0, format = 0, below = 0, sampler = 0;
                gl.GetIntegerv(TextureBinding2D, &texture);
                gl.GetIntegerv(SamplerBinding, &sampler);
                if (texture == 0)
                {
                    continue;
                }

                gl.GetTexLevelParameteriv(Texture2D, 0, TextureWidth, &width);
                gl.GetTexLevelParameteriv(Texture2D, 0, TextureHeight, &height);
                gl.GetTexLevelParameteriv(Texture2D, 0, TextureInternalFormat, &format);
                gl.GetTexLevelParameteriv(Texture2D, 1, TextureWidth, &below);
                if (width == 0 || height == 0 || !SizedFormats.Contains((uint)format))
                {
                    continue;
                }

                for (var i = 0; i < KeptParameters.Length; i++)
                {
                    gl.GetTexParameteriv(Texture2D, KeptParameters[i], &kept[i]);
                }

                var textures = new List<uint>();
                try
                {
                    foreach (var (isWide, isHigh) in (ReadOnlySpan<(bool, bool)>)[(true, true), (true, false), (false, true), (false, false)])
                    {
                        var isOwn = isWide == BitOperations.IsPow2(width) && isHigh == BitOperations.IsPow2(height);
                        var standIn = isOwn
                            ? (uint)texture
                            : StandIn(gl, (uint)format, isWide ? PowerSide : OtherSide, isHigh ? PowerSide : OtherSide, below > 0, kept);
                        if (standIn != 0)
                        {
                            textures.Add(standIn);
                            standIns.Textures.Add(standIn == texture ? 0 : standIn);
                        }
                    }
                }
                finally
                {
                    gl.BindTexture(Texture2D, (uint)texture);
                }

                var otherSampler = OtherFilter(gl, (uint)sampler);
                standIns.Samplers.Add(otherSampler);
                uint[] ways = otherSampler == 0 ? [(uint)sampler] : [(uint)sampler, otherSampler];
                foreach (var standIn in textures)
                {
                    foreach (var way in ways)
                    {
                        if (standIn != texture || way != sampler)
                        {
                            standIns.Ways.Add(new(unit, (uint)texture, (uint)sampler, standIn, way, IsByCopy: true));
                            standIns.Ways.Add(new(unit, (uint)texture, (uint)sampler, standIn, way, IsByCopy: false));
                        }
                    }
                }

                if (otherSampler != 0 && standIns.CanDrawElsewhere)
                {
                    // The other filter is drawn on the other target too.
                    foreach (var isByCopy in (ReadOnlySpan<bool>)[true, false])
                    {
                        standIns.Ways.Add(
                            new(unit, (uint)texture, (uint)sampler, (uint)texture, otherSampler, isByCopy, IsElsewhere: true));
                    }
                }
            }
        }
        catch
        {
            standIns.Delete(gl);
            throw;
        }
        finally
        {
            gl.ActiveTexture((uint)active);
        }

        return standIns;
    }

    /// <summary>
    /// The other kind of target than the draw's, the window's frames or a picture on the card (of the format of the
    /// renderer's pictures of still parts), whose format the driver's code depends on; and the ways of drawing there
    /// as the draw did, by a copy and by the program.
    /// </summary>
    private static void Elsewhere(Gl gl, StandIns standIns)
    {
        int target = 0, texture = 0;
        gl.GetIntegerv(DrawFramebufferBinding, &target);
        standIns.Target = (uint)target;
        if (target == 0)
        {
            gl.GetIntegerv(TextureBinding2D, &texture);
            uint picture = 0, frame = 0;
            gl.GenTextures(1, &picture);
            gl.BindTexture(Texture2D, picture);
            gl.TexStorage2D(Texture2D, 1, PictureFormat, PowerSide, PowerSide);
            gl.BindTexture(Texture2D, (uint)texture);
            gl.GenFramebuffers(1, &frame);
            (standIns.Picture, standIns.Elsewhere) = (picture, frame);
            gl.BindFramebuffer(DrawFramebuffer, frame);
            gl.FramebufferTexture2D(DrawFramebuffer, ColorAttachment0, Texture2D, picture, 0);
            var isComplete = gl.CheckFramebufferStatus(DrawFramebuffer) == FramebufferComplete;
            gl.BindFramebuffer(DrawFramebuffer, 0);
            if (!isComplete)
            {
                return;
            }
        }

        standIns.CanDrawElsewhere = true;
        standIns.Ways.Add(new(-1, 0, 0, 0, 0, IsByCopy: true, IsElsewhere: true));
        standIns.Ways.Add(new(-1, 0, 0, 0, 0, IsByCopy: false, IsElsewhere: true));
    }

    /// <summary>
    /// A sampler like the one given but that filters smoothly where it filters not at all, or the other way round; 0 where
    /// there is none given or it does neither, as with levels.
    /// </summary>
    private static uint OtherFilter(Gl gl, uint sampler)
    {
        if (sampler == 0)
        {
            return 0;
        }

        int shrinking = 0, growing = 0;
        gl.GetSamplerParameteriv(sampler, MinFilter, &shrinking);
        gl.GetSamplerParameteriv(sampler, MagFilter, &growing);
        if (shrinking != growing || shrinking is not (Nearest or Linear))
        {
            return 0;
        }

        uint other = 0;
        gl.GenSamplers(1, &other);
        var filter = shrinking == Nearest ? Linear : Nearest;
        gl.SamplerParameteri(other, MinFilter, filter);
        gl.SamplerParameteri(other, MagFilter, filter);
        foreach (var parameter in SamplerWraps)
        {
            int value = 0;
            gl.GetSamplerParameteriv(sampler, parameter, &value);
            gl.SamplerParameteri(other, parameter, value);
        }

        return other;
    }

    /// <summary>A texture of the size, bound on the active unit; 0 if the driver would not make it of the format.</summary>
    private static uint StandIn(Gl gl, uint format, int across, int down, bool hasLevels, int* parameters)
    {
        uint standIn = 0;
        gl.GenTextures(1, &standIn);
        gl.BindTexture(Texture2D, standIn);
        var levels = hasLevels ? BitOperations.Log2((uint)Math.Max(across, down)) + 1 : 1;
        gl.TexStorage2D(Texture2D, levels, format, across, down);
        int isMade = 0;
        gl.GetTexParameteriv(Texture2D, TextureImmutableFormat, &isMade);
        if (isMade == 0)
        {
            // The refusal is the driver's to forget, not Skia's to find.
            while (gl.GetError() != 0)
            {
            }

            gl.DeleteTextures(1, &standIn);
            return 0;
        }

        for (var i = 0; i < KeptParameters.Length; i++)
        {
            gl.TexParameteri(Texture2D, KeptParameters[i], parameters[i]);
        }

        return standIn;
    }

    /// <summary>
    /// A way of drawing again, by a copy or by the program itself: sampling a unit otherwise than the draw did, with what
    /// the unit had, on the draw's target or, where elsewhere, on the other; or, on no unit (-1), as the draw did, on the
    /// other target.
    /// </summary>
    private sealed record Way(
        int Unit, uint Texture, uint Sampler, uint ItsTexture, uint ItsSampler, bool IsByCopy, bool IsElsewhere = false);

    /// <summary>The ways of a draw's stand-ins, and the textures and samplers made for them (0 where none was).</summary>
    private sealed class StandIns
    {
        public List<Way> Ways { get; } = [];

        public List<uint> Textures { get; } = [];

        public List<uint> Samplers { get; } = [];

        /// <summary>The draw's own target, and the other, with the picture made for it, if any.</summary>
        public uint Target { get; set; }

        public uint Elsewhere { get; set; }

        public bool CanDrawElsewhere { get; set; }

        public uint Picture { get; set; }

        public void Delete(Gl gl)
        {
            if (Picture != 0)
            {
                var (frame, picture) = (Elsewhere, Picture);
                gl.DeleteFramebuffers(1, &frame);
                gl.DeleteTextures(1, &picture);
                (Elsewhere, Picture) = (0, 0);
            }

            foreach (var texture in Textures.Where(texture => texture != 0))
            {
                var name = texture;
                gl.DeleteTextures(1, &name);
            }

            foreach (var sampler in Samplers.Where(sampler => sampler != 0))
            {
                var name = sampler;
                gl.DeleteSamplers(1, &name);
            }

            Ways.Clear();
            Textures.Clear();
            Samplers.Clear();
        }
    }

    private static bool IsSoftware(Gl gl) =>
        Marshal.PtrToStringUTF8((nint)gl.GetString(Renderer)) is { } renderer
        && renderer.StartsWith("llvmpipe", StringComparison.Ordinal);

    /// <summary>
    /// A program of the same code, attributes, outputs and texture units, linked and current; 0 if there is none. Its other
    /// uniforms are left at nought, on which the driver's code does not depend. So the copy's draw puts every vertex in one
    /// place and draws nothing; nor is the rehearsal's picture ever shown.
    /// </summary>
    private static uint Copy(Gl gl, uint program, out List<(int Unit, uint Type)> samplers)
    {
        samplers = [];
        var shaders = stackalloc uint[MostShaders];
        int count = 0;
        gl.GetAttachedShaders(program, MostShaders, &count, shaders);
        if (count == 0)
        {
            return 0;
        }

        var copy = gl.CreateProgram();
        var made = new List<uint>(count);
        try
        {
            var outputs = new List<string>();
            for (var i = 0; i < count; i++)
            {
                var source = SourceOf(gl, shaders[i]);
                int type = 0;
                gl.GetShaderiv(shaders[i], ShaderType, &type);
                var shader = gl.CreateShader((uint)type);
                made.Add(shader);
                var bytes = Encoding.UTF8.GetBytes(source);
                fixed (byte* text = bytes)
                {
                    var texts = text;
                    var length = bytes.Length;
                    gl.ShaderSource(shader, 1, &texts, &length);
                }

                gl.CompileShader(shader);
                gl.AttachShader(copy, shader);
                if ((uint)type == FragmentShader)
                {
                    outputs.AddRange(Output().Matches(source).Select(found => found.Groups[1].Value));
                }
            }

            BindAttributes(gl, program, copy);
            foreach (var output in outputs)
            {
                var text = Encoding.UTF8.GetBytes(output + "\0");
                fixed (byte* name = text)
                {
                    var location = gl.GetFragDataLocation(program, name);
                    if (location >= 0)
                    {
                        var index = (uint)Math.Max(gl.GetFragDataIndex(program, name), 0);
                        gl.BindFragDataLocationIndexed(copy, (uint)location, index, name);
                    }
                }
            }

            gl.LinkProgram(copy);
            int isLinked = 0;
            gl.GetProgramiv(copy, LinkStatus, &isLinked);
            if (isLinked == 0)
            {
                gl.DeleteProgram(copy);
                return 0;
            }

            gl.UseProgram(copy);
            samplers = BindSamplers(gl, program, copy);
            return copy;
        }
        catch
        {
            gl.DeleteProgram(copy);
            throw;
        }
        finally
        {
            made.ForEach(shader => gl.DeleteShader(shader));
        }
    }

    private static void BindAttributes(Gl gl, uint program, uint copy)
    {
        var name = stackalloc byte[NameLength];
        int attributes = 0;
        gl.GetProgramiv(program, ActiveAttributes, &attributes);
        for (uint i = 0; i < attributes; i++)
        {
            int length = 0, size = 0;
            uint type = 0;
            gl.GetActiveAttrib(program, i, NameLength, &length, &size, &type, name);
            var location = gl.GetAttribLocation(program, name);
            if (location >= 0 && !(name[0] == 'g' && name[1] == 'l' && name[2] == '_'))
            {
                gl.BindAttribLocation(copy, (uint)location, name);
            }
        }
    }

    /// <summary>
    /// The driver's code for a draw depends on the textures of the units that the program samples. Answers the units, each
    /// with the type of its sampler.
    /// </summary>
    private static List<(int Unit, uint Type)> BindSamplers(Gl gl, uint program, uint copy)
    {
        var samplers = new List<(int Unit, uint Type)>();
        var name = stackalloc byte[NameLength];
        int uniforms = 0;
        gl.GetProgramiv(program, ActiveUniforms, &uniforms);
        for (uint i = 0; i < uniforms; i++)
        {
            int length = 0, size = 0;
            uint type = 0;
            gl.GetActiveUniform(program, i, NameLength, &length, &size, &type, name);
            if (!IsSampler(type))
            {
                continue;
            }

            // An array is named by its first element.
            var named = Encoding.UTF8.GetString(name, length);
            var stem = named.EndsWith("[0]", StringComparison.Ordinal) ? named[..^3] : named;
            for (var element = 0; element < size; element++)
            {
                var text = Encoding.UTF8.GetBytes((size > 1 ? $"{stem}[{element}]" : named) + "\0");
                fixed (byte* each = text)
                {
                    var location = gl.GetUniformLocation(program, each);
                    if (location >= 0)
                    {
                        int unit = 0;
                        gl.GetUniformiv(program, location, &unit);
                        gl.Uniform1i(gl.GetUniformLocation(copy, each), unit);
                        samplers.Add((unit, type));
                    }
                }
            }
        }

        return samplers;
    }

    /// <summary>The types of GL's samplers, whose uniforms each hold one texture unit.</summary>
    private static bool IsSampler(uint type) => type is (>= 0x8B5D and <= 0x8B64) or (>= 0x8DC0 and <= 0x8DC5)
        or (>= 0x8DC9 and <= 0x8DD8) or 0x8D66 or (>= 0x900C and <= 0x900F) or (>= 0x9108 and <= 0x910D);

    private static string SourceOf(Gl gl, uint shader)
    {
        int length = 0;
        gl.GetShaderiv(shader, ShaderSourceLength, &length);
        var text = new byte[Math.Max(length, 1)];
        int written = 0;
        fixed (byte* source = text)
        {
            gl.GetShaderSource(shader, text.Length, &written, source);
        }

        return Encoding.UTF8.GetString(text, 0, written);
    }

    [GeneratedRegex(@"^\s*(?:layout\s*\([^)]*\)\s*)?out\s+\w+\s+(\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Output();

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawArrays(mode, first, count);
        if (Begin(started))
        {
            do
            {
                s_drawArrays(mode, first, count);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawElements(mode, count, type, indices);
        if (Begin(started))
        {
            do
            {
                s_drawElements(mode, count, type, indices);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawRangeElements(mode, start, end, count, type, indices);
        if (Begin(started))
        {
            do
            {
                s_drawRangeElements(mode, start, end, count, type, indices);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawArraysInstanced(mode, first, count, instances);
        if (Begin(started))
        {
            do
            {
                s_drawArraysInstanced(mode, first, count, instances);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawElementsInstanced(mode, count, type, indices, instances);
        if (Begin(started))
        {
            do
            {
                s_drawElementsInstanced(mode, count, type, indices, instances);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsBaseVertex(uint mode, int count, uint type, void* indices, int baseVertex)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawElementsBaseVertex(mode, count, type, indices, baseVertex);
        if (Begin(started))
        {
            do
            {
                s_drawElementsBaseVertex(mode, count, type, indices, baseVertex);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawArraysInstancedBaseInstance(mode, first, count, instances, baseInstance);
        if (Begin(started))
        {
            do
            {
                s_drawArraysInstancedBaseInstance(mode, first, count, instances, baseInstance);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawElementsInstancedBaseVertexBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
        if (Begin(started))
        {
            do
            {
                s_drawElementsInstancedBaseVertexBaseInstance(mode, count, type, indices, instances, baseVertex, baseInstance);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysIndirect(uint mode, void* indirect)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawArraysIndirect(mode, indirect);
        if (Begin(started))
        {
            do
            {
                s_drawArraysIndirect(mode, indirect);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsIndirect(uint mode, uint type, void* indirect)
    {
        var started = Stopwatch.GetTimestamp();
        s_drawElementsIndirect(mode, type, indirect);
        if (Begin(started))
        {
            do
            {
                s_drawElementsIndirect(mode, type, indirect);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawArraysIndirect(uint mode, void* indirect, int draws, int stride)
    {
        var started = Stopwatch.GetTimestamp();
        s_multiDrawArraysIndirect(mode, indirect, draws, stride);
        if (Begin(started))
        {
            do
            {
                s_multiDrawArraysIndirect(mode, indirect, draws, stride);
            }
            while (Next());
        }
    }

    [UnmanagedCallersOnly]
    private static void MultiDrawElementsIndirect(uint mode, uint type, void* indirect, int draws, int stride)
    {
        var started = Stopwatch.GetTimestamp();
        s_multiDrawElementsIndirect(mode, type, indirect, draws, stride);
        if (Begin(started))
        {
            do
            {
                s_multiDrawElementsIndirect(mode, type, indirect, draws, stride);
            }
            while (Next());
        }
    }

    /// <summary>The GL functions that a copy is made with.</summary>
    private sealed class Gl(Func<string, nint> find)
    {
        public readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<uint, int*, void>)find("glGetIntegerv");
        public readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)find("glGetString");
        public readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)find("glUseProgram");
        public readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)find("glCreateProgram");
        public readonly delegate* unmanaged<uint, void> DeleteProgram = (delegate* unmanaged<uint, void>)find("glDeleteProgram");
        public readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)find("glCreateShader");
        public readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)find("glDeleteShader");
        public readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
            (delegate* unmanaged<uint, int, byte**, int*, void>)find("glShaderSource");
        public readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)find("glCompileShader");
        public readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<uint, uint, void>)find("glAttachShader");
        public readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)find("glLinkProgram");
        public readonly delegate* unmanaged<uint, int, int*, uint*, void> GetAttachedShaders =
            (delegate* unmanaged<uint, int, int*, uint*, void>)find("glGetAttachedShaders");
        public readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)find("glGetShaderiv");
        public readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderSource =
            (delegate* unmanaged<uint, int, int*, byte*, void>)find("glGetShaderSource");
        public readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)find("glGetProgramiv");
        public readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveAttrib =
            (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)find("glGetActiveAttrib");
        public readonly delegate* unmanaged<uint, byte*, int> GetAttribLocation = (delegate* unmanaged<uint, byte*, int>)find("glGetAttribLocation");
        public readonly delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation =
            (delegate* unmanaged<uint, uint, byte*, void>)find("glBindAttribLocation");
        public readonly delegate* unmanaged<uint, byte*, int> GetFragDataLocation = (delegate* unmanaged<uint, byte*, int>)find("glGetFragDataLocation");
        public readonly delegate* unmanaged<uint, byte*, int> GetFragDataIndex = (delegate* unmanaged<uint, byte*, int>)find("glGetFragDataIndex");
        public readonly delegate* unmanaged<uint, uint, uint, byte*, void> BindFragDataLocationIndexed =
            (delegate* unmanaged<uint, uint, uint, byte*, void>)find("glBindFragDataLocationIndexed");
        public readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform =
            (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)find("glGetActiveUniform");
        public readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)find("glGetUniformLocation");
        public readonly delegate* unmanaged<uint, int, int*, void> GetUniformiv = (delegate* unmanaged<uint, int, int*, void>)find("glGetUniformiv");
        public readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)find("glUniform1i");
        public readonly delegate* unmanaged<uint> GetError = (delegate* unmanaged<uint>)find("glGetError");
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)find("glGenFramebuffers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
            (delegate* unmanaged<int, uint*, void>)find("glDeleteFramebuffers");
        public readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)find("glBindFramebuffer");
        public readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
            (delegate* unmanaged<uint, uint, uint, uint, int, void>)find("glFramebufferTexture2D");
        public readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)find("glCheckFramebufferStatus");
        public readonly delegate* unmanaged<int, uint*, void> GenSamplers = (delegate* unmanaged<int, uint*, void>)find("glGenSamplers");
        public readonly delegate* unmanaged<int, uint*, void> DeleteSamplers = (delegate* unmanaged<int, uint*, void>)find("glDeleteSamplers");
        public readonly delegate* unmanaged<uint, uint, void> BindSampler = (delegate* unmanaged<uint, uint, void>)find("glBindSampler");
        public readonly delegate* unmanaged<uint, uint, int*, void> GetSamplerParameteriv =
            (delegate* unmanaged<uint, uint, int*, void>)find("glGetSamplerParameteriv");
        public readonly delegate* unmanaged<uint, uint, int, void> SamplerParameteri =
            (delegate* unmanaged<uint, uint, int, void>)find("glSamplerParameteri");
        public readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)find("glActiveTexture");
        public readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        public readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        public readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        public readonly delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D =
            (delegate* unmanaged<uint, int, uint, int, int, void>)find("glTexStorage2D");
        public readonly delegate* unmanaged<uint, int, uint, int*, void> GetTexLevelParameteriv =
            (delegate* unmanaged<uint, int, uint, int*, void>)find("glGetTexLevelParameteriv");
        public readonly delegate* unmanaged<uint, uint, int*, void> GetTexParameteriv =
            (delegate* unmanaged<uint, uint, int*, void>)find("glGetTexParameteriv");
        public readonly delegate* unmanaged<uint, uint, int, void> TexParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
    }
}
