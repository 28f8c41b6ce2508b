namespace Mendwell.Engine.Tweens;

/// <summary>Plays a run's tweens in the order in which they were made.</summary>
public sealed class TweenPlayer
{
    private readonly List<Tween> _tweens = [];

    public void Kill(string id, bool complete = false) => Playing(tween => tween.Id == id).ForEach(tween => tween.Kill(complete));

    public void Kill(Node owner, bool complete = false) =>
        Playing(tween => tween.Owner == owner).ForEach(tween => tween.Kill(complete));

    public bool IsPlaying(string id) => Playing(tween => tween.Id == id).Count > 0;

    public bool IsPlaying(Node owner) => Playing(tween => tween.Owner == owner).Count > 0;

    /// <summary>Pauses or resumes the tweens that exist now; later ones play as usual.</summary>
    public void PauseAll(bool paused) => _tweens.ForEach(tween => tween.IsPaused = paused);

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Advance(float scaledSeconds)
    {
        // Tweens made by a callback wait for the next step.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsNested: false, IsPaused: false } tween && (tween.IsUnscaled || scaledSeconds > 0))
            {
                // One that loops for ever, such as a button's shine or a badge's pulse, is ambient motion.
                var stage = Run.Current.Stage;
                stage.IsInAmbientMotion = tween.Loops == Tween.Forever;
                try
                {
                    tween.Advance(tween.IsUnscaled ? Run.StepSeconds : scaledSeconds);
                }
                finally
                {
                    // A callback that throws must not leave the whole stage's changes taken for ambient ones.
                    stage.IsInAmbientMotion = false;
                }
            }
        }

        _tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }

    private List<Tween> Playing(Predicate<Tween> match) =>
        _tweens.FindAll(tween => tween.IsActive && !tween.IsNested && match(tween));
}
