using Mendwell.Game.Solitaire;

namespace Mendwell.Game.Events;

/// <summary>The sound of a merge. Quick merges climb a scale; after a pause it begins again.</summary>
public sealed class MergeChime
{
    private const int Notes = 10;
    private const double PauseSeconds = 5;

    private double _playedAt = double.NegativeInfinity;
    private int _note;

    public void PlayMergeSound()
    {
        _note = Time.UnscaledElapsed - _playedAt > PauseSeconds ? 1 : (_note % Notes) + 1;
        _playedAt = Time.UnscaledElapsed;
        VqBehaviour.StaticPlaySound(TableSounds.Note(_note));
    }
}
