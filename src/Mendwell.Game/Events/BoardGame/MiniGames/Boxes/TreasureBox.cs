using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A box that opens once, on the suit that it is given.</summary>
public sealed class TreasureBox : VqButton
{
    private readonly Rig mSpine = new("boardgame/boxes#box");

    public TreasureBox(Action<TreasureBox> mOnClickCard)
    {
        m_player.Add(mSpine);
        this.Sized(190).OnClick(() => mOnClickCard(this));
    }

    /// <summary>The suit that it shows; null while it is closed.</summary>
    public int? mCardIndex { get; private set; }

    public static string PictureOf(int suit) => $"boardgame/boxes#suit-{Kit.Digits(suit)}";

    /// <summary>Stirs once to invite a tap, unless it has had one by then.</summary>
    public void Shining(float delay) => this.Delay(delay, () => mSpine.Play("close_loop", track: 1));

    public void OpenBox(int suit)
    {
        (mCardIndex, m_bLock) = (suit, true);
        PlaySound(BoardSounds.BoxFlip);
        mSpine.Play("close_open");
        var mTreasureImg = m_player.Add(Kit.Picture(PictureOf(suit), 124).Scaled(0));
        this.Sequence()
            .Insert(0.15f, mTreasureImg.ScaleTo(1, 0.35f).SetEase(Ease.OutBack))
            .Join(mTreasureImg.JumpTo(new Vector2(0, 30), 50, 1, 0.35f))
            .OnComplete(() => mTreasureImg.Floating(height: 5));
    }

    /// <summary>It is one of the three that match.</summary>
    public void ShiningComplete()
    {
        m_player.Add(Kit.Rays(300).At(0, 24)).SendToBack();
        Add(Bursts.Sparkles());
        this.ScaleTo(1.15f, 0.2f).SetLoops(4, yoyo: true);
    }
}
