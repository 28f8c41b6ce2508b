namespace Mendwell.Game.Events;

/// <summary>The pit of one round: earth, the props on it and the stones over them. A small one is shown larger.</summary>
public sealed class DigBoard : Node
{
    /// <summary>From one cell to the next.</summary>
    public const float Pitch = 99;

    private const float Rim = 30;
    private const float LargestScale = 1.6f;

    private static readonly Vector2 Room = new(756, 660);

    private readonly List<DigTreasureItem> _covers = [];
    private readonly Dictionary<int, DtPropItem> m_pDtPropItemDic = [];

    public DigBoard(DigTreasureData data, Action<DigTreasureItem> onTap)
    {
        var cfg = data.Cfg;
        var size = (new Vector2(cfg.m_nCol, cfg.m_nLine) * Pitch) + new Vector2(2 * Rim);
        var cells = Enumerable.Range(1, cfg.CellCount).ToList();
        this.Scaled(Math.Min(LargestScale, Math.Min(Room.X / size.X, Room.Y / size.Y)));
        Add(new Image("dig/site#pit").Sized(size.X, size.Y));
        this.With(cells.Select(cell => new Image("dig/site#earth") { Position = PlaceOf(cell) }));

        foreach (var prop in data.GetPropDic())
        {
            var under = cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1);
            m_pDtPropItemDic[prop.m_nIndex] =
                Add(new DtPropItem(prop) { Position = (PlaceOf(under[0]) + PlaceOf(under[^1])) / 2 });
        }

        var known = cells.Select(data.GetDigTreasureBoxData);
        foreach (var cell in known.OfType<DigTreasureBoxData>().Where(cell => !cell.m_bDidKnock))
        {
            _covers.Add(Add(new DigTreasureItem(cell, onTap) { Position = PlaceOf(cell.m_nIndex) }));
        }

        Vector2 PlaceOf(int cell)
        {
            var (line, col) = cfg.PlaceOf(cell);
            return new Vector2(col - ((cfg.m_nCol + 1) / 2f), ((cfg.m_nLine + 1) / 2f) - line) * Pitch;
        }
    }

    /// <summary>The stones that are still whole, in the order of their cells.</summary>
    public IReadOnlyList<DigTreasureItem> Covers => [.. _covers.Where(cover => cover.IsWhole)];

    public DtPropItem PictureOf(int propIndex) => m_pDtPropItemDic[propIndex];
}
