namespace Mendwell.Engine.Audio;

/// <summary>The device's place in a clip. Its gain only ever ramps, so that no start, stop or pause clicks.</summary>
internal sealed class Playhead(AudioClip clip)
{
    private const float RisePerFrame = 1 / (0.002f * Mixer.SampleRate);
    private const float FallPerFrame = 1 / (0.015f * Mixer.SampleRate);

    private int _position;
    private float _gain;

    public AudioClip Clip => clip;

    public bool IsAudible => _gain > 0;

    /// <summary>Adds the next samples to the output. With <paramref name="halt"/> it fades out and then stands still.</summary>
    public void MixInto(Span<float> output, float volume, bool loop, bool halt)
    {
        var samples = clip.Rendered;
        var target = halt ? 0 : volume;
        for (var i = 0; i + 1 < output.Length && (IsAudible || !halt); i += Mixer.Channels)
        {
            if (loop && _position == clip.SampleCount)
            {
                _position = 0;
            }

            // At the end of the clip, or of what has been rendered so far.
            if (_position >= samples.Length)
            {
                _gain = 0;
                return;
            }

            _gain = Math.Clamp(target, _gain - FallPerFrame, _gain + RisePerFrame);
            var scale = _gain / short.MaxValue;
            output[i] += samples[_position++] * scale;
            output[i + 1] += samples[_position++] * scale;
        }
    }
}
