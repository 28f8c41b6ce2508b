namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>The raw wave of a tone. Every kind comes out about as loud as a full sine.</summary>
internal sealed class Oscillator
{
    private const int TableSize = 2048;
    private const float HighestSine = 0.45f;
    private const int PluckHarmonics = 9;

    /// <summary>
    /// Frequency modulation sounds sidebands a multiple of the modulator's rate apart, and those of an order above the index
    /// by more than this are too faint to matter. The index is held down so that the last of those that matter stays below
    /// the highest sine, or they would fold back from half the rate as a whistle that no recipe asked for.
    /// </summary>
    private const float SidebandsBeyondIndex = 3;

    /// <summary>Where along the string it is plucked, and how much faster each overtone dies than the one below.</summary>
    private const float PluckPoint = 0.19f, OvertoneLossPerSecond = 2.2f;

    private static readonly float[] SineTable =
        [.. Enumerable.Range(0, TableSize + 2).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    private readonly Layer _layer;
    private readonly Random? _noise;
    private readonly float[] _harmonics = [];
    private Filter _band;
    private float _phase, _fmPhase, _step, _fmDepth, _noiseGain;

    public Oscillator(Tone tone)
    {
        _layer = tone.Layer;
        _noise = _layer.Wave == Wave.Noise ? new Random(tone.Seed) : null;
        if (_layer.Wave == Wave.Pluck)
        {
            _harmonics = new float[Math.Min(PluckHarmonics, (int)(HighestSine * Mixer.SampleRate / tone.Hertz))];
        }
    }

    /// <summary>The sine of a number of whole turns.</summary>
    public static float Sine(float turns)
    {
        var place = (turns - MathF.Floor(turns)) * TableSize;
        var index = (int)place;
        return float.Lerp(SineTable[index], SineTable[index + 1], place - index);
    }

    /// <summary>Sets what changes slowly. Overtones follow the envelope, so a sound mellows as it dies away.</summary>
    public void Tune(float hertz, float age, float envelope)
    {
        _step = hertz / Mixer.SampleRate;
        _fmDepth = FmIndex(hertz, envelope) / MathF.Tau;
        if (_noise is not null)
        {
            _band.Tune(hertz, _layer.Q);
            _noiseGain = MathF.Sqrt(1.5f / (MathF.PI * _step * _layer.Q));
        }

        var (left, loss) = (1f, _harmonics.Length > 0 ? MathF.Exp(-OvertoneLossPerSecond * age) : 0);
        for (var n = 1; n <= _harmonics.Length; n++, left *= loss)
        {
            _harmonics[n - 1] = left * Sine(n * PluckPoint / 2) * 1.5f / (n * MathF.Sqrt(n));
        }
    }

    private float FmIndex(float hertz, float envelope)
    {
        var index = _layer.Fm.Depth * envelope;
        var room = ((HighestSine * Mixer.SampleRate) - hertz) / (hertz * _layer.Fm.Rate);
        return index > 0 ? Math.Clamp(room - SidebandsBeyondIndex, 0, index) : 0;
    }

    public float Next()
    {
        _phase += _step;
        _phase -= MathF.Floor(_phase);
        return _layer.Wave switch
        {
            Wave.Noise => _band.Next((2 * _noise!.NextSingle()) - 1).Band * _noiseGain,
            Wave.Triangle => (4 * MathF.Abs(_phase - 0.5f)) - 1,
            Wave.Saw => Saw(),
            Wave.Pluck => Pluck(),
            _ => _step < HighestSine ? Sine(_phase + PhaseShift()) : 0,
        };
    }

    private float PhaseShift()
    {
        if (_fmDepth == 0)
        {
            return 0;
        }

        _fmPhase += _step * _layer.Fm.Rate;
        _fmPhase -= MathF.Floor(_fmPhase);
        return _fmDepth * Sine(_fmPhase);
    }

    /// <summary>The jump is rounded over two samples, or it would alias.</summary>
    private float Saw()
    {
        var after = Math.Max(0, 1 - (_phase / _step));
        var before = Math.Max(0, 1 - ((1 - _phase) / _step));
        return (2 * _phase) - 1 + (after * after) - (before * before);
    }

    private float Pluck()
    {
        // Each harmonic follows from the two below it, which is far cheaper than a sine apiece.
        var (below, harmonic, twiceCosine) = (0f, Sine(_phase), 2 * Sine(_phase + 0.25f));
        var sum = 0f;
        foreach (var strength in _harmonics)
        {
            sum += strength * harmonic;
            (below, harmonic) = (harmonic, (twiceCosine * harmonic) - below);
        }

        return sum;
    }
}
