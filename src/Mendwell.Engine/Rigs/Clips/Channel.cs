namespace Mendwell.Engine.Rigs;

/// <summary>What a curve changes, in the part's own coordinates as they are in the sheet: y down, degrees clockwise.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>The distance from the parent's pivot: 0 is on it, 1 is where the part is drawn.</summary>
    Spread,
}
