/*
 * Builds the lucky boxes' screen and its opening scene. Build fills mBoxes with a grid of three by
 * three whose taps go to OnClickCard, and sets the prize lines above it. PlayOpening returns its
 * sequence, so that Open can start the boxes' shine and the touch guide when the doors are gone.
 */
namespace Mendwell.Game.Events;

public sealed partial class TreasureHouseLayer
{
    private const int Columns = 3;
    private const float DoorWidth = Stage.Width / 2;

    private readonly Image m_pImage_BlurBg = new Image("boardgame/bubbles#reef").Filling();
    private readonly List<TreasureBox> mBoxes = [];

    /// <summary>
    /// A suit is its index in RewardValues, so mLines[suit] is that suit's line. The lines rise
    /// from 230 in steps of 96.
    /// </summary>
    private readonly TreasureLine[] mLines =
        [.. MonopolyCfg.RewardValues.Select((prize, suit) => new TreasureLine(suit, prize).At(0, 230 + (suit * 96)))];

    protected override Node Build()
    {
        for (var index = 0; index < Columns * Columns; index++)
        {
            // Boxes run left to right and then down: index 5 is row 1, column 2, at (208, -228).
            // Index 4 is the middle box, where the touch guide points.
            var (row, column) = Math.DivRem(index, Columns);
            mBoxes.Add(new TreasureBox(OnClickCard).Named($"Box{Kit.Digits(index + 1)}")
                .At((column - 1) * 208, -22 - (row * 206)));
        }

        return Kit.Group(
            m_pImage_BlurBg,
            new Image("boardgame/boxes#cabinet"),
            Title().At(0, 556),
            Kit.Label(Texts.LuckyBoxesHint, Lettering.Light(32), 600, 56).At(0, 138)).With(mBoxes).With(mLines);
    }

    private static Node Title() => Kit.Ribbon(new TextEx(Texts.LuckyBoxesTitle, Lettering.On(Tone.Red, 50)), Tone.Red, 620);

    /// <summary>Two doors shut over the board, which is put away behind them, and then open on the boxes.</summary>
    private Sequence PlayOpening()
    {
        var title = new Node("Title").Scaled(0)
            .With(Kit.Rays(760), new Image("boardgame/boxes#crest").At(0, 90), Title().At(0, -110));
        var mOpeningSpine = Add(new Empty4Cast().Named("Doors"));
        var opening = this.Sequence();
        foreach (var side in (int[])[-1, 1])
        {
            // A door's centre waits one and a half door widths from the middle and shuts at half a
            // width, so the two meet at the centre line.
            var away = side * DoorWidth * 1.5f;
            var door = mOpeningSpine.Add(new Image("boardgame/boxes#door") { Scale = new Vector2(-side, 1), X = away });
            // The doors are shut by 0.35 s and part again at 1.55 s, just after the HiddenSeconds
            // that Open gives to InitHiddenLayer.
            opening.Insert(0, door.MoveXTo(side * DoorWidth / 2, 0.35f).SetEase(Ease.InQuad))
                .Insert(HiddenSeconds + 0.05f, door.MoveXTo(away, 0.5f).SetEase(Ease.InOutSine));
        }

        // Added after the doors so that it is drawn over them.
        mOpeningSpine.Add(title);
        return opening
            .Insert(0.35f, title.ScaleTo(1, 0.35f).SetEase(Ease.OutBack))
            .Insert(HiddenSeconds - 0.15f, title.ScaleTo(0, 0.25f).SetEase(Ease.InBack))
            .OnComplete(mOpeningSpine.Destroy);
    }
}
