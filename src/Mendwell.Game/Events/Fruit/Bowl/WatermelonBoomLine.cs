/*
 * Plays a beam and a target mark as one timed sequence while each frame realigns them; the bomb
 * staggers the delays but gives all beams the same burst time.
 */
namespace Mendwell.Game.Events;

/// <summary>The beam from the bomb to one of its targets, which it follows and in the end bursts.</summary>
public sealed class WatermelonBoomLine : Node
{
    private const float ReachSeconds = 0.2f;
    private const float GlowSeconds = 0.3f;

    /// <summary>
    /// The pivot at the left end makes a greater width stretch the beam away from the bomb.
    /// </summary>
    private readonly Image line = new Image("fruit/effects#beam").Pivoted(Anchor.Left).Scaled(0);
    private readonly Image light = new Image("fruit/effects#target").Scaled(0);
    private readonly WatermelonFusionBall ball;

    public WatermelonBoomLine(WatermelonBoom bomb, WatermelonFusionBall target, float delay, float burstAt)
    {
        (ball, line.Position) = (target, bomb.Position);
        this.With(line, light).Sequence()
            .Insert(delay, line.ScaleTo(1, ReachSeconds))
            .Append(light.ScaleTo(target.length / 200, GlowSeconds))
            .InsertCallback(burstAt, target.ShowBoom)
            .OnComplete(Destroy);
    }

    protected override void LateUpdate()
    {
        // A reach of (30, 40) gives a width of 50 and a turn of about 53 degrees.
        var reach = ball.Position - line.Position;
        (line.Width, line.Rotation) = (reach.Length(), float.RadiansToDegrees(MathF.Atan2(reach.Y, reach.X)));
        (light.Position, Hidden) = (ball.Position, ball.IsDead);
    }
}
