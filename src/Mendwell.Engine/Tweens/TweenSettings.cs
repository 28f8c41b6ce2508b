namespace Mendwell.Engine.Tweens;

/// <summary>Chainable settings of a tween. Make them before putting the tween in a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Easing easing) => Set(tween, () => tween.Easing = easing);

        public T SetDelay(float seconds) => Set(tween, () => tween.Delay = seconds);

        /// <summary>Plays that many times, or <see cref="Tween.Forever"/>; a yoyo runs every second loop backwards.</summary>
        public T SetLoops(int count, bool yoyo = false) =>
            Set(tween, () => (tween.Loops, tween.IsYoyo) = (count < 0 ? Tween.Forever : Math.Max(count, 1), yoyo));

        public T SetId(string id) => Set(tween, () => tween.Id = id);

        /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
        public T Unscaled() => Set(tween, () => tween.IsUnscaled = true);

        public T OnStart(Action callback) => Set(tween, () => tween.Started += callback);

        public T OnUpdate(Action callback) => Set(tween, () => tween.Updated += callback);

        public T OnComplete(Action callback) => Set(tween, () => tween.Completed += callback);
    }

    private static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
