using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A moment at which an effect is asked for, and what asks for it, as the game would.</summary>
public readonly record struct Start(double At, Action<EffectVoices> Play);

/// <summary>
/// Plays effects at their moments through the voices and the mixer of the game, stepped at the game's rate, over a
/// looping music track or none.
/// </summary>
public static class Playback
{
    /// <summary>As many as the game keeps for effects; when all are busy the voices decide, as in the game, what gives way.</summary>
    public const int EffectSources = 16;

    private const int Step = Mixer.SampleRate / 60;

    /// <summary>What the device would be given: interleaved stereo from -1 to 1.</summary>
    public static float[] Render(double seconds, AudioClip? music, IEnumerable<Start> starts) =>
        Render(seconds, music, starts, out _);

    /// <param name="limited">The frames that the mixer's limiter lowered.</param>
    public static float[] Render(double seconds, AudioClip? music, IEnumerable<Start> starts, out long limited)
    {
        var mixer = new Mixer();
        var voices = new EffectVoices(mixer, EffectSources, seed: 1);
        var track = mixer.CreateSource();
        track.Loop = true;
        if (music is not null)
        {
            track.Play(music);
        }

        var frames = (int)(seconds * Mixer.SampleRate);
        var output = new float[frames * Mixer.Channels];
        var waiting = new Queue<Start>(starts.OrderBy(start => start.At));
        for (var frame = 0; frame < frames; frame += Step)
        {
            while (waiting.TryPeek(out var start) && start.At * Mixer.SampleRate < frame + Step)
            {
                waiting.Dequeue().Play(voices);
            }

            var length = Math.Min(Step, frames - frame) * Mixer.Channels;
            mixer.Read(output.AsSpan(frame * Mixer.Channels, length));
            mixer.Advance((float)Step / Mixer.SampleRate);
        }

        limited = mixer.LimitedFrames;
        return output;
    }

    /// <summary>Loads a recipe and waits until all its takes are rendered.</summary>
    public static AudioClip Ready(string file)
    {
        var clip = AudioClip.Load(file);
        foreach (var take in Enumerable.Range(0, clip.TakeCount))
        {
            clip.Take(take).WaitForSamples();
        }

        return clip;
    }
}
