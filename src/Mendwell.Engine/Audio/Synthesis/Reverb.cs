namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A warm room: eight delay lines that feed one another, behind a few all-pass stages that blur the attack.</summary>
internal sealed class Reverb
{
    private const float Blur = 0.6f;
    private const float Brightness = 0.62f;

    /// <summary>Keeps the echoes of silence out of the denormal range, where arithmetic is slow.</summary>
    private const float Bias = 1e-12f;

    // In frames, and prime, so that no two echoes fall together.
    private static readonly int[] LineLengths = [809, 947, 1117, 1289, 1451, 1637, 1871, 2111];
    private static readonly int[] BlurLengths = [113, 167, 281, 379];

    private readonly float[][] _lines = [.. LineLengths.Select(length => new float[length])];
    private readonly float[][] _blurs = [.. BlurLengths.Select(length => new float[length])];
    private readonly float[] _echoes = new float[LineLengths.Length];
    private readonly float[] _feedback;
    private readonly float _amount;
    private int _frame;

    /// <param name="amount">How loud the room is beside the dry sound.</param>
    /// <param name="seconds">How long it takes to fall by 60 dB.</param>
    public Reverb(float amount, float seconds)
    {
        _amount = amount;
        _feedback = [.. LineLengths.Select(length => MathF.Pow(0.001f, length / (seconds * Mixer.SampleRate)))];
    }

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += Mixer.Channels, _frame++)
        {
            var input = Blurred(((stereo[i] + stereo[i + 1]) / 2) + Bias);
            var sum = 0f;
            for (var n = 0; n < _lines.Length; n++)
            {
                _echoes[n] += Brightness * ((_lines[n][_frame % _lines[n].Length] * _feedback[n]) - _echoes[n]);
                sum += _echoes[n];
            }

            var reflected = sum * 2 / _lines.Length;
            for (var n = 0; n < _lines.Length; n++)
            {
                _lines[n][_frame % _lines[n].Length] = _echoes[n] - reflected + ((n & 2) == 0 ? input : -input);
                stereo[i + (n & 1)] += _echoes[n] * _amount / 2;
            }
        }
    }

    private float Blurred(float sample)
    {
        foreach (var stage in _blurs)
        {
            ref var slot = ref stage[_frame % stage.Length];
            var delayed = slot;
            slot = sample + (Blur * delayed);
            sample = delayed - (Blur * slot);
        }

        return sample;
    }
}
