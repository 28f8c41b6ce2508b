namespace Mendwell.Engine.Audio;

/// <summary>
/// Holds the output's peaks, between the samples too, under <see cref="Mixer.Ceiling"/>, however many sounds pile up.
/// It looks a little ahead: the sound leaves it 2.4 ms late, so that its gain can fall smoothly before a peak arrives, and
/// it rises again over about a tenth of a second. Below the ceiling it changes nothing. Allocates nothing.
/// </summary>
internal sealed class Limiter
{
    /// <summary>What it aims a peak at: a little under the ceiling, since the gain moves between the samples too.</summary>
    private const float Aim = 0.87f;

    /// <summary>Frames over which the gain falls before a peak.</summary>
    private const int Fall = 64;

    /// <summary>A peak between samples is found up to this many frames after the sample before it.</summary>
    private const int Hold = Fall + Interpolation.TapsPerPhase;

    /// <summary>How late the sound leaves: late enough that every frame is lowered for the peaks that follow it.</summary>
    public const int Delay = Hold - 1;

    private static readonly float RecoveryPerFrame = MathF.Exp(-1f / (0.04f * Mixer.SampleRate));

    private readonly float[][] _phases = [.. Interpolation.Phases];
    private readonly float[] _history = new float[Interpolation.TapsPerPhase * Mixer.Channels];
    private readonly float[] _delayed = new float[Delay * Mixer.Channels];
    private readonly float[] _wanted = new float[Hold];
    private readonly float[] _held = new float[Fall];
    private int _delaySlot, _holdSlot, _fallSlot;
    private float _released = 1;
    private float _heldSum = Fall;

    public Limiter()
    {
        Array.Fill(_wanted, 1f);
        Array.Fill(_held, 1f);
    }

    /// <summary>Frames so far in which it lowered the sound.</summary>
    public long LimitedFrames { get; private set; }

    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += Mixer.Channels)
        {
            var peak = 0f;
            for (var channel = 0; channel < Mixer.Channels; channel++)
            {
                var sample = interleavedStereo[i + channel];
                peak = MathF.Max(peak, MathF.Abs(sample));
                peak = MathF.Max(peak, Between(channel, sample));
                var delayed = (_delaySlot * Mixer.Channels) + channel;
                (interleavedStereo[i + channel], _delayed[delayed]) = (_delayed[delayed], sample);
            }

            _delaySlot = (_delaySlot + 1) % Delay;

            // No more than any peak in reach asks for, and rising from the last only slowly.
            _wanted[_holdSlot] = peak > Aim ? Aim / peak : 1;
            _holdSlot = (_holdSlot + 1) % Hold;
            var lowest = 1f;
            foreach (var wanted in _wanted)
            {
                lowest = MathF.Min(lowest, wanted);
            }

            _released = MathF.Min(lowest, 1 - ((1 - _released) * RecoveryPerFrame));
            _heldSum += _released - _held[_fallSlot];
            _held[_fallSlot] = _released;
            _fallSlot = (_fallSlot + 1) % Fall;

            // Averaged over the fall, so that it falls as a ramp and no frame in reach of a peak is louder than it may be.
            var gain = MathF.Min(1, _heldSum / Fall);
            if (gain < 0.999f)
            {
                LimitedFrames++;
                interleavedStereo[i] *= gain;
                interleavedStereo[i + 1] *= gain;
            }
        }
    }

    /// <summary>The largest of the values between this sample and the ones before it.</summary>
    private float Between(int channel, float sample)
    {
        var history = _history.AsSpan(channel * Interpolation.TapsPerPhase, Interpolation.TapsPerPhase);
        history[..^1].CopyTo(history[1..]);
        history[0] = sample;
        var largest = 0f;
        foreach (var phase in _phases)
        {
            var sum = 0f;
            for (var tap = 0; tap < phase.Length; tap++)
            {
                sum += phase[tap] * history[tap];
            }

            largest = MathF.Max(largest, MathF.Abs(sum));
        }

        return largest;
    }
}
