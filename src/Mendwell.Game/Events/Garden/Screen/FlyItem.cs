namespace Mendwell.Game.Events;

/// <summary>A piece on its spiral into the middle of its parent: ever faster, ever closer, and facing the way it goes.</summary>
public sealed class FlyItem(Node item, float angularSpeed, float duration)
{
    private const float endRadius = 20;

    private float startRadius;
    private float currentAngle;

    public void Start()
    {
        (startRadius, currentAngle) = (item.Position.Length(), MathF.Atan2(item.Y, item.X));
        item.TweenNumber(0, 1, duration, UpdateSpiral).SetEase(Ease.InSine).OnComplete(item.Destroy);
    }

    private void UpdateSpiral(float t)
    {
        var lastPos = item.Position;
        currentAngle += float.Lerp(0.2f, 1, t) * angularSpeed * Time.Delta;
        item.Position = float.Lerp(startRadius, endRadius, t) * new Vector2(MathF.Cos(currentAngle), MathF.Sin(currentAngle));
        if (item.Position != lastPos)
        {
            item.Rotation = float.RadiansToDegrees(MathF.Atan2(item.Y - lastPos.Y, item.X - lastPos.X));
        }
    }
}
