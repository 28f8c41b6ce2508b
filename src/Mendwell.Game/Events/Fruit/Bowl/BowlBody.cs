using Mendwell.Engine.Physics;

namespace Mendwell.Game.Events;

/// <summary>Something round that can lie in the bowl: a fruit, a bubble or the bomb.</summary>
public abstract class BowlBody(FruitFusionLayer screen, int fruitLevel, float diameter) : Node
{
    private const float GrowSeconds = 0.15f;

    private static readonly Vector2 DropVelocity = new(0, -3.5f);

    private Tween? toBigTween;

    public int level { get; } = fruitLevel;

    /// <summary>The diameter at scale 1.</summary>
    public float length { get; } = diameter;

    public float Radius => length * Scale.X / 2;

    /// <summary>Present while the body is in play.</summary>
    public CircleBody? ballBody { get; private set; }

    public bool IsDead => ballBody is null;

    protected FruitFusionLayer gameMgr { get; } = screen;

    /// <summary>Falls into the bowl from where it waited.</summary>
    public void Drop()
    {
        var from = gameMgr.bowlContent.ToLocal(WorldPosition);
        SetParent(gameMgr.bowlContent, keepWorld: false);
        Enter(from, scale: 1).Velocity = DropVelocity;
    }

    /// <summary>Its record for the saved bowl; null for what is not saved.</summary>
    public abstract WatermelonBallData? SaveData();

    /// <summary>It touches another body, which may have left play in this very step.</summary>
    internal virtual void Touch(BowlBody other, Vector2 point)
    {
    }

    /// <summary>Takes the kick of an explosion.</summary>
    internal virtual void Shake()
    {
    }

    /// <summary>Adds a random velocity whose upward part weakens from the left of the bowl to <paramref name="calmX"/>.</summary>
    protected void Kick(int strength, float calmX, float span)
    {
        var random = Run.Current.Random;
        var sideways = random.Range(-strength, strength);
        ballBody?.Velocity += new Vector2(sideways, Math.Clamp((calmX - X) / span, 0, 1) * random.Range(strength, 2 * strength));
    }

    /// <summary>Enters play small and weightless, and falls once it has its size.</summary>
    protected Tween Grow(Vector2 position, float spawnScale, float scale)
    {
        var body = Enter(position, spawnScale);
        body.HasGravity = false;
        return toBigTween = this.ScaleTo(scale, GrowSeconds).SetEase(Ease.Linear).OnComplete(() => body.HasGravity = true);
    }

    protected void Restore(WatermelonBallData data, float scale)
    {
        Rotation = float.RadiansToDegrees(2 * MathF.Atan2(data.rotate.z, data.rotate.w));
        var body = Enter(new Vector2(data.localPos.x, data.localPos.y), scale);
        (body.Velocity, body.AngularVelocity) = (new Vector2(data.velocity.x, data.velocity.y), data.angularVelocity);
    }

    protected WatermelonBallData? Record(float bubbleTimes) => ballBody is not { } body ? null : new(
        level,
        new(X, Y),
        new(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(Rotation))),
        new(body.Velocity.X, body.Velocity.Y),
        body.AngularVelocity,
        bubbleTimes);

    /// <summary>Leaves the physics and the saved bowl, but stays on view.</summary>
    protected void LeavePlay()
    {
        toBigTween?.Kill();
        if (ballBody is { } body)
        {
            gameMgr.bowlContent.Leave(this, body);
            ballBody = null;
        }
    }

    protected void Dead()
    {
        LeavePlay();
        Destroy();
    }

    private CircleBody Enter(Vector2 position, float scale)
    {
        (Position, Scale) = (position, new Vector2(scale));
        return ballBody = gameMgr.bowlContent.Enter(this);
    }
}
