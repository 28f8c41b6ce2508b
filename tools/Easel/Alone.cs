using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A sound as the device is given it when it plays alone at full volume, through the game's mixer and limiter.</summary>
public static class Alone
{
    /// <param name="silenceAfter">Seconds of silence after it, so that the shortest sounds fill a meter's window too.</param>
    public static float[] Heard(AudioClip clip, double silenceAfter = 0)
    {
        var latency = Mixer.LatencyFrames * Mixer.Channels;
        var output = new float[latency + clip.WaitForSamples().Length + ((int)(silenceAfter * Mixer.SampleRate) * Mixer.Channels)];
        var mixer = new Mixer();
        mixer.CreateSource().Play(clip);
        mixer.Read(output);
        return output[latency..];
    }
}
