namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>One oscillator of an instrument, with its envelope. Its times are in seconds.</summary>
internal sealed record Layer
{
    public Wave Wave { get; init; }
    public float Ratio { get; init; } = 1;
    public float Gain { get; init; } = 1;
    public float Delay { get; init; }
    public float Attack { get; init; } = 0.004f;
    public float? Decay { get; init; }
    public float Release { get; init; } = 0.08f;
    public float Glide { get; init; }
    public float? GlideTime { get; init; }
    public float? Lowpass { get; init; }
    public float Q { get; init; } = 1;
    public Modulation Vibrato { get; init; }
    public Modulation Tremolo { get; init; }
    public Modulation Fm { get; init; }

    /// <summary>How long it sounds for a note of the given length. A struck layer rings out whatever the note's length.</summary>
    public float SecondsFor(float noteSeconds) => Decay is { } decay ? Attack + decay : noteSeconds + Release;
}
