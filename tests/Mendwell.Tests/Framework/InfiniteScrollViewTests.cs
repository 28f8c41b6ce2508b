/*
 * Tests that the scrolling list shows 100 entries with a small set of reused nodes. The fill
 * callback records in _shown which entry each node holds now, and the tests compare that with the
 * offset.
 */
using System.Numerics;
using Mendwell.Engine.Scene;
using Mendwell.Game.Framework;
using Mendwell.Piloting;

namespace Mendwell.Tests.Framework;

public sealed class InfiniteScrollViewTests : IDisposable
{
    private const int Count = 100;

    private readonly Pilot _game = Pilot.Start(Profiles.Regular);
    private readonly InfiniteScrollView _list = new() { Size = new Vector2(700, 900), ItemWidth = 200 };
    private readonly Dictionary<Node, int> _shown = [];

    public InfiniteScrollViewTests() =>
        _game.Run.Stage.Root.Add(_list)
            .SetData(Count, () => new Node(), (index, item, _) => _shown[item] = index, centered: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TenRowsShowEveryEntryInViewWhereverTheListGoes()
    {
        foreach (var offset in new[] { 0, 115, _list.MaxOffset, 2500, 330, -80 })
        {
            _list.Offset = offset;
            // Three items of 200 fit the width of 700, and a row takes 110. Offset 115 thus starts
            // at entry 3, 2500 at entry 66, and -80 is held at 0.
            var first = 3 * Math.Max(0, (int)(offset / 110));

            Assert.Equal(Enumerable.Range(first, Math.Min(30, Count - first)), _list.Elements.Select(item => _shown[item]));
            Assert.Equal(new Vector2(350, -_list.GetIndexPosY(first + 1)), _list.GetElementOfIndex(first + 1)!.Position);
        }

        // Thirty keys after six offsets show that nodes were refilled, not added.
        Assert.Equal(30, _shown.Count);
    }

    [Fact]
    public void AJumpStopsAtTheEndWhereAShortRowIsCentred()
    {
        _list.JumpToIndex(Count - 1, 0.2f);
        _game.Wait(0.3f);

        Assert.Equal(_list.MaxOffset, _list.Offset);
        // Entry 99 is alone in its row, so it sits at half the width.
        Assert.Equal(350, _list.GetElementOfIndex(Count - 1)!.X);
        Assert.Null(_list.GetElementOfIndex(0));
    }
}
