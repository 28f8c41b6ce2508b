namespace Mendwell.Game.Events;

/// <summary>Where the tiles lie: an isometric ring that runs clockwise from the bottom, with a zigzag up either side.</summary>
internal static class BoardMap
{
    /// <summary>The start tile is larger than the others, and lies this much lower so as to meet them.</summary>
    private const float StartDrop = 20.7f;

    private static readonly Vector2 mStartPos = new(0, -320);
    private static readonly Vector2 HalfTile = new(74, 50);

    /// <summary>By layout code: none, up left, up right, down right, down left.</summary>
    private static readonly Vector2[] Steps = [new(0, 0), new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    /// <summary>The step that leads to each tile.</summary>
    private static readonly int[] mMapConfig1 = [0, 1, 1, 1, 1, 2, 1, 2, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 3, 4, 3, 4, 4, 4];

    /// <summary>The middle of each tile's top face.</summary>
    public static IEnumerable<Vector2> Places
    {
        get
        {
            var place = mStartPos;
            foreach (var code in mMapConfig1)
            {
                place += Steps[code] * HalfTile;
                yield return code == 0 ? place - new Vector2(0, StartDrop) : place;
            }
        }
    }
}
