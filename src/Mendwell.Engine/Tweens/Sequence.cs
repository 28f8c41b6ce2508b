/*
 * Plays nested tweens by seeking each to its own local time whenever the sequence's progress is
 * applied. Insert keeps the entries sorted by start and stretches Duration, which Append then uses
 * as the next start. Apply compares the new time with _position to learn the direction of play,
 * and Restart rewinds the entries for another loop.
 */
namespace Mendwell.Engine.Tweens;

/// <summary>Tweens and callbacks on one timeline. Of two tweens that overlap, the later one wins.</summary>
public sealed class Sequence(Node? owner) : Tween(owner, 0, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private float _lastStart;
    private float _position;

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts a tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence.", nameof(tween));
        }

        tween.IsNested = true;
        _lastStart = time;
        // Goes behind entries with the same start, so equal starts keep the order in which they
        // were added.
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + (float)tween.Length);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Owner.Delay(0, callback));

    private protected override void Begin()
    {
    }

    private protected override void Apply(float progress)
    {
        var time = progress * Duration;
        var isBackward = time < _position;
        _position = time;
        for (var i = 0; i < _entries.Count && IsActive; i++)
        {
            // Backwards the entries run last to first, so where two drive one value the earlier
            // tween has the final say.
            var (start, tween) = _entries[isBackward ? _entries.Count - 1 - i : i];
            // Playing backwards, a begun tween is still sought after time drops below its start,
            // which takes it back to its start values.
            if (time + Timeline.Tolerance >= start || (isBackward && tween.HasBegun))
            {
                tween.Seek(progress >= 1 ? tween.Length : time - start);
            }
        }
    }

    private protected override void Restart()
    {
        _position = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween.Rewind();
        }
    }
}
