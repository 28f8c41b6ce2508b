/*
 * Opens the default playback device, whose stream calls Feed for more samples on SDL's audio
 * thread. Play only swaps the mixer that the next Feed reads and leaves the stream alone. Feed
 * finds its Speaker through a handle, which therefore has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mendwell.Engine.Audio;

namespace Mendwell.Desktop;

/// <summary>The default audio device, which pulls from a mixer on its own thread. Without one the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Speaker> _self;
    /// <summary>
    /// Set by the caller of Play and read on the audio thread, hence volatile.
    /// </summary>
    private volatile Mixer? _mixer;

    public Speaker(LogFile log)
    {
        _self = new GCHandle<Speaker>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream =
                SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speaker>.ToIntPtr(_self));
        }

        // A stream opened this way starts paused, so Feed supplies no sound until it is resumed.
        if (_stream is null || !SDL_ResumeAudioStreamDevice(_stream))
        {
            log.Write(LogLevel.Warning, $"There is no audio device, so the game is silent: {SDL_GetError()}");
        }
    }

    /// <summary>Plays a mixer from where it stands, or silence.</summary>
    public void Play(Mixer? mixer) => _mixer = mixer;

    public void Dispose()
    {
        // The stream goes first, since a Feed still running would look up a freed handle.
        SDL_DestroyAudioStream(_stream);
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        if (GCHandle<Speaker>.FromIntPtr(self).Target._mixer is not { } mixer)
        {
            return;
        }

        // One buffer serves all rounds, so a large request costs no more stack: two and a half
        // buffers' worth goes as two full rounds and a half.
        var samples = stackalloc float[SamplesAtOnce];
        for (var wanted = bytesWanted / sizeof(float); wanted > 0; wanted -= SamplesAtOnce)
        {
            var count = Math.Min(wanted, SamplesAtOnce);
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
