namespace Mendwell.Game.Events;

/// <summary>A suit's prize, and three places that light up as the suit is found.</summary>
public sealed class TreasureLine : Node
{
    public const int Matches = 3;

    private readonly Image mCompeletedBgTf = Kit.Piece("card", 500, 92);
    private readonly Image[] mLineItems;
    private int mCompletedNum;

    public TreasureLine(int suit, int prize)
    {
        mLineItems =
        [
            .. Enumerable.Range(0, Matches).Select(place =>
                Kit.Picture(TreasureBox.PictureOf(suit), 68).At(-194 + (place * 74), 5)
                    .Faded(0.45f).Set(icon => icon.Grey = true)),
        ];
        this.With(mCompeletedBgTf).With(mLineItems).With(
            Kit.Picture(BoardArt.Heap(suit + 1), 76).At(44, 6),
            Kit.Label(Kit.Amount(prize), Lettering.Strong(38), 150, 60).At(160, 5));
    }

    /// <summary>Counts one more of the suit, and soon lights its place. True when that was the last.</summary>
    public bool Compeleted()
    {
        var icon = mLineItems[mCompletedNum++];
        this.Sequence()
            .InsertCallback(0.2f, () => Add(new BombAnimTpl()).DoAnim(icon.WorldPosition))
            .Append(icon.ScaleTo(1.4f, 0.3f))
            .AppendCallback(() => (icon.Grey, icon.Alpha) = (false, 1))
            .Append(icon.ScaleTo(1, 0.2f));
        return mCompletedNum == Matches;
    }

    public void ShowWin()
    {
        BringToFront();
        mCompeletedBgTf.Show("look/kit#card-gold");
        Add(Bursts.Twinkles(mCompeletedBgTf.Width, mCompeletedBgTf.Height));
        this.ScaleTo(1.5f, 0.3f).SetEase(Ease.OutBack);
    }
}
