namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>One layer of one note, starting at a frame and held for some seconds.</summary>
internal readonly record struct Tone(Layer Layer, int Start, float Held, float Hertz, float Gain, float Pan, int Seed)
{
    public int Frames => (int)(Layer.SecondsFor(Held) * Mixer.SampleRate);
}
