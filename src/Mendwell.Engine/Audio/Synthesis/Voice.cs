/*
 * Adds one tone to a stereo output. MixInto takes samples from the oscillator and, at every
 * control step, has Steer set the pitch and the slope of the gain from Envelope. Age and gain
 * carry over between calls, so a tone may span many blocks, until IsOver tells that it can be
 * dropped.
 */
namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A tone while it sounds: its oscillator, shaped by the envelope, glide and filter of its layer.</summary>
internal sealed class Voice
{
    /// <summary>Pitch and envelope are worked out once in this many frames.</summary>
    private const int ControlFrames = 16;

    /// <summary>A decay ends 50 dB down; this is that in nepers.</summary>
    private const float DecayDepth = 5.75f;
    private const float FlatQ = 0.707f;

    private readonly Tone _tone;
    private readonly Oscillator _oscillator;
    private readonly int _frames;
    private readonly float _left, _right;
    private Filter _lowpass;
    private int _age;
    private float _gain, _gainPerFrame;

    public Voice(Tone tone)
    {
        _tone = tone;
        _frames = tone.Frames;
        _oscillator = new Oscillator(tone);
        (_right, _left) = MathF.SinCos((tone.Pan + 1) * MathF.PI / 4);
        if (tone.Layer.Lowpass is { } hertz)
        {
            _lowpass.Tune(hertz, FlatQ);
        }
    }

    public bool IsOver => _age >= _frames;

    public void MixInto(Span<float> output)
    {
        var filtered = _tone.Layer.Lowpass is not null;
        for (var i = 0; i < output.Length && !IsOver; i += Mixer.Channels, _age++)
        {
            if (_age % ControlFrames == 0)
            {
                // Steered by the time at which this step ends, since the gain ramps towards its
                // value there and arrives just as the next step begins.
                Steer((float)(_age + ControlFrames) / Mixer.SampleRate);
            }

            var sample = _oscillator.Next();
            sample = (filtered ? _lowpass.Next(sample).Low : sample) * _gain;
            _gain += _gainPerFrame;
            output[i] += sample * _left;
            output[i + 1] += sample * _right;
        }
    }

    private static float Smooth(float share) => share <= 0 ? 0 : share >= 1 ? 1 : share * share * (3 - (2 * share));

    private void Steer(float time)
    {
        var layer = _tone.Layer;
        var envelope = Envelope(time);
        // The glide shrinks evenly to nothing, by the end of the tone if it has no time of its
        // own.
        var glided = Math.Min(1, time / (layer.GlideTime ?? layer.SecondsFor(_tone.Held)));
        var bend = (layer.Glide * (1 - glided)) + (layer.Vibrato.Depth * Oscillator.Sine(layer.Vibrato.Rate * time));
        _oscillator.Tune(bend == 0 ? _tone.Hertz : _tone.Hertz * float.Exp2(bend / 12), time, envelope);

        // A quarter turn ahead, the sine starts at its top, so the tone begins at full gain and
        // only dips, at a depth of 0.4 down to 0.6.
        var tremolo = 1 - (layer.Tremolo.Depth * (1 - Oscillator.Sine((layer.Tremolo.Rate * time) + 0.25f)) / 2);
        _gainPerFrame = ((_tone.Gain * envelope * tremolo) - _gain) / ControlFrames;
    }

    private float Envelope(float time)
    {
        var layer = _tone.Layer;
        var rise = Smooth(time / layer.Attack);
        if (layer.Decay is not { } decay)
        {
            var left = 1 - Smooth((time - _tone.Held) / layer.Release);
            return rise * left * left;
        }

        // The last fifth is bent down to true silence.
        var share = Math.Max(0, time - layer.Attack) / decay;
        // The last factor stays 1 up to a share of 0.8, is a half at 0.9 and reaches 0 at 1, where
        // the exponential alone would still be sounding.
        return rise * MathF.Exp(-DecayDepth * share) * Smooth((1 - share) * 5);
    }
}
