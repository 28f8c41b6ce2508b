namespace Mendwell.Engine.Tweens;

/// <summary>A tween of one value. When it begins it asks for the function that shows each fraction of the way.</summary>
internal sealed class ValueTween(Node? owner, float duration, Func<Action<float>> begin) : Tween(owner, duration, Ease.OutQuad)
{
    private Action<float>? _apply;

    private protected override void Begin() => _apply = begin();

    private protected override void Apply(float progress) => _apply?.Invoke(progress);
}
