namespace Mendwell.Game.Events;

/// <summary>Where the board's boxes lie on the canvas.</summary>
public static class MergeGrid
{
    public const float Pitch = 128;
    public const float Width = MergeData.Side * Pitch;
    public const int Outside = -1;

    public static readonly Vector2 Centre = new(0, -158);

    private static readonly Vector2 TopLeft = Centre + new Vector2(-Width / 2, Width / 2);

    public static Vector2 GetMergeBoxItemPosOfIndex(int box)
    {
        var (row, column) = Math.DivRem(box - 1, MergeData.Side);
        return TopLeft + (new Vector2(column + 0.5f, -row - 0.5f) * Pitch);
    }

    /// <summary>The box under a point. The board's edges belong to the boxes along them.</summary>
    public static int GetLineAndColOfPos(Vector2 point)
    {
        return Rect.Around(Centre, new Vector2(Width)).Contains(point)
            ? 1 + Step(point.X - TopLeft.X) + (MergeData.Side * Step(TopLeft.Y - point.Y))
            : Outside;

        static int Step(float distance) => Math.Clamp((int)(distance / Pitch), 0, MergeData.Side - 1);
    }
}
