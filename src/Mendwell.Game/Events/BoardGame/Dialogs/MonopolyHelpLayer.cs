/*
 * Explains the game in rows that zigzag down the dialog. Steps, arrows and the Ok button are built
 * hidden, and LayerShowFinish reveals them in one timed sequence.
 */
namespace Mendwell.Game.Events;

/// <summary>The board game in three steps, which appear one after another along arrows.</summary>
public sealed class MonopolyHelpLayer : VQLayer
{
    private const float PopSeconds = 0.35f;
    private const float StepInterval = 0.3f;
    private const float OkAt = 0.85f;
    private const float RowPitch = 250;

    /// <summary>
    /// Select also passes the position, which Step takes as its row.
    /// </summary>
    private readonly Node[] _steps = [.. ((int[])[Texts.BoardHelp1, Texts.BoardHelp2, Texts.BoardHelp3]).Select(Step)];
    private readonly Image[] _arrows = [Arrow(0), Arrow(1)];
    private readonly TextButton mOKBtn = Kit.Button(Texts.Ok, Tone.Green).Named("Ok").Sized(300, 108).Scaled(0);

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.BoardTitle, onClose: null,
            Kit.Piece("inset", Kit.BodyWidth, _steps.Length * RowPitch).With(_steps).With(_arrows),
            mOKBtn.OnClick(LayerDismiss));

    protected override void LayerShowFinish()
    {
        // Ok starts at 0.85 s, after the last step has started at 0.6 s but before its pop ends at
        // 0.95 s.
        var sequence = this.Sequence().Insert(OkAt, mOKBtn.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack));
        foreach (var (index, step) in _steps.Index())
        {
            sequence.Insert(index * StepInterval, step.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack));
        }

        foreach (var (index, arrow) in _arrows.Index())
        {
            // The half step puts each arrow between the two rows it joins, at 0.15 s and 0.45 s.
            sequence.Insert((index + 0.5f) * StepInterval, arrow.TweenNumber(0, 1, PopSeconds, fill => arrow.FillAmount = fill));
        }
    }

    /// <summary>
    /// Even rows have the picture on the left and the text on the right; odd rows are mirrored, and
    /// so are their arrows.
    /// </summary>
    private static int SideOf(int row) => row % 2 == 0 ? 1 : -1;

    /// <summary>
    /// Row 1 is the middle, so the three rows stand at 250, 0 and -250.
    /// </summary>
    private static Node Step(int text, int row) => new Node("Step").At(0, (1 - row) * RowPitch).Scaled(0).With(
        new Image($"boardgame/offers#help-{Kit.Digits(row + 1)}").At(-132 * SideOf(row), 0),
        Kit.Label(text, Lettering.Body(30), 240, 150).At(132 * SideOf(row), 0));

    private static Image Arrow(int row) =>
        new Image("boardgame/offers#arrow") { FillAmount = 0, Scale = new Vector2(SideOf(row), 1) }
            .At(0, (0.5f - row) * RowPitch);
}
