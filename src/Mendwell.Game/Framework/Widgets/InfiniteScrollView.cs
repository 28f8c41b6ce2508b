namespace Mendwell.Game.Framework;

/// <summary>
/// A long vertical grid of equal cells that keeps only one row more alive than fits in its view, and refills whole rows
/// as they scroll by. Give it its size before <see cref="SetData"/>. Distances run down from the top of the content.
/// </summary>
public sealed class InfiniteScrollView : ScrollView, IPointerHandler
{
    private const float ClickCheckDis = 10;

    private readonly Node _items;

    /// <summary>The living rows, top row first.</summary>
    private readonly List<Node[]> VisibleMap = [];
    private readonly HashSet<Node> mHadInitList = [];

    private Action<int, Node, bool>? itemCallback;
    private Action<PointerEvent>? clickCallBack;
    private bool _isCentered;
    private bool _isReversed;
    private int _firstRow;

    public InfiniteScrollView()
        : base(new Node("Content")) => _items = Content.Add(new Node("Items").Filling());

    public float ItemWidth { get; init; } = 100;

    public float ItemHeight { get; init; } = 100;

    public float SpaceX { get; init; } = 10;

    public float SpaceY { get; init; } = 10;

    /// <summary>The margin above the first row.</summary>
    public float TopY { get; init; }

    /// <summary>The margin below the last row, in item heights.</summary>
    public float m_fBottomHeight { get; init; }

    /// <summary>A further downward shift of every item.</summary>
    public float TopOffY { get; private set; }

    public int DataCount { get; private set; }

    public int ColNum { get; private set; } = 1;

    /// <summary>The items that show an entry now, top row first.</summary>
    public IEnumerable<Node> Elements => VisibleMap.SelectMany(row => row).Where(item => item.Active);

    private float RowStep => ItemHeight + SpaceY;

    private int VisibleRaw => (int)MathF.Ceiling((Height + SpaceY) / RowStep) + 1;

    private int RowAtTop => Math.Max(0, (int)((Offset - TopY - TopOffY) / RowStep));

    /// <summary>Sets the list up, once: later calls are ignored.</summary>
    /// <param name="count">The number of entries.</param>
    /// <param name="template">Makes an item.</param>
    /// <param name="fill">Shows the entry of an index in an item; its flag says that the item shows its first.</param>
    /// <param name="startIndex">The entry whose row begins at the top.</param>
    /// <param name="centered">Spreads a short last row across the width.</param>
    /// <param name="sortReverse">Draws upper rows over lower ones.</param>
    public void SetData<T>(
        int count, Func<T> template, Action<int, T, bool> fill,
        int startIndex = 0, bool centered = false, bool sortReverse = false)
        where T : Node
    {
        if (itemCallback is not null)
        {
            return;
        }

        itemCallback = (index, item, isFirstTime) => fill(index, (T)item, isFirstTime);
        (DataCount, _isCentered, _isReversed) = (count, centered, sortReverse);
        ColNum = Math.Max(1, (int)((Width + SpaceX) / (ItemWidth + SpaceX)));
        Content.Sized(Width, Math.Max(Height, GetIndexEndPosY(count - 1) + TopOffY + (ItemHeight * m_fBottomHeight)));
        Offset = startIndex < ColNum ? 0 : Math.Min(TopOf(Math.Min(startIndex, count - 1)), MaxOffset);
        _firstRow = RowAtTop;
        for (var row = 0; row < VisibleRaw; row++)
        {
            VisibleMap.Add([.. Enumerable.Range(0, ColNum).Select(_ => _items.Add(template()))]);
            PlaceRow(VisibleMap[row], _firstRow + row, isLowest: true);
        }

        Scrolled += Recycle;
    }

    public void AddTopOffY(float off) => TopOffY += off;

    /// <summary>The middle of an entry's row.</summary>
    public float GetIndexPosY(int index) => TopOf(index) + (ItemHeight / 2);

    /// <summary>The lower edge of an entry's row.</summary>
    public float GetIndexEndPosY(int index) => TopOf(index) + ItemHeight;

    /// <summary>The item that shows an entry, if one does now.</summary>
    public Node? GetElementOfIndex(int index) => index < 0 || index >= DataCount
        ? null
        : VisibleMap.ElementAtOrDefault((index / ColNum) - _firstRow)?[index % ColNum];

    public Node? GetTopMostElement() => Elements.FirstOrDefault();

    /// <summary>Brings an entry's row to the middle of the view.</summary>
    public Tween JumpToIndex(int index, float time) =>
        JumpTo(index < DataCount ? GetIndexPosY(index) - (Height / 2) : MaxOffset, time, Ease.OutQuad);

    public Tween JumpToIndexOnTop(int index, float time, Easing ease) => JumpTo(TopOf(index), time, ease);

    public Tween JumpToIndexToBottom(int index, float time, Easing ease) => JumpTo(GetIndexEndPosY(index) - Height, time, ease);

    public Tween JumpToBottom(float time, Easing ease) => JumpTo(MaxOffset, time, ease);

    public void LockVertical() => IsLocked = true;

    public void UnLockVertical() => IsLocked = false;

    /// <summary>Hears of taps on the list that no button of an item takes.</summary>
    public void AddClickHandler(Action<PointerEvent> handler) => clickCallBack += handler;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.IsCancelled && Vector2.Distance(pointer.Position, pointer.PressPosition) < ClickCheckDis)
        {
            clickCallBack?.Invoke(pointer);
        }
    }

    private float TopOf(int index) => TopY + (RowStep * (index / ColNum));

    private Tween JumpTo(float offset, float time, Easing ease)
    {
        StopMoving();
        Content.KillTweens();
        return Content.TweenNumber(Offset, Math.Clamp(offset, 0, MaxOffset), time, value => Offset = value).SetEase(ease);
    }

    private void Recycle()
    {
        var isDown = RowAtTop > _firstRow;

        // After a long jump every row is refilled once, not once for each row that was passed.
        var turns = Math.Min(Math.Abs(RowAtTop - _firstRow), VisibleMap.Count);
        _firstRow = RowAtTop + (isDown ? -turns : turns);
        for (var turn = 0; turn < turns; turn++)
        {
            var (from, to) = isDown ? (0, VisibleMap.Count - 1) : (VisibleMap.Count - 1, 0);
            var row = VisibleMap[from];
            VisibleMap.RemoveAt(from);
            VisibleMap.Insert(to, row);
            _firstRow += isDown ? 1 : -1;
            PlaceRow(row, _firstRow + to, isLowest: isDown);
        }
    }

    private void PlaceRow(Node[] items, int row, bool isLowest)
    {
        var filled = Math.Clamp(DataCount - (row * ColNum), 0, ColNum);
        var isSpread = _isCentered && filled < ColNum;
        var gap = isSpread ? (Width - (ItemWidth * filled)) / (filled + 1) : SpaceX;
        var left = isSpread ? gap : (Width - ((ItemWidth + gap) * ColNum) + gap) / 2;
        foreach (var (column, item) in items.Index())
        {
            var index = (row * ColNum) + column;
            item.At(
                Anchor.TopLeft,
                left + ((ItemWidth + gap) * column) + (item.Pivot.X * ItemWidth),
                -(TopOf(index) + TopOffY + ((1 - item.Pivot.Y) * ItemHeight)));
            item.SiblingIndex = isLowest == _isReversed ? 0 : int.MaxValue;
            item.Active = column < filled;
            if (item.Active)
            {
                item.Name = Kit.Digits(index);
                itemCallback?.Invoke(index, item, mHadInitList.Add(item));
            }
        }
    }
}
