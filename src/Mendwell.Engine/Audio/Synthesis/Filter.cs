/*
 * Tune turns a cutoff and q into the two coefficients that Next works with, so it must come first:
 * while _scale is still zero, Next gives silence.
 */
namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while it is being retuned.</summary>
internal struct Filter
{
    private const float HighestHertz = 0.45f * Mixer.SampleRate;

    private float _slope, _scale, _band, _low;

    public void Tune(float hertz, float q)
    {
        // Capped because the tangent runs off towards infinity at half the sample rate.
        _slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / Mixer.SampleRate);
        _scale = 1 / (1 + (_slope * (_slope + (1 / q))));
    }

    public (float Low, float Band) Next(float input)
    {
        var band = _scale * (_band + (_slope * (input - _low)));
        var low = _low + (_slope * band);
        _band = (2 * band) - _band;
        _low = (2 * low) - _low;
        return (low, band);
    }
}
