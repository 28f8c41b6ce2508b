/*
 * Tones wait in order of their start until Fill reaches their block, and then sound as voices
 * until they are over. Each Fill carries on where the last one ended.
 */
namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>Plays a score from a given frame on, block by block. A loop may start before frame 0, in its own ending.</summary>
internal sealed class Performance
{
    private readonly Queue<Tone> _waiting;
    private readonly List<Voice> _voices = [];
    private readonly Reverb? _reverb;
    private int _frame;

    public Performance(Score score, int firstFrame)
    {
        // With 100 frames and a first frame of -30, a tone at 80 sounds at -20 and again at 80.
        var earlierLap = score.Tones.Where(_ => score.Loops).Select(tone => tone with { Start = tone.Start - score.Frames });
        _waiting = new(earlierLap.Concat(score.Tones).Where(tone => tone.Start >= firstFrame).OrderBy(tone => tone.Start));
        _reverb = score.Recipe.Reverb > 0 ? new Reverb(score.Recipe.Reverb, score.Recipe.Room) : null;
        _frame = firstFrame;
    }

    public void Fill(Span<float> block)
    {
        block.Clear();
        foreach (var voice in _voices)
        {
            voice.MixInto(block);
        }

        var end = _frame + (block.Length / Mixer.Channels);
        while (_waiting.TryPeek(out var tone) && tone.Start < end)
        {
            var voice = new Voice(_waiting.Dequeue());
            voice.MixInto(block[((tone.Start - _frame) * Mixer.Channels)..]);
            _voices.Add(voice);
        }

        _voices.RemoveAll(voice => voice.IsOver);
        // The room is applied even when no voice is left, so that its echoes ring on.
        _reverb?.Apply(block);
        _frame = end;
    }
}
