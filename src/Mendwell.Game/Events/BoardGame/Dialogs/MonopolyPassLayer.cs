/*
 * Lists the levels with their rewards above a countdown and the player's money bar. Init reads the
 * levels and the level reached once, and the scroll view fills its rows from them through SetData.
 */
namespace Mendwell.Game.Events;

/// <summary>The thirty levels and their rewards. It grants nothing: the board does, as the money reaches a level.</summary>
public sealed class MonopolyPassLayer : VQLayer
{
    private readonly TextEx mTimeText = new("", Lettering.Light(28));
    private readonly MoneyBar _bar = new();

    private readonly InfiniteScrollView mItemScroll = new()
    {
        Name = "Levels",
        Size = new Vector2(560, 690),
        ItemWidth = MonopolyPassItem.RowSize.X,
        ItemHeight = MonopolyPassItem.RowSize.Y,
        SpaceY = 0,
    };

    public bool Init()
    {
        var slot = Activity2Data.Instance;
        var (levels, reached) = (slot.GetMonopolyData().AllPass, slot.GetCurLevel());
        InitLayer();
        // No action is passed for the end of the time, unlike in the bundle's dialog.
        StartCountdown(slot.GetActivityTime(), mTimeText);
        _bar.Show(reached, slot.GetCurMonoPolyMoney());
        // Levels count from one and the list from zero, so reached - 1 points at the level
        // reached: level 5 is index 4.
        mItemScroll.SetData(
            levels.Count, () => new MonopolyPassItem(), (index, row, _) => row.SetData(levels[index], reached), reached - 1);
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.BoardTitle, LayerDismiss, Kit.Counter(Kit.Icon("clock"), mTimeText, 230), _bar, mItemScroll);
}
