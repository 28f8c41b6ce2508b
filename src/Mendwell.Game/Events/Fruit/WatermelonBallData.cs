namespace Mendwell.Game.Events;

/// <summary>A fruit or a bubble of the saved bowl.</summary>
/// <param name="level">Of the fruit, or of the fruit inside the bubble.</param>
/// <param name="localPos">Canvas units from the bowl's origin.</param>
/// <param name="rotate">A turn about the axis that points out of the screen.</param>
/// <param name="velocity">World units a second.</param>
/// <param name="angularVelocity">Degrees a second.</param>
/// <param name="bubbleTimes">The seconds that a bubble has left.</param>
public sealed record WatermelonBallData(
    int level,
    FloatVector2 localPos,
    SerializeFloatQuaternion rotate = default,
    FloatVector2 velocity = default,
    float angularVelocity = 0,
    float bubbleTimes = WatermelonBallData.NoBubble)
{
    public const float NoBubble = -1;
}
