namespace Mendwell.Engine.Tweens;

/// <summary>The tweens that a node can play. The node owns them; the default ease is out-quad.</summary>
public static class NodeTweens
{
    private const float ShakesPerSecond = 14;

    extension(Node? owner)
    {
        /// <summary>
        /// Calls back later; a delay of zero means the next step. Without an owner it lives as long as the run.
        /// </summary>
        public Tween Delay(float seconds, Action callback) =>
            new ValueTween(owner, seconds, static () => static _ => { }).OnComplete(callback);

        public Sequence Sequence() => new(owner);

        public Tween TweenNumber(float from, float to, float seconds, Action<float> show) =>
            new ValueTween(owner, seconds, () => t => show(t == 1 ? to : float.Lerp(from, to, t)));
    }

    extension(Node node)
    {
        public void KillTweens(bool complete = false) => Run.Current.Tweens.Kill(node, complete);

        public Tween MoveTo(Vector2 position, float seconds) =>
            To(node, () => node.Position, position, seconds, value => node.Position = value);

        public Tween MoveToWorld(Vector2 position, float seconds) =>
            To(node, () => node.WorldPosition, position, seconds, value => node.WorldPosition = value);

        public Tween MoveXTo(float x, float seconds) => To(node, () => node.X, x, seconds, value => node.X = value);

        public Tween MoveYTo(float y, float seconds) => To(node, () => node.Y, y, seconds, value => node.Y = value);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            To(node, () => node.Scale, scale, seconds, value => node.Scale = value);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween SizeTo(Vector2 size, float seconds) => To(node, () => node.Size, size, seconds, value => node.Size = value);

        /// <summary>Turns through the whole difference, so 720 is two turns.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            To(node, () => node.Rotation, degrees, seconds, value => node.Rotation = value);

        public Tween FadeTo(float alpha, float seconds) =>
            To(node, () => node.Alpha, alpha, seconds, value => node.Alpha = value);

        public Tween TintTo(Color tint, float seconds) =>
            From(node, () => node.Tint, seconds, (from, t) => node.Tint = Color.Lerp(from, tint, t));

        /// <summary>Hops to a position in arcs of the given height.</summary>
        public Tween JumpTo(Vector2 position, float height, int jumps, float seconds) =>
            From(node, () => node.Position, seconds, (from, t) =>
            {
                var hop = t * jumps % 1;
                node.Position = Vector2.Lerp(from, position, t) + new Vector2(0, 4 * height * hop * (1 - hop));
            }).SetEase(Ease.Linear);

        /// <summary>Trembles around its position, less and less, and ends where it began.</summary>
        public Tween Shake(Vector2 strength, float seconds) =>
            From(node, () => node.Position, seconds, (from, t) =>
            {
                var angle = t * seconds * ShakesPerSecond * MathF.PI;
                node.Position = from + (strength * (1 - t) * new Vector2(MathF.Sin(angle), MathF.Sin(angle * 1.3f)));
            }).SetEase(Ease.Linear);

        /// <summary>Travels at constant speed from where it is through the points, straight or on a Catmull-Rom curve.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> points, float seconds, bool curved = false) =>
            From(node, () => new Polyline(node.Position, points, curved), seconds, (path, t) => node.Position = path.At(t));
    }

    private static ValueTween From<T>(Node node, Func<T> read, float seconds, Action<T, float> show) =>
        new(node, seconds, () =>
        {
            var from = read();
            return t => show(from, t);
        });

    private static ValueTween To(Node node, Func<float> read, float to, float seconds, Action<float> write) =>
        From(node, read, seconds, (from, t) => write(t == 1 ? to : float.Lerp(from, to, t)));

    private static ValueTween To(Node node, Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> write) =>
        From(node, read, seconds, (from, t) => write(t == 1 ? to : Vector2.Lerp(from, to, t)));
}
